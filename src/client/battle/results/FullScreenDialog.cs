namespace KJGame.Client.Battle;

/// <summary>Shows the pages that bring their own scenery, and so need no window around them.</summary>
public static class FullScreenDialog
{
    private static readonly Color Dimmed = new(0, 0, 0, 0.5f);

    /// <param name="blocksTouches">False leaves the battle field beneath to be panned and zoomed.</param>
    public static void ShowFullScreen(this GameSceneController scene, ContentController page, bool blocksTouches = false)
    {
        var dialog = DialogController.GetInstance(scene.Windows);
        dialog.Maximize();
        dialog.SetUndecorated(true);
        dialog.SetBorderSize(0);
        dialog.SetContentPadding(0);
        dialog.SetDialogContent(page);
        dialog.SetFrameContentColor(new Color(0, 0, 0, 0));
        dialog.SetFrameContentExportName(null);
        dialog.SetColor(Dimmed);
        dialog.SetBackgroundBlocksRayCasts(blocksTouches);
        dialog.SetFrameBlocksRayCasts(blocksTouches);
        dialog.SetOpenCloseAnimated(false);
        dialog.Show();
    }
}
