namespace KJGame.Logic.Commands;

/// <summary>Frees a builder by hurrying the shortest running task, then runs the command that needed one.</summary>
public sealed class FreeWorkerCommand : CarrierCommand
{
    public const int ID = 521;

    public override int Id => ID;

    protected override TickPlace TickPlace => TickPlace.First;

    protected override void Transfer(CommandWire wire)
    {
        Command?.Tick = NoTick;
        TransferEmbedded(wire);
    }

    protected override void Apply(Level level)
    {
        WorkerManager workers = level.Village.WorkerManager;
        if (workers.FreeWorkers < 1)
        {
            workers.FreeWorkerForAnotherTask(Tick);
        }

        ExecuteEmbedded(level);
    }
}
