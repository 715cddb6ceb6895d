/*
 * Plays the opening missions as a player would: each helper waits for its mission's speech, does
 * what is asked and ends where the next mission can begin. The order is therefore fixed: welcome,
 * turret, raid, attack, storylines, castle, name. The first three missions after the welcome are
 * internal and take a screenshot prefix, because the window journeys play them too. The theory
 * goes another way, letting Advance take the steps and disturbing the game after each one.
 */
using KJGame.Client.Editing;
using KJGame.Client.Shop;

namespace KJGame.Journeys.Tests;

/// <summary>A new player's first minutes, led by the missions.</summary>
public class TutorialJourneys
{
    private const string Tid = "TID_MISSION_";
    /// <summary>
    /// Confirms the paid finish of both the turret and the castle, after the context button has
    /// opened the question.
    /// </summary>
    private const string PriceButton = "PositiveButton";

    [Fact]
    public void ANewPlayerIsLedFromTheFirstWordToANameAndNothingRepeatsAfterARelaunch()
    {
        using var game = Game.AtHome(new Account { IsPastTutorial = false });
        game.UntilSaid(Tid + "WELCOME_1").Pause().CheckScreen("tutorial-welcome");

        // The question whether to leave comes over the speech, which makes way for it and comes back when it goes.
        game.Back();
        game.Until(() => game.Sees("NegativeButton"));
        game.Pause(1).CheckScreen("tutorial-leave").CheckSpeechWholeOrGone();
        game.Tap("NegativeButton");
        // The pattern also fails while there is no mission, so this waits for the mission and its
        // bubble to return. Only an alpha of exactly 1 ends the wait; a bubble still fading in
        // does not.
        game.Until(() => game.Mission is { View.SpeechView.Avatar.BubbleView.Text.Alpha: 1 }, "the line back in full");
        game.UntilSaid(Tid + "WELCOME_1").CheckScreen("tutorial-welcome-back").CheckSpeechWholeOrGone();
        game.TapOn().Hear(Tid + "WELCOME_2");

        BuildTurret(game);
        DefendTheVillage(game);
        AttackTheCamp(game);
        OpenStorylines(game);
        UpgradeTheCastle(game);
        ChooseAName(game, "Aldric");

        // The tutorial is over: the whole interface is back.
        game.Until(() => game.Mission is null && game.Sees("Shop") && game.Sees("Attack!"));
        game.Pause().CheckScreen("tutorial-done");
        Assert.Equal("Aldric", game.Avatar.Name);
        // The ids come from the game data, so a mission added to category 0 is expected here
        // without a change to the test.
        int[] tutorial = [.. game.App.Assets.Rows<MissionData>().Where(row => row.First.Category == 0).Select(row => row.Id)];
        game.UntilStored(player => tutorial.All(id => player.Avatar.MissionProgess.Any(slot => slot.Id == id)));

        // The castle's new level brings the VIP pass next time, and nothing of the tutorial comes back.
        game.Relaunch().UntilSaid(Tid + "VIP_1").UntilPointing().Pause().CheckScreen("tutorial-vip");
        // Each id was found stored before the relaunch, so an equal count means one slot apiece. A
        // mission recorded a second time would make the count tutorial.Length + 1.
        Assert.Equal(tutorial.Length, game.Stored().Avatar.MissionProgess.Count(slot => tutorial.Contains(slot.Id)));
    }

    internal static void BuildTurret(Game game, string shots = "tutorial-")
    {
        game.UntilSaid(Tid + "TURRET_1").UntilPointing().Pause().CheckScreen(shots + "shop");
        game.Tap("Shop").Until(() => game.Sees("Ground Turret")).Seconds(0.5f);
        game.CheckScreen(shots + "shop-turret").CheckSpeechWholeOrGone();
        // The labels are gathered from the card's parent, not from the card, so the pointer must
        // also keep clear of the texts on whatever else lies under that parent.
        game.CheckPointerClearOfTexts(CardOf(game.Find("Ground Turret")).Parent!.AllInChildren<Label>());
        game.BuyInShop("Ground Turret").UntilSaid(Tid + "TURRET_2").CheckScreen(shots + "place");
        game.TapContextButton(ContextButtonId.Buy);
        game.UntilSaid(Tid + "TURRET_3").Settle();
        game.TapContextButtonWhenShown(ContextButtonId.FinishNow).Pause().CheckScreen(shots + "finish-now");
        game.CheckSpeechWholeOrGone();
        game.CheckPointerClearOf(game.Find(PriceButton));
        game.Tap(PriceButton);
        // The list pattern wants exactly one turret, and that one finished. No turret, or two of
        // them, would keep the wait going until it fails.
        game.Until(() => game.Buildings("Ground Turret") is [{ IsConstructing: false }]);
    }

    internal static void DefendTheVillage(Game game, string shots = "tutorial-")
    {
        game.Hear(Tid + "RAID_1").UntilSaid(Tid + "RAID_2").Pause().CheckScreen(shots + "raid-question");
        game.Tap(game.Text(Tid + "RAID_BUTTON"));
        game.Until(() => game.Mission is { NpcCharacters.Count: > 0 });
        game.Pause(1).CheckScreen(shots + "raid");
        game.Hurry(() => game.Sees(game.Text(Tid + "RAID_3")));
        // The third line may come only when the raid is beaten. Slots flagged as null hold no
        // character, so they don't count as living raiders.
        Assert.DoesNotContain(
            game.Scene.BattleField.Model.Attacker.Village.Pkg.GetCharacters(), it => it is { IsNullFlag: false, IsDead: false });
        game.Hear(Tid + "RAID_3");
    }

    internal static void AttackTheCamp(Game game, string shots = "tutorial-")
    {
        game.Hear(Tid + "ATTACK_1").UntilSaid(Tid + "ATTACK_2").UntilPointing().CheckScreen(shots + "campaign");
        game.CheckPointerOnDisplay().CheckPointerPointsAt(game.Find("Campaign"));
        game.Tap("Campaign");
        game.UntilIn(GameSceneModel.State.Attack).Pause(1).CheckScreen(shots + "attack");

        // The whole army, landed by a finger held on the tile; the first battle has no way out but its end.
        game.Deploy("Troop0", game.LandingTile);
        game.Press(game.PointOf(game.LandingTile));
        game.Until(() => game.Attacker.BattleFoodAmount < 2, "the whole army on the field");
        // The press above leaves the finger down, and it must stay down until the amount has
        // dropped below 2. Letting go earlier would end the landing with troops still in hand.
        game.Release();
        game.Pause(1).CheckScreen(shots + "attack-army");
        Assert.False(game.Sees("Surrender"));
        // Hurries in steps of 5 seconds, at most 24 of them, and stops early once the result's
        // home button shows. Running out of time fails nothing here; UntilResult then decides.
        for (var second = 0; second < 120 && !game.Sees("ResultHome"); second += 5)
        {
            game.Hurry(5);
        }

        game.UntilResult().CheckScreen(shots + "attack-won");
        Assert.Equal(3, game.Score.Stars);
        game.Tap("ResultHome");
        game.UntilHome();
    }

    /// <summary>The shop's card that shows a label.</summary>
    private static Node CardOf(Node label) => label.Find<ShopItemView>() is null ? CardOf(label.Parent!) : label;

    private static void OpenStorylines(Game game)
    {
        game.Hear(Tid + "STORY_1").UntilSaid(Tid + "STORY_2").UntilPointing().CheckScreen("tutorial-storylines");
        game.CheckPointerOnDisplay().CheckPointerPointsAt(game.Find("Achievements"));
        game.Tap("Achievements").Until(() => game.Sees("CloseButton")).Seconds(0.5f);
        game.CheckSpeechWholeOrGone();
        // A window on its way out is no longer enough to count as gone: both the active and the
        // closing state must be over before the next line is listened for.
        game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive && !game.Scene.Windows.IsAnyClosing);
        game.Hear(Tid + "STORY_3");
    }

    private static void UpgradeTheCastle(Game game)
    {
        game.Hear(Tid + "CASTLE_1").UntilSaid(Tid + "CASTLE_2").UntilPointing().CheckScreen("tutorial-castle");
        game.Select(game.Buildings("Castle")[0]).CheckSpeechClearOfContextButton(ContextButtonId.Upgrade);
        game.CheckScreen("tutorial-castle-upgrade");
        game.TapContextButtonWhenShown(ContextButtonId.Upgrade).Pause().CheckScreen("tutorial-upgrade-dialog");
        game.CheckSpeechWholeOrGone();

        // The hand points at the price button from beside it, and leaves the price in view.
        var (hand, button) = (game.Find("Instructor/Figure"), game.Find("UpgradeButton"));
        Assert.False(hand.WorldRect.Overlaps(button.WorldRect), $"The hand {hand.WorldRect} covers {button.WorldRect}.");
        game.Tap("UpgradeButton");
        // The upgrade has to be under way first, since finishing at once is offered for a running
        // construction.
        game.Until(() => game.Buildings("Castle")[0].IsConstructing);
        game.Settle();
        game.TapContextButtonWhenShown(ContextButtonId.FinishNow).Pause().CheckSpeechWholeOrGone().Tap(PriceButton);
        game.Until(() => game.Buildings("Castle")[0] is { IsConstructing: false, UpgradeLevel: 1 });
    }

    private static void ChooseAName(Game game, string name)
    {
        game.UntilSaid(Tid + "NAME_1").TapOn().Until(() => game.Scene.Windows.IsAnyActive);
        game.Pause().CheckScreen("tutorial-name").CheckSpeechWholeOrGone();
        // The new name and the dialog's closing are awaited together, as either may come first.
        game.PickName(name).Until(() => game.Avatar.Name == name && !game.Scene.Windows.IsAnyClosing);
        game.Hear(Tid + "NAME_2");
    }

    /// <summary>Closes the game after that many steps, and taps astray and presses the back key between all of them.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(15)]
    [InlineData(21)]
    public void TheTutorialCanBeFinishedAfterARelaunchAtAnyStepWhateverIsTappedBetween(int relaunchAfter)
    {
        using var game = Game.AtHome(new Account { IsPastTutorial = false });
        for (var step = 0; !game.IsTutorialDone; step++)
        {
            // A tutorial that no longer moves on would loop for ever; after 120 steps the test
            // fails instead and tells where the game stood.
            Assert.True(step < 120, $"The tutorial stuck: {game.Whereabouts}");
            game.Advance().Disturb(step);
            // Steps count from 0 and the check follows the advance, so 4 closes the game after the
            // fifth advance and its disturbance.
            if (step == relaunchAfter)
            {
                game.Relaunch();
            }
        }

        // Being done must also outlast a restart, with the first welcome line staying away.
        game.Relaunch().Pause(1);
        Assert.True(game.IsTutorialDone);
        Assert.False(game.Sees(game.Text(Tid + "WELCOME_1")));
    }
}
