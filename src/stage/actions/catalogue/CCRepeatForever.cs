namespace KJGame.Stage;

/// <summary>Plays an action over and over. It has no duration of its own and is never done.</summary>
public sealed class CCRepeatForever : CCActionInterval
{
    private CCActionInterval? _inner;

    public override int Kind => ActionKind.RepeatForever;

    public override bool IsDone => false;

    private CCActionInterval Inner => _inner.Bound();

    public static CCRepeatForever GetInstance(CCActionInterval inner)
    {
        var action = Take<CCRepeatForever>(ActionKind.RepeatForever);
        action._inner = inner;
        return action;
    }

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Inner.StartWithTarget(target);
    }

    public override void SetPlayReverse(bool reverse) => Inner.SetPlayReverse(reverse);

    public override void Step(float dt)
    {
        var inner = Inner;
        inner.Step(dt);
        if (inner != _inner || !inner.IsDone)
        {
            return;
        }

        // Nothing when playing forwards; backwards, a negative step that carries the action to its end.
        var carry = inner.Elapsed - inner.Duration;
        inner.StartWithTarget(Target);
        inner.Step(0);
        _inner?.Step(carry);
    }

    public override CCActionInterval Reverse() => GetInstance(Inner.Reverse());

    public override void ResetAction()
    {
        base.ResetAction();
        _inner?.ResetAction();
        _inner = null;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        var repeat = (CCRepeatForever)copy;
        (repeat._inner, repeat.Duration) = ((CCActionInterval)Inner.Copy(), 0);
    }
}
