/*
 * Lays an embedded icon view and text view out in a row and binds each to its half of the pair's
 * model.
 */
using static KJGame.Engine.Elements;

namespace KJGame.UI;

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
        // Binding waits until here because the field initializers that embed the views run before
        // a model is available to them.
        _keyIcon.Constructor(Model.KeyIcon, WindowsAssets);
        _valueText.Constructor(Model.ValueText, WindowsAssets);
    }
}
