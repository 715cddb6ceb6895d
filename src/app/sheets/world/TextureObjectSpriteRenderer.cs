namespace KJGame.App;

/// <summary>Draws an element of a sprite sheet in the world.</summary>
public abstract class TextureObjectSpriteRenderer : NodeComponent, ISheetDisplay
{
    private TextureObjectSprite? _data;

    public TextureObjectSprite? Sprite
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                SetSpriteNullInternal();
            }
            else
            {
                SetSpriteInternal(value);
            }
        }
    }

    public string Name => Shown.Name;

    public int LocalSortingOrder => Shown.LocalSortingOffset;

    public int WorldSortingOrder => Shown.WorldSortingOffset;

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayerID);
        set => SortingLayerID = SortingLayers.IdOf(value);
    }

    /// <summary>Whether the sprites are drawn.</summary>
    public new abstract bool Enabled { get; set; }

    public abstract Color Color { get; set; }

    /// <summary>The base order, to which each chunk adds its offset. Showing a chunk drops it.</summary>
    public abstract int SortingOrder { get; set; }

    public abstract int SortingLayerID { get; set; }

    /// <summary>What the shown sprites cover, in units around their pivots.</summary>
    public abstract Rect Bounds { get; }

    public abstract bool FlipX { get; set; }

    public abstract bool FlipY { get; set; }

    private TextureObjectSprite Shown => _data ?? throw new InvalidOperationException($"{this} shows no sprite.");

    public abstract TextureObjectSpriteRenderer? FindBySprite(string name);

    protected abstract void SetSpriteInternal(TextureObjectSprite sprite);

    protected abstract void SetSpriteNullInternal();
}
