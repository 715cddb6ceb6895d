namespace KJGame.DevTools;

/// <summary>
/// Puts the debug menus and the level editor into a client, or leaves them out. A player's game has neither; the
/// game scene then has an empty editor slot and no developers' bar.
/// </summary>
public static class DeveloperTools
{
    /// <summary>The level editor as the game scene's fifth mode.</summary>
    public static GameModeFactory EditorMode { get; } = GameModeFactory.Of<EditorModel, EditorView>(
        EditorView.Build, scene => new EditorModel(scene), (model, view, scene) => new EditorController(model, view, scene));

    /// <summary>Before any game scene is built: fills or empties the scene's developer slots.</summary>
    public static void Install(bool developer)
    {
        DevToolsTemplates.Register();
        GameModes.Editor = developer ? EditorMode : GameModeFactory.Empty;
        UIMainController.DebugMenuFactory = developer ? DebugMenuController.Create : null;
    }

    /// <summary>Gives the application the level editor's files.</summary>
    public static void Equip(KJVeyraApplication app)
    {
        app.Levels = new LevelManager(app);
        app.AttackInfos = new AttackInfoManager(app);
    }
}
