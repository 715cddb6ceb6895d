/*
 * Keeps the icon name of a popup in a model and draws it through a view. Assigning IconExportName
 * goes through Set, and the view's property handler looks the sprite up in the dialog bundle and
 * fits the image to it.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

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

/// <summary>A popup's icon, at the size of its sprite.</summary>
public sealed class IconPopupView : ContentView<IconPopupModel>
{
    private readonly Image _image = Image("IconPopupView");

    public static Node Build(IconPopupView view) => view._image.Node;

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // The handler does not ask which property changed, so the sprite is looked up again on
        // each notification.
        _image.Sprite = WindowsAssets.OptionalSprite(Model.Config.DialogBundleName, Model.IconExportName);
        // Must follow the assignment, since the size is taken from the sprite.
        _image.SetNativeSize();
    }
}
