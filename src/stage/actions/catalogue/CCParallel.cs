/*
 * Runs a list of actions on one shared clock. GetInstance pads each shorter member with a delay,
 * so that Update can hand every member the same fraction of time. Starting, stopping and reversing
 * are passed on to the members. The parallel owns its members: ResetAction recycles them, and a
 * copy receives copies.
 */
namespace KJGame.Stage;

/// <summary>Plays actions side by side for as long as the longest takes.</summary>
public sealed class CCParallel : CCActionInterval
{
    private List<CCFiniteTimeAction> _members = [];

    public override int Kind => ActionKind.Parallel;

    public static CCParallel GetInstance(params ReadOnlySpan<CCFiniteTimeAction> actions)
    {
        var longest = 0f;
        foreach (var action in actions)
        {
            longest = Math.Max(longest, action.Duration);
        }

        var parallel = Take<CCParallel>(ActionKind.Parallel, longest);
        foreach (var action in actions)
        {
            // Beside a member of 3 seconds, one of 1 second has a rest of 2 and becomes a sequence
            // of 3.
            var rest = longest - action.Duration;
            parallel._members.Add(rest > 0 ? CCSequence.GetInstance(action, CCDelayTime.GetInstance(rest)) : action);
        }

        return parallel;
    }

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        foreach (var member in _members)
        {
            member.StartWithTarget(target);
        }
    }

    public override void Update(float time)
    {
        // By index: a member's callback may remove this action, which empties the list.
        for (var i = 0; i < _members.Count; i++)
        {
            _members[i].Update(time);
        }
    }

    public override void Stop() => _members.ForEach(static member => member.Stop());

    public override void SetPlayReverse(bool reverse)
    {
        base.SetPlayReverse(reverse);
        foreach (var member in _members)
        {
            member.SetPlayReverse(reverse);
        }
    }

    /// <summary>
    /// A padded member reverses with its delay in front, so a short action plays at the end of the
    /// reverse, as a mirrored timeline needs.
    /// </summary>
    public override CCActionInterval Reverse() => GetInstance([.. _members.Select(member => member.Reverse())]);

    public override void ResetAction()
    {
        base.ResetAction();
        _members.ForEach(static member => member.Recycle());
        _members.Clear();
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCParallel)copy)._members = _members.ConvertAll(member => (CCFiniteTimeAction)member.Copy());
    }
}
