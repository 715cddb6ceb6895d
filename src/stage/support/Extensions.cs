using KJGame.Core;

namespace KJGame.Stage;

/// <summary>Small conveniences over the engine's types.</summary>
public static class Extensions
{
    private const int ExponentUnit = 1 << 23;
    private const int HalfExponentBias = 1 << 29;

    public static Vector2 ToVector2(this Vec2 v) => new(v.x, v.y);

    public static Color ToColor(this Color4 color) => new(color.r, color.g, color.b, color.a);

    /// <summary>Fills a bar by anchoring its right edge, which keeps the ends of a sliced picture in shape.</summary>
    public static void FillAmountAnchor(this INodeHolder bar, float value)
    {
        var node = bar.Node;
        node.AnchorMax = node.AnchorMax.WithX(value);
        node.SizeDelta = Vector2.Zero;
    }

    /// <summary>Gives an image's rectangle the pivot of its sprite.</summary>
    public static void SpriteToRectTransformPivot(this Image image)
    {
        if (image.Sprite is { } sprite)
        {
            image.Node.Pivot = sprite.Pivot / (sprite.Bounds.Size * sprite.PixelsPerUnit);
        }
    }

    /// <summary>The part of the world that a camera sees.</summary>
    public static Rect OrthographicBounds(this Camera camera) => camera.Bounds;

    /// <summary>The length to within about six percent, from halving the exponent of its square.</summary>
    public static float FastMagnitude(this Vector2 v)
    {
        var square = v.LengthSquared();
        var bits = BitConverter.SingleToInt32Bits(square);
        return square == 0 ? 0 : BitConverter.Int32BitsToSingle(((bits - ExponentUnit) >> 1) + HalfExponentBias);
    }

    /// <summary>The approximate length of the x and y components.</summary>
    public static float FastMagnitude(this Vector3 v) => v.XY().FastMagnitude();
}
