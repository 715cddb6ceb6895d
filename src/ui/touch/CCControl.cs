namespace KJGame.UI;

/// <summary>A touch node that keeps a list of callbacks for each control event.</summary>
public class CCControl : CCNode
{
    public const int ControlEventTotalNumber = 9;

    private readonly Dictionary<CCControlEvent, CCRawList<CCInvocation>> _dispatchTable = [];

    /// <summary>The kinds of touch that a control passes up to the controls around it.</summary>
    public enum TouchEventType
    {
        BEGAN,
        MOVED,
        ENDED,
        CANCELED,
    }

    public CCControlState State { get; protected set; } = CCControlState.Normal;

    /// <summary>The control lies in the world, so touches are seen through the main camera.</summary>
    public bool WorldSpace { get; set; }

    public new virtual bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = value;
            State = value ? CCControlState.Normal : CCControlState.Disabled;
        }
    }

    public virtual bool Selected { get; set; }

    public virtual bool Highlighted { get; set; }

    public bool HasVisibleParents => Parent?.Visible ?? true;

    /// <summary>Calls back for each of the events, lowest first, in the order of registration.</summary>
    public virtual void SendActionsForControlEvents(CCControlEvent events)
    {
        foreach (var single in Split(events))
        {
            foreach (var invocation in ListOf(single))
            {
                invocation.Invoke(this);
            }
        }
    }

    public virtual void AddTargetWithActionForControlEvents(
        object? target, Action<object, CCControlEvent>? action, CCControlEvent events)
    {
        foreach (var single in Split(events))
        {
            ListOf(single).Add(new CCInvocation(target, action, single));
        }
    }

    /// <summary>A null target or action matches any.</summary>
    public virtual void RemoveTargetWithActionForControlEvents(
        object? target, Action<object, CCControlEvent>? action, CCControlEvent events)
    {
        foreach (var list in Split(events).Select(ListOf))
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if ((target is null || list[i].Target == target) && (action is null || list[i].Action == action))
                {
                    list.RemoveAt(i);
                }
            }
        }
    }

    /// <summary>The touch in the control's own space.</summary>
    public virtual Vector2 GetTouchLocation(CCTouch touch) => Node.ToLocal(
        WorldSpace && Camera.Main is { } camera ? camera.ScreenToWorld(touch.LocationInView) : touch.LocationInView);

    public virtual bool IsTouchInside(CCTouch touch) => Node.Rect.Contains(GetTouchLocation(touch));

    private static IEnumerable<CCControlEvent> Split(CCControlEvent events) =>
        Enumerable.Range(0, ControlEventTotalNumber).Select(bit => (CCControlEvent)(1 << bit) & events)
            .Where(single => single != 0);

    private CCRawList<CCInvocation> ListOf(CCControlEvent single) =>
        _dispatchTable.TryGetValue(single, out var list) ? list : _dispatchTable[single] = new(1);
}
