/*
 * Groups an icon model and a text model, both built from one configuration, so that a popup can
 * show them as a pair.
 */
namespace KJGame.UI;

/// <summary>The state of a popup's icon and the text that goes with it.</summary>
public sealed class KeyValuePairIconTextPopupModel(DialogConfiguration config) : ContentModel(config)
{
    public override int KindId => ContentKind.KeyValuePairIconTextPopup;

    public override string? SWF => Config.KeyValuePairIconTextPopupBundleName;

    public override string? ExportName => Config.KeyValuePairIconTextPopupExportName;

    public IconPopupModel KeyIcon { get; } = new(config);

    public TextPopupModel ValueText { get; } = new(config);

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // The nested models hold the actual content, so the reset is passed on to them.
        KeyIcon.ResetContentArea();
        ValueText.ResetContentArea();
    }
}
