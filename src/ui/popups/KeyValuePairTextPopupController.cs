/*
 * Drives a pair of popup texts by wrapping the two halves of its model and view in nested text
 * controllers. GetInstance obtains the pair and then sets its place mode, so callers only have to
 * fill in the key and the value.
 */
namespace KJGame.UI;

/// <summary>A key text and a value text in a popup.</summary>
public sealed class KeyValuePairTextPopupController(KeyValuePairTextPopupModel model, KeyValuePairTextPopupView view)
    : ContentController<KeyValuePairTextPopupModel, KeyValuePairTextPopupView>(model, view)
{
    /// <summary>
    /// Shares the model and view that the pair already owns, so a text set here shows in the pair's
    /// own layout.
    /// </summary>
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
        // Applied on each call, because the mode is an argument of this request and not of the
        // factory.
        page.SetPlaceMode(placeMode);
        return page;
    }

    public void SetKeyText(string? text) => KeyText.SetText(text);

    public void SetValueText(string? text) => ValueText.SetText(text);

    public void SetPlaceMode(ContentPlaceFitter.PlaceMode placeMode) => View.SetPlaceMode(placeMode);

    public override void ResetContent()
    {
        KeyText.ResetContent();
        ValueText.ResetContent();
        base.ResetContent();
    }
}
