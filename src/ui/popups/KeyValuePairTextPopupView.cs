/*
 * Stacks a key and a value text in a column or spreads them along a row, with a ContentPlaceFitter
 * switching the layout between the two.
 */
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A key and a value, one above the other or at the two ends of a line.</summary>
public sealed class KeyValuePairTextPopupView : ContentView<KeyValuePairTextPopupModel>
{
    public TextPopupView KeyText { get; } = Embed<TextPopupView>(TextPopupView.Build).Named("Key");

    public TextPopupView ValueText { get; } = Embed<TextPopupView>(TextPopupView.Build).Named("Value");

    public ContentPlaceFitter PlaceFitter { get; } = new() { HorizontalSpacing = Theme.Gap };

    public static Node Build(KeyValuePairTextPopupView view) =>
        Column("KeyValuePairTextPopupView", 0, view.KeyText, view.ValueText).With(view.PlaceFitter).Node;

    public void SetPlaceMode(ContentPlaceFitter.PlaceMode placeMode)
    {
        var isRow = placeMode == ContentPlaceFitter.PlaceMode.Horizontal;
        PlaceFitter.Mode = placeMode;
        // Needed when the mode is unchanged, since the setter then skips the layout; a new fitter
        // already stands at Vertical.
        PlaceFitter.UpdatePlaceMode();
        // A flexible key fills the row and so moves the value to its end.
        KeyText.TextMesh.Flexible(isRow ? 1 : 0).Align(isRow ? Edge.Left : Edge.Center);
    }

    protected override void OnCreateContent(ContentModel model)
    {
        KeyText.ContentAreaViewConstructor(Model.KeyText);
        ValueText.ContentAreaViewConstructor(Model.ValueText);
    }
}
