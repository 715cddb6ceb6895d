/*
 * Wraps one interval action and takes its place on the timeline. The wrapper has the inner
 * action's duration, and Update hands the inner action the fraction that Curve returns, without
 * going through its Step. Subclasses override Curve and are built by Wrap, which binds the inner
 * action that starting and reversing need.
 */
namespace KJGame.Stage;

/// <summary>Drives another action along a bent time curve, by a clock of its own. This base bends nothing.</summary>
public class CCActionEase : CCActionInterval
{
    private CCActionInterval? _inner;

    public override int Kind => ActionKind.Ease;

    protected CCActionInterval Inner => _inner.Bound();

    public static CCActionEase GetInstance(CCActionInterval inner) => Wrap<CCActionEase>(ActionKind.Ease, inner);

    public override void StartWithTarget(INodeHolder? target)
    {
        if (target is null || _inner is null)
        {
            // A missing target or inner action is logged, and the action stays unstarted instead
            // of throwing.
            EngineLog.Error(MissingTargetMessage(target, _inner));
            return;
        }

        base.StartWithTarget(target);
        _inner.StartWithTarget(target);
    }

    public override void SetPlayReverse(bool reverse)
    {
        base.SetPlayReverse(reverse);
        Inner.SetPlayReverse(reverse);
    }

    /// <summary>
    /// After a reset there is no inner action, and an update does nothing.
    /// </summary>
    public override void Update(float time) => _inner?.Update(Curve(time));

    public override void Stop() => _inner?.Stop();

    public override CCActionInterval Reverse() => GetInstance(Inner.Reverse());

    public override void ResetAction()
    {
        base.ResetAction();
        _inner?.ResetAction();
        _inner = null;
    }

    protected static T Wrap<T>(int kind, CCActionInterval inner)
        where T : CCActionEase, new()
    {
        var action = Take<T>(kind, inner.Duration);
        action._inner = inner;
        return action;
    }

    /// <summary>
    /// Maps the fraction of time passed to the fraction at which the inner action is shown: 0.25
    /// returned for 0.5 leaves it a quarter through at half time.
    /// </summary>
    protected virtual float Curve(float time) => time;

    protected virtual string MissingTargetMessage(INodeHolder? target, CCActionInterval? inner) =>
        $"Target or inner are null target: {target}. Inner: {inner}";

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCActionEase)copy)._inner = (CCActionInterval)Inner.Copy();
    }
}
