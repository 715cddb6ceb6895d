namespace KJGame.Engine;

// Every node has a rectangle. World objects leave it at size zero, where anchors and pivot have no effect and the
// anchored position is simply the local position.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Vector3 _localScale = Vector3.One;
    private float _depth;
    private float _rotation;

    // Derived on demand. While a node is stale, so is everything beneath it.
    private bool _isStale = true;
    private Rect _rect;
    private Matrix3x2 _localToWorld;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    /// <summary>The upper right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    /// <summary>The node's origin, as fractions of its rectangle. Changing it keeps the anchored position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            MarkStale();
        }
    }

    /// <summary>How much larger the rectangle is than the span of its anchors: its size when they coincide.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (OwnSize != value)
            {
                OwnSize = value;
                LayoutPass.Request(this);
            }

            Reshape(ref _sizeDelta, value);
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
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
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
            _localScale = value;
            MarkStale();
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
            _rotation = value;
            MarkStale();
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
    internal Vector2 OwnSize { get; private set; }

    // A screen canvas is placed on the display, whatever it hangs under.
    private bool IsOnDisplay => Parts.Canvas is { FillsDisplay: true };

    private Node? SpaceParent => IsOnDisplay ? null : Parent;

    private Rect ParentRect => IsOnDisplay ? Display.Area : Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => AnchorPointIn(ParentRect);

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + _sizeDelta * _pivot;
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
        Reshape(ref _sizeDelta, _sizeDelta.With(axis, length - AnchorSpan.On(axis)));

    /// <summary>Puts the rectangle at a distance from the parent's left or top side, on a layout's behalf.</summary>
    internal void ImposePlace(Axis axis, float distance, float length)
    {
        var corner = Edge.TopLeft.Point();
        SetAnchors(corner, corner);
        ImposeLength(axis, length);
        var offset = axis == Axis.Horizontal ? distance + length * _pivot.X : -distance - length * (1 - _pivot.Y);
        AnchoredPosition = _anchoredPosition.With(axis, offset);
    }

    internal void MarkStale()
    {
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        foreach (var child in ChildList)
        {
            child.MarkStale();
        }
    }

    private void SetLength(Axis axis, float length)
    {
        var otherOwnLength = OwnSize.On(axis.Across());
        SizeDelta = _sizeDelta.With(axis, length - AnchorSpan.On(axis));
        OwnSize = OwnSize.With(axis.Across(), otherOwnLength);
    }

    private Vector2 AnchorPointIn(Rect parent) =>
        parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            OnResized();
        }
    }

    private void OnResized()
    {
        MarkStale();
        LayoutPass.Request(this);
        foreach (var child in ChildList)
        {
            if (child._anchorMin != child._anchorMax)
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

    private void Refresh()
    {
        if (_isStale)
        {
            Recompute();
        }
    }

    private void Recompute()
    {
        Parent?.Refresh();
        var parentRect = ParentRect;
        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        _rect = new Rect(-size * _pivot, size);

        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_rotation != 0)
        {
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation));
        }

        local.Translation = AnchorPointIn(parentRect) + _anchoredPosition;
        _localToWorld = SpaceParent is { } parent ? local * parent._localToWorld : local;
        _isStale = false;
    }
}
