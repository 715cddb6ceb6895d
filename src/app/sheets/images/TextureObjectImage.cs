namespace KJGame.App;

/// <summary>Shows an element of a sprite sheet in the interface.</summary>
public abstract class TextureObjectImage : NodeComponent, ISheetDisplay
{
    /// <summary>The side of the square into which <see cref="SetMultiplicativeInverseLocalScale"/> fits.</summary>
    private const float FittedSize = 72.5f;

    private static readonly TextureObjectImageSortOrderComparer ImageSortOrder = new();

    private TextureObjectSprite? _data;

    public bool Awaked { get; private set; }

    public TextureObjectSprite? Sprite
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null or { UIIgnore: true })
            {
                SetImageNullInternal();
            }
            else
            {
                SetSpriteInternal(value);
            }
        }
    }

    public string Name => (_data ?? throw new InvalidOperationException($"{this} shows no sprite.")).Name;

    /// <summary>Shows or hides the pictures.</summary>
    public new abstract bool Enabled { get; set; }

    public abstract Material? Material { get; set; }

    public abstract Color Color { get; set; }

    public abstract int SortingOrderOffset { get; }

    public abstract Rect Bounds { get; }

    /// <summary>Sorts images by their offsets and stacks their nodes in that order.</summary>
    public static void Sort(TextureObjectImage[] images, int count)
    {
        // By insertion, so that parts of equal offset keep the layout's order.
        for (var next = 1; next < count; next++)
        {
            for (var i = next; i > 0 && ImageSortOrder.Compare(images[i], images[i - 1]) < 0; i--)
            {
                (images[i], images[i - 1]) = (images[i - 1], images[i]);
            }
        }

        for (var i = 0; i < count; i++)
        {
            images[i].Node.MoveToLast();
        }
    }

    /// <summary>Initialises the image now, without waiting for its node to become active.</summary>
    public void AwakeMe()
    {
        if (!Awaked)
        {
            InitOnce();
            Awaked = true;
        }
    }

    public void SetMultiplicativeInverseLocalScale(float offset)
    {
        if (Bounds is { Width: > 0, Height: > 0 } bounds)
        {
            var scale = FittedSize / Math.Max(bounds.Width, bounds.Height) + offset;
            Node.LocalScale = new Vector3(scale, scale, 0);
        }
    }

    /// <summary>Stacks the parts in the order of their offsets.</summary>
    public abstract void UpdateSortingOrderFromPivot();

    public abstract void SetNativeSize();

    /// <summary>Gives each picture's rectangle the pivot of its sprite.</summary>
    public abstract void SpriteToRectTransformPivot();

    /// <summary>Makes the image and its parts fill their parents.</summary>
    public virtual void Maximize()
    {
        Node.AnchorMin = Vector2.Zero;
        Node.AnchorMax = Vector2.One;
        Node.SizeDelta = Vector2.Zero;
    }

    public abstract void EnableIfSpriteNotNull();

    protected override void OnCreate() => AwakeMe();

    /// <summary>Finds the parts that the image is made of.</summary>
    protected abstract void InitOnce();

    protected abstract void SetSpriteInternal(TextureObjectSprite sprite);

    protected abstract void SetImageNullInternal();
}
