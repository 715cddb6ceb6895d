/*
 * Fixes the conversions between ticks and seconds, the countdown timer and the regulator,
 * including their known inaccuracies. Time runs at 60 ticks a second here, but the conversions
 * round, so some expected values are slightly off the exact ones. The timer is compared with those
 * conversions up to Fix.MAX_INTEGER ticks and followed beyond it.
 */
namespace KJGame.Core.Tests;

public class TimeTests
{
    private const int Hour = 3600;

    private static readonly DateTime _start = TimeUtils.FromUnixTimestamp(1_000_000);

    [Fact]
    public void Tick_conversions_keep_their_agreed_inaccuracies()
    {
        // Exact results would be 60 and 1,966 for the first two. At 32,768 ms the count starts
        // again from 0, so 40,000 ms counts as 7,232.
        Assert.Equal([59, 1_965, 0, 433], new[] { 1_000, 32_767, 32_768, 40_000 }.Select(TimeUtils.ToTickMS));
        Assert.Equal([250, 2_567], [TimeUtils.FromTick(60).Raw, TimeUtils.FromTick(600).Raw]);
    }

    [Fact]
    public void Seconds_from_ticks_round_as_the_fixed_point_division_does_on_both_sides_of_the_wrap()
    {
        int[] edges = [0, 1, 59, 60, 499, 500, 501, Fix.MAX_INTEGER - 1, Fix.MAX_INTEGER, Fix.MAX_INTEGER + 1, -1, -60];
        // All small ticks, then every 997th; the + 2 carries the last one past Fix.MAX_INTEGER.
        IEnumerable<int> ticks = Enumerable.Range(0, 100_000)
            .Concat(Enumerable.Range(0, (Fix.MAX_INTEGER / 997) + 2).Select(step => step * 997))
            .Concat(edges);
        foreach (int tick in ticks)
        {
            Assert.Equal(((Fix)tick / 1_000 * TimeUtils.TickDurationMS).Raw, TimeUtils.FromTick(tick).Raw);
        }
    }

    [Fact]
    public void A_timer_counts_down_completes_and_then_reads_zero()
    {
        var timer = new TickTimer();
        timer.Start(_start, startTick: 100, durationSeconds: 10);

        // The end is 100 + 10 * 60 = 700, so 59 ticks in, a little over 9 seconds are left.
        timer.Tick(159);
        Assert.Equal((true, false, 9), (timer.IsActive, timer.IsComplete, (int)timer.Duration));
        Assert.Equal((1_000_010, 700, 159), (timer.EndTime, timer.EndTick, timer.LastTick));

        timer.Tick(700);
        Assert.True(timer.IsComplete);
        Assert.Equal((0, 0, 0, 0), (timer.Duration.Raw, timer.EndTime, timer.EndTick, timer.OriDuration));

        timer.Stop();
        Assert.False(timer.IsComplete);
    }

    [Fact]
    public void A_two_day_timer_matches_the_narrow_conversion_and_then_keeps_falling()
    {
        var timer = new TickTimer();
        timer.Start(_start, 0, 48 * Hour);
        for (int tick = 0; tick <= Fix.MAX_INTEGER; tick += 997)
        {
            timer.Tick(tick);
            Assert.Equal(48 * Hour - TimeUtils.FromTick(tick), timer.Duration);
        }

        timer.Tick(Fix.MAX_INTEGER + 1);
        Assert.Equal(32_978, (int)timer.Duration);
        timer.Tick(TimeUtils.ToTick(47 * Hour));
        // One hour should be left; the conversion may run up to 15 seconds ahead.
        Assert.InRange((int)timer.Duration, Hour - 15, Hour);
    }

    [Fact]
    public void A_timer_refuses_negative_and_endless_durations()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new TickTimer().Start(_start, 0, -1));
        // One second is 60 ticks, which passes int.MaxValue by exactly one; below, 72,000,000 * 60
        // exceeds it too.
        Assert.Throws<OverflowException>(() => new TickTimer().Start(_start, int.MaxValue - 59, 1));
        Assert.Throws<OverflowException>(() => new TickTimer().Start(_start, 0, 72_000_000));
    }

    [Fact]
    public void A_one_second_regulator_is_ready_every_59_ticks_or_every_60th_call()
    {
        var byTick = new TickRegulator(1000);
        var byCall = new TickRegulator(1000);

        // The 59 matches ToTickMS(1_000), while the parameterless IsReady counts calls instead of
        // ticks.
        Assert.Equal([0, 59, 118], Enumerable.Range(0, 130).Where(tick => byTick.IsReady(tick)));
        Assert.Equal([0, 60, 120], Enumerable.Range(0, 130).Where(_ => byCall.IsReady()));
    }
}
