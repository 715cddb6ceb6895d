namespace KJGame.Client.Battlefield;

/// <summary>A village's builders.</summary>
public sealed class WorkerManagerModel : PkgModel<WorkerManagerPkg>
{
    public int FreeWorkers => Pkg.FreeWorkers;

    public int TotalWorkers => Pkg.TotalWorkers;

    /// <summary>The gems that free the builder who is nearest to being done.</summary>
    public int SpeedUpCost => Pkg.SpeedUpCost;

    public bool IsAnyFreeWorker => FreeWorkers > 0;

    public void SetWorkerManagerPkg(WorkerManagerPkg pkg) => Pkg = pkg;
}
