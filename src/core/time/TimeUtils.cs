namespace KJGame.Core;

/// <summary>Converts between ticks, seconds, dates and timestamps. All dates are UTC.</summary>
public static class TimeUtils
{
    public const int TicksPerSecond = 60;

    internal const int MillisecondsPerSecond = 1000;

    /// <summary>Slightly more than a sixtieth of a second, which is why 1,000 ms come to 59 ticks.</summary>
    public static Fix TickDurationMS { get; } = (Fix)MillisecondsPerSecond / TicksPerSecond;

    public static DateTime UnixTime => DateTime.UnixEpoch;

    public static DateTime UtcNow(this TimeProvider clock) => clock.GetUtcNow().UtcDateTime;

    public static int UnixUtcNow(this TimeProvider clock) => ToUnixTimestamp(clock.UtcNow());

    /// <summary>Whole seconds since 1970; a date beyond 32 bits gives the nearest timestamp.</summary>
    public static int ToUnixTimestamp(DateTime date) =>
        int.CreateSaturating((date - UnixTime).Ticks / TimeSpan.TicksPerSecond);

    public static DateTime FromUnixTimestamp(int seconds) => UnixTime + TimeSpan.FromSeconds(seconds);

    public static long ToJavaTimestamp(DateTime date) => (date - UnixTime).Ticks / TimeSpan.TicksPerMillisecond;

    public static DateTime FromJavaTimestamp(long ms) => UnixTime + TimeSpan.FromMilliseconds(ms);

    public static DateTime FromJavaTimestamp(double ms) => UnixTime.AddMilliseconds(ms);

    public static int ToTick(int seconds) => unchecked(seconds * TicksPerSecond);

    public static int ToTick(Fix seconds) => (int)(seconds * TicksPerSecond);

    /// <summary>Right only below 32,768 ms, where <see cref="Fix"/> division starts to lose bits.</summary>
    public static int ToTickMS(int ms) => ToTickMS((Fix)ms);

    /// <inheritdoc cref="ToTickMS(int)"/>
    public static int ToTickMS(Fix ms) => (int)(ms / TickDurationMS);

    /// <summary>Seconds, in steps of about four ticks. Wraps from 38.8 hours on.</summary>
    /// <remarks>
    /// Every animated unit's snapshot takes one a tick. Up to the wrap, the division by 1,000 ms is done as the
    /// fixed-point division does it, but with its divisor's scale taken out beforehand and a constant divisor, which
    /// spares its loop and a hardware division; beyond that, and below zero, it is the division itself.
    /// </remarks>
    public static Fix FromTick(int ticks)
    {
        if ((uint)ticks > Fix.MAX_INTEGER)
        {
            return (Fix)ticks / MillisecondsPerSecond * TickDurationMS;
        }

        // The fixed-point division shifts the dividend one bit further than the scale, to round half up.
        uint doubledThousands = ((uint)ticks << (Fix.FRACTIONAL_BITS + 1)) / MillisecondsPerSecond;
        return new Fix((int)((doubledThousands + 1) >> 1)) * TickDurationMS;
    }

    /// <summary>The raw value of <see cref="FromTick"/>, rounded the same way but without its wrap.</summary>
    internal static long FromTickWide(long ticks)
    {
        long thousands = Math.Sign(ticks) * ((Math.Abs(ticks) * 2 * Fix.ONE_RAW / MillisecondsPerSecond + 1) >> 1);
        return (thousands * TickDurationMS.Raw + Fix.ONE_RAW / 2) >> Fix.FRACTIONAL_BITS;
    }
}
