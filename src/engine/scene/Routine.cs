using System.Collections;

namespace KJGame.Engine;

/// <summary>Yielded by a routine to pause for a time.</summary>
public sealed record Wait(float Seconds);

/// <summary>
/// A sequence of steps spread over frames. A step yields null to wait a frame, a <see cref="Wait"/>, a
/// <see cref="Task"/> or another routine to wait for its end, or a nested sequence to run it through.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _steps = new();
    private object? _awaited;
    private float _secondsLeft;
    private int _steppedInFrame;

    internal Routine(NodeComponent owner, IEnumerator steps)
    {
        Owner = owner;
        _steps.Push(steps);
    }

    public bool IsDone => _steps.Count == 0;

    internal NodeComponent Owner { get; }

    public void Stop() => _steps.Clear();

    internal void Resume(float dt)
    {
        if (Owner.IsDestroyed || !Owner.Node.IsActiveInTree)
        {
            Stop();
        }
        else if (_steppedInFrame != FrameClock.Frame && !IsWaiting(dt))
        {
            Step();
        }
    }

    internal void Step()
    {
        _steppedInFrame = FrameClock.Frame;
        try
        {
            RunToNextYield();
        }
        catch (Exception error)
        {
            Stop();
            EngineLog.Exception(error);
        }
    }

    private bool IsWaiting(float dt) => _awaited switch
    {
        Wait => (_secondsLeft -= dt) > 0,
        Task task => !task.IsCompleted,
        Routine routine => !routine.IsDone,
        _ => false,
    };

    private void RunToNextYield()
    {
        while (_steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.TryPop(out _);
            }
            else if (steps.Current is IEnumerator nested && !IsDone)
            {
                _steps.Push(nested);
            }
            else
            {
                _awaited = steps.Current;
                _secondsLeft = (_awaited as Wait)?.Seconds ?? 0;
                return;
            }
        }
    }
}
