namespace KJGame.App;

/// <summary>Shows a shape through the chunk images on and beneath its node.</summary>
public sealed class ShapeImage : CompositeImage
{
    private SheetParts<TextureObjectImage>? _chunks;

    /// <summary>
    /// Reads the first chunk's own component switch rather than its picture's, so that a clip plays on through an
    /// empty frame.
    /// </summary>
    public override bool Enabled
    {
        get => ((NodeComponent)Children[0]).Enabled;
        set => base.Enabled = value;
    }

    protected override ReadOnlySpan<TextureObjectImage> ActiveChildren => Chunks.Active;

    private SheetParts<TextureObjectImage> Chunks => _chunks ??= new(Children);

    public override void UpdateSortingOrderFromPivot() => Sort(Children, Chunks.Active.Length);

    protected override TextureObjectImage[] CollectChildren() =>
        Node.AllInChildren<ShapeChunkImage>() is { Length: > 0 } chunks
            ? [.. chunks]
            : throw new InvalidOperationException("ShapeImage needs at least 1 <ShapeChunkImage> child object");

    protected override void SetSpriteInternal(TextureObjectSprite sprite) => Chunks.Show(((ShapeSprite)sprite).Chunks);

    protected override void SetImageNullInternal() => Chunks.Clear();
}
