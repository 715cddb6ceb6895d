using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The pieces that the widgets over the village are built from.</summary>
public static class Hud
{
    public static readonly Vector2 PillSize = new(250, 58);

    private static readonly Vector2 PillIconSize = new(88, 88);
    private static readonly Vector2 PlusSize = new(56, 56);

    /// <summary>A dark trough with an icon over its left end.</summary>
    public static Node Pill(string name, INodeHolder icon, params INodeHolder?[] children) =>
        Panel(name, PillSize, SlicedImage("Back", "gui_resource_background_dent"))
            .Containing(children)
            .Containing(icon.Size(PillIconSize).Anchor(Edge.Left, -PillIconSize.X / 2, 2));

    /// <summary>Puts a text where it clears a pill's icon and plus button.</summary>
    public static Label InPill(this Label text) => text.Stretch(48, 0, 36, 0).OneLine();

    /// <summary>A small caption above the middle of a pill.</summary>
    public static Label AbovePill(this Label text) => text.Size(190, 32).Anchor(Edge.Top, 6, 31).OneLine();

    /// <summary>A plus button over one end of a pill or bar.</summary>
    public static SimpleButton PlusButton(Edge end = Edge.Right) =>
        Kit.PlusButton().Named("Plus").Size(PlusSize).Anchor(end, (end == Edge.Right ? 1 : -1) * PlusSize.X / 2);

    /// <summary>The point, under a widget, that its bubble points at.</summary>
    public static Node PopupPosition(float x = 0) => Group("PopupPosition").Anchor(Edge.BottomLeft, x, -Theme.Gap);

    /// <summary>A bar's trough with its fill, which <see cref="Extensions.FillAmountAnchor"/> moves.</summary>
    public static Image Trough(Image? fill) =>
        SlicedImage("Back", "gui_resource_background_dent", Panel("Track", fill).Stretch(Theme.BarInset));

    /// <summary>The small icon of a resource.</summary>
    public static Sprite? Icon(this ResourceData resource, VeyraAssetManager assets) =>
        assets.BundleTable.Require(resource.SWF).Sprite(resource.ResourceIconExportName);
}
