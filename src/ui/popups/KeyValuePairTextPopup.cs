/*
 * Shows a key text and a value text as one popup content, either stacked or side by side.
 * GetInstance obtains a controller, building model, view and controller together when its factory
 * runs, and then applies the place mode. Texts travel from the controller through two nested text
 * controllers to their models, while the place mode goes straight to the view and is not kept in
 * the model.
 */
using static KJGame.Engine.Elements;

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

/// <summary>A key and a value, one above the other or at the two ends of a line.</summary>
public sealed class KeyValuePairTextPopupView : ContentView<KeyValuePairTextPopupModel>
{
    public TextPopupView KeyText { get; } = Embed<TextPopupView>(TextPopupView.Build).Named("Key");

    public TextPopupView ValueText { get; } = Embed<TextPopupView>(TextPopupView.Build).Named("Value");

    public ContentPlaceFitter PlaceFitter { get; } = new() { HorizontalSpacing = Theme.Gap };

    /// <summary>
    /// The spacing of 0 is only a start: when the fitter applies its mode, a column gets
    /// VerticalSpacing, 5 by default, and a row gets Theme.Gap.
    /// </summary>
    public static Node Build(KeyValuePairTextPopupView view) =>
        Column("KeyValuePairTextPopupView", 0, view.KeyText, view.ValueText).With(view.PlaceFitter).Node;

    public void SetPlaceMode(ContentPlaceFitter.PlaceMode placeMode)
    {
        var isRow = placeMode == ContentPlaceFitter.PlaceMode.Horizontal;
        PlaceFitter.Mode = placeMode;
        // The Mode setter does nothing when the value is unchanged, and a new fitter already
        // stands at Vertical, so a first request for a column would not reach the layout without
        // this call.
        PlaceFitter.UpdatePlaceMode();
        // In a row the key takes the spare width and aligns left, which pushes the value to the
        // far end; in a column it is centred and does not flex.
        KeyText.TextMesh.Flexible(isRow ? 1 : 0).Align(isRow ? Edge.Left : Edge.Center);
    }

    protected override void OnCreateContent(ContentModel model)
    {
        KeyText.ContentAreaViewConstructor(Model.KeyText);
        ValueText.ContentAreaViewConstructor(Model.ValueText);
    }
}

/// <summary>A key text and a value text in a popup.</summary>
public sealed class KeyValuePairTextPopupController(KeyValuePairTextPopupModel model, KeyValuePairTextPopupView view)
    : ContentController<KeyValuePairTextPopupModel, KeyValuePairTextPopupView>(model, view)
{
    public TextPopupController KeyText { get; } = new(model.KeyText, view.KeyText);

    public TextPopupController ValueText { get; } = new(model.ValueText, view.ValueText);

    public static KeyValuePairTextPopupController GetInstance(
        WindowsManagerController windows, ContentPlaceFitter.PlaceMode placeMode)
    {
        var page = Obtain(ContentKind.KeyValuePairTextPopup, () =>
        {
            var model = new KeyValuePairTextPopupModel(windows.Configuration);
            var view = ContentView.GetInstance<KeyValuePairTextPopupView>(model, windows.WinAssets);
            return new KeyValuePairTextPopupController(model, view);
        });
        // Stands outside the factory so that the requested mode is applied even when the factory
        // did not run.
        page.SetPlaceMode(placeMode);
        return page;
    }

    public void SetKeyText(string? text) => KeyText.SetText(text);

    public void SetValueText(string? text) => ValueText.SetText(text);

    public void SetPlaceMode(ContentPlaceFitter.PlaceMode placeMode) => View.SetPlaceMode(placeMode);

    public override void ResetContent()
    {
        // The texts belong to the nested controllers, so they are reset one by one before the pair
        // itself.
        KeyText.ResetContent();
        ValueText.ResetContent();
        base.ResetContent();
    }
}
