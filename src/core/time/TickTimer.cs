namespace KJGame.Core;

/// <summary>
/// Counts down in ticks and remembers its wall-clock end, so that it survives a restart. While it is not active,
/// every reading is 0.
/// </summary>
public sealed class TickTimer
{
    private bool _isComplete;

    public bool IsActive { get; private set; }

    public bool IsComplete => !IsActive && _isComplete;

    /// <summary>The seconds left: an approximation that may reach 0 a little before or after the end tick.</summary>
    public Fix Duration { get => IsActive ? field : Fix.Zero; private set; }

    /// <summary>The whole duration in seconds.</summary>
    public int OriDuration { get => IsActive ? field : 0; private set; }

    /// <summary>In unix seconds.</summary>
    public int StartTime { get => IsActive ? field : 0; private set; }

    /// <summary>In unix seconds.</summary>
    public int EndTime => StartTime + OriDuration;

    public int StartTick { get => IsActive ? field : 0; private set; }

    public int EndTick => unchecked(StartTick + TimeUtils.ToTick(OriDuration));

    public int LastTick { get => IsActive ? field : 0; private set; }

    /// <summary>The tick whose step runs the timer out; 0 while it is not active.</summary>
    public int CompletingTick { get => IsActive ? field : 0; private set; }

    public void Start(DateTime startTime, int startTick, int durationSeconds)
    {
        if (startTick < 0 || durationSeconds < 0)
        {
            throw new ArgumentOutOfRangeException(
                $"{startTick}, {durationSeconds}; Starting tick and duration must be positive");
        }

        IsActive = true;
        _isComplete = false;
        OriDuration = durationSeconds;
        StartTime = TimeUtils.ToUnixTimestamp(startTime);
        StartTick = startTick;
        Duration = RemainingAt(startTick);
        if (startTick + (long)durationSeconds * TimeUtils.TicksPerSecond > int.MaxValue)
        {
            throw new OverflowException($"{EndTick},End tick did overflow. Reduce duration.");
        }

        CompletingTick = FindCompletingTick();
    }

    public void Tick(int ctick)
    {
        if (!IsActive)
        {
            return;
        }

        LastTick = ctick;
        Duration = RemainingAt(ctick);
        if (ctick >= EndTick || Duration < 0)
        {
            IsActive = false;
            _isComplete = true;
        }
    }

    /// <summary>The tick that completes the timer. Rounding can run its seconds out shortly before the end tick.</summary>
    public int FindCompletingTick()
    {
        int tick = EndTick;
        while (RemainingAt(tick - 1) < 0)
        {
            tick--;
        }

        return tick;
    }

    public void Stop()
    {
        IsActive = false;
        _isComplete = false;
    }

    public void Reset()
    {
        Stop();
        Duration = Fix.Zero;
        OriDuration = 0;
        StartTime = 0;
        StartTick = 0;
        LastTick = 0;
        CompletingTick = 0;
    }

    // Computed wide: the ticks of a timer that has run for more than 38.8 hours do not fit a Fix.
    private Fix RemainingAt(int tick) =>
        Fix.Saturate((long)OriDuration * Fix.ONE_RAW - TimeUtils.FromTickWide((long)tick - StartTick));
}
