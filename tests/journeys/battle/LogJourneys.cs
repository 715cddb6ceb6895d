/*
 * Plays one journey through a single game: a relaunch twenty hours on brings up the raid summary,
 * whose figures are checked against the avatar's defence log, and then a replay is opened from the
 * battle log. The replay's result screen must show the stars and damage of the logged raid. Two
 * helpers read those figures off the screen.
 */
using KJGame.Client.Battle;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The battle log, the summary of raids made while the player was away, and the under-attack notice.</summary>
public class LogJourneys
{
    [Fact]
    public void RaidsWhileAwayAreSummedUpAndTheirDefenceReplaysAsLogged()
    {
        using var game = Game.AtHome(new Account { Castle = 4 });
        game.Relaunch(after: TimeSpan.FromHours(20));
        game.Until(() => game.Sees("EnemyRaidsView/List/Well/Scroll/Rows/EnemyRaidsEntryView")).Seconds(0.5f);
        game.CheckScreen("raids-summary");
        var raids = game.Avatar.AttackLogAvatar;
        Assert.InRange(raids.NewDefenseLogEntriesSinceLastSession, 1, 2);
        // Summing this way relies on the new raids standing first in the list.
        var trophies = raids.DefEntries.Take(raids.NewDefenseLogEntriesSinceLastSession).Sum(raid => raid.TrophiesWon);
        Assert.True(game.Sees(KJGameVeyraUtils.NumberString(trophies)));

        game.Tap("OkButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.Tap("BattleLog").Until(() => game.Sees("ViewReplay")).Seconds(0.3f);
        game.CheckScreen("battle-log-defences");
        // The first entry must be the one whose replay the next tap opens, or the final comparison
        // fails.
        var logged = raids.DefEntries[0];
        game.Tap("ViewReplay");
        game.UntilIn(GameSceneModel.State.Replay).Tap("Speed").Tap("Speed");
        game.Patience = TimeSpan.FromSeconds(90);
        game.Hurry(() => game.Scene.Windows.IsAnyActive && game.Sees("ResultHome")).Seconds(2.5f);
        game.CheckScreen("raid-replay-result");
        Assert.Equal((logged.Stars, logged.OverallDamage), (Stars(game), Figure(game, "OverallDamage/Percent")));
        game.Tap("ResultHome");
        game.UntilHome();
        Assert.False(game.Sees("EnemyRaidsView"));
    }

    private static int Stars(Game game) => game.Sight.Find("Stars")?.AllInChildren<StarView>().Count() ?? 0;

    /// <summary>
    /// "87%" gives 87; a missing label gives 0, and other text that is no whole number throws.
    /// </summary>
    private static int Figure(Game game, string path) =>
        game.Sight.Find(path) is { } label ? int.Parse(label.Get<Label>().Text.TrimEnd('%')) : 0;
}
