/*
 * Combines an icon and a text into one popup content by nesting the existing icon and text parts.
 * The outer model owns a model for each half, built from the same configuration, and the outer
 * view embeds the two matching views, then binds them once its own content is created.
 */
using static KJGame.Engine.Elements;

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
        // The halves are separate models, so each has to be reset here or it would keep its old
        // icon or text.
        KeyIcon.ResetContentArea();
        ValueText.ResetContentArea();
    }
}

/// <summary>An icon with a text.</summary>
public sealed class KeyValuePairIconTextPopupView : ContentView<KeyValuePairIconTextPopupModel>
{
    private readonly IconPopupView _keyIcon = Embed<IconPopupView>(IconPopupView.Build);
    private readonly TextPopupView _valueText = Embed<TextPopupView>(TextPopupView.Build);

    public static Node Build(KeyValuePairIconTextPopupView view) =>
        Row("KeyValuePairIconTextPopupView", Theme.Gap, view._keyIcon, view._valueText)
            .With(new ContentPlaceFitter()).Node;

    protected override void OnCreateContent(ContentModel model)
    {
        // Model is already typed, so the parameter is not needed; each embedded view gets its own
        // half of it.
        _keyIcon.Constructor(Model.KeyIcon, WindowsAssets);
        _valueText.Constructor(Model.ValueText, WindowsAssets);
    }
}
