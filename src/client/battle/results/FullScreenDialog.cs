namespace KJGame.Client.Battle;

/// <summary>
/// Shows the pages that bring their own scenery, and so need no window around them. The window lets every touch by:
/// the battle field beneath is panned and zoomed through it, unless the page's scenery takes the touch itself.
/// </summary>
public static class FullScreenDialog
{
    /// <summary>Darkens the battle field behind the page.</summary>
    public static readonly Color Dimmed = new(0, 0, 0, 0.5f);

    /// <summary>Leaves the battle field behind the page as it is.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static void ShowFullScreen(this GameSceneController scene, ContentController page, Color window)
    {
        var dialog = DialogController.GetInstance(scene.Windows);
        dialog.Maximize();
        dialog.SetUndecorated(true);
        dialog.SetBorderSize(0);
        dialog.SetContentPadding(0);
        dialog.SetDialogContent(page);
        dialog.SetFrameContentColor(Clear);
        dialog.SetFrameContentExportName(null);
        dialog.SetColor(window);
        dialog.SetBackgroundBlocksRayCasts(false);
        dialog.SetFrameBlocksRayCasts(false);
        dialog.SetOpenCloseAnimated(false);
        dialog.Show();
    }
}
