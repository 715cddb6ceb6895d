namespace KJGame.App;

/// <summary>A renderer made of others: a setting goes to all of them, and the first one answers for it.</summary>
public abstract class CompositeSpriteRenderer : TextureObjectSpriteRenderer
{
    private TextureObjectSpriteRenderer[]? _children;

    public override bool Enabled
    {
        get => Children[0].Enabled;
        set => SetAll(value, static (child, value) => child.Enabled = value);
    }

    public override Color Color
    {
        get => Children[0].Color;
        set => SetAll(value, static (child, value) => child.Color = value);
    }

    public override int SortingOrder
    {
        get => Children[0].SortingOrder;
        set => SetAll(value, static (child, value) => child.SortingOrder = value);
    }

    public override int SortingLayerID
    {
        get => Children[0].SortingLayerID;
        set => SetAll(value, static (child, value) => child.SortingLayerID = value);
    }

    public override bool FlipX
    {
        get => Children[0].FlipX;
        set => SetAll(value, static (child, value) => child.FlipX = value);
    }

    public override bool FlipY
    {
        get => Children[0].FlipY;
        set => SetAll(value, static (child, value) => child.FlipY = value);
    }

    // Collected on first use, so that a tree can be filled before it enters the scene.
    private protected TextureObjectSpriteRenderer[] Children => _children ??= CollectChildren();

    /// <summary>Finds the children, once. There is at least one, or the template is refused.</summary>
    protected abstract TextureObjectSpriteRenderer[] CollectChildren();

    protected override void OnCreate() => _children ??= CollectChildren();

    private protected SheetParts<T> PartsOf<T>()
        where T : TextureObjectSpriteRenderer
    {
        var children = Children;
        var count = 0;
        foreach (var child in children)
        {
            count += child is T ? 1 : 0;
        }

        var parts = new T[count];
        count = 0;
        foreach (var child in children)
        {
            if (child is T part)
            {
                parts[count++] = part;
            }
        }

        return new SheetParts<T>(parts);
    }

    private void SetAll<T>(T value, Action<TextureObjectSpriteRenderer, T> set)
    {
        foreach (var child in Children)
        {
            set(child, value);
        }
    }
}
