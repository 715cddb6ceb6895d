/*
 * Shows the editor's menu as a list and routes the chosen index to a submenu, to the editor
 * controller or to a restart. Submenus reach the scene and the editor through this object, which
 * takes both from the debug menu.
 */
namespace KJGame.DevTools;

/// <summary>The developers' menu inside the level editor: load, start, save and test a level.</summary>
public sealed class EditorMenuController
{
    public const string Title = "Menu";

    /// <summary>
    /// Choose switches on the position in this array, so an entry that is inserted or moved needs
    /// its case renumbered with it.
    /// </summary>
    public static readonly string[] Entries =
    [
        "Load level", "New level TH X", "Save level (Ctrl/Cmd+E)", "Save level as..", "Test level (Ctrl/Cmd+T)",
        "Reload: Csvs changed",
    ];

    public EditorMenuController(DebugMenuController menu)
    {
        Menu = menu;
        LoadLevelController = new LoadLevelController(this);
        NewTownhallMenu = new EditorNewTownhallMenuController(this);
    }

    public DebugMenuController Menu { get; }

    public LoadLevelController LoadLevelController { get; }

    public EditorNewTownhallMenuController NewTownhallMenu { get; }

    public GameSceneController Scene => Menu.Scene;

    /// <summary>
    /// The cast holds only while the scene runs an editor; the debug menu checks the scene's model
    /// for that before it shows this menu.
    /// </summary>
    public EditorController Editor => (EditorController)Scene.Editor;

    public void Show()
    {
        AlertDialogController? dialog = null;
        // The callback needs the dialog that this very call returns, so it captures the variable
        // and reads it only once a choice is made.
        dialog = ListDialog.Show(Scene, Title, Entries, index => Choose(index, dialog!));
    }

    public void SaveLevelAsDialog() => Procedure.EditorSaveAs(Scene, Editor.SaveEditorLevelAs);

    private void Choose(int index, AlertDialogController dialog)
    {
        switch (index)
        {
            case 0:
                LoadLevelController.Show();
                break;
            case 1:
                NewTownhallMenu.Show();
                break;
            case 2:
                CloseWhen(dialog, Editor.SaveEditorLevel());
                break;
            case 3:
                SaveLevelAsDialog();
                break;
            case 4:
                CloseWhen(dialog, Editor.TestEditorLevel());
                break;
            case 5:
                Scene.App.Reboot(hard: true);
                break;
        }
    }

    /// <summary>
    /// Keeps the menu open when the action reports false, so that the user can choose again.
    /// </summary>
    private static void CloseWhen(AlertDialogController dialog, bool done)
    {
        if (done)
        {
            dialog.Remove();
        }
    }
}
