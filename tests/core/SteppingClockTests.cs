/*
 * Drives the stepping clock with a hand-moved time source and checks its steps, pausing, stopping
 * and failure handling. The clock runs LogicStep on its own thread, so a test advances the time
 * and then waits in Until for a visible result. xUnit builds a new instance per test, and Dispose
 * stops that instance's clock.
 */
namespace KJGame.Core.Tests;

public sealed class SteppingClockTests : IDisposable
{
    private readonly ManualTime _time = new();
    private readonly StepStateInterpolator _clock;
    private int _steps;

    public SteppingClockTests() =>
        _clock = new StepStateInterpolator(_time) { LogicStep = () => Interlocked.Increment(ref _steps) };

    public void Dispose() => _clock.Stop();

    /// <summary>
    /// A step lasts 16 ms of simulated time: at speed 1, 100 ms make 6 steps and leave 4 ms, a
    /// ratio of 4 / 16 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 6, 0.25f)]
    [InlineData(0.5f, 3, 0.125f)]
    [InlineData(2f, 12, 0.5f)]
    public void Running_time_becomes_steps_and_a_ratio_while_paused_time_is_dropped(float speed, int steps, float ratio)
    {
        _clock.Start(paused: true);
        _clock.SimulationSpeed = speed;
        // These 5,000 ms pass while paused and must produce no steps.
        _time.Advance(5000);
        _clock.IsPaused = false;

        _time.Advance(100);

        Until(() => _clock.InterpolatorRatio == ratio);
        Assert.Equal(steps, _steps);
    }

    [Fact]
    public void A_counted_run_takes_exactly_its_steps_and_is_paused_once_the_count_reads_zero()
    {
        _clock.Start(paused: true);
        for (int run = 1; run <= 20; run++)
        {
            _clock.Steps(3);
            _time.Advance(1000);

            Until(() => _clock.StepCount == 0);
            // Read at once after the count hits zero, so the clock must have set the pause before
            // it publishes that zero.
            Assert.Equal((true, 3 * run), (_clock.IsPaused, _steps));
        }
    }

    [Fact]
    public void Pausing_waits_for_the_step_under_way()
    {
        using var entered = new ManualResetEventSlim();
        _clock.LogicStep = () =>
        {
            entered.Set();
            Thread.Sleep(30);
            _steps++;
        };
        _clock.Start(paused: false);
        _time.Advance(16);
        Until(() => entered.IsSet);

        // The setter must block until the sleeping step has ended; otherwise `_steps` would still
        // be 0 below.
        _clock.IsPaused = true;

        Assert.Equal(1, _steps);
    }

    [Fact]
    public void A_stop_right_after_the_start_holds()
    {
        _clock.Start(paused: false);
        Assert.True(_clock.IsRunning);

        _clock.Stop();
        // Starting again after a stop must not revive the clock.
        _clock.Start(paused: false);

        Assert.False(_clock.IsRunning);
    }

    [Fact]
    public void A_failing_step_ends_the_thread_and_is_kept_for_the_main_thread()
    {
        var failure = new InvalidDataException();
        _clock.LogicStep = () => throw failure;
        _clock.Start(paused: false);

        _time.Advance(16);

        Until(() => !_clock.IsRunning);
        _clock.IsPaused = true;
        Assert.Equal((failure, failure.HResult), (_clock.Exception, _clock.ExitCode));
    }

    [Fact]
    public void Speeds_cycle_and_unpause_and_only_real_changes_are_announced()
    {
        _clock.Start(paused: true);
        var heard = new List<object>();
        _clock.PropertyChanged += (_, e) =>
            heard.Add(e.PropertyName == "IsPaused" ? _clock.IsPaused : _clock.SimulationSpeed);

        for (int i = 0; i < 5; i++)
        {
            _clock.NextSimulationSpeed();
        }

        _clock.Reset();

        // The first call moves the speed to 2 and then lifts the pause, hence 2, false; Reset adds
        // only true.
        Assert.Equal([2f, false, 4f, 0.5f, 1f, 2f, true], heard);
        Assert.Equal(1f, _clock.SimulationSpeed);
    }

    private static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, 30_000));

    /// <summary>A monotonic clock moved by hand, whose date is off limits: it may jump at any moment.</summary>
    private sealed class ManualTime : TimeProvider
    {
        /// <summary>
        /// Written by the test and read by the clock's thread, hence the Interlocked access.
        /// </summary>
        private long _ms;

        public override long TimestampFrequency => 1000;

        public void Advance(int ms) => Interlocked.Add(ref _ms, ms);

        public override long GetTimestamp() => Interlocked.Read(ref _ms);

        public override DateTimeOffset GetUtcNow() => throw new NotSupportedException();
    }
}
