using Newtonsoft.Json;

namespace KJGame.Logic.Model;

/// <summary>A village's workers: the permanent ones first, then those hired with a VIP pass.</summary>
/// <remarks>A contract is not ended by the clock, but when some task ends or the village is saved.</remarks>
public sealed class WorkerManager : ModelObject
{
    public const int MaxNumberOfWorkersEstimated = 5;

    private readonly List<Worker> _workers = new(MaxNumberOfWorkersEstimated);
    private readonly Builders _builders;
    private bool _freeingAWorkerForAnotherTask;

    public WorkerManager(Village village)
    {
        Village = village;
        _builders = new Builders(village);
        for (int left = village.Assets.Global("STARTING_BUILDERS").NumberValue; left > 0; left--)
        {
            _workers.Add(new Worker(this));
        }

        FreeWorkers = _workers.Count;
    }

    public Village Village { get; }

    public int FreeWorkers { get; private set => SetProperty(ref field, value, KJProperty.FreeWorkers); }

    public int TotalWorkers => _workers.Count;

    public bool IsWorkingOn(VillageObject villageObject) => FindWorkerOf(villageObject) is not null;

    public void AllocateWorker(VillageObject villageObject, bool instantConstruction = false)
    {
        ArgumentNullException.ThrowIfNull(villageObject, nameof(VillageObject));
        Worker worker = _workers.Find(each => each.IsFree)
            ?? throw new InvalidOperationException("Can't allocate worker. No free worker found.");
        worker.StartWorking(villageObject);
        FreeWorkers--;
        if (Village.IsNetworkClient && worker.GetTaskDuration() >= 1)
        {
            _builders.AllocateBuilderCharacter(villageObject);
        }
    }

    public void DeallotateWorker(VillageObject villageObject)
    {
        ArgumentNullException.ThrowIfNull(villageObject, nameof(VillageObject));
        Worker worker = FindWorkerOf(villageObject)
            ?? throw new InvalidOperationException("Can't deallocate worker. No working worker found.");
        worker.FinishWorking();

        // A worker whom the player paid to free must be there for the task that follows.
        int dismissed = _freeingAWorkerForAnotherTask ? 0 : DismissExpiredWorkers(worker);
        FreeWorkers += 1 - dismissed;
        if (dismissed > 0)
        {
            OnPropertyChanged(KJProperty.TotalWorkers);
        }

        _freeingAWorkerForAnotherTask = false;
        _builders.DeallocateBuilderCharacter(villageObject);
    }

    /// <summary>Finishes with gems the shortest task of a worker who is still under contract.</summary>
    public void FreeWorkerForAnotherTask(int ctick)
    {
        Worker soonest = _workers
            .Where(each => !each.IsFree && !each.ContractExpired)
            .MinBy(each => each.GetTaskDuration())
            ?? throw new NullReferenceException("Can't free a worker for another task. All workers contracts expired?");
        _freeingAWorkerForAnotherTask = true;
        try
        {
            soonest.SpeedUpTask(ctick);
        }
        finally
        {
            _freeingAWorkerForAnotherTask = false;
        }
    }

    /// <summary>The seconds until the first task ends; <see cref="int.MaxValue"/> when none runs.</summary>
    public int GetFastestTaskTime()
    {
        int fastest = int.MaxValue;
        foreach (Worker worker in _workers)
        {
            if (!worker.IsFree)
            {
                fastest = Math.Min(fastest, worker.GetTaskDuration());
            }
        }

        return fastest;
    }

    /// <summary>Renews every temporary contract, and hires until there are that many temporary workers.</summary>
    public void HireOrRenewTemporaryWorkers(DateTime expTime, int number)
    {
        foreach (Worker worker in _workers.Where(each => each.HasTemporaryContract))
        {
            worker.ContractExpireDate = expTime;
            number--;
        }

        if (number < 1)
        {
            return;
        }

        _workers.AddRange(Enumerable.Range(0, number).Select(_ => new Worker(this, expTime)));
        FreeWorkers += number;
        OnPropertyChanged(KJProperty.TotalWorkers);
    }

    public WorkerManagerPkg ToPkg(WorkerManagerPkg? convertPkg)
    {
        WorkerManagerPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        pkg.FreeWorkers = FreeWorkers;
        pkg.TotalWorkers = TotalWorkers;
        if (FreeWorkers < TotalWorkers)
        {
            pkg.SpeedUpCost = ResourceUtils.CalculateSpeedUpCost(Village.Assets, GetFastestTaskTime());
        }

        return pkg;
    }

    public void ToJsonWriter(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("temp_workers");
        writer.WriteStartArray();
        foreach (Worker worker in _workers.Where(each => each.HasTemporaryContract && !IsDismissible(each)))
        {
            worker.ToJsonWriter(writer);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>Reads the temporary workers as free: their tasks claim them when the village has been loaded.</summary>
    public void FromJsonReader(JsonReader reader) => reader.ReadObject(key =>
    {
        if (key == "temp_workers")
        {
            reader.ReadArrayOfObjects(() => ReadTemporaryWorker(reader));
        }
        else
        {
            reader.Skip();
        }
    });

    private static bool IsDismissible(Worker worker) => worker.IsFree && worker.ContractExpired;

    private Worker? FindWorkerOf(VillageObject task) => _workers.Find(each => each.VillageObjectTask?.Id == task.Id);

    private void ReadTemporaryWorker(JsonReader reader)
    {
        var worker = new Worker(this);
        worker.FromJsonReader(reader);
        _workers.Add(worker);
        FreeWorkers++;
    }

    /// <summary>
    /// Lets the worker who has just finished relieve one whose contract is over; counts those who leave.
    /// </summary>
    private int DismissExpiredWorkers(Worker finished)
    {
        if (!finished.ContractExpired && _workers.FindLast(each => !each.IsFree && each.ContractExpired) is { } overdue)
        {
            finished.StartWorking(overdue.FinishWorking());
        }

        return _workers.RemoveAll(IsDismissible);
    }
}
