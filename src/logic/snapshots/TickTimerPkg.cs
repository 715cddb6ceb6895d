namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a timer. Both values are 0 while it is not running.</summary>
public sealed class TickTimerPkg
{
    /// <summary>The seconds left.</summary>
    public float Duration { get; set; }

    /// <summary>The whole duration in seconds.</summary>
    public int OriDuration { get; set; }

    public static void Lerp(TickTimerPkg a, TickTimerPkg b, TickTimerPkg r, float t)
    {
        r.Duration = Blend.Between(a.Duration, b.Duration, t);
        r.OriDuration = b.OriDuration;
    }

    public void CopyFrom(TickTimer timer)
    {
        Duration = (float)timer.Duration;
        OriDuration = timer.OriDuration;
    }

    public void CopyFrom(TickTimerPkg source)
    {
        Duration = source.Duration;
        OriDuration = source.OriDuration;
    }
}
