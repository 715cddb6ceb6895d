namespace KJGame.Server;

/// <summary>
/// The furthest tick that a client can have reached since the server set a village or a battle going for it at tick 0,
/// by the server's own clocks and what it told the client had passed before. A tick beyond it would make time pass on
/// the server that has not passed.
/// </summary>
internal sealed class TickLimit
{
    /// <summary>
    /// How far a fair client may be ahead. Its catch-up on entering home counts whole seconds between the dates that the
    /// server sent, each rounded down on the wire, so it may gain a second; the rest is a tick's rounding and a frame's
    /// pacing. Five seconds covers that with room, and lets no timer finish more than five seconds early.
    /// </summary>
    public static readonly TimeSpan Slack = TimeSpan.FromSeconds(5);

    private static readonly long s_stepTicks = TimeSpan.TicksPerMillisecond * StepStateInterpolator.MS_PER_LOGIC_UPDATE;

    private readonly TimeProvider _clock;
    private readonly TimeSpan _told;
    private readonly DateTimeOffset _startDate;
    private readonly long _startStamp;

    /// <summary>Starts counting now.</summary>
    /// <param name="told">
    /// The time that the server's message told the client had already passed at tick 0: a home's catch-up, from the
    /// village's last tick to the server's date that the home carries. Both are read while the home is made, so a date
    /// set meanwhile lies between them, and the client is owed it though neither clock here sees it.
    /// </param>
    public TickLimit(TimeProvider clock, TimeSpan told = default)
    {
        _clock = clock;
        _told = told > TimeSpan.Zero ? told : TimeSpan.Zero;
        _startDate = clock.GetUtcNow();
        _startStamp = clock.GetTimestamp();
    }

    /// <remarks>
    /// A client steps once every 16 ms, a little more often than the 60 ticks of a simulated second, by its monotonic
    /// clock, and catches up by its date. The larger of what the server's two clocks have seen covers both, so that a
    /// step of the server's date refuses nobody.
    /// </remarks>
    public int Latest
    {
        get
        {
            TimeSpan seen = TimeSpan.FromTicks(Math.Max(
                (_clock.GetUtcNow() - _startDate).Ticks, _clock.GetElapsedTime(_startStamp).Ticks));
            return (int)Math.Clamp((_told + seen + Slack).Ticks / s_stepTicks, 0, int.MaxValue);
        }
    }

    /// <summary>Refuses a tick that the client cannot have reached yet.</summary>
    public void Check(long tick, string what)
    {
        int latest = Latest;
        if (tick > latest)
        {
            throw new RefusedException($"{what} came at tick {tick}, and the server's clock allows no more than {latest}.");
        }
    }
}
