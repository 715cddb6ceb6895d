/*
 * Holds a popup's text and takes the names of its bundle and export from the dialog configuration,
 * with a reset that drops the text.
 */
namespace KJGame.UI;

/// <summary>The state of a popup's text.</summary>
public sealed class TextPopupModel(DialogConfiguration config) : ContentModel(config)
{
    public override int KindId => ContentKind.TextPopup;

    public override string? SWF => Config.TextPopupBundleName;

    public override string? ExportName => Config.TextPopupExportName;

    public string? Text { get; set => Set(ref field, value); }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Text = null;
    }
}
