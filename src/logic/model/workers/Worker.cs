using Newtonsoft.Json;

namespace KJGame.Logic.Model;

/// <summary>The capacity to run one construction or clearing at a time, for good or until a contract ends.</summary>
public sealed class Worker(WorkerManager workerManager, DateTime expireEndDate)
{
    public static readonly DateTime PermanentContract = DateTime.MaxValue;

    private readonly WorkerManager _workerManager =
        workerManager ?? throw new NullReferenceException(nameof(WorkerManager));

    public Worker(WorkerManager workerManager)
        : this(workerManager, PermanentContract)
    {
    }

    public Village Village => _workerManager.Village;

    public DateTime ContractExpireDate { get; set; } = expireEndDate;

    public bool HasTemporaryContract => ContractExpireDate != PermanentContract;

    public bool ContractExpired => HasTemporaryContract && ContractExpireDate <= Village.LastTickTime;

    public VillageObject? VillageObjectTask { get; private set; }

    public bool IsFree => VillageObjectTask is null;

    private VillageObject Task => VillageObjectTask ?? throw new InvalidOperationException("Worker is not working.");

    public void StartWorking(VillageObject villageObject)
    {
        if (!IsFree)
        {
            throw new InvalidOperationException("Worker is already working.");
        }

        VillageObjectTask = villageObject ?? throw new NullReferenceException(nameof(VillageObject));
    }

    /// <summary>Frees the worker, and returns what it was working on.</summary>
    public VillageObject FinishWorking()
    {
        VillageObject task = Task;
        VillageObjectTask = null;
        return task;
    }

    /// <summary>The whole seconds left of the task.</summary>
    public int GetTaskDuration() => Task switch
    {
        IBuildable buildable => buildable.ConstructionDuration,
        Obstacle obstacle => obstacle.ClearDuration,
        _ => throw UnworkableTask(),
    };

    /// <summary>Finishes the task at once, at the player's expense.</summary>
    public void SpeedUpTask(int tick)
    {
        switch (Task)
        {
            case IBuildable buildable:
                buildable.SpeedUpConstruction(tick);
                break;
            case Obstacle obstacle:
                obstacle.SpeedUpClearing(tick);
                break;
            default:
                throw UnworkableTask();
        }
    }

    public void ToJsonWriter(JsonWriter writer)
    {
        if (!HasTemporaryContract)
        {
            throw new InvalidOperationException("Worker is not temporal");
        }

        writer.WriteStartObject();
        writer.WritePropertyName("expire_date");
        writer.WriteValue(TimeUtils.ToUnixTimestamp(ContractExpireDate));
        writer.WriteEndObject();
    }

    /// <summary>Reads a record whose start the reader stands on; its first value is the end of the contract.</summary>
    public void FromJsonReader(JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonToken.PropertyName)
        {
            throw new InvalidOperationException("Invalid tocken");
        }

        ContractExpireDate = TimeUtils.FromUnixTimestamp(reader.ReadRequiredInt());
        reader.ReadProperties(_ => reader.Skip());
    }

    private NotImplementedException UnworkableTask() => new($"Worker can't work on objects of kind: {Task.KindId}");
}
