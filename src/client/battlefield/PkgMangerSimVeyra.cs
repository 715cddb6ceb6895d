namespace KJGame.Client.Battlefield;

/// <summary>
/// The main thread's end of the snapshot queue. It interpolates between the two latest snapshots into a third, the
/// rendered one, which every model reads in place.
/// </summary>
public sealed class PkgMangerSimVeyra(Scheduler scheduler)
{
    private const int Rendered = 0;
    private const int Older = 1;
    private const int Newer = 2;

    private readonly SimPkg?[] _simPkgs = new SimPkg?[3];

    // What the dropped trees leave for the next mode's, which would otherwise make them anew during its first frames;
    // the first battle's buffs are made while the game loads.
    private readonly SnapshotSpares _spares = SnapshotSpares.WithBuffsOfAFullBattle();
    private int _pkgsCount;

    /// <summary>Runs once for every snapshot consumed, with the ratio that it is shown at.</summary>
    public Action<float>? SimUpdateCallback { private get; set; }

    /// <summary>The rendered snapshot: the same object from the first fill until the next reset.</summary>
    public SimPkg? SimPkg0 => _simPkgs[Rendered];

    public BattleFieldPkg BattleFieldPkgBase => SimPkg0.Bound().BattleField;

    /// <summary>Fills the empty slots from the queue, and tells whether all are filled.</summary>
    public bool IsReady()
    {
        for (var waiting = scheduler.PkgManagerSim.Count; waiting > 0 && _pkgsCount < _simPkgs.Length; waiting--)
        {
            _simPkgs[_pkgsCount++] = scheduler.PkgManagerSim.Dequeue();
        }

        return _pkgsCount == _simPkgs.Length;
    }

    /// <summary>Consumes as many waiting snapshots as the speed allows; with none, shows the same pair again.</summary>
    public void Interpolate(float dt)
    {
        var ratio = scheduler.Interpolator.InterpolatorRatio;
        var waiting = scheduler.PkgManagerSim.Count;
        if (waiting < 1)
        {
            Show(ratio);
            return;
        }

        for (var budget = scheduler.Interpolator.SimulationSpeed; budget > 0 && waiting > 0; budget--, waiting--)
        {
            Advance();
            Show(waiting > 1 ? 1 : ratio);
        }
    }

    /// <summary>Drops its trees and those of the queue, keeping what they can spare for the next mode's.</summary>
    /// <remarks>Call it while the logic is paused and before the scheduler resets, which drops the queue's trees.</remarks>
    public void Reset()
    {
        foreach (SimPkg? dropped in _simPkgs)
        {
            _spares.Gather(dropped);
        }

        scheduler.PkgManagerSim.DropTrees(_spares);

        _pkgsCount = 0;
        Array.Clear(_simPkgs);
    }

    private void Advance()
    {
        if (scheduler.PkgManagerSim.Dequeue() is { } next)
        {
            var spent = _simPkgs[Older].Bound();
            (_simPkgs[Older], _simPkgs[Newer]) = (_simPkgs[Newer], next);
            scheduler.PkgManagerSim.EnqueueToReuse(spent);
        }
    }

    private void Show(float ratio)
    {
        using (_spares.Lend())
        {
            SimPkg.Lerp(_simPkgs[Older].Bound(), _simPkgs[Newer].Bound(), _simPkgs[Rendered].Bound(), ratio);
        }

        SimUpdateCallback?.Invoke(ratio);
    }
}
