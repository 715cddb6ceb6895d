namespace KJGame.Journeys.Tests;

/// <summary>The clock of client and server alike. It runs with real time, and a journey can push it ahead.</summary>
public sealed class JourneyClock : TimeProvider
{
    /// <summary>Early in a month, so that no journey crosses the end of a season by chance.</summary>
    private static readonly DateTimeOffset Start = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private readonly long _origin = System.GetTimestamp();
    private readonly Lock _lock = new();
    private readonly List<Alarm> _armed = [];
    private long _hurriedTicks;
    private long _skippedTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => System.GetElapsedTime(_origin).Ticks + Interlocked.Read(ref _hurriedTicks);

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(GetTimestamp() + Interlocked.Read(ref _skippedTicks));

    /// <summary>Moves the date alone; the logic thread does not notice, nor do the timers.</summary>
    public void Skip(TimeSpan time) => Interlocked.Add(ref _skippedTicks, time.Ticks);

    /// <summary>Lets time pass at once; the logic thread steps through it, and the timers due on the way fire.</summary>
    public void Hurry(TimeSpan time)
    {
        Interlocked.Add(ref _hurriedTicks, time.Ticks);
        FireDue();
    }

    /// <summary>This clock on a machine whose date is set wrong by so much.</summary>
    public TimeProvider Off(TimeSpan by) => new WrongDate(this, by);

    /// <summary>A timer that fires when this clock reaches its time, by real time or by a hurry.</summary>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, callback, state);
        alarm.Change(dueTime, period);
        return alarm;
    }

    /// <summary>Fires, off the caller's thread, as a real timer would, each alarm whose time has come.</summary>
    private void FireDue()
    {
        var now = GetTimestamp();
        List<Alarm> due;
        lock (_lock)
        {
            due = [.. _armed.Where(alarm => alarm.Due <= now)];
            _armed.RemoveAll(due.Contains);
        }

        due.ForEach(alarm => ThreadPool.QueueUserWorkItem(_ => alarm.Fire()));
    }

    /// <summary>One timer of the clock. It fires once; a real one wakes it in real time, in case nobody hurries.</summary>
    private sealed class Alarm(JourneyClock clock, TimerCallback callback, object? state) : ITimer
    {
        private ITimer? _waking;

        public long Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            if (period != Timeout.InfiniteTimeSpan && period != TimeSpan.Zero)
            {
                throw new NotSupportedException("A timer of this clock fires once.");
            }

            Stop();
            if (dueTime != Timeout.InfiniteTimeSpan)
            {
                lock (clock._lock)
                {
                    Due = clock.GetTimestamp() + dueTime.Ticks;
                    clock._armed.Add(this);
                }

                Wake();
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose() => Stop();

        public ValueTask DisposeAsync()
        {
            Stop();
            return ValueTask.CompletedTask;
        }

        /// <summary>Fires it if its time has come, or else wakes again then: a real timer may wake a moment early.</summary>
        private void Wake()
        {
            clock.FireDue();
            lock (clock._lock)
            {
                if (clock._armed.Contains(this))
                {
                    var left = TimeSpan.FromTicks(Math.Max(Due - clock.GetTimestamp(), TimeSpan.TicksPerMillisecond));
                    _waking?.Dispose();
                    _waking = System.CreateTimer(_ => Wake(), null, left, Timeout.InfiniteTimeSpan);
                }
            }
        }

        private void Stop()
        {
            lock (clock._lock)
            {
                _waking?.Dispose();
                _waking = null;
                clock._armed.Remove(this);
            }
        }
    }

    private sealed class WrongDate(JourneyClock clock, TimeSpan off) : TimeProvider
    {
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override long GetTimestamp() => clock.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + off;
    }
}
