namespace KJGame.Engine;

// Every node has a rectangle. World objects leave it at size zero, where anchors and pivot have no effect and the
// anchored position is simply the local position. Such a node, which most of them are, keeps no shape of its own:
// the shape is made the first time anchors, pivot or size differ from the defaults, or when the node is given
// something else that only interface nodes use (see NodeExtras).
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    // The rectangle of a node without a shape, as the shape's defaults give it under any parent.
    private static readonly Rect PointRect = new(-Vector2.Zero * Middle, Vector2.Zero);

    private NodeExtras? _extras;
    private Vector2 _anchoredPosition;
    private Vector3 _localScale = Vector3.One;
    private float _depth;
    private float _rotation;

    // Derived on demand. While a node is stale, so is everything beneath it.
    private Matrix3x2 _localToWorld;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _extras?.AnchorMin ?? Middle;
        set
        {
            if (AnchorMin != value)
            {
                Extras.AnchorMin = value;
                OnResized();
            }
        }
    }

    /// <summary>The upper right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _extras?.AnchorMax ?? Middle;
        set
        {
            if (AnchorMax != value)
            {
                Extras.AnchorMax = value;
                OnResized();
            }
        }
    }

    /// <summary>The node's origin, as fractions of its rectangle. Changing it keeps the anchored position.</summary>
    public Vector2 Pivot
    {
        get => _extras?.Pivot ?? Middle;
        set
        {
            if (Pivot != value)
            {
                Extras.Pivot = value;
                OnResized();
            }
        }
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (!SameBits(value, _anchoredPosition))
            {
                _anchoredPosition = value;
                MarkStale();
            }
        }
    }

    /// <summary>How much larger the rectangle is than the span of its anchors: its size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _extras?.SizeDelta ?? Vector2.Zero;
        set
        {
            if (OwnSize != value)
            {
                OwnSize = value;
                LayoutPass.Request(this);
            }

            Resize(value);
        }
    }

    /// <summary>The rectangle's actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.Width;
        set => SetLength(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Rect.Height;
        set => SetLength(Axis.Vertical, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _extras?.Rect ?? PointRect;
        }
    }

    /// <summary>The rectangle's bounding box in world space: in pixels under a screen canvas.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    /// <summary>The pivot relative to the parent's pivot. Z is carried along but never affects drawing.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _depth);
        set
        {
            _depth = value.Z;
            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    /// <summary>The pivot in world space: in pixels from the bottom left under a screen canvas.</summary>
    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, _depth + (SpaceParent?.Position.Z ?? 0));
        set => LocalPosition = SpaceParent is { } parent
            ? new Vector3(parent.ToLocal(value.XY()), value.Z - parent.Position.Z)
            : value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!SameBits(value, _localScale))
            {
                _localScale = value;
                MarkStale();
            }
        }
    }

    /// <summary>The product of the local scales from here to the top; it ignores rotations.</summary>
    public Vector3 WorldScale => _localScale * (SpaceParent?.WorldScale ?? Vector3.One);

    /// <summary>The local rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (!SameBits(value, _rotation))
            {
                _rotation = value;
                MarkStale();
            }
        }
    }

    public float WorldRotation
    {
        get => _rotation + (SpaceParent?.WorldRotation ?? 0);
        set => Rotation = value - (SpaceParent?.WorldRotation ?? 0);
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// The size last given from outside a layout. A layout measures the content where it is not positive.
    /// </summary>
    internal Vector2 OwnSize
    {
        get => _extras?.OwnSize ?? Vector2.Zero;
        private set
        {
            if (OwnSize != value)
            {
                Extras.OwnSize = value;
            }
        }
    }

    private NodeExtras Extras => _extras ??= new NodeExtras();

    private bool IsStale
    {
        get => Has(Switches.Stale);
        set => Turn(Switches.Stale, value);
    }

    // A screen canvas is placed on the display, whatever it hangs under.
    private bool IsOnDisplay => Parts.Canvas is { FillsDisplay: true };

    private Node? SpaceParent => IsOnDisplay ? null : Parent;

    private Rect ParentRect => IsOnDisplay ? Display.Area : Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => AnchorPointIn(ParentRect);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in the node's own space. A node scaled to nothing counts as unscaled.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse)
            ? Vector2.Transform(world, inverse)
            : world - LocalToWorld.Translation;

    /// <summary>Whether a world point lies in the node's rectangle.</summary>
    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    /// <summary>Sizes the rectangle on a layout's behalf, leaving <see cref="OwnSize"/> alone.</summary>
    internal void ImposeLength(Axis axis, float length) =>
        Resize(SizeDelta.With(axis, length - AnchorSpan.On(axis)));

    /// <summary>Puts the rectangle at a distance from the parent's left or top side, on a layout's behalf.</summary>
    internal void ImposePlace(Axis axis, float distance, float length)
    {
        var corner = Edge.TopLeft.Point();
        SetAnchors(corner, corner);
        ImposeLength(axis, length);
        var pivot = Pivot;
        var offset = axis == Axis.Horizontal ? distance + length * pivot.X : -distance - length * (1 - pivot.Y);
        AnchoredPosition = _anchoredPosition.With(axis, offset);
    }

    internal void MarkStale()
    {
        if (IsStale)
        {
            return;
        }

        IsStale = true;
        foreach (var child in ChildList)
        {
            child.MarkStale();
        }
    }

    private void SetLength(Axis axis, float length)
    {
        var otherOwnLength = OwnSize.On(axis.Across());
        SizeDelta = SizeDelta.With(axis, length - AnchorSpan.On(axis));
        OwnSize = OwnSize.With(axis.Across(), otherOwnLength);
    }

    private Vector2 AnchorPointIn(Rect parent) =>
        parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void Resize(Vector2 sizeDelta)
    {
        if (SizeDelta != sizeDelta)
        {
            Extras.SizeDelta = sizeDelta;
            OnResized();
        }
    }

    private void OnResized()
    {
        MarkStale();
        LayoutPass.Request(this);
        foreach (var child in ChildList)
        {
            if (child._extras is { } shape && shape.AnchorMin != shape.AnchorMax)
            {
                child.OnResized();
            }
        }
    }

    private void PlaceInWorld(Vector3 position, float rotation, Vector3 scale)
    {
        var outer = SpaceParent?.WorldScale ?? Vector3.One;
        Position = position;
        WorldRotation = rotation;
        LocalScale = new Vector3(
            outer.X == 0 ? _localScale.X : scale.X / outer.X,
            outer.Y == 0 ? _localScale.Y : scale.Y / outer.Y,
            outer.Z == 0 ? _localScale.Z : scale.Z / outer.Z);
    }

    // A view sets its node's placement at each step, and a third of the time to what it already is: that leaves the
    // cached placements of the node and of its subtree as they are. Bit for bit, as the two zeros compare equal.
    private static bool SameBits(float x, float y) =>
        BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y);

    private static bool SameBits(Vector2 x, Vector2 y) => SameBits(x.X, y.X) && SameBits(x.Y, y.Y);

    private static bool SameBits(Vector3 x, Vector3 y) => SameBits(x.XY(), y.XY()) && SameBits(x.Z, y.Z);

    private void Refresh()
    {
        if (IsStale)
        {
            Recompute();
        }
    }

    private void Recompute()
    {
        Parent?.Refresh();
        var parentRect = ParentRect;
        if (_extras is { } shape)
        {
            var size = parentRect.Size * (shape.AnchorMax - shape.AnchorMin) + shape.SizeDelta;
            shape.Rect = new Rect(-size * shape.Pivot, size);
        }

        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_rotation != 0)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation));
        }

        local.Translation = AnchorPointIn(parentRect) + _anchoredPosition;
        _localToWorld = SpaceParent is { } parent ? local * parent._localToWorld : local;
        IsStale = false;
    }

    /// <summary>
    /// What only some nodes, mostly those of the interface, need: the anchors, pivot and size of a rectangle that is
    /// not the default point, with its cache, and the tag and the view of the components. Its defaults give the
    /// rectangle of a node that has none, so making it for the tag alone changes no placement.
    /// </summary>
    private sealed class NodeExtras
    {
        public Vector2 AnchorMin = Middle;
        public Vector2 AnchorMax = Middle;
        public Vector2 Pivot = Middle;
        public Vector2 SizeDelta;
        public Vector2 OwnSize;

        // Derived, like the node's matrix; made valid with the node's next refresh.
        public Rect Rect = PointRect;

        public string? Tag;

        public ComponentView? ComponentView;

        public ChildView? ChildView;

        public EngineParts Parts = EngineParts.None;

        // For a node that keeps its walk list on purpose: how many stops each child gave the list, in child order.
        public int[]? ChildStops;

        public bool HasCountedChildStops;
    }
}
