/*
 * Plays the tutorial one small step at a time: a caller repeats Advance until IsTutorialDone
 * holds, and may mix in Disturb to upset the flow. Advance reads the running mission afresh on
 * each call and keeps no state of its own, so a step that finds nothing to do just waits and the
 * next call looks again. Lines with step 0 go to Listen, which taps speech onward and picks the
 * name; the others go to Follow, which matches the mission's state machines to the button or tile
 * to tap.
 */
using KJGame.Client.Editing;
using KJGame.Client.Missions;

namespace KJGame.Journeys.Tests;

/// <summary>Plays whatever the tutorial asks for next, as a player who does what the pointer shows.</summary>
public static class TutorialAutopilot
{
    private const string PriceButton = "PositiveButton";

    extension(Game game)
    {
        // Reads the progress held by the running level, not the stored player, so it can turn true
        // before the server has the last mission. Only rows of category 0 count.
        public bool IsTutorialDone =>
            game.App.Assets.Rows<MissionData>().Where(row => row.First.Category == 0)
                .All(row => game.Level.Avatar.TutorialProgess.GetSlot(row.Id) is not null);

        /// <summary>Takes one step of the tutorial, or waits a little when there is none to take yet.</summary>
        public Game Advance()
        {
            if (!game.IsIn(GameSceneModel.State.Home))
            {
                // The tutorial's battle cannot be left, and the game is closed in it.
                return game.Relaunch();
            }

            // Between missions there may be none, or one not yet active; both just need time.
            if (game.Mission is not { } mission || !mission.Model.IsActive)
            {
                return game.Pause(0.2f);
            }

            MissionData line = mission.Data;
            if (line.Step == 0)
            {
                return Listen(game, mission, line);
            }

            return Follow(game, mission, line);
        }

        /// <summary>Where the tutorial stands, for a failing journey to tell.</summary>
        public string Whereabouts =>
            game.Mission is { } on
                ? $"{on.Model.Name} step {on.StepLevel}, building {on.BuildBuildingFSM.CurrentState?.GetType().Name}, "
                  + $"defence {on.DefendNpcFSM.CurrentState?.GetType().Name}, speech {on.Speech.FSM.CurrentState?.GetType().Name}, "
                  + $"windows {game.Scene.Windows.ActiveCount}, layer {on.View.SpeechView.BackgroundButton.BackgroundImage.Color} "
                  + $"actions {game.Scene.Director.ActionManager.NumberOfRunningActionsInTarget(on.View.SpeechView.BackgroundButton.BackgroundImage)} "
                  + $"avatar {on.Speech.Avatar.FSM.CurrentState?.GetType().Name}, seen: {string.Join(" | ", game.Sight.Texts)}"
                : $"no mission; mode {game.Scene.Model.VillageState}";

        /// <summary>
        /// Now and then a tap away from everything, and the back key, which may close a dialog or ask to quit.
        /// </summary>
        public Game Disturb(int step)
        {
            // The two remainders interleave: step 0 taps and waits, 1 presses back, 2 only waits,
            // 3 taps and presses back. Even steps return before the back key.
            if (step % 3 == 0)
            {
                game.TapAt(new Vector2(Display.Width * 0.8f, Display.Height * 0.6f));
            }

            if (step % 2 == 0)
            {
                return game.Pause(0.3f);
            }

            game.Back();
            game.Pause(0.4f);
            // A window open now may be the quit question that the first press raised, so a second
            // press dismisses it; otherwise it would cover what the next step has to tap.
            if (game.Scene.Windows.IsAnyActive)
            {
                game.Back();
                game.Until(() => !game.Scene.Windows.IsAnyActive);
            }

            return game.Pause(0.3f);
        }
    }

    private static Game Listen(Game game, MissionController mission, MissionData line)
    {
        // The name dialog stops the speech while it is open.
        if (line.ChangeName && game.Scene.Windows.IsAnyActive)
        {
            // The count of changes makes the name, Chief0 at a count of 0 and Chief1 at 1, so the
            // wait below isn't met by the name taken before.
            var name = $"Chief{game.Avatar.NameChangedCount}";
            game.PickName(name).Until(() => game.Avatar.Name == name);
            return game;
        }

        if (!mission.Speech.IsPlaying)
        {
            return game.Pause(0.2f);
        }

        // This tap must lead to the name dialog, so it waits for the window; the next Advance then
        // enters the first branch.
        if (line.ChangeName)
        {
            game.TapOn().Until(() => game.Scene.Windows.IsAnyActive);
            return game;
        }

        return game.TapOn();
    }

    private static Game Follow(Game game, MissionController mission, MissionData line)
    {
        // The first matching branch wins, one action per call. A null state matches none of the
        // building branches as long as the mission's states are set, leaving the storyline,
        // campaign and defence checks.
        MissionStateMachine build = mission.BuildBuildingFSM;
        MissionState? state = build.CurrentState;
        if (state == mission.OpenBuildableShopState || mission.StorylineFSM.IsInState(mission.OpenStorylineState))
        {
            game.Tap(state == mission.OpenBuildableShopState ? "Shop" : "Achievements");
        }
        else if (state == mission.BuildableShopDialogState)
        {
            game.BuyInShop(line.BuildBuilding!);
        }
        else if (state == mission.PlacingBuildingState)
        {
            game.TapContextButtonWhenShown(ContextButtonId.Buy);
        }
        else if (state == mission.FinishNowBuildingState)
        {
            game.TapContextButtonWhenShown(ContextButtonId.FinishNow);
        }
        else if (state == mission.FinishNowDialogState)
        {
            // Confirms the price asked for finishing at once.
            game.Tap(PriceButton);
        }
        else if (state == mission.BuildingUnselectedState && mission.Building is { Selected: false } building)
        {
            // The camera moves to the building before the tap, which lands one tile in from its
            // corner on both axes: a building at (10, 10) is tapped at (11, 11). Once selected it
            // no longer matches here.
            game.LookAt(building.Tile).TapTile(building.Tile + new Vec2Int(1, 1));
        }
        else if (state == mission.UpgradeBuildingState)
        {
            game.TapContextButtonWhenShown(ContextButtonId.Upgrade);
        }
        else if (state == mission.UpgradeDialogState)
        {
            game.Tap("UpgradeButton");
        }
        else if (mission.NpcButton.Node.IsActiveInTree)
        {
            // Waits until home is left, so the next Advance finds another scene and relaunches.
            game.Tap("Campaign").Until(() => !game.IsIn(GameSceneModel.State.Home));
        }
        else if (line.DefendNPC is not null && mission.Speech.IsPlaying
                 && mission.DefendNpcFSM.IsInState(mission.DefendNpcIdleState))
        {
            game.Tap(game.Text(line.ButtonText!));
        }
        else
        {
            // Nothing to tap, as while a building is under way, so time is hurried along instead.
            game.Hurry(0.5);
        }

        // Gives the tap time to move the state machines on, lest the next call repeat it.
        return game.Pause(0.2f);
    }
}
