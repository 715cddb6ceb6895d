using KJGame.Logic.Model;
using KJGame.Logic.Simulation;

namespace KJGame.Client.Tests;

/// <summary>
/// How many waiting snapshots a frame takes, at which ratio each is shown, and whose events it delivers. The logic
/// clock is never started, so the live ratio stays 0 and tells itself apart from a snapshot shown in full.
/// </summary>
public sealed class SnapshotReaderTests : IDisposable
{
    private static readonly AssetManager s_tables =
        GameTables.LoadAll(new FolderFiles(Path.Combine(GameDriver.RepositoryRoot, "artifacts", "content")));

    private readonly Scheduler _scheduler = new(TimeProvider.System);
    private readonly PkgMangerSimVeyra _reader;
    private readonly List<(float Ratio, string Events)> _shown = [];
    private int _packed;

    public SnapshotReaderTests()
    {
        var field = _scheduler.Simulator.BattleField;
        field.NewPlayers(s_tables);
        field.Defender.Village = new Village(field.Defender);
        field.IsTickEventsQueueEnabled = true;
        _scheduler.Interpolator.SimulationSpeed = 1;
        _reader = new PkgMangerSimVeyra(_scheduler);
        _reader.SimUpdateCallback = ratio => _shown.Add((ratio, EventsOf(_reader.BattleFieldPkgBase)));
    }

    public static TheoryData<float, int, float[], int> Frames => new()
    {
        { 1, 0, [0], 0 },
        { 1, 5, [1], 4 },
        { 4, 1, [0], 0 },
        { 2, 3, [1, 1], 1 },
        { 0.5f, 2, [1], 1 },
        { 4, 4, [1, 1, 1, 0], 0 },
    };

    [Fact]
    public void TheReaderFillsAcrossCallsAndKeepsThreeSeparateSnapshots()
    {
        Pack(2);
        Assert.False(_reader.IsReady());
        Assert.Equal(0, _scheduler.PkgManagerSim.Count);

        Pack(1);
        Assert.True(_reader.IsReady());
        SimPkg rendered = _reader.SimPkg0!;

        Pack(1);
        _reader.Interpolate(0);
        Assert.Same(rendered, _reader.SimPkg0);

        _reader.Reset();
        Assert.Null(_reader.SimPkg0);
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void AFrameTakesNoMoreSnapshotsThanTheSpeedAndShowsTheLastWaitingAtTheLiveRatio(
        float speed, int waiting, float[] ratios, int left)
    {
        Fill();
        _scheduler.Interpolator.SimulationSpeed = speed;
        Pack(waiting);

        _reader.Interpolate(0);

        Assert.Equal(ratios, _shown.Select(shown => shown.Ratio));
        Assert.Equal(left, _scheduler.PkgManagerSim.Count);
    }

    [Fact]
    public void EachSnapshotDeliversItsEventsOnceAndAFrameWithoutOneDeliversNone()
    {
        Fill();
        _reader.Interpolate(0);
        _reader.Interpolate(0);
        _scheduler.Interpolator.SimulationSpeed = 2;
        Pack(2);
        _reader.Interpolate(0);

        // The first two snapshots of the fill never show their events; the third shows them on the first frame.
        Assert.Equal(["3", "", "4", "5"], _shown.Select(shown => shown.Events));
    }

    [Fact]
    public void ASnapshotWaitingOnTheFirstFrameHidesTheEventsOfTheFill()
    {
        Fill();
        Pack(1);

        _reader.Interpolate(0);

        Assert.Equal(["4"], _shown.Select(shown => shown.Events));
    }

    public void Dispose() => _scheduler.Dispose();

    private static string EventsOf(BattleFieldPkg pkg)
    {
        List<int> tags = [];
        Pkg.HandleEvents(pkg, (_, e) => tags.Add(((Tag)e.Args).Number));
        return string.Join(",", tags);
    }

    private void Fill()
    {
        Pack(3);
        Assert.True(_reader.IsReady());
    }

    /// <summary>Packs snapshots as the logic thread does after each step, each with one event of its own.</summary>
    private void Pack(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _scheduler.Simulator.BattleField.QueueEvent(KJEventId.ClearingBegan, new Tag(++_packed));
            _scheduler.PkgManagerSim.Pkg(_scheduler.Simulator);
        }
    }

    private sealed class Tag(int number) : EventArgs
    {
        public int Number => number;
    }
}
