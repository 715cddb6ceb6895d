using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.DevTools;

/// <summary>The developer menus' one kind of dialog: a title over a list of choices.</summary>
internal static class ListDialog
{
    /// <summary>Shows the list; the close button and a tap beside it remove it.</summary>
    public static AlertDialogController Show(
        GameSceneController scene, string title, IEnumerable<string> items, Action<int> onChoice)
    {
        AlertDialogController dialog = AlertDialogController.GetInstance(title, scene.Windows);
        dialog.SetItems(items, onChoice);
        dialog.RemoveOnCloseAndBackgroundClick();
        dialog.SetSize(Sizes.DefaultWinSize);
        dialog.Center();
        dialog.Show();
        return dialog;
    }
}
