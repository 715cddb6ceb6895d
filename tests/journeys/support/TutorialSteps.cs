using KJGame.Client.Editing;
using KJGame.Client.Missions;

namespace KJGame.Journeys.Tests;

/// <summary>A player's steps through the missions: listening, tapping on, and doing what the pointer shows.</summary>
public static class TutorialSteps
{
    extension(Game game)
    {
        public MissionsController Missions => game.Scene.Home.HomeNormalModeController.Missions;

        /// <summary>The mission on show, if any.</summary>
        public MissionController? Mission => game.Missions.Missions.FirstOrDefault(it => it.Model.IsActive);

        public bool IsPointing => game.Scene.UIMain.Instructor.IsActive;

        /// <summary>Waits until the character says a line and the speech takes taps.</summary>
        public Game UntilSaid(string tid)
        {
            var text = game.Text(tid);
            game.Until(() => game.Sees(text) && game.Mission is { Speech.IsPlaying: true }, $"the line {tid}");
            return game;
        }

        /// <summary>Taps the darkened screen, away from the character and the bubble.</summary>
        public Game TapOn()
        {
            game.TapAt(new Vector2(Display.Width * 0.75f, Display.Height * 0.2f));
            return game;
        }

        /// <summary>Listens to a plain line and taps on once it is said.</summary>
        public Game Hear(string tid) => game.UntilSaid(tid).TapOn();

        /// <summary>Taps the building's card in the open shop, which the guide has left as the only one to take.</summary>
        public Game BuyInShop(string building)
        {
            game.Until(() => game.Sees(building) && game.Scene.Windows.IsAnyActive, $"the shop card {building}");
            game.Seconds(0.5f);
            game.Tap(building);
            return game;
        }

        /// <summary>Types the name into the open name dialog and confirms it.</summary>
        public Game PickName(string name)
        {
            game.Until(() => game.Sees("ConfirmName"), "the name dialog").Seconds(0.5f);
            game.Tap("InputField").Press(Key.SelectAll).Type(name).Seconds(0.3f);
            game.Tap("ConfirmName");
            return game;
        }

        public Game Pause(float seconds = 0.5f)
        {
            game.Seconds(seconds);
            return game;
        }

        public Game UntilPointing() => (Game)game.Until(() => game.IsPointing, "the pointer");

        public Game TapContextButtonWhenShown(int id)
        {
            game.Until(() => game.Selection.Buttons.GetById(id) is { IsActive: true }, $"the button {id}");
            return game.TapContextButton(id);
        }
    }
}
