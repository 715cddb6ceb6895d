namespace KJGame.Engine;

/// <summary>Where a canvas lies.</summary>
public enum CanvasKind
{
    /// <summary>Within the canvas above it, or in the world when there is none.</summary>
    Nested,

    /// <summary>Over the whole display, above the world. World positions beneath it are display pixels.</summary>
    Screen,

    /// <summary>In the world, sorted among the sprites by layer and order.</summary>
    World,

    /// <summary>As <see cref="Screen"/>, but beneath the world: it takes the presses that nothing else does.</summary>
    Backdrop,
}

/// <summary>
/// Shows the graphics on and beneath its node, in hierarchy order. Disabled, it hides them and lets the pointer pass,
/// without deactivating anything.
/// </summary>
public sealed class Canvas(CanvasKind kind) : NodeComponent
{
    private int? _sortingOrder;

    public Canvas()
        : this(CanvasKind.Nested)
    {
    }

    public CanvasKind Kind => kind;

    /// <summary>
    /// Higher orders lie on top. A nested canvas keeps its place in the outer one until it is given one.
    /// </summary>
    public int SortingOrder
    {
        get => _sortingOrder ?? 0;
        set => _sortingOrder = value;
    }

    /// <summary>An id from <see cref="SortingLayers"/>; it counts only in the world.</summary>
    public int SortingLayer { get; set; }

    /// <summary>False lets the pointer pass through everything on this canvas.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The resolution that a screen canvas's content was drawn for; it is scaled to the display.</summary>
    public Vector2 DesignSize
    {
        get;
        set
        {
            field = value;
            FitDisplay();
        }
    } = Display.Size;

    /// <summary>Whether that scale follows the display's width (0), its height (1) or something between.</summary>
    public float MatchWeight
    {
        get;
        set
        {
            field = value;
            FitDisplay();
        }
    }

    internal bool FillsDisplay => kind is CanvasKind.Screen or CanvasKind.Backdrop;

    internal bool HasOwnOrder => kind != CanvasKind.Nested || _sortingOrder is not null;

    // The node marks its placement stale itself as the canvas comes or goes, since the fit may set every value of its
    // own to what it already is.
    private protected override void OnAttached() => FitDisplay();

    private protected override void OnSwitched()
    {
        if (IsAttached)
        {
            Node.MarkDrawWalkStale();
        }
    }

    private void FitDisplay()
    {
        if (!FillsDisplay || !IsAttached)
        {
            return;
        }

        var ratio = Display.Size / DesignSize;
        var scale = MathF.Pow(ratio.X, 1 - MatchWeight) * MathF.Pow(ratio.Y, MatchWeight);
        var center = Edge.Center.Point();
        Node.SetAnchors(center, center);
        Node.SizeDelta = Display.Size / scale;
        Node.AnchoredPosition = (Node.Pivot - center) * Display.Size;
        Node.LocalScale = new Vector3(scale);
    }
}
