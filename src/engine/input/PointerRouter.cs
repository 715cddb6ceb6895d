/*
 * Turns pointer positions into calls on handler components. A press finds the topmost node hit and
 * captures the nearest handlers from there upwards; later moves and the release go to those
 * captured lists, wherever the pointer is by then. The wheel looks up its own receivers at each
 * turn. Handlers share one reused event object, so its values must be set before they are told.
 */
namespace KJGame.Engine;

/// <summary>Finds who is under the pointer at a press and keeps telling them until the release.</summary>
internal sealed class PointerRouter
{
    private readonly DrawOrder _order = new();
    private readonly PointerEvent _pointer = new();
    private readonly List<NodeComponent> _pressed = [];
    private readonly List<NodeComponent> _dragged = [];
    private readonly List<NodeComponent> _wheeled = [];
    private Node? _pressTarget;
    private Node? _dragTarget;

    /// <summary>
    /// The hold is kept in Controls, so Controls.Reset also ends it, without a release being told.
    /// </summary>
    private static bool IsHeld => Controls.TouchCount > 0;

    public void Press(Vector2 position)
    {
        // A press still held ends as cancelled first, while the lists still name its handlers.
        Release(position, isCancelled: true);
        Controls.TouchCount = 1;
        Controls.PointerPosition = _pointer.Position = _pointer.PressPosition = position;
        _pointer.Delta = Vector2.Zero;
        _pointer.IsDragging = _pointer.IsCancelled = false;
        _pointer.ClickTime = FrameClock.RealTime;
        _pointer.Hit = HitAt(position);
        // Press and drag are captured apart and may land on different nodes, such as a button and
        // the list around it.
        _pressTarget = Capture(_pointer.Hit, _pressed, static handler => handler is IPressHandler or ITapHandler);
        _dragTarget = Capture(_pointer.Hit, _dragged, static handler => handler is IDragHandler);
        // Comes before the handlers, so that a focus taken in OnPress is not lost again.
        TextField.Focused?.Blur();
        Tell<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    public void Move(Vector2 position)
    {
        _pointer.Delta = position - _pointer.Position;
        Controls.PointerPosition = _pointer.Position = position;
        if (!IsHeld || _dragTarget is null || _pointer.Delta == Vector2.Zero)
        {
            return;
        }

        // Measured from the press, not the last move: at a threshold of 10, two moves of 6 the
        // same way start the drag at 12, with a Delta of 6.
        if (!_pointer.IsDragging && Vector2.Distance(position, _pointer.PressPosition) >= Controls.DragThreshold)
        {
            _pointer.IsDragging = true;
            Tell<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragBegin(pointer));
        }

        if (_pointer.IsDragging)
        {
            Tell<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDrag(pointer));
        }
    }

    public void Release(Vector2 position, bool isCancelled = false)
    {
        if (!IsHeld)
        {
            return;
        }

        // Cleared first, so that a handler that causes another release finds nothing held.
        Controls.TouchCount = 0;
        _pointer.Delta = position - _pointer.Position;
        Controls.PointerPosition = _pointer.Position = position;
        _pointer.IsCancelled = isCancelled || IsBlocked(_pressTarget);
        // Decided before OnRelease, whose handlers may change what lies under the pointer.
        var isTap = IsTap();
        Tell<IPressHandler>(_pressed, static (handler, pointer) => handler.OnRelease(pointer));
        if (isTap)
        {
            Tell<ITapHandler>(_pressed, static (handler, pointer) => handler.OnTap(pointer));
        }

        if (_pointer.IsDragging)
        {
            Tell<IDragHandler>(_dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        }
    }

    public void TurnWheel(Vector2 position, float notches)
    {
        Move(position);
        _pointer.Wheel = notches;
        Capture(HitAt(position), _wheeled, static handler => handler is IWheelHandler);
        Tell<IWheelHandler>(_wheeled, static (handler, pointer) => handler.OnWheel(pointer));
        // The event object is shared, so later events would otherwise still carry these notches.
        _pointer.Wheel = 0;
    }

    /// <summary>Collects the running handlers of the nearest node, from the hit upwards, that has any.</summary>
    private static Node? Capture(Node? hit, List<NodeComponent> handlers, Func<NodeComponent, bool> isHandler)
    {
        handlers.Clear();
        for (var node = hit; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component.IsRunning && isHandler(component))
                {
                    handlers.Add(component);
                }
            }

            if (handlers.Count > 0)
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>
    /// The nearest running fader that decides wins: a non-interactable one blocks, one that ignores
    /// its parents ends the search, and any other passes it upwards.
    /// </summary>
    private static bool IsBlocked(Node? node) => node?.Parts.Fader switch
    {
        { IsRunning: true, Interactable: false } => true,
        { IsRunning: true, IgnoresParents: true } => false,
        _ => node is not null && IsBlocked(node.Parent),
    };

    /// <summary>
    /// A drag spoils the tap unless the pressed node is also the dragged one. Without a drag target
    /// IsDragging stays false, so distance alone spoils nothing.
    /// </summary>
    private bool IsTap() =>
        !_pointer.IsCancelled
        && _pressTarget is not null
        && (!_pointer.IsDragging || _dragTarget == _pressTarget)
        && HitAt(_pointer.Position)?.IsWithin(_pressTarget) == true;

    /// <summary>The topmost node at a point; null also when that one swallows the pointer.</summary>
    private Node? HitAt(Vector2 position)
    {
        var items = _order.Collect();
        // Runs from the end, where the topmost item lies.
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].IsHitAt(position))
            {
                return items[i].IsInteractable ? items[i].Drawable.Node : null;
            }
        }

        return null;
    }

    private void Tell<THandler>(List<NodeComponent> handlers, Action<THandler, PointerEvent> tell)
    {
        foreach (var component in handlers)
        {
            // Checked just before each call, since an earlier handler may have destroyed this one.
            if (component is THandler handler && !component.IsDestroyed)
            {
                EngineLog.Guard((tell, handler, _pointer), static call => call.tell(call.handler, call._pointer));
            }
        }
    }
}
