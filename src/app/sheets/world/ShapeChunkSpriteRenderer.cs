/*
 * Carries one chunk of a sheet onto the world sprite of the same node, which is looked up at first
 * use and then kept. Colour, flips, layer and visibility pass straight through to that sprite.
 * Only the sorting order is translated, since the chunk's own offset is added to the base order
 * that callers read and write.
 */
namespace KJGame.App;

/// <summary>Draws one chunk through the world sprite on its node.</summary>
public sealed class ShapeChunkSpriteRenderer : TextureObjectSpriteRenderer
{
    private WorldSprite? _spRenderer;
    private int _worldSortingOffset;

    public override bool Enabled
    {
        get => Renderer.Enabled;
        set => Renderer.Enabled = value;
    }

    public override Color Color
    {
        get => Renderer.Color;
        set => Renderer.Color = value;
    }

    public override int SortingLayerID
    {
        get => Renderer.SortingLayer;
        set => Renderer.SortingLayer = value;
    }

    public override bool FlipX
    {
        get => Renderer.FlipX;
        set => Renderer.FlipX = value;
    }

    public override bool FlipY
    {
        get => Renderer.FlipY;
        set => Renderer.FlipY = value;
    }

    public override int SortingOrder
    {
        get => Renderer.SortingOrder - _worldSortingOffset;
        // With an offset of 5, a base order of 10 puts the sprite at 15, and the getter takes the
        // 5 off again to return 10.
        set => Renderer.SortingOrder = value + _worldSortingOffset;
    }

    public override Rect Bounds => Renderer.Sprite?.Bounds ?? default;

    private WorldSprite Renderer => _spRenderer ??= Node.Get<WorldSprite>();

    public override TextureObjectSpriteRenderer? FindBySprite(string name) =>
        throw new InvalidOperationException($"'{GetType().Name}' does not have children");

    protected override void SetSpriteInternal(TextureObjectSprite sprite)
    {
        Renderer.Sprite = ((ShapeChunkSprite)sprite).Chunk;
        // Assigns the offset alone, so the base order reads 0 afterwards; a caller that wants
        // another base must set it after the sprite.
        Renderer.SortingOrder = _worldSortingOffset = sprite.WorldSortingOffset;
    }

    protected override void SetSpriteNullInternal()
    {
        Renderer.Sprite = null;
        _worldSortingOffset = 0;
    }
}
