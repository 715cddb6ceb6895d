namespace KJGame.UI;

/// <summary>Hears of a scroll view's movement.</summary>
public interface ICCScrollViewDelegate
{
    void ScrollViewDidScroll(CCScrollView view);
}

/// <summary>A touch node that drags its first child, the container, and can let it run out.</summary>
public class CCScrollView : CCNode
{
    /// <summary>The share of its speed that the container keeps from one step to the next.</summary>
    public const float SCROLL_DEACCEL_RATE = 0.95f;

    /// <summary>The distance a step at which it counts as stopped.</summary>
    public const float SCROLL_DEACCEL_DIST = 1;

    private const int MaxTouches = 2;

    private readonly List<CCTouch> _touches = [];
    private Vector2 _scrollDistance;
    private Vector2 _touchPoint;

    /// <summary>The axes along which a scroll view moves.</summary>
    public enum CCScrollViewDirection
    {
        None = -1,
        Horizontal,
        Vertical,
        Both,
    }

    public CCScrollViewDirection Direction { get; set; } = CCScrollViewDirection.Both;

    /// <summary>Whether the container may be dragged beyond its ends.</summary>
    public bool Bounceable { get; set; } = true;

    /// <summary>Whether the content is cut off at the view's edges.</summary>
    public bool ClippingToBounds { get; set; } = true;

    public ICCScrollViewDelegate? Delegate { get; set; }

    public bool IsDragging { get; private set; }

    public bool IsTouchMoved { get; private set; }

    /// <summary>The distance between two touches, as last measured.</summary>
    public float TouchLength { get; private set; }

    public Node Container { get => field.Bound(); set; }

    public Vector2 MinContainerOffset => Node.Size - Container.Size;

    public Vector2 MaxContainerOffset => Vector2.Zero;

    public override bool TouchEnabled
    {
        get => base.TouchEnabled;
        set
        {
            base.TouchEnabled = value;
            if (!value)
            {
                _touches.Clear();
                IsDragging = IsTouchMoved = false;
            }
        }
    }

    private Vector2 Axes => Direction switch
    {
        CCScrollViewDirection.Horizontal => Vector2.UnitX,
        CCScrollViewDirection.Vertical => Vector2.UnitY,
        CCScrollViewDirection.Both => Vector2.One,
        _ => Vector2.Zero,
    };

    /// <summary>Always false: the view keeps no record of what its container shows.</summary>
    public static bool IsNodeVisible(INodeHolder node) => false;

    public Vector2 GetContentOffset() => Container.LocalPosition.XY();

    /// <summary>Moves the container. It cannot animate: such a request does nothing.</summary>
    public void SetContentOffset(Vector2 offset, bool animated = false)
    {
        if (animated)
        {
            return;
        }

        offset = Bounceable ? offset : Clamp(offset);
        EngineLog.Info($"{Container.LocalPosition.Y} {offset.Y}");
        Container.LocalPosition = offset.WithZ();
        Delegate?.ScrollViewDidScroll(this);
    }

    public override bool TouchBegan(CCTouch touch)
    {
        if (!Visible || _touches.Count > MaxTouches || IsTouchMoved || !Node.Contains(touch.LocationInView))
        {
            return false;
        }

        _touches.Add(touch);
        IsDragging = _touches.Count == 1;
        _scrollDistance = Vector2.Zero;
        Measure();
        return true;
    }

    public override void TouchMoved(CCTouch touch)
    {
        if (!Visible || !_touches.Contains(touch))
        {
            return;
        }

        var previous = _touchPoint;
        Measure();
        if (!IsDragging)
        {
            return;
        }

        var move = IsTouchMoved ? _touchPoint - previous : Vector2.Zero;
        IsTouchMoved = true;
        if (Node.Contains(touch.LocationInView))
        {
            _scrollDistance = Direction == CCScrollViewDirection.None ? move : move * Axes;
            SetContentOffset(GetContentOffset() + _scrollDistance);
        }
    }

    public override void TouchEnded(CCTouch touch)
    {
        _touches.Remove(touch);
        if (_touches.Count == 0)
        {
            IsDragging = IsTouchMoved = false;
        }
    }

    public override void TouchCancelled(CCTouch touch) => TouchEnded(touch);

    /// <summary>One step of running out after a drag.</summary>
    public void DeaccelerateScrolling(float dt)
    {
        if (IsDragging)
        {
            return;
        }

        // A bounceable view's bounds are its insets, and those are zero.
        var (min, max) = Bounceable ? default : (MinContainerOffset, MaxContainerOffset);
        var moved = GetContentOffset() + _scrollDistance;
        var held = Vector2.Max(Vector2.Min(moved, max), min);
        _scrollDistance = (_scrollDistance - (moved - held)) * SCROLL_DEACCEL_RATE;
        SetContentOffset(held);
        var hasStopped = Math.Max(Math.Abs(_scrollDistance.X), Math.Abs(_scrollDistance.Y)) <= SCROLL_DEACCEL_DIST;
        if (hasStopped || Vector2.EqualsAny(held, min) || Vector2.EqualsAny(held, max))
        {
            RelocateContainer(animated: true);
        }
    }

    /// <summary>Brings the container back within its ends, along the axes it scrolls on.</summary>
    public void RelocateContainer(bool animated)
    {
        var offset = GetContentOffset();
        var correction = (Clamp(offset) - offset) * Axes;
        if (correction != Vector2.Zero)
        {
            SetContentOffset(offset + correction, animated);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Container = Node.ChildCount > 0 ? Node.Child(0) : throw new InvalidOperationException("Container is null");
        Container.LocalPosition = Vector3.Zero;
    }

    private Vector2 Clamp(Vector2 offset) => Vector2.Max(Vector2.Min(offset, MaxContainerOffset), MinContainerOffset);

    /// <summary>Takes the point of the one touch, or the midpoint and distance of two.</summary>
    private void Measure()
    {
        var (first, last) = (Node.ToLocal(_touches[0].LocationInView), Node.ToLocal(_touches[^1].LocationInView));
        _touchPoint = (first + last) / 2;
        TouchLength = Vector2.Distance(first, last);
    }
}
