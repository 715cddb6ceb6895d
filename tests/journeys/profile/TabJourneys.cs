/*
 * Opens the tabbed dialogs of the home one after another and compares the tab size in each action
 * bar with the expected percentages. Both tests run the same walk, one of them in a real window
 * with its own capture prefix, and the walk disposes the game it is given.
 */
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The home's dialogs with tabs: each gives its tabs the width and the depth that its pages want.</summary>
public class TabJourneys
{
    [Fact]
    public void EachTabbedDialogOfTheHomeSizesItsTabsForItsPages() =>
        TabbedDialogs(LeagueJourneys.Start(LeagueJourneys.Fighter(trophies: 700)), "");

    [WindowFact]
    public void EachTabbedDialogOfTheHomeSizesItsTabsInTheRealWindow() =>
        TabbedDialogs(LeagueJourneys.Start(LeagueJourneys.Fighter(trophies: 700), window: true), "window-");

    private static void TabbedDialogs(Game game, string screens)
    {
        using var _ = game;
        (string Button, Vector2 WidthAndDepth)[] dialogs =
        [
            ("BattleLog", new(100, 25)),
            ("Achievements", new(75, 25)),
            ("TrophiesButton", new(75, 25)),
            ("Shop", new(100, 200)),
        ];
        foreach (var (button, widthAndDepth) in dialogs)
        {
            // The bar is read from the top window, so each dialog has to be gone before the next
            // one opens; otherwise the wrong bar would be measured.
            game.Open(button);
            var bar = ((DialogController)game.Scene.Windows.Top!).ActionBar;
            Assert.Equal(widthAndDepth, bar.Model.TabSizePercentage);
            game.CheckScreen($"{screens}tabs-{button}");
            game.Tap("CloseButton");
            game.UntilNoWindow();
        }
    }
}
