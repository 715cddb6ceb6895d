namespace KJGame.UI;

/// <summary>Glides the scroll area on its node to one of the content's children. Its owner steps it.</summary>
public sealed class ScrollRectAnimate : NodeComponent
{
    private Node? _target;
    private Vector2 _startPos;
    private Vector2 _targetPos;
    private float _duration;
    private float _startDuration;

    public ScrollArea Scroll => field ??= Node.Get<ScrollArea>();

    public void ScrollToBeginning()
    {
        _duration = 0;
        SetPosition(Scroll.Content.Pivot);
    }

    /// <summary>Brings a child to the start of the view, as far as the content's end allows.</summary>
    public void ScrollTo(INodeHolder rect, float duration)
    {
        _target = rect.Node;
        _startDuration = _duration = Math.Max(duration, float.Epsilon);
    }

    public void UpdateScroll(float dt)
    {
        if (_duration <= 0 || _target is null)
        {
            return;
        }

        var content = Scroll.Content;
        if (_duration == _startDuration)
        {
            LayoutPass.Flush();
            Scroll.StopMovement();
            _startPos = content.AnchoredPosition;

            // The target's corner that answers to the content's pivot, so that none of it is cut off.
            _targetPos = -content.ToLocal(_target.ToWorld(_target.Rect.Min + _target.Size * content.Pivot));
        }

        _duration = Math.Max(0, _duration - dt);
        var along = CCTweenFunction.quadEaseOut(1 - _duration / _startDuration);
        var axes = new Vector2(Scroll.Horizontal ? 1 : 0, Scroll.Vertical ? 1 : 0);
        content.AnchoredPosition += (Vector2.Lerp(_startPos, _targetPos, along) - content.AnchoredPosition) * axes;
        SetPosition(new Vector2(Maths.Clamp01(Scroll.HorizontalPosition), Maths.Clamp01(Scroll.VerticalPosition)));
    }

    protected override void OnRun() => Scroll.Enabled = true;

    protected override void OnHalt()
    {
        if (!IsDestroyed && !Node.IsDestroyed)
        {
            Scroll.Enabled = false;
        }
    }

    private void SetPosition(Vector2 position)
    {
        if (Scroll.Horizontal)
        {
            Scroll.HorizontalPosition = position.X;
        }

        if (Scroll.Vertical)
        {
            Scroll.VerticalPosition = position.Y;
        }
    }
}
