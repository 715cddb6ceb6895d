/*
 * Shows one chunk on the Image component of its node as the leaf that ShapeImage drives, passing
 * settings straight through and keeping a copy of the sort offset for TextureObjectImage.Sort.
 */
namespace KJGame.App;

/// <summary>Shows one chunk through the interface image on its node.</summary>
public sealed class ShapeChunkImage : TextureObjectImage
{
    private Image? _image;
    private int _worldSortingOffset;

    public override bool Enabled
    {
        get => Image.Enabled;
        // Switches the Image and not this component, whose own switch ShapeImage reads, so hiding
        // an empty chunk does not make the shape count as disabled.
        set => Image.Enabled = value;
    }

    public override Material? Material
    {
        get => Image.Material;
        set => Image.Material = value;
    }

    public override Color Color
    {
        get => Image.Color;
        set => Image.Color = value;
    }

    public override int SortingOrderOffset => _worldSortingOffset;

    public override Rect Bounds =>
        Image.Sprite is { } sprite ? Rect.FromCenter(Node.Rect.Min / sprite.PixelsPerUnit, Node.Rect.Size) : default;

    /// <summary>
    /// Looked up on demand, so members work before InitOnce has run.
    /// </summary>
    private Image Image => _image ??= Node.Get<Image>();

    public override void UpdateSortingOrderFromPivot() =>
        throw new NotImplementedException("A chunk has no parts to order.");

    public override void SetNativeSize() => Image.SetNativeSize();

    public override void SpriteToRectTransformPivot()
    {
        if (Image.Sprite is { } sprite)
        {
            // Turns a pivot in pixels into a fraction: size 2 by 1 at 100 pixels per unit is 200
            // by 100, so pivot (50, 50) becomes (0.25, 0.5).
            Node.Pivot = sprite.Pivot / (sprite.Bounds.Size * sprite.PixelsPerUnit);
        }
    }

    public override void EnableIfSpriteNotNull() => Enabled = Image.Sprite is not null;

    protected override void InitOnce() => _image = Node.Get<Image>();

    protected override void SetSpriteInternal(TextureObjectSprite sprite)
    {
        Image.Sprite = ((ShapeChunkSprite)sprite).Chunk;
        _worldSortingOffset = sprite.WorldSortingOffset;
    }

    protected override void SetImageNullInternal()
    {
        Image.Sprite = null;
        _worldSortingOffset = 0;
    }
}
