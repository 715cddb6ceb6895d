namespace KJGame.Stage;

/// <summary>An action that takes time. Its first step always shows time 0, whatever the frame took.</summary>
public class CCActionInterval : CCFiniteTimeAction
{
    private bool _isFirstTick;

    public float Elapsed { get; private set; }

    public override int Kind => ActionKind.Interval;

    // Step clamps, so both ends are reached exactly.
    public override bool IsDone => !Sequenced && Elapsed == (IsplayingReverse ? 0 : Duration);

    public void InitWithDuration(float duration)
    {
        // The time is divided by the duration.
        Duration = duration == 0 ? float.Epsilon : duration;
        Rewind();
    }

    public override void StartWithTarget(INodeHolder target)
    {
        base.StartWithTarget(target);
        Rewind();
    }

    public override void Step(float dt)
    {
        if (_isFirstTick)
        {
            _isFirstTick = false;
            Elapsed = 0;
        }
        else
        {
            Elapsed = IsplayingReverse ? Math.Max(Elapsed - dt, 0) : Math.Min(Elapsed + dt, Duration);
        }

        Update(Elapsed / Duration);
    }

    public override CCActionInterval Reverse() => throw new NotImplementedException($"{GetType().Name} has no reverse.");

    public override void ResetAction()
    {
        base.ResetAction();
        _isFirstTick = false;
        Elapsed = 0;
    }

    /// <summary>An action of a kind and a duration, from its pool or new.</summary>
    protected static T Take<T>(int kind, float duration)
        where T : CCActionInterval, new()
    {
        var action = Take<T>(kind);
        action.InitWithDuration(duration);
        return action;
    }

    protected override void CopyTo(CCAction copy)
    {
        base.CopyTo(copy);
        ((CCActionInterval)copy).InitWithDuration(Duration);
    }

    private void Rewind()
    {
        Elapsed = 0;
        _isFirstTick = true;
    }
}
