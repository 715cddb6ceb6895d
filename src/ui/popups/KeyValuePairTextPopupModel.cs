namespace KJGame.UI;

/// <summary>The state of a popup's key text and value text.</summary>
public sealed class KeyValuePairTextPopupModel(DialogConfiguration config) : ContentModel(config)
{
    public override int KindId => ContentKind.KeyValuePairTextPopup;

    public override string? SWF => Config.KeyValuePairTextPopupBundleName;

    public override string? ExportName => Config.KeyValuePairTextPopupExportName;

    public TextPopupModel KeyText { get; } = new(config);

    public TextPopupModel ValueText { get; } = new(config);
}
