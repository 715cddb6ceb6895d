/*
 * Turns touch calls into control events, a tap event and a zoom. TouchBegan tells the caller
 * whether the button takes the touch; the rest of a touch belongs here only if it did, since
 * TouchEnded raises its events without checking IsPushed. During a touch, Highlighted remembers
 * whether the finger was last inside, and setting it also starts the zoom. With
 * PropagateTouchEvents, the touch is passed up to the nearest button above as well.
 */
namespace KJGame.UI;

/// <summary>A touch control that grows while it is held.</summary>
public class CCControlButton : CCControl
{
    public const int kZoomActionTag = 0x7CCB0001;

    private const float ZoomFactor = 1.1f;
    private const float ZoomSeconds = 0.05f;

    /// <summary>
    /// The resting scale, read at the first zoom and then kept. Reading it anew on each press could
    /// take a half-grown button as the resting size and let it creep larger.
    /// </summary>
    private float? _startScale;

    public event Action<object>? OnButtonTap;

    public bool IsPushed { get; private set; }

    /// <summary>Set during a touch, it makes the button ignore the rest of that touch's moves.</summary>
    public bool Canceled { get; set; }

    public bool ZoomOnTouchDown { get; set; } = true;

    /// <summary>Passes touches up to the buttons around this one.</summary>
    public bool PropagateTouchEvents { get; set; }

    public override bool Highlighted
    {
        get => base.Highlighted;
        set
        {
            base.Highlighted = value;
            // Removes a zoom that is still running, so that two actions don't pull the scale to
            // different targets.
            ActionManager.RemoveActionByTag(kZoomActionTag, Node);
            if (ZoomOnTouchDown)
            {
                var rest = _startScale ??= Node.LocalScale.X;
                // With a resting scale of 0.8, a highlighted button grows to 0.88; one that is
                // disabled, selected or no longer highlighted returns to 0.8.
                var zoom = CCScaleTo.GetInstance(ZoomSeconds, value && Enabled && !Selected ? rest * ZoomFactor : rest);
                zoom.Tag = kZoomActionTag;
                RunAction(zoom, Node);
            }
        }
    }

    public override bool TouchBegan(CCTouch touch)
    {
        if (!Enabled || !IsTouchInside(touch) || !Node.IsActiveInTree)
        {
            return false;
        }

        (IsPushed, Canceled) = (true, false);
        Highlight(true);
        SendActionsForControlEvents(CCControlEvent.TouchDown);
        Propagate(TouchEventType.BEGAN, touch);
        return true;
    }

    public override void TouchMoved(CCTouch touch)
    {
        // Passed up before the checks, so the buttons around still hear moves that this one
        // ignores.
        Propagate(TouchEventType.MOVED, touch);
        if (!Enabled || !IsPushed || Selected || Canceled)
        {
            // Checked first because the setter restarts the zoom action even when the value stays
            // the same.
            if (Highlighted)
            {
                Highlighted = false;
            }

            return;
        }

        var isInside = IsTouchInside(touch);
        // Highlighted still holds the previous move's side. If both agree, the finger has not
        // crossed the edge: inside and highlighted gives TouchDragInside. If they differ, it has
        // just entered or left.
        if (isInside == Highlighted)
        {
            SendActionsForControlEvents(isInside ? CCControlEvent.TouchDragInside : CCControlEvent.TouchDragOutside);
            return;
        }

        Highlight(isInside);
        SendActionsForControlEvents(isInside ? CCControlEvent.TouchDragEnter : CCControlEvent.TouchDragExit);
    }

    public override void TouchEnded(CCTouch touch)
    {
        // Comes first, so that tap and touch-up callbacks find the button already released.
        LetGo(TouchEventType.ENDED, touch);
        var isInside = IsTouchInside(touch);
        if (isInside)
        {
            OnButtonTap?.Invoke(this);
        }

        SendActionsForControlEvents(isInside ? CCControlEvent.TouchUpInside : CCControlEvent.TouchUpOutside);
    }

    public override void TouchCancelled(CCTouch touch)
    {
        LetGo(TouchEventType.CANCELED, touch);
        SendActionsForControlEvents(CCControlEvent.TouchCancel);
    }

    /// <summary>Hears a touch of a button within this one, and passes it on upwards.</summary>
    protected virtual void interceptTouchEvent(TouchEventType eventType, CCControlButton sender, CCTouch touch) =>
        PassUp(eventType, sender, touch);

    protected override void OnCreate()
    {
        base.OnCreate();
        TouchEnabled = true;
    }

    private void LetGo(TouchEventType eventType, CCTouch touch)
    {
        Propagate(eventType, touch);
        IsPushed = false;
        Highlight(false);
    }

    private void Highlight(bool highlighted)
    {
        State = highlighted ? CCControlState.Highlighted : CCControlState.Normal;
        Highlighted = highlighted;
    }

    private void Propagate(TouchEventType eventType, CCTouch touch)
    {
        if (PropagateTouchEvents)
        {
            PassUp(eventType, this, touch);
        }
    }

    /// <summary>
    /// The search starts at the parent, so the button does not find itself. The sender stays the
    /// button that was touched, however many levels the event climbs.
    /// </summary>
    private void PassUp(TouchEventType eventType, CCControlButton sender, CCTouch touch) =>
        Node.Parent?.FindInParents<CCControlButton>()?.interceptTouchEvent(eventType, sender, touch);
}
