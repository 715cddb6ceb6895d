/*
 * Draws the sprite named by its model; each model notification looks the sprite up again in the
 * dialog bundle, then resizes the image to it.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A popup's icon, at the size of its sprite.</summary>
public sealed class IconPopupView : ContentView<IconPopupModel>
{
    private readonly Image _image = Image("IconPopupView");

    public static Node Build(IconPopupView view) => view._image.Node;

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // The name may be null, as it is after a model reset.
        _image.Sprite = WindowsAssets.OptionalSprite(Model.Config.DialogBundleName, Model.IconExportName);
        _image.SetNativeSize();
    }
}
