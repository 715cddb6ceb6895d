namespace KJGame.Logic.Tests;

/// <summary>A simulation stepped by the test's own thread, with a wall clock that keeps pace with its ticks.</summary>
public abstract class TestWorld : IDisposable
{
    private SimPkg? _snapshot;

    protected TestWorld(AssetManager assets, TestClock clock)
    {
        Assets = assets;
        Clock = clock;
        Simulation = new Simulation.Simulation(clock);
        Field.NewPlayers(assets);
    }

    public AssetManager Assets { get; }

    public TestClock Clock { get; }

    public Simulation.Simulation Simulation { get; }

    public BattleField Field => Simulation.BattleField;

    /// <summary>The last tick that was simulated.</summary>
    public int Tick { get; private set; } = -1;

    /// <summary>The level on which <see cref="Execute"/> runs commands.</summary>
    protected abstract Level Player { get; }

    public void RunTicks(int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            Advance(1);
        }
    }

    public void RunSeconds(int seconds) => RunTicks(TimeUtils.ToTick(seconds));

    /// <summary>Ticks until the condition holds, and fails the test if that takes too long.</summary>
    public void RunUntil(Func<bool> condition, int maxSeconds = 240)
    {
        for (int left = TimeUtils.ToTick(maxSeconds); !condition(); left--)
        {
            Assert.True(left > 0, $"Still waiting after {maxSeconds} s.");
            Advance(1);
        }
    }

    /// <summary>Lets a long time pass in a single tick, as a server does.</summary>
    public void Skip(TimeSpan time) => Advance(TimeUtils.ToTick((int)time.TotalSeconds));

    /// <summary>Runs a command after the current tick, as the scheduler would.</summary>
    public virtual void Execute(Command command)
    {
        if (Tick < 0)
        {
            Advance(1);
        }

        command.Tick = Tick;
        Simulation.Execute(command, Player.Avatar.Id);
    }

    /// <summary>Packs the world, with the events since the last snapshot, into one reused tree.</summary>
    public SimPkg Snapshot() => _snapshot = Simulation.ToPkg(_snapshot);

    /// <summary>Returns everything to the shared pools, which is how a test makes them dirty.</summary>
    public void Dispose() => Field.Reset();

    private void Advance(int ticks)
    {
        int next = Tick + ticks;
        Clock.Advance(TimeOf(next) - TimeOf(Math.Max(Tick, 0)));
        Tick = next;
        Simulation.Tick(Tick);
    }

    private static TimeSpan TimeOf(int tick) => new(tick * TimeSpan.TicksPerSecond / TimeUtils.TicksPerSecond);
}
