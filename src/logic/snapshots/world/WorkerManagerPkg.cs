namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a village's workers.</summary>
public sealed class WorkerManagerPkg : Pkg
{
    public const int PkgID = 39;

    public override int PkgId => PkgID;

    public int FreeWorkers { get; set; }

    public int TotalWorkers { get; set; }

    /// <summary>The gems that finish the task closest to its end; stale while no worker is busy.</summary>
    public int SpeedUpCost { get; set; }

    public static void Lerp(WorkerManagerPkg a, WorkerManagerPkg b, WorkerManagerPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        r.FreeWorkers = b.FreeWorkers;
        r.TotalWorkers = b.TotalWorkers;
        r.SpeedUpCost = b.SpeedUpCost;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(FreeWorkers);
        writer.Write(TotalWorkers);
        writer.Write(SpeedUpCost);
    }
}
