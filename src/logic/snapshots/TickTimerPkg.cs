namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a timer. Every value is 0 while it is not running.</summary>
public sealed class TickTimerPkg
{
    /// <summary>
    /// The tick whose step runs the timer out. The screens show the village a few ticks late, or more after a
    /// catch-up, so a command for the next tick is measured against this, not against the seconds on show.
    /// </summary>
    public int CompletingTick { get; set; }

    /// <summary>The seconds left.</summary>
    public float Duration { get; set; }

    /// <summary>The whole duration in seconds.</summary>
    public int OriDuration { get; set; }

    public static void Lerp(TickTimerPkg a, TickTimerPkg b, TickTimerPkg r, float t)
    {
        r.Duration = Blend.Between(a.Duration, b.Duration, t);
        r.OriDuration = b.OriDuration;
        r.CompletingTick = b.CompletingTick;
    }

    /// <summary>Whether the timer still runs during the step of that tick, after the world has been ticked.</summary>
    public bool RunsAt(int tick) => tick < CompletingTick;

    public void CopyFrom(TickTimer timer)
    {
        Duration = (float)timer.Duration;
        OriDuration = timer.OriDuration;
        CompletingTick = timer.CompletingTick;
    }

    public void CopyFrom(TickTimerPkg source)
    {
        Duration = source.Duration;
        OriDuration = source.OriDuration;
        CompletingTick = source.CompletingTick;
    }
}
