namespace KJGame.UI;

/// <summary>
/// The button of every screen. It shrinks and darkens while pressed, has a disabled look, guards against double
/// clicks, and hands drags to the scroll area it lies in.
/// </summary>
public partial class SimpleButton : NodeComponent, IPressHandler, IDragHandler
{
    private Rect _pressBounds;
    private ScrollArea? _scroll;
    private bool _isPointerDown;
    private bool _isPointerInside;

    public event EventTriggerDelegate? OnPointerDownEvent;

    public event EventTriggerDelegate? OnPointerUpEvent;

    public event EventTriggerDelegate? OnBeginDragEvent;

    public event EventTriggerDelegate? OnDragEvent;

    public event EventTriggerDelegate? OnEndDragEvent;

    public event EventTriggerDelegate? OnPointerEnterEvent;

    public event EventTriggerDelegate? OnPointerExitEvent;

    /// <summary>A handler of one button's pointer events.</summary>
    public delegate void EventTriggerDelegate(PointerEvent eventData);

    /// <summary>The presses, releases and clicks of all buttons.</summary>
    public static GlobalEvents Events { get; } = new();

    /// <summary>The last frame in which a guarded click is still refused.</summary>
    public static int ClickAvailableMinFrame { get; private set; }

    public ButtonClickedEvent onClick { get; set; } = new();

    /// <summary>The button may lie in a scroll area, and looks for one when pressed.</summary>
    public bool ParentScroll { get; set; }

    public bool PropagateEventsToParentScroll { get; set; } = true;

    /// <summary>A guarded click blocks those of all guarded buttons in its frame and the next.</summary>
    public bool DoubleClickCheck { get; set; } = true;

    /// <summary>The button lies on a canvas in the world.</summary>
    public bool IsWorldSpace { get; set; }

    /// <summary>Whether the button reacts at all. Changing it changes the look, <see cref="IsEnabled"/>, too.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = IsEnabled = value;
            }
        }
    } = true;

    public bool Active => Node.Active;

    public Node RectTransform => Node;

    private ScrollArea? DragReceiver => PropagateEventsToParentScroll && _scroll is { Enabled: true } ? _scroll : null;

    /// <summary>A node's rectangle at its world scale and position, disregarding rotation.</summary>
    public static Rect RectTransformToScreenSpace(INodeHolder rectangle)
    {
        var node = rectangle.Node;
        var size = node.Size * node.WorldScale.XY();
        return new Rect(node.Position.XY() - size * node.Pivot, size);
    }

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>Lets go of the pointer without a click.</summary>
    public void ResetState()
    {
        _isPointerDown = _isPointerInside = false;
        Pressed = false;
    }

    public virtual void OnPress(PointerEvent pointer)
    {
        _scroll = ParentScroll ? Node.Parent?.FindInParents<ScrollArea>() : null;
        DragReceiver?.StopMovement();
        if (!Interactable)
        {
            return;
        }

        _pressBounds = RectTransformToScreenSpace(this);
        SetPointerInside(true, pointer);
        _isPointerDown = Pressed = true;
        OnPointerDownEvent?.Invoke(pointer);
        Events.SendEvent(this, SBArgs.PointerDownArgs);
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        if (!Interactable)
        {
            ResetState();
            return;
        }

        OnPointerUpEvent?.Invoke(pointer);
        Events.SendEvent(this, SBArgs.PointerUpArgs);
        if (_isPointerDown && Pressed && !pointer.IsCancelled)
        {
            ExecutePointerClick();
        }

        _isPointerDown = false;
        SetPointerInside(false, pointer);
        ResetState();
    }

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (DragReceiver is { } scroll)
        {
            scroll.OnDragBegin(pointer);
            ResetState();
        }

        Raise(OnBeginDragEvent, pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        DragReceiver?.OnDrag(pointer);
        Raise(OnDragEvent, pointer);
        var camera = IsWorldSpace ? Camera.Main : null;
        var point = camera?.ScreenToWorld(pointer.Position) ?? pointer.Position;
        SetPointerInside(_pressBounds.Contains(point), pointer);
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        DragReceiver?.OnDragEnd(pointer);
        Raise(OnEndDragEvent, pointer);
    }

    protected virtual void OnClick()
    {
        onClick.Invoke();
        (DragReceiver as RecyclingList)?.ItemClicked(Node);
        Events.SendEvent(this, SBArgs.ButtonClickedArgs);
    }

    protected override void OnCreate() => Init();

    protected override void OnHalt() => ResetState();

    protected override void OnDestroy()
    {
        OnPointerDownEvent = OnPointerUpEvent = OnPointerEnterEvent = OnPointerExitEvent = null;
        OnBeginDragEvent = OnDragEvent = OnEndDragEvent = null;
        onClick.RemoveAllListeners();
    }

    private void ExecutePointerClick()
    {
        if (!Interactable || (DoubleClickCheck && FrameClock.Frame <= ClickAvailableMinFrame))
        {
            return;
        }

        if (DoubleClickCheck)
        {
            ClickAvailableMinFrame = FrameClock.Frame + 1;
        }

        OnClick();
    }

    /// <summary>Sliding off a held button lets it up, and sliding back presses it again.</summary>
    private void SetPointerInside(bool inside, PointerEvent pointer)
    {
        if (!Interactable || inside == _isPointerInside)
        {
            return;
        }

        _isPointerInside = inside;
        Raise(inside ? OnPointerEnterEvent : OnPointerExitEvent, pointer);
        if (_isPointerDown)
        {
            Pressed = inside;
        }
    }

    private void Raise(EventTriggerDelegate? handlers, PointerEvent pointer)
    {
        if (Interactable)
        {
            handlers?.Invoke(pointer);
        }
    }

    /// <summary>The listeners of a click, called in the order they were added.</summary>
    public sealed class ButtonClickedEvent
    {
        private Action? _listeners;

        public void AddListener(Action listener) => _listeners += listener;

        public void RemoveListener(Action listener) => _listeners -= listener;

        public void RemoveAllListeners() => _listeners = null;

        public void Invoke() => _listeners?.Invoke();
    }

    /// <summary>
    /// A stream of button events. The sender is the button, the arguments one of <see cref="SBArgs"/>.
    /// </summary>
    public sealed class GlobalEvents
    {
        internal GlobalEvents() => VeyraApplication.ResetOnQuit(() => EventHandlers = null);

        public event EventHandler? EventHandlers;

        public void Register(EventHandler handler) => EventHandlers += handler;

        public void UnRegister(EventHandler handler) => EventHandlers -= handler;

        public void SendEvent(object sender, EventArgs args) => EventHandlers?.Invoke(sender, args);
    }

    /// <summary>The kinds of button event, told apart by identity.</summary>
    public sealed class SBArgs : EventArgs
    {
        public static readonly SBArgs ButtonClickedArgs = new();
        public static readonly SBArgs PointerDownArgs = new();
        public static readonly SBArgs PointerUpArgs = new();
    }
}
