/*
 * Runs a producer's stock as a countdown to being full, so the amount is recomputed from the time
 * left and not added up tick by tick. BeginProducing and ContinueProducing start the timer, Tick
 * turns it into stock and signals, and Collect moves stock to the player and restarts the timer
 * from what remains. Construction stops the timer and keeps a planned time of fullness, from which
 * FinishConstruction resumes. Awake must run first, because it finds the amount and capacity
 * components and creates the production slot.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Components;

/// <summary>Fills a producer's stock over time and hands it to the player on collection.</summary>
/// <remarks>Production is a countdown to the moment of being full; the stock follows from the time left.</remarks>
public sealed class ResourceProductionComponent : BuildingComponent, ISlotStampWatcher
{
    public const int ID = 3;

    /// <summary>How long the collect signal stays off after a collection.</summary>
    public const int CollectCooldownSeconds = 60;

    private const string EndTimeKey = "res_time";
    private const string CollectAllKey = "COLLECT_ALL_RESOURCES_AT_ONCE";
    private const int SecondsPerHour = 3600;

    private readonly TickTimer _timer = new();
    /// <summary>
    /// One instance serves each collection in turn, so a subscriber must copy the values it wants
    /// to keep.
    /// </summary>
    private readonly ResourceCollectedEventArgs _resourceCollectedArgs = new();
    private readonly TotalResourceCollectedEventArgs _totalResourceCollectedArgs = new();
    private ResourceAmountComponent? _amountComp;
    private ResourceCapacityComponent? _capacityComp;
    private ResourceProductionSlot? _resProductionSlot;
    private LoneSlotStamp? _slotStamp;
    private long _slotSeen;

    // While the owner is being upgraded: when the new level would be full, counted from the planned end.
    private int _prodTimeEndCache;

    // During a collection: what stays in the building.
    private int _tmpAmount;
    private bool _signalBlocked;
    private bool _signalEnabled;
    private bool _signalFullState;
    private bool _isProducing;

    public event EventHandler<ResourceCollectedEventArgs>? CollectResource;

    public event EventHandler<TotalResourceCollectedEventArgs>? TotalCollectResource;

    public override int ComponentID => ID;

    public override string ComponentName => "res_prod";

    public ResourceProductionSlot ResProductionSlot => _resProductionSlot ?? throw NotAttached();

    /// <summary>Production runs only in the player's own home.</summary>
    /// <remarks>It is set only while the component joins or leaves its owner, which unsettles the owner's walk.</remarks>
    public bool IsProductionEnabled { get; private set; }

    public bool IsProducing
    {
        get => _isProducing;
        private set => SetProperty(ref _isProducing, value, KJProperty.IsProducing);
    }

    /// <summary>Keeps the signal off until the player's storages have room again.</summary>
    public bool SignalBlocked
    {
        get => _signalBlocked;
        set => SetProperty(ref _signalBlocked, value, KJProperty.SignalBlocked);
    }

    /// <summary>Whether the interface should show that the stock is worth collecting.</summary>
    public bool SignalEnabled
    {
        get => _signalEnabled;
        private set => SetProperty(ref _signalEnabled, value, KJProperty.SignalEnabled);
    }

    /// <summary>Whether the signal should warn that the player's storages are full.</summary>
    public bool SignalFullState
    {
        get => _signalFullState;
        private set => SetProperty(ref _signalFullState, value, KJProperty.SignalFullState);
    }

    public int CollectCoolDownSignalUnixTimeStamp
    {
        get;
        private set
        {
            // This setter raises no property change, so it has to mark the packed state itself or
            // a snapshot would keep the old time.
            field = value;
            MarkPackedStateChanged();
        }
    }

    /// <summary>
    /// Whether the stamp follows all that the snapshot holds, once brought up to date with the slot. The stock that
    /// production fills lies in the amount component, and each of the other values announces its changes.
    /// </summary>
    internal bool FollowsPack => FollowSlots(_slotStamp?.Value ?? SlotCollectionPkg.NoPackStamp, ref _slotSeen);

    void ISlotStampWatcher.OnSlotStampMoved() => AttachedTo?.ReleasePack();

    /// <summary>When the stock will be full; 0 while not producing.</summary>
    public int ProductionTEndUnixTimestamp => IsProducing ? _timer.EndTime : 0;

    /// <summary>
    /// Seconds left until the stock is full, which is how UpdateAmount reads it; fractions are cut
    /// off.
    /// </summary>
    public int ProductionTSeconds => (int)_timer.Duration;

    public bool HasMinIconLimitResource =>
        Parent is { UpgradeLevel: >= 0, IsConstructing: false } && Stock >= ParentData.ResourceIconLimit;

    private int ProducedId => ResProductionSlot.Id;

    private int Stock
    {
        get => (_amountComp ?? throw NotAttached()).GetAmount(ProducedId);
        set => (_amountComp ?? throw NotAttached()).Deposit(ProducedId, value);
    }

    private int Capacity => (_capacityComp ?? throw NotAttached()).GetCapacity(ProducedId);

    /// <summary>
    /// A missing slot counts as 0, and the result is negative when the balance exceeds the
    /// capacity, so Collect clamps it before use.
    /// </summary>
    private int AvatarFreeSpace =>
        (Avatar.ResourcesCapacity.GetSlot(ProducedId)?.Capacity ?? 0)
        - (Avatar.ResourcesAmount.GetSlot(ProducedId)?.Amount ?? 0);

    /// <summary>
    /// Production reckons in the village's tick time, whereas the collect cooldown is set and
    /// tested against Level.Clock.
    /// </summary>
    private int Now => TimeUtils.ToUnixTimestamp(Village.LastTickTime);

    /// <summary>
    /// If construction ends at 10000 and the next level takes 18000 seconds to fill, the stock will
    /// be full at 28000.
    /// </summary>
    private int FullTimeAfterUpgrade => CalculateNextUpgradeCapacityInSeconds() + Parent.Timer.EndTime;

    /// <summary>
    /// A capacity of 5000 at 1000 an hour takes 5000 * 3600 / 1000 = 18000 seconds to fill.
    /// </summary>
    public static int CalculateCapacitySeconds(int productionPerH, int capacity) =>
        Scale(capacity, SecondsPerHour, productionPerH);

    public int CalculateCapacityInSeconds() => CalculateCapacitySeconds(ResProductionSlot.ProductionPerHour, Capacity);

    public int CalculateNextUpgradeCapacityInSeconds() =>
        Parent.NextUpgrade is { } next ? CalculateCapacitySeconds(next.ResourcePerHour, next.ResourceMax) : 0;

    public int CalculateRemainingAmoutInSeconds()
    {
        // The stock already held is converted to time and taken off: with 18000 seconds for 5000
        // units, a stock of 1250 is worth 4500 seconds and leaves 13500.
        int seconds = CalculateCapacityInSeconds();
        return seconds - Scale(seconds, Stock, Capacity);
    }

    public override void Awake()
    {
        _amountComp = RequireComponent<ResourceAmountComponent>();
        _capacityComp = RequireComponent<ResourceCapacityComponent>();
        Parent.ConstructionBegan += OnConstructionBegan;
        // FinishConstruction reads the capacity that ResourceCapacityComponent renews in its own
        // handler of this event. Handlers run in the order they subscribed, so that component's
        // Awake has to come first for the new capacity to count.
        Parent.ConstructionFinished += OnConstructionEnded;
        Parent.ConstructionCanceled += OnConstructionEnded;
        _resProductionSlot = new(ResourceId(ParentData.ProducesResource), ParentData.ResourcePerHour)
        {
            IsTickEventsQueueEnabled = IsTickEventsQueueEnabled,
        };
        // A single slot has no collection to stamp its changes, so this stamp stands in for one
        // and must be made anew with the slot.
        _slotStamp = new LoneSlotStamp(_resProductionSlot);
        _slotStamp.Watch(this);
        IsProductionEnabled = Level.IsHomeState;
    }

    public override void Tick(int ctick)
    {
        if (!IsProductionEnabled)
        {
            return;
        }

        if (_timer.IsActive)
        {
            _timer.Tick(ctick);
            // The stock is updated before StopProducing resets the timer, so the last tick can
            // still write the full amount.
            UpdateAmount();
            if (_timer.IsComplete)
            {
                StopProducing();
            }
        }

        // Runs even when the timer is idle, because a full building no longer produces but still
        // has to show its signal.
        UpdateSignal();
    }

    /// <summary>Away from home, a tick does nothing: in a battle or a visit, production never runs.</summary>
    internal override bool IsIdle => !IsProductionEnabled;

    public void BeginProducing(int tick)
    {
        if (IsProducing)
        {
            throw new InvalidOperationException("ResourceProducerComponent object is already producing.");
        }

        ContinueProducing(Now + CalculateRemainingAmoutInSeconds(), tick);
    }

    public void ContinueProducing(int fullUnixTime, int tick)
    {
        // An end that has already passed becomes 0 seconds, and UpdateAmount then writes a full
        // stock at once.
        _timer.Start(Village.LastTickTime, tick, Math.Max(fullUnixTime - Now, 0));
        IsProducing = true;
        UpdateAmount();
    }

    public void StopProducing()
    {
        _timer.Reset();
        IsProducing = false;
    }

    public void Restart(int tick)
    {
        StopProducing();
        BeginProducing(tick);
    }

    public override void RestartTimers()
    {
        if (IsProducing)
        {
            // The end must be read before stopping, since it reads as 0 once IsProducing is false.
            int end = ProductionTEndUnixTimestamp;
            StopProducing();
            ContinueProducing(end, Village.LastTickValue);
        }
    }

    public void UpdateAmount()
    {
        // A stored end can lie more than one filling away, for instance after the rates were retuned.
        int seconds = CalculateCapacityInSeconds();
        // With a capacity of 5000, a filling time of 18000 seconds and 4500 seconds left, 13500
        // have passed and the stock is 3750. More time left than one filling takes gives 0 instead
        // of a negative stock.
        Stock = Scale(Capacity, Math.Max(seconds - ProductionTSeconds, 0), seconds);
    }

    public void UpdateSignal()
    {
        // The order matters: whether the signal is enabled depends on the block, and the full
        // state changes only while the signal is enabled.
        UpdateSignalIsBlocked();
        UpdateSignalIsEnabled();
        UpdateSignalState();
    }

    /// <summary>Moves as much of the stock as fits to the player, and that of fellow producers if so tuned.</summary>
    public void Collect(int tick)
    {
        // Checked before anything changes, so a missing slot throws with the stock and the balance
        // untouched.
        ThrowIfAvatarLacksSlots();
        int free = Math.Max(AvatarFreeSpace, 0);
        int taken = Math.Min(Stock, free);
        // EndCollecting lowers the stock to this value. With 800 in stock and room for 500, 500
        // are taken and 300 stay.
        _tmpAmount = Stock - taken;
        EndCollecting(tick);
        // Fellow producers are asked only if this stock left room in the storages.
        if (taken < free && Assets.Global(CollectAllKey).BooleanValue)
        {
            taken += CollectFromFellows(free - taken, tick);
        }

        // The negative use credits the player. It happens once for the sum, as EndCollecting only
        // lowers a building's stock and pays nothing out.
        Avatar.UseResource(ProducedId, -taken);
        _totalResourceCollectedArgs.ResourceId = ProducedId;
        _totalResourceCollectedArgs.ResourceAmount = taken;
        OnTotalResourceCollected(_totalResourceCollectedArgs);
    }

    public void BeginConstruction()
    {
        StopProducing();
        // The timer is reset by now, so this field alone carries the planned time until
        // construction ends.
        _prodTimeEndCache = FullTimeAfterUpgrade;
    }

    /// <summary>Produces from the planned end of the construction, or from now if it ended early.</summary>
    public void FinishConstruction(int tick)
    {
        ResProductionSlot.ProductionPerHour = ParentData.ResourcePerHour;
        // A value of 0 means that neither BeginConstruction nor a loaded save has set the time. It
        // is cleared after use, so a second finish without a new start throws.
        if (_prodTimeEndCache < 1)
        {
            throw new InvalidOperationException(
                $"Error in Collector:FinishConstruction. '_prodTimeEndCache' must be set!. Read '{_prodTimeEndCache}'");
        }

        // With a planned end at 10000, 18000 seconds to fill and a cached 28000, finishing at
        // 11000 keeps 28000, which credits the 1000 seconds since the planned end. Finishing early
        // at 6000 picks 24000, so production starts from an empty stock.
        ContinueProducing(Math.Min(Now + CalculateCapacityInSeconds(), _prodTimeEndCache), tick);
        _prodTimeEndCache = 0;
    }

    public void CancelConstruction(int tick) => FinishConstruction(tick);

    /// <summary>Writes the time of being full. The 0 of an idle producer reads back as a full stock.</summary>
    public override void ToJsonWriter(JsonWriter writer)
    {
        writer.WritePropertyName(EndTimeKey);
        // The timer is stopped during construction and would give 0, so the planned time is worked
        // out again instead.
        writer.WriteValue(Parent.IsConstructing ? FullTimeAfterUpgrade : ProductionTEndUnixTimestamp);
    }

    public override void FromJsonReader(JsonReader reader)
    {
        // The caller must have moved the reader onto the property name; ReadAsInt32 below then
        // advances to the value.
        if (reader.TokenType != JsonToken.PropertyName)
        {
            throw new JsonException($"Expecting 'JsonToken.PropertyName' property. Readed: '{reader.TokenType}'");
        }

        if (reader.Value is not EndTimeKey)
        {
            throw new JsonException($"Expecting 'res_time' property. Readed: '{reader.Value}'");
        }

        int end = reader.ReadAsInt32() ?? 0;
        // Mirrors the choice in ToJsonWriter, so the owner's construction state must be restored
        // before this is read.
        if (Parent.IsConstructing)
        {
            _prodTimeEndCache = end;
        }
        else
        {
            ContinueProducing(end, Village.LastTickValue);
        }
    }

    public override void ResetComponent()
    {
        Parent.ConstructionBegan -= OnConstructionBegan;
        Parent.ConstructionFinished -= OnConstructionEnded;
        Parent.ConstructionCanceled -= OnConstructionEnded;
        _amountComp = null;
        _capacityComp = null;
        _resProductionSlot = null;
        _slotStamp = null;
        _slotSeen = 0;
        _timer.Reset();
        _prodTimeEndCache = 0;
        _tmpAmount = 0;
        // The fields are written directly, not through the properties, so a reset announces no
        // property changes.
        _signalBlocked = _signalEnabled = _signalFullState = _isProducing = false;
        CollectCoolDownSignalUnixTimeStamp = 0;
        IsProductionEnabled = false;
        CollectResource = null;
        TotalCollectResource = null;
    }

    public ResourceProductionCompPkg ToPkg(VillageObjectPkg villageObjectPkg, ResourceProductionCompPkg? convertPkg)
    {
        if (FollowsPack && HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        ResourceProductionCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.ResProductionSlot = ResProductionSlot.ToPkg(pkg.ResProductionSlot);
        pkg.CollectCoolDownUnixTimeStamp = CollectCoolDownSignalUnixTimeStamp;
        pkg.SignalEnabled = SignalEnabled;
        pkg.SignalFullState = SignalFullState;
        pkg.IsProducing = IsProducing;
        StampPack(pkg, carriesEvents: pkg.ResProductionSlot.HasEvents);
        return pkg;
    }

    /// <summary>The first producer gives an even share; after that each gives one unit in turn.</summary>
    private static int TakeInPasses(ResourceProductionComponent[] producers, int wanted)
    {
        // With stocks of 10, 2 and 10 and 12 wanted, the first gives 12 / 3 = 4. The turns then
        // start at the second producer and take one unit each, passing over it once its 2 are
        // gone. The three end up having given 7, 2 and 3. The array must not be empty, as its
        // length is a divisor.
        int taken = Math.Min(producers[0]._tmpAmount, wanted / producers.Length);
        producers[0]._tmpAmount -= taken;
        int emptyInARow = 0;
        // Stops when enough is taken or when a full round in a row finds nothing left, without
        // which too small a total would loop forever.
        for (int turn = 1; taken < wanted && emptyInARow < producers.Length; turn++)
        {
            ResourceProductionComponent producer = producers[turn % producers.Length];
            if (producer._tmpAmount == 0)
            {
                emptyInARow++;
                continue;
            }

            emptyInARow = 0;
            producer._tmpAmount--;
            taken++;
        }

        return taken;
    }

    private int CollectFromFellows(int wanted, int tick)
    {
        // The list is built before any stock changes. It leaves out the collecting building
        // itself, those under construction, those of another resource and those with nothing to
        // give.
        ResourceProductionComponent[] fellows =
        [
            .. Village.GetBuildings()
                .Where(building => building is { IsConstructing: false } && building != Parent)
                .Select(building => building?.GetComponent<ResourceProductionComponent>())
                .OfType<ResourceProductionComponent>()
                .Where(fellow => fellow.ProducedId == ProducedId && fellow.Stock > 0),
        ];
        if (fellows.Length == 0)
        {
            return 0;
        }

        // Each fellow starts with its whole stock marked as staying; TakeInPasses lowers the marks
        // and EndCollecting makes them the new stock.
        Array.ForEach(fellows, fellow => fellow._tmpAmount = fellow.Stock);
        int taken = TakeInPasses(fellows, wanted);
        Array.ForEach(fellows, fellow => fellow.EndCollecting(tick));
        return taken;
    }

    private void EndCollecting(int tick)
    {
        // The cooldown starts even if nothing could be taken, for instance because the storages
        // are full.
        CollectCoolDownSignalUnixTimeStamp = Level.Clock.UnixUtcNow() + CollectCooldownSeconds;
        int collected = Stock - _tmpAmount;
        if (collected < 1)
        {
            return;
        }

        // The new stock must be in place before Restart, which derives the time left from it.
        Stock = _tmpAmount;
        _resourceCollectedArgs.CollectedAmount = collected;
        _resourceCollectedArgs.CollectedPercentage = Scale(collected, 100, Capacity);
        OnCollectResource(_resourceCollectedArgs);
        // During construction the timer stays stopped; FinishConstruction starts it again.
        if (!Parent.IsConstructing)
        {
            Restart(tick);
        }
    }

    private void ThrowIfAvatarLacksSlots()
    {
        string? missing = Avatar.ResourcesAmount.GetSlot(ProducedId) is null ? "amount"
            : Avatar.ResourcesCapacity.GetSlot(ProducedId) is null ? "capacity"
            : null;
        if (missing is not null)
        {
            throw new NullReferenceException(
                $"Trying to collect resources of type: {ProducedId}. Without having {missing} slot.");
        }
    }

    /// <summary>
    /// This can only lift the block, once there is room; setting it is left to users of the
    /// property.
    /// </summary>
    private void UpdateSignalIsBlocked() => SignalBlocked = SignalBlocked && AvatarFreeSpace <= 0;

    private void UpdateSignalIsEnabled() =>
        SignalEnabled = Level.IsHomeState
            && Village is { EditLayoutEnabled: false, MovingBuildableObject: false }
            && Parent is { Active: true, IsSelected: false }
            && !SignalBlocked
            && HasMinIconLimitResource
            && Level.Clock.UnixUtcNow() >= CollectCoolDownSignalUnixTimeStamp;

    private void UpdateSignalState()
    {
        // While the signal is off, the full state keeps its last value.
        if (SignalEnabled)
        {
            SignalFullState = AvatarFreeSpace == 0;
        }
    }

    private void OnCollectResource(ResourceCollectedEventArgs args)
    {
        CollectResource?.Invoke(this, args);
        QueueEvent(KJEventId.CollectResource, args);
    }

    private void OnTotalResourceCollected(TotalResourceCollectedEventArgs args)
    {
        TotalCollectResource?.Invoke(this, args);
        // Subscribers of this component hear first, then those of the village's channel, and last
        // the event is queued for the snapshot.
        Village.GlobalEvents.Emit(Channel.TotalResourceCollected, args);
        QueueEvent(KJEventId.TotalCollectResource, args);
    }

    private void OnConstructionBegan(object? sender, EventArgs args) => BeginConstruction();

    private void OnConstructionEnded(object? sender, EventArgs args) => FinishConstruction(Level.LastTickValue);
}
