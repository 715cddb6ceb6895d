/*
 * Holds the icon name a popup shows; assigning it goes through Set so that a bound view can
 * redraw, and a reset clears it to null.
 */
namespace KJGame.UI;

/// <summary>The state of a popup's icon.</summary>
public sealed class IconPopupModel(DialogConfiguration config) : ContentModel(config)
{
    public override int KindId => ContentKind.IconPopup;

    public override string? SWF => Config.IconPopupBundleName;

    public override string? ExportName => Config.IconPopupExportName;

    public string? IconExportName { get; set => Set(ref field, value); }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        IconExportName = null;
    }
}
