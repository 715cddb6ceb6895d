/*
 * Shows a whole shape by handing its chunks to the chunk renderers found on and beneath the node.
 * The parts are gathered at first use and kept, and showing, clearing, finding by name and
 * measuring all go through them.
 */
namespace KJGame.App;

/// <summary>Draws a shape through the chunk renderers on and beneath its node.</summary>
public sealed class ShapeSpriteRenderer : CompositeSpriteRenderer
{
    private SheetParts<ShapeChunkSpriteRenderer>? _chunks;

    /// <summary>What the chunks cover, always with the origin.</summary>
    public override Rect Bounds
    {
        get
        {
            // Starts from the empty rectangle at the origin, so a chunk spanning x 10 to 20 gives
            // bounds from 0 to 20.
            var bounds = default(Rect);
            foreach (var chunk in Chunks.Active)
            {
                bounds = bounds.Union(chunk.Bounds);
            }

            return bounds;
        }
    }

    private SheetParts<ShapeChunkSpriteRenderer> Chunks => _chunks ??= PartsOf<ShapeChunkSpriteRenderer>();

    public override TextureObjectSpriteRenderer? FindBySprite(string name) => Chunks.Find(name);

    protected override TextureObjectSpriteRenderer[] CollectChildren() =>
        Node.AllInChildren<ShapeChunkSpriteRenderer>() is { Length: > 0 } chunks
            ? chunks
            : throw new InvalidOperationException(
                "ShapeSpriteRenderer needs at least 1 <ShapeChunkSpriteRenderer> child object");

    protected override void SetSpriteInternal(TextureObjectSprite sprite) => Chunks.Show(((ShapeSprite)sprite).Chunks);

    protected override void SetSpriteNullInternal() => Chunks.Clear();
}
