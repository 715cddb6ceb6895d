/*
 * Opens the shared dialogs directly through their procedures and helpers, and records which
 * callbacks they run. The purchase tests collect outcomes as strings and set them against the
 * commands sent and the gems held. The others check that toasts vanish on a switch of mode, that
 * reused pages start afresh, and that speed-up questions name the right object and level.
 */
using KJGame.Client.Editing;
using KJGame.Client.Interface;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>The general-purpose dialogs, and the refusals of the purchase flows.</summary>
public class StockDialogJourneys
{
    [Fact]
    public void APurchaseThatIsClosedOrCannotBeMadeSendsNothing()
    {
        using var game = Game.AtHome();
        var sent = game.RecordSentCommands();
        List<string> outcomes = [];

        // With the amount already in hand there is nothing to buy: the call returns false and runs
        // no callback. One more than is held makes it return true and ask for the missing 1.
        Assert.False(Buy(ResourceNames.Gold, game.Gold));
        Assert.True(Buy(ResourceNames.Gold, game.Gold + 1));
        // The tap lands beside the dialog, which counts as closing it and not as a refusal.
        game.Until(() => game.Sees("Buy the missing 1 Gold?")).Seconds(0.3f).TapAt(new(40, 540));
        game.Until(() => !game.Scene.Windows.IsAnyActive);
        Buy(ResourceNames.Gold, game.Gold + 10_000);
        game.Tap("PositiveButton").Until(() => !game.Scene.Windows.IsAnyActive);
        // Gems cannot be bought with gems, so being one short leads to the gem notice without a
        // purchase question.
        Buy(ResourceNames.Gems, game.Gems + 1);
        game.Until(() => game.Sees(game.Text("TID_POPUP_NOT_ENOUGH_GEMS_TITLE")));

        // Four calls leave three outcomes, since the first one had nothing to ask.
        Assert.Equal(["Closed", "ResourceCantFit", "NotEnougtGems"], outcomes);
        Assert.Empty(sent);

        bool Buy(string resource, int amount) =>
            Procedure.BuyResources(game.Scene, game.Level, resource, amount,
                () => outcomes.Add("Bought"), () => outcomes.Add("Closed"), reason => outcomes.Add($"{reason}"));
    }

    /// <summary>A total beyond the stores' capacity is priced, and refused on Yes with the stores' notice, charging nothing.</summary>
    [Theory]
    [InlineData(ResourceNames.Gold)]
    [InlineData(ResourceNames.Stones)]
    [InlineData(ResourceNames.Food)]
    public void WhatTheStoresCannotHoldIsRefusedOnYesForNothing(string resource)
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        var sent = game.RecordSentCommands();
        var gems = game.Gems;
        var capacity = game.Avatar.ResourcesCapacity.GetSlot(ResourceData.Get(game.App.Assets, resource).Id)!.Capacity;
        List<string> outcomes = [];

        // One above the capacity is the smallest total that cannot fit: stores for 5000 are asked
        // to hold 5001.
        Assert.True(Procedure.BuyResources(game.Scene, game.Level, resource, capacity + 1,
            () => outcomes.Add("Bought"), () => outcomes.Add("Closed"), reason => outcomes.Add($"{reason}")));
        game.Until(() => game.Sees("PositiveButton")).Seconds(0.3f);
        // No callback has run yet: the lack of room is reported only once the question is
        // answered.
        Assert.Empty(outcomes);
        game.Tap("PositiveButton").Until(() => !game.Scene.Windows.IsAnyActive).Frames(2);

        Assert.Equal(["ResourceCantFit"], outcomes);
        Assert.True(game.Sees(game.Text($"TID_RESOURCE_{resource.ToUpperInvariant()}_FULL")));
        game.CheckScreen($"no-room-for-{resource.ToLowerInvariant()}");
        Assert.Empty(sent);
        Assert.Equal(gems, game.Gems);
    }

    [Fact]
    public void ToastsAreClearedAsSoonAsASwitchOfModeStarts()
    {
        using var game = Game.AtHome();
        game.Scene.Msgs.PositiveMsg("Layout saved!");
        game.Scene.Msgs.NegativeMsgUnStacked("That name is already taken!");
        Assert.True(game.Frames().Sees("Layout saved!"));

        // A single frame follows the call, so the toasts must go when the switch starts and not
        // when it ends.
        game.Scene.ReturnHome();
        game.Frames();
        // Both toasts have to be gone; either one left on screen fails the test.
        Assert.False(game.Sees("Layout saved!") || game.Sees("That name is already taken!"));
    }

    [Fact]
    public void ReusedPagesKeepNothingOfTheirLastUse()
    {
        using var game = Game.AtHome();
        List<string> answers = [];

        // The second round is the real check. A page that kept its first text or callback would
        // answer "Fort" or "Greet Fort" again where "Keep" is due.
        foreach (var name in (string[])["Fort", "Keep"])
        {
            Procedure.EditorSaveAs(game.Scene, Remember);
            game.Tap("InputField").Type(name).Frames();
            game.CheckScreen("input-box").Tap("PositiveButton").Until(() => !game.Scene.Windows.IsAnyActive);

            var options = AlertOptionsController.GetInstance(game.Scene);
            options.SetTitle(name);
            options.SetPositiveButton(() => Remember($"Greet {name}"), "Greet");
            options.SetNegativeButton(() => Remember("Leave"), "Leave");
            var bubble =
                DialogUtils.GetBubbleInstance(new(700, 700), game.Scene, ContentPlaceFitter.PlaceMode.Vertical);
            // Pointer presses are told to do nothing to the bubble, so it is still there for the
            // picture after the tap on "Greet" and has to be removed by hand below.
            bubble.DoNothingOnAnyPointerDownEvent();
            bubble.SetContent(options);
            bubble.Show();
            game.Tap("Greet").Frames();
            game.Scene.UIMain.Instructor.SetActive(true);
            game.Scene.UIMain.Instructor.SetPosition(game.Find("Option0"), new(-0.5f, 0), targetInWorldSpace: false);
            game.Seconds(0.2f);
            game.CheckScreen("option-list");
            bubble.RemoveImmediate();
        }

        // "Leave" is set in both rounds but not tapped, so its appearance here would mean that the
        // buttons' callbacks were mixed up.
        Assert.Equal(["Fort", "Greet Fort", "Keep", "Greet Keep"], answers);

        bool Remember(string answer)
        {
            answers.Add(answer);
            return true;
        }
    }

    /// <summary>
    /// Levels count from zero and the dialog from one: a current level of 0 leads to 1, shown as 2.
    /// A level of -1 stands for something not yet built, so the text speaks of building and names
    /// no level.
    /// </summary>
    [Theory]
    [InlineData(-1, "Finish building the Old Stump right now? Gems needed: 7")]
    [InlineData(0, "Finish upgrading Old Stump to level 2 right now? Gems needed: 7")]
    public void ASpeedUpNamesWhatItHurriesAndTheLevelItReaches(int level, string message)
    {
        using var game = Game.AtHome();
        var paid = 0;
        DialogUtils.ShowSpeedUpUpgradeDialog(game.Scene, "TID_OBSTACLE_OLD_STUMP", level, 7, () => paid++);
        game.Find(message);
        game.Tap("PositiveButton").Until(() => !game.Scene.Windows.IsAnyActive);

        DialogUtils.ShowSpeedUpClearingDialog(game.Scene, "TID_OBSTACLE_OLD_STUMP", 7, () => paid++);
        // The sentence must be on screen twice before the tap, so the wait compares a count
        // instead of looking for a single match.
        game.Until(() => game.Sight.Texts.Count(text => text == "Clear the Old Stump now? Gems needed: 7") == 2);
        game.Tap("PositiveButton").Until(() => !game.Scene.Windows.IsAnyActive);
        // Both dialogs add to the same counter: one confirmation each makes 2, and a callback run
        // twice would make 3.
        Assert.Equal(2, paid);
    }
}
