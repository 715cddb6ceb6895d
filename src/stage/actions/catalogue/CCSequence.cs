/*
 * Maps one clock onto two actions. Update compares the fraction of the whole duration with _split,
 * finishes the half that is being left and shows the other at a rescaled fraction. _current is the
 * half in progress, null from a start until the first update. A child's callback may reset this
 * pooled object in the middle of an update, so _use is compared after a half is finished, before
 * more work is done.
 */
namespace KJGame.Stage;

/// <summary>
/// Plays two actions in turn; more are nested in pairs from the left. Each starts when its turn comes.
/// </summary>
public sealed class CCSequence : CCActionInterval
{
    private CCFiniteTimeAction? _first;
    private CCFiniteTimeAction? _second;
    private CCFiniteTimeAction? _current;
    private float _split;

    // Counts the resets, by which an update notices that a callback has removed this very sequence.
    private int _use;

    public override int Kind => ActionKind.Sequence;

    /// <summary>
    /// An endless repeat adds no duration to the sum, so the sequence's own clock runs out while
    /// the repeat still plays.
    /// </summary>
    public override bool IsDone => _current is not CCRepeatForever && base.IsDone;

    private CCFiniteTimeAction First => _first.Bound();

    private CCFiniteTimeAction Second => _second.Bound();

    public static CCSequence GetInstance(
        CCFiniteTimeAction first, CCFiniteTimeAction second, params ReadOnlySpan<CCFiniteTimeAction> more)
    {
        var sequence = Take<CCSequence>(ActionKind.Sequence);
        sequence.InitOneTwo(first, second);
        return more.IsEmpty ? sequence : GetInstance(sequence, more[0], more[1..]);
    }

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        _current = null;
        // First and second actions of 1 and 3 seconds give 0.25; a time of 0.5 then shows the
        // second at (0.5 - 0.25) / 0.75, a third of its way.
        _split = First.Duration / Duration;
    }

    public override void Step(float dt)
    {
        if (_current is CCRepeatForever endless)
        {
            // Once an endless action is current the sequence's own clock stands still, and the raw
            // step goes straight to it.
            endless.Step(dt);
        }
        else
        {
            base.Step(dt);
        }
    }

    public override void Update(float time)
    {
        var use = _use;
        // On the boundary the second half is due forwards, the first backwards. An instant first
        // action makes _split 0, and only the second condition lets a reversed run reach it at
        // time 0.
        if (time < _split || (time == _split && IsplayingReverse))
        {
            LeaveSecond();
            if (use == _use)
            {
                Show(First, _split == 0 ? 1 : time / _split);
            }
        }
        else
        {
            LeaveFirst();
            if (use == _use)
            {
                // A second half without duration makes _split 1, and the fixed 1 avoids a division
                // by 0.
                Show(Second, _split == 1 ? 1 : (time - _split) / (1 - _split));
            }
        }
    }

    public override void Stop() => _current?.Stop();

    public override void SetPlayReverse(bool reverse)
    {
        base.SetPlayReverse(reverse);
        First.SetPlayReverse(reverse);
        Second.SetPlayReverse(reverse);
    }

    public override CCActionInterval Reverse() => GetInstance(Second.Reverse(), First.Reverse());

    public override void ResetAction()
    {
        base.ResetAction();
        _first?.Recycle();
        _second?.Recycle();
        _first = _second = _current = null;
        _use++;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCSequence)copy).InitOneTwo(GetInstance(First), GetInstance(Second));
    }

    private void InitOneTwo(CCFiniteTimeAction first, CCFiniteTimeAction second)
    {
        InitWithDuration(first.Duration + second.Duration);
        (_first, _second, _current) = (first, second, null);
        first.Sequenced = second.Sequenced = true;
    }

    private void LeaveSecond()
    {
        if (_current is null && First.IsplayingReverse)
        {
            // NeedsStart would pass over a reversed action that still has a target from an earlier
            // run. Here the sequence itself has just been restarted, so its first half must start
            // anew.
            First.StartWithTarget(Target);
        }
        else if (_current == Second)
        {
            Finish(Second, 0);
        }
    }

    private void LeaveFirst()
    {
        // One step may pass over the whole first half, which must still take effect.
        if (_current is null && NeedsStart(First))
        {
            First.StartWithTarget(Target);
        }

        if (_current != Second)
        {
            Finish(First, 1);
        }
    }

    private void Finish(CCFiniteTimeAction action, float time)
    {
        var use = _use;
        action.Update(time);
        if (use == _use)
        {
            // Skipped after a reset, because the action was recycled together with the sequence.
            action.Stop();
        }
    }

    private void Show(CCFiniteTimeAction due, float time)
    {
        // Only an instant action reports done here, and it fires once.
        if (due == _current && due.IsDone)
        {
            return;
        }

        if (due != _current && NeedsStart(due))
        {
            // Started only when its turn comes, so that it reads the start values the other half
            // has left behind.
            due.StartWithTarget(Target);
        }

        // Set before the update: a callback in there may reset the sequence, and a later write
        // would put a recycled action back.
        _current = due;
        due.Update(time);
    }

    /// <summary>Played backwards, an action keeps the start values it took on the way forwards.</summary>
    private static bool NeedsStart(CCAction action) => !action.IsplayingReverse || action.OriginalTarget is null;
}
