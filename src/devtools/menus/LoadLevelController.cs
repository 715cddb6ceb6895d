namespace KJGame.DevTools;

/// <summary>The list of the level files, one of which the editor then loads.</summary>
public sealed class LoadLevelController(EditorMenuController menu)
{
    public const string Title = "Load Level";

    public EditorMenuController Menu { get; } = menu;

    private GameSceneController Scene => Menu.Scene;

    public void Show()
    {
        string[] files = LevelManagerOf(Scene).GetLevelFiles();
        ListDialog.Show(Scene, Title, files, index => LoadLevel(files[index]));
    }

    /// <summary>Loads a file of the list; one that cannot be read leaves a toast and the list open.</summary>
    public void LoadLevel(string filePath) => Menu.Editor.LoadLevel(Path.GetFileName(filePath), fast: false);

    private static ILevelManager LevelManagerOf(GameSceneController scene) =>
        scene.App.Levels ?? throw new InvalidOperationException("The developer tools have no level files.");
}
