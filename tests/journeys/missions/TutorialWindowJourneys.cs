/*
 * Repeats journeys on a WindowBackend, so that their screenshots come from real drawing. The
 * tutorial run borrows its steps from TutorialJourneys and gives them its own screenshot prefix,
 * which keeps the two sets of pictures apart. The editor run needs a game started as developer,
 * whose home menu offers the editor.
 */
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.DevTools;

namespace KJGame.Journeys.Tests;

/// <summary>The tutorial up to its won battle, and the level editor, drawn in the real window.</summary>
public class TutorialWindowJourneys
{
    private const string Tid = "TID_MISSION_";

    [WindowFact]
    public void TheTutorialUpToItsBattleDrawsInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"));
        game.LogInAs(new Account { IsPastTutorial = false }).UntilHome();
        game.UntilSaid(Tid + "WELCOME_1").Pause().CheckScreen("window-tutorial-welcome");
        // The welcome has to be heard out here, because BuildTurret starts by waiting for the
        // first turret line.
        game.TapOn().Hear(Tid + "WELCOME_2");
        TutorialJourneys.BuildTurret(game, "window-tutorial-");
        TutorialJourneys.DefendTheVillage(game, "window-tutorial-");
        TutorialJourneys.AttackTheCamp(game, "window-tutorial-");
    }

    [WindowFact]
    public void TheLevelEditorDrawsInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"), developer: true);
        game.LogInAs(new Account()).UntilHome();
        game.Tap("MenuButton").Until(() => game.Sees("Editor")).Seconds(0.3f);
        game.CheckScreen("window-devtools-home-menu").Tap("Editor");
        game.UntilIn(GameSceneModel.State.Editor).Pause().CheckScreen("window-editor-new-level");
        // The type pattern fails while no editor controller is there, so the wait covers both its
        // arrival and the switch into editor mode.
        game.Tap("AddRemove").Until(() => game.Scene.Editor is EditorController { IsEditorMode: true });
        game.Settle().CheckScreen("window-editor-palette");
    }
}
