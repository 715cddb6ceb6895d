namespace KJGame.Logic.Snapshots;

/// <summary>
/// Hands world snapshots from the logic thread to the main thread and takes them back for refilling, so that
/// steady play recycles a few trees. A snapshot belongs to whichever thread took it last.
/// </summary>
public sealed class PkgManagerSim : IDisposable
{
    /// <summary>Stands for the checksum of a tick while checksums are off.</summary>
    public const int NoChecksum = -1;

    private const int InitialCapacity = 32;

    private readonly Stack<SimPkg> _pkgReuse = new(InitialCapacity);
    private readonly Queue<SimPkg> _pkgQueue = new(InitialCapacity);
    private readonly PkgProcessor _pkgProcessor = new();
    private readonly Lock _sync = new();
    private volatile bool _checkSumEnabled;
    private bool _disposed;

    public bool ChecksumsEnabled
    {
        get => _checkSumEnabled;
        set => _checkSumEnabled = value;
    }

    /// <summary>The number of snapshots that wait for the main thread.</summary>
    public int Count
    {
        get
        {
            lock (_sync)
            {
                return _pkgQueue.Count;
            }
        }
    }

    /// <summary>Queues a snapshot of the current tick.</summary>
    /// <returns>Its checksum, or <see cref="NoChecksum"/>.</returns>
    public int Pkg(Simulation.Simulation sim)
    {
        SimPkg? pkg;
        lock (_sync)
        {
            _pkgReuse.TryPop(out pkg);
        }

        pkg = sim.ToPkg(pkg);
        int checksum = _checkSumEnabled ? _pkgProcessor.Checksum(pkg) : NoChecksum;
        lock (_sync)
        {
            _pkgQueue.Enqueue(pkg);
        }

        return checksum;
    }

    /// <summary>The oldest waiting snapshot, if there is one.</summary>
    public SimPkg? Dequeue()
    {
        lock (_sync)
        {
            return _pkgQueue.TryDequeue(out SimPkg? pkg) ? pkg : null;
        }
    }

    public void EnqueueToReuse(SimPkg pkg)
    {
        lock (_sync)
        {
            _pkgReuse.Push(pkg);
        }
    }

    /// <summary>Drops every tree, as the next must be built for new levels, and turns checksums off.</summary>
    public void Reset()
    {
        lock (_sync)
        {
            Drop(spares: null);
            _checkSumEnabled = false;
        }
    }

    /// <summary>
    /// Drops the trees that wait for the main thread or for refilling, handing what they can spare to the reader's
    /// spares. Each of them holds the ability lists of every cell that it has ever filled, as the rendered tree does:
    /// the next battle's trees fill as many cells in as many trees, and the reader's three alone fall short of that.
    /// </summary>
    /// <remarks>Taken under the lock, the trees are the caller's, whichever thread filled them last.</remarks>
    public void DropTrees(SnapshotSpares? spares)
    {
        lock (_sync)
        {
            Drop(spares);
        }
    }

    private void Drop(SnapshotSpares? spares)
    {
        foreach (SimPkg pkg in _pkgQueue)
        {
            spares?.Gather(pkg);
        }

        foreach (SimPkg pkg in _pkgReuse)
        {
            spares?.Gather(pkg);
        }

        _pkgQueue.Clear();
        _pkgReuse.Clear();
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            Reset();
            _pkgProcessor.Dispose();
        }
    }
}
