using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The speech bubble in which a building signals something to the player.</summary>
internal static class SignalBubble
{
    public const string Plain = "gui_grid_signal_white";
    public const string Alarm = "gui_grid_signal_red";
    public const string Clear = "gui_grid_signal_transparent";

    /// <summary>How far above the tip of the tail the content is centred.</summary>
    private const float ContentHeight = 44;

    private static readonly Vector2 Size = new(64, 76);

    public static Node Build(string name, INodeHolder content) =>
        WorldCanvas(name, Size, content.Anchor(Edge.Center, 0, ContentHeight - Size.Y / 2))
            .Node.With(new Image { BlocksPointer = false });

    public static Image Icon() => Image("Icon").Size(42, 42).PassThrough();

    public static Sprite? InterfaceSprite(this VeyraAssetManager assets, string name) =>
        assets.BundleTable.Require(UiTemplates.Bundle).Sprite(name);
}
