namespace KJGame.Journeys.Tests;

/// <summary>The clock of client and server alike. It runs with real time, and a journey can push it ahead.</summary>
public sealed class JourneyClock : TimeProvider
{
    /// <summary>Early in a month, so that no journey crosses the end of a season by chance.</summary>
    private static readonly DateTimeOffset Start = new(2030, 3, 4, 12, 0, 0, TimeSpan.Zero);

    private readonly long _origin = System.GetTimestamp();
    private long _hurriedTicks;
    private long _skippedTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => System.GetElapsedTime(_origin).Ticks + Interlocked.Read(ref _hurriedTicks);

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(GetTimestamp() + Interlocked.Read(ref _skippedTicks));

    /// <summary>Moves the date alone; the logic thread does not notice.</summary>
    public void Skip(TimeSpan time) => Interlocked.Add(ref _skippedTicks, time.Ticks);

    /// <summary>Lets time pass at once; the logic thread steps through it.</summary>
    public void Hurry(TimeSpan time) => Interlocked.Add(ref _hurriedTicks, time.Ticks);

    /// <summary>This clock on a machine whose date is set wrong by so much.</summary>
    public TimeProvider Off(TimeSpan by) => new WrongDate(this, by);

    private sealed class WrongDate(JourneyClock clock, TimeSpan off) : TimeProvider
    {
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override long GetTimestamp() => clock.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + off;
    }
}
