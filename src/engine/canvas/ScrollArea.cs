/*
 * Drags and the wheel say where the content should go, and its AnchoredPosition is what moves. A
 * drag places the content at once while OnFrame measures its speed; otherwise OnFrame spends the
 * wheel distance still owed, then lets each axis glide on or spring back. Overshoot is the measure
 * they share: subtracting it puts the content back on its end. OnFrame also compares the position
 * with the last one it saw, so moves made between frames raise Scrolled too.
 */
namespace KJGame.Engine;

/// <summary>
/// Moves a content node behind its own rectangle by dragging, flinging and the wheel, and springs back from the ends.
/// The content is a direct child.
/// </summary>
public class ScrollArea : NodeComponent, IFrameListener, IPressHandler, IDragHandler, IWheelHandler
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float SpringTime = 0.1f;
    private const float OverstretchGive = 0.4f;
    private const float RestingSpeed = 2;
    private const float PixelsPerNotch = 140;
    private const float WheelEasing = 18;
    private const float FlingEasing = 12;

    private Vector2 _grabPoint;
    private Vector2 _grabbedPosition;
    private Vector2 _lastPosition;
    private Vector2 _wheelLeft;

    /// <summary>Raised in every frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public Node Content
    {
        get => field ??= Node.Child(0);
        set;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => PositionOn(Axis.Horizontal);
        set => ScrollTo(Axis.Horizontal, value);
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalPosition
    {
        get => PositionOn(Axis.Vertical);
        set => ScrollTo(Axis.Vertical, value);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _wheelLeft = Vector2.Zero;
    }

    /// <summary>Scrolls no further than needed to bring a node of the content into view.</summary>
    public void Reveal(Node node)
    {
        LayoutPass.Flush();
        var (view, target) = (Node.Rect, node.WorldRect);
        // Only a side that sticks out adds to the shift: with a view from 0 to 400, a target from
        // -50 to 30 moves the content by +50.
        var shift = Vector2.Max(Vector2.Zero, view.Min - Node.ToLocal(target.Min))
            + Vector2.Min(Vector2.Zero, view.Max - Node.ToLocal(target.Max));
        StopMovement();
        Content.AnchoredPosition += shift * Axes;
        Content.AnchoredPosition -= Overshoot();
    }

    public void OnPress(PointerEvent pointer) => StopMovement();

    public void OnRelease(PointerEvent pointer) => IsDragging = false;

    public void OnDragBegin(PointerEvent pointer)
    {
        IsDragging = IsRunning;
        _grabPoint = Node.ToLocal(pointer.Position);
        _grabbedPosition = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
        {
            Content.AnchoredPosition = _grabbedPosition + (Node.ToLocal(pointer.Position) - _grabPoint) * Axes;
            // Each event starts again from the grabbed position, so the give does not compound:
            // from an end at rest, a pull of 100 pixels past it shows as 40.
            Content.AnchoredPosition -= Overshoot() * (1 - OverstretchGive);
        }
    }

    public void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        // Notches add up until FollowWheel has covered them. With both axes on, the wheel scrolls
        // vertically.
        _wheelLeft += (Vertical ? -Vector2.UnitY : Axes) * pointer.Wheel * PixelsPerNotch;
    }

    public virtual void OnFrame(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            // Blending over frames lets the speed die down when the pointer rests before letting
            // go, so that no fling follows.
            Velocity = Maths.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / dt, FlingEasing * dt);
        }
        else
        {
            FollowWheel(dt);
            Glide(Axis.Horizontal, dt);
            Glide(Axis.Vertical, dt);
        }

        if (_lastPosition != Content.AnchoredPosition)
        {
            _lastPosition = Content.AnchoredPosition;
            Scrolled?.Invoke();
        }
    }

    protected override void OnHalt()
    {
        IsDragging = false;
        StopMovement();
    }

    /// <summary>
    /// The content's box in this node's space, widened about its pivot to be at least as large as the view.
    /// </summary>
    private Rect ContentBox()
    {
        var size = Content.Size * Content.LocalScale.XY();
        // Content smaller than the view would otherwise count as past both ends at once. Widened
        // about its pivot, it rests where the pivot puts it: at the top for a pivot of 1.
        var widened = Vector2.Max(size, Node.Size);
        return new Rect(Content.LocalPosition.XY() - widened * Content.Pivot, widened);
    }

    /// <summary>How far the content lies beyond its ends.</summary>
    private Vector2 Overshoot()
    {
        var (view, box) = (Node.Rect, ContentBox());
        return (Vector2.Max(Vector2.Zero, box.Min - view.Min) + Vector2.Min(Vector2.Zero, box.Max - view.Max)) * Axes;
    }

    private float PositionOn(Axis axis)
    {
        LayoutPass.Flush();
        var (view, box) = (Node.Rect, ContentBox());
        var hidden = (box.Size - view.Size).On(axis);
        // With 600 pixels hidden and the content's lower edge 150 below the view's, this gives
        // 0.25. With nothing hidden the pivot stands in, which avoids dividing by zero.
        return hidden > 0 ? (view.Min - box.Min).On(axis) / hidden : Content.Pivot.On(axis);
    }

    private void ScrollTo(Axis axis, float position)
    {
        LayoutPass.Flush();
        var (view, box) = (Node.Rect, ContentBox());
        var shift = view.Min - (box.Size - view.Size) * position - box.Min;
        Content.AnchoredPosition += Vector2.Zero.With(axis, shift.On(axis));
        Velocity = Velocity.With(axis, 0);
    }

    private void FollowWheel(float dt)
    {
        if (_wheelLeft == Vector2.Zero)
        {
            return;
        }

        // At 60 frames a second a step covers 0.3 of what is left, so 140 pixels begin with 42.
        // The last pixel goes in one step, since shares alone would never finish.
        var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * Maths.Clamp01(WheelEasing * dt);
        _wheelLeft -= step;
        Content.AnchoredPosition += step;
        Content.AnchoredPosition -= Overshoot();
    }

    private void Glide(Axis axis, float dt)
    {
        var speed = (Velocity * Axes).On(axis);
        var overshoot = Overshoot().On(axis);
        // Past an end, the spring's step is the change in overshoot, and it takes over the fling's
        // speed. Elsewhere the speed decays by elapsed time, whatever the frame rate: 1000 pixels
        // a second become 135 after one second.
        var step = MathF.Abs(overshoot) > 0.1f
            ? Maths.Damp(overshoot, 0, ref speed, SpringTime, dt) - overshoot
            : (speed *= MathF.Pow(SpeedKeptPerSecond, dt)) * dt;
        Velocity = Velocity.With(axis, MathF.Abs(speed) < RestingSpeed ? 0 : speed);
        if (step != 0)
        {
            Content.AnchoredPosition += Vector2.Zero.With(axis, step);
        }
    }
}
