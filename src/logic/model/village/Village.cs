/*
 * Ties one player's map objects to the subsystems that work on them, and is the hub through which
 * those subsystems reach each other and the Level. The constructor builds the subsystems around
 * this instance; once the objects have been read in, WasLoaded completes the village, and Tick
 * then drives villagers, objects and food. The castle's level sets how many buildings and traps
 * are allowed, and that count is recalculated when the castle is assigned or upgraded. ToPkg
 * copies the state into a package for its readers, and Dispose empties the village.
 */
namespace KJGame.Logic.Model;

/// <summary>One player's objects, with the workers, villagers and food production that go with them.</summary>
public sealed partial class Village : ModelObject, IDisposable
{
    private const int ScratchLength = 512;

    private bool _disposed;

    public Village(Level level)
    {
        // Level must be set before anything else is built: WorkerManager's constructor already
        // reads Assets, which goes through Level.
        Level = level ?? throw new ArgumentNullException(nameof(level), "Village:: Level is null");
        // Seeded from the avatar's id, so the same player starts from the same cosmetic sequence
        // each time.
        CosmeticRandom = new FixRandom { Seed = (int)level.Avatar.Id };
        WorkerManager = new WorkerManager(this);
        FoodCollector = new FoodCollector(this);
        VillageObjects = new VillageObjectCollection(level.AttackerRole
            ? LogicConstants.AttackerVillageObjectKindLength
            : LogicConstants.DefenderVillageObjectKindLength);
        BuildingRoster = new BuildingRoster(VillageObjects);
        // The overridden setter passes the value on to WorkerManager, FoodCollector and
        // VillageObjects, so this line must stay below the creation of all three, or it would meet
        // a null.
        IsTickEventsQueueEnabled = level.IsTickEventsQueueEnabled;
        Villagers = new Villagers(this);
        ObstacleBalancer = new ObstacleBalancer(this);
    }

    public Level Level { get; }

    public AssetManager Assets => Level.Assets;

    public VillageObjectCollection VillageObjects { get; }

    /// <summary>The buildings with the walls set apart, for those who look for a building to attack.</summary>
    public BuildingRoster BuildingRoster { get; }

    public WorkerManager WorkerManager { get; }

    public FoodCollector FoodCollector { get; }

    public Villagers Villagers { get; }

    public ObstacleBalancer ObstacleBalancer { get; }

    public ObstacleRespawnVars ObstacleRespawnVars { get; set; } = new();

    public GlobalEvents GlobalEvents { get; } = new();

    /// <summary>Decides what is only for show, so that the battle's own sequence stays undisturbed.</summary>
    public FixRandom CosmeticRandom { get; }

    /// <summary>Shared by all who sort this village's objects: set its position just before each sort.</summary>
    public VillageObjectDistComparer DistanceComparer { get; } = new();

    public RecentWorkplaces RecentWorkplaces { get; } = new();

    public WalkableReach VillagerReach { get; } = new();

    /// <summary>Scratch space for collecting objects; whatever is called meanwhile may overwrite it.</summary>
    public VillageObject?[] TmpArray { get; } = new VillageObject?[ScratchLength];

    public VillageObject?[] TmpArray2 { get; } = new VillageObject?[ScratchLength];

    public int ExperienceVersion { get; set; }

    public VillageObject? VillageObjectSelected { get; set; }

    public bool IsNetworkClient => Level.IsNetworkClient;

    public DateTime LastTickTime => Level.LastTickDate;

    public int LastTickValue => Level.LastTickValue;

    /// <summary>
    /// Assigning a castle also recalculates the allowance of buildings and traps from its level.
    /// Assigning null leaves the allowance at its last value.
    /// </summary>
    public Building? Castle
    {
        get;
        set
        {
            field = value;
            UpdateNumberOfBuildingsAndTrapsPerCastleLevel();
        }
    }

    public int NumberOfBuildingsTrapsAndConstructed
    {
        get;
        set => SetProperty(ref field, value, KJProperty.NumberOfBuildablesConstructed);
    }

    public int NumberOfBuildingsAndTrapsPerCastleLevel
    {
        get;
        set => SetProperty(ref field, value, KJProperty.NumberOfBuildablesPerCastleLevel);
    }

    public bool MovingBuildableObject { get; set => SetProperty(ref field, value, KJProperty.MovingBuildableObject); }

    public bool EditorAddRemoveModeEnabled
    {
        get;
        set => SetProperty(ref field, value, KJProperty.EditorAddRemoveModeEnabled);
    }

    public bool EditLayoutEnabled { get; private set; }

    public override bool IsTickEventsQueueEnabled
    {
        set
        {
            base.IsTickEventsQueueEnabled = value;
            WorkerManager.IsTickEventsQueueEnabled = value;
            FoodCollector.IsTickEventsQueueEnabled = value;
            VillageObjects.IsTickEventsQueueEnabled = value;
        }
    }

    internal Recycler Recycler { get; } = new();

    /// <summary>Stocks the pools with enough objects for the fullest village.</summary>
    public static void FillPoolUntilMax()
    {
        for (int kind = 0; kind < LogicConstants.VillageObjectKindArraySize; kind++)
        {
            VillageObject.FillPoolUntilMax(kind, LogicConstants.GetMaxCapacityPerKind(kind));
        }
    }

    public void Tick(int tick)
    {
        // Villagers go first, so one who is due on this tick is spawned before the objects are
        // ticked.
        Villagers.Tick(tick);
        VillageObjects.TickAll(tick);
        FoodCollector.Tick(tick);
    }

    public void RestartTimers()
    {
        foreach (VillageObject obj in VillageObjects)
        {
            obj.Restart();
        }

        FoodCollector.RestartTimers();
    }

    /// <summary>Completes a village once all its objects are there.</summary>
    public void WasLoaded()
    {
        // Storage limits are updated before the objects hear that loading is over. Villagers come
        // last because SpawnVillager gives up silently while Castle is null, so the castle has to
        // be assigned by then.
        Level.Avatar.UpdateMaxStorageCapacityFromVillage();
        foreach (VillageObject obj in VillageObjects)
        {
            obj.OnVillageWasLoaded();
        }

        Villagers.SpawnInitialVillagers();
    }

    public void OnCastleUpgrade()
    {
        // Call this when the castle already has its new level. The old allowance must be read
        // before the update overwrites it: going from 40 to 45 makes 40 >= 45 false, which marks
        // the shop's new items as unseen, while an unchanged 40 gives true.
        int allowedBefore = NumberOfBuildingsAndTrapsPerCastleLevel;
        UpdateNumberOfBuildingsAndTrapsPerCastleLevel();
        UpdateVillageObjectsIsUpgradable();
        Level.Avatar.NewShopItemsSeen = allowedBefore >= NumberOfBuildingsAndTrapsPerCastleLevel;
    }

    public void UpdateNumberOfBuildingsAndTrapsPerCastleLevel()
    {
        // Without a castle there is no level to look up, so the previous count stands.
        if (Castle is not null)
        {
            NumberOfBuildingsAndTrapsPerCastleLevel =
                LogicUtils.CalculateCsvTableMaxCount<BuildingData>(Assets, Castle.UpgradeLevel)
                + LogicUtils.CalculateCsvTableMaxCount<TrapData>(Assets, Castle.UpgradeLevel);
        }
    }

    public void UpdateVillageObjectsIsUpgradable()
    {
        // OfType drops empty slots as well as other types. The castle is left out by id; with no
        // castle the comparison is against null, which no id equals, so every building is updated.
        foreach (Building building in GetBuildings().OfType<Building>().Where(each => each.Id != Castle?.Id))
        {
            building.UpdateIsUpgradable();
        }

        foreach (Trap? trap in GetTraps())
        {
            trap?.UpdateIsUpgradable();
        }

        foreach (Obstacle? obstacle in GetObstacles())
        {
            obstacle?.UpdateIsClearable();
        }
    }

    public void SetEditLayoutEnabled(bool enabled)
    {
        // A repeated value stops here, so objects get one message per real change.
        if (enabled == EditLayoutEnabled)
        {
            return;
        }

        // The flag changes before the messages go out, so an object that reads it while handling
        // one sees the new state. Observers of the property are told only after all objects have
        // been.
        EditLayoutEnabled = enabled;
        foreach (VillageObject obj in VillageObjects)
        {
            obj.SendMessage(enabled ? KJGameMsgs.Msg_EditLayoutEnabled : KJGameMsgs.Msg_EditLayoutDisabled);
        }

        OnPropertyChanged(KJProperty.EditLayoutEnabled);
    }

    /// <summary>Delivers a telegram at once to every object of a kind but its sender.</summary>
    public void SendMessage(int senderId, int msgId, int receiverKind, int extraInfo = 0, int extraInfo2 = 0) =>
        Level.BattleField.Messaging.DispatchToKind(
            VillageObjects, receiverKind, senderId, msgId, extraInfo, extraInfo2);

    public void SendMessage(
        int senderId, int msgId, ReadOnlySpan<int> receiverKinds, int extraInfo = 0, int extraInfo2 = 0)
    {
        // Kinds are served in the order given, and a kind listed twice gets the telegram twice.
        foreach (int kind in receiverKinds)
        {
            SendMessage(senderId, msgId, kind, extraInfo, extraInfo2);
        }
    }

    public VillagePkg ToPkg(LevelPkg levelPkg, VillagePkg? convertPkg)
    {
        // A package passed in is filled again rather than replaced, and its nested packages are
        // handed down for reuse in the same way.
        VillagePkg pkg = convertPkg ?? new VillagePkg(levelPkg);
        MoveEventsTo(pkg);
        pkg.VillageObjects = VillageObjects.ToPkg(pkg, pkg.VillageObjects);
        pkg.WorkerManager = WorkerManager.ToPkg(pkg.WorkerManager);
        pkg.FoodCollector = FoodCollector.ToPkg(pkg, pkg.FoodCollector);
        pkg.MovingBuildableObject = MovingBuildableObject;
        pkg.NumberOfBuildingsTrapsAndConstructed = NumberOfBuildingsTrapsAndConstructed;
        pkg.NumberOfBuildingsAndTrapsPerCastleLevel = NumberOfBuildingsAndTrapsPerCastleLevel;
        pkg.EditLayoutEnabled = EditLayoutEnabled;
        pkg.EditorAddRemoveModeEnabled = EditorAddRemoveModeEnabled;
        return pkg;
    }

    /// <summary>Returns every object to the shared pools.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // The objects are cleared out before the recycler gives its stock back to the shared
        // pools. The flag is set last, so if a step throws, another call to Dispose runs the whole
        // sequence again.
        RemoveListeners();
        FoodCollector.ResetFoodCollector();
        VillageObjects.Clear();
        GlobalEvents.Clear();
        Recycler.ReturnToSharedPools();
        _disposed = true;
    }
}
