namespace KJGame.Logic.Tests;

/// <summary>Takes snapshots from the queue as the client does: one to render into, a pair to step between.</summary>
internal sealed class SnapshotReader
{
    private readonly PkgManagerSim _queue = new() { ChecksumsEnabled = true };
    private readonly TestWorld _world;

    /// <param name="afterFirst">Runs after the rendered snapshot is taken and before the two that are skipped.</param>
    public SnapshotReader(TestWorld world, Action? afterFirst = null)
    {
        _world = world;
        Rendered = Produce();
        afterFirst?.Invoke();
        Older = Produce();
        Newer = Produce();
    }

    public SimPkg Rendered { get; }

    public SimPkg Older { get; private set; }

    public SimPkg Newer { get; private set; }

    /// <summary>The checksum that the queue computed for <see cref="Newer"/>.</summary>
    public int Checksum { get; private set; }

    public VillagePkg Village => Rendered.BattleField.Defender.Village;

    public void Tick(float ratio = 1)
    {
        Advance();
        Render(ratio);
    }

    /// <summary>Takes the next snapshot and steps between the newer two from now on, without rendering.</summary>
    public void Advance()
    {
        SimPkg next = Produce();
        _queue.EnqueueToReuse(Older);
        (Older, Newer) = (Newer, next);
    }

    public void Render(float ratio) => SimPkg.Lerp(Older, Newer, Rendered, ratio);

    private SimPkg Produce()
    {
        _world.RunTicks(1);
        Checksum = _queue.Pkg(_world.Simulation);
        return Assert.IsType<SimPkg>(_queue.Dequeue());
    }
}
