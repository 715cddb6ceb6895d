/*
 * Turns a defending building's loss of hit points into resources for the opponent. Before the
 * fight, CalculateResourceLoot and ApplyLootResourcePercentage scale the stock and record the
 * result as the starting loot. From then on each drop in hit points reaches
 * OnStatsPropertyChanged, which works out the health percentage and lets GiveLoot lower the stock
 * to that share of the starting loot. What was taken is booked to the battle statistics and the
 * opponent's avatar, then announced by event and queued for the snapshot.
 */
namespace KJGame.Logic.Components;

/// <summary>Hands a defending building's lootable resources to the attacker as it loses hit points.</summary>
public sealed class ResourceLootComponent : BuildingComponent, ISlotStampWatcher
{
    public const int ID = 15;

    private const int Percent = 100;

    private readonly ExtraLootOnDestructionEventArgs _extraLootOnDestructionArgs = new();
    private ResourceAmountComponent? _amountComp;
    private ResourceCapacityComponent? _capacityComp;
    private StatsComponent? _statsComp;
    private bool _getsLootOnDestruction;
    private int _extraLootOnDestructionId;
    private int _extraLootOnDestructionAmount;
    private long _slotsSeen;

    public ResourceLootComponent() => StartingLootAmount.WatchStamp(this);

    public event EventHandler<StealResourceEventArgs>? ResourceStolen;

    public event EventHandler<ExtraLootOnDestructionEventArgs>? ExtraLootOnDestruction;

    public override int ComponentID => ID;

    public override string ComponentName => "res_loot";

    /// <summary>What could be taken of each resource when the battle began.</summary>
    public SlotCollection<ResourceAmountSlot> StartingLootAmount { get; } = new();

    /// <summary>True for a storage, false for a producer.</summary>
    public bool IsAvatarAmount { get; private set; }

    /// <summary>Whether the stamp follows all that the snapshot holds, once brought up to date with the slots.</summary>
    internal bool FollowsPack => FollowSlots(StartingLootAmount.PackStamp, ref _slotsSeen);

    void ISlotStampWatcher.OnSlotStampMoved() => AttachedTo?.ReleasePack();

    private ResourceAmountComponent AmountComp => _amountComp ?? throw NotAttached();

    public override void Awake()
    {
        _amountComp = RequireComponent<ResourceAmountComponent>();
        _capacityComp = RequireComponent<ResourceCapacityComponent>();
        _statsComp = RequireComponent<StatsComponent>();
        _statsComp.PropertyChanged += OnStatsPropertyChanged;
        BuildingData data = ParentData;
        _getsLootOnDestruction = data.LootOnDestruction;
        // An id of 0 means that there is no extra loot to give; GiveExtraLoot returns to that
        // value once it has paid out.
        _extraLootOnDestructionId = data.ExtraLootOnDestruction is { } extra ? ResourceId(extra) : 0;
        _extraLootOnDestructionAmount = data.ExtraLootOnDestructionAmount;
        // The flag is copied once, so the amount component must have set its own in Awake before
        // this runs.
        IsAvatarAmount = _amountComp.IsAvatarAmount;
    }

    public int GetStartingLootAmout(int resourceId) => StartingLootAmount.GetSlot(resourceId)?.Amount ?? 0;

    /// <summary>Cuts the stock down to its lootable part, so a village prepared for battle must not be saved.</summary>
    public void CalculateResourceLoot(
        int resourceDataId,
        int resourceStorageLootPercentage,
        int resourceProductionLootPercentage,
        int lootMultByTownhallDiffPercentage)
    {
        int percentage = IsAvatarAmount ? resourceStorageLootPercentage : resourceProductionLootPercentage;
        // Both percentages are multiplied first and divided once by 100 * 100. A town hall factor
        // of 80 and a loot percentage of 20 give 1600 of 10000, so a stock of 5000 becomes 800.
        // The cast keeps the product from overflowing an int.
        ScaleLoot(resourceDataId, (long)lootMultByTownhallDiffPercentage * percentage, Percent * Percent);
    }

    /// <summary>Cuts the loot down further, to keep all storages together below the loot cap.</summary>
    public void ApplyLootResourcePercentage(int resourceDataId, int resourcePercentage) =>
        ScaleLoot(resourceDataId, resourcePercentage, Percent);

    public override void ResetComponent()
    {
        // The stats component is null if Awake has not run, and is needed here to unsubscribe
        // before the reference is dropped.
        _statsComp?.PropertyChanged -= OnStatsPropertyChanged;
        _statsComp = null;
        _amountComp = null;
        _capacityComp = null;
        StartingLootAmount.Reset();
        IsAvatarAmount = false;
        _getsLootOnDestruction = false;
        _extraLootOnDestructionId = 0;
        _extraLootOnDestructionAmount = 0;
        _extraLootOnDestructionArgs.Reset();
        _slotsSeen = 0;
        ResourceStolen = null;
        ExtraLootOnDestruction = null;
    }

    public ResourceLootCompPkg ToPkg(VillageObjectPkg villageObjectPkg, ResourceLootCompPkg? convertPkg)
    {
        // A snapshot that holds the current pack carries no events, and so no arguments to recycle.
        if (FollowsPack && HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        // The pooled arguments are taken out before the snapshot is filled again; a null snapshot
        // gives an empty span and nothing to do.
        RecycleStealArgs(convertPkg?.Events);
        ResourceLootCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.IsAvatarAmount = IsAvatarAmount;
        pkg.StartingLootAmount = StartingLootAmount.ToPkg(pkg.StartingLootAmount);
        StampPack(pkg, carriesEvents: !StartingLootAmount.IsHeldBy(pkg.StartingLootAmount));
        return pkg;
    }

    /// <summary>A snapshot that comes back for reuse has been shown, so its arguments are free again.</summary>
    private static void RecycleStealArgs(Span<KJEvent> events)
    {
        // The first entry with a default id ends the used part. Steal arguments go back to the
        // pool, while those for extra loot belong to this component and are just dropped from the
        // entry. Clearing each entry keeps the same arguments from being pushed twice.
        for (int i = 0; i < events.Length && events[i].id != default; i++)
        {
            if (events[i].Args is StealResourceEventArgs args)
            {
                args.Reset();
                args.PushToPool();
            }

            events[i] = default;
        }
    }

    private void ScaleLoot(int resourceId, long part, int whole)
    {
        // The starting loot is overwritten with the scaled stock, so the two are equal after each
        // call and repeated calls compound: 1000 scaled by 50 percent and then by 80 percent
        // leaves 400 in both. Without an amount slot no loot is recorded.
        if (AmountComp.ResourcesAmount.GetSlot(resourceId) is { } stock)
        {
            stock.Amount = Scale(stock.Amount, part, whole);
            if (StartingLootAmount.GetSlot(resourceId) is { } loot)
            {
                loot.Amount = stock.Amount;
            }
            else
            {
                StartingLootAmount.Add(new ResourceAmountSlot(resourceId, stock.Amount));
            }
        }

        // Capacity shrinks by the same ratio, which keeps the building about as full as it was
        // before.
        if (_capacityComp?.ResourcesCapacity.GetSlot(resourceId) is { } capacity)
        {
            capacity.Capacity = Scale(capacity.Capacity, part, whole);
        }
    }

    private void OnStatsPropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        // Healing and unchanged hit points give nothing. A building with _getsLootOnDestruction
        // set also gives nothing until its hit points reach 0, and then yields its whole loot at
        // once.
        if (args is not KJPropertyChangedEventArgs<int> { PropertyName: KJProperty.Hitpoints_now } change
            || change.CurrentValue >= change.PreviousValue
            || (change.CurrentValue > 0 && _getsLootOnDestruction))
        {
            return;
        }

        int hitpoints = change.CurrentValue;
        if (hitpoints == 0 && _extraLootOnDestructionId != 0)
        {
            GiveExtraLoot();
        }

        int healthPercentage = Scale(hitpoints, Percent, ((StatsComponent)sender).Get(Stat.Hitpoints_max));
        for (int i = 0; i < StartingLootAmount.Count; i++)
        {
            // An empty starting slot has nothing to give, and would be the whole of the percentage
            // that GiveLoot works out.
            if (StartingLootAmount[i].Amount != 0)
            {
                GiveLoot(StartingLootAmount[i], healthPercentage);
            }
        }
    }

    private void GiveLoot(ResourceAmountSlot startingLoot, int healthPercentage)
    {
        // Healing brings no loot back: a healed building yields again only below its lowest health so far.
        int resourceId = startingLoot.Id;
        int stock = AmountComp.GetAmount(resourceId);
        // From a starting loot of 1000, a fall to 70 percent health leaves 700 and yields 300. If
        // the building is healed to 90 and then hit down to 80, the share would be 800, but the
        // cap at the stock of 700 makes the yield 0.
        int remaining = Math.Min(Scale(startingLoot.Amount, healthPercentage, Percent), stock);
        int stolen = stock - remaining;
        AmountComp.Deposit(resourceId, remaining);
        Level.BattleStatistics.Loot.GetSlot(resourceId)?.Amount -= stolen;
        Level.Opponent.Avatar.AddResourceStolen(resourceId, stolen);

        // These arguments come from a pool and return to it when the snapshot is reused, so a
        // subscriber must copy the values it wants to keep.
        StealResourceEventArgs args = StealResourceEventArgs.GetInstance();
        args.ResourceId = resourceId;
        args.StolenAmount = stolen;
        args.StolenAmountPercentage = Scale(stolen, Percent, startingLoot.Amount);
        OnResourceStolen(args);
    }

    private void GiveExtraLoot()
    {
        Level.Opponent.Avatar.AddResourceStolen(_extraLootOnDestructionId, _extraLootOnDestructionAmount);
        _extraLootOnDestructionArgs.ResourceId = _extraLootOnDestructionId;
        _extraLootOnDestructionArgs.ExtraAmount = _extraLootOnDestructionAmount;
        OnExtraResourceStolen(_extraLootOnDestructionArgs);
        // Clearing the id keeps a second destruction, after a repair for instance, from paying the
        // extra loot again.
        _extraLootOnDestructionId = 0;
    }

    private void OnResourceStolen(StealResourceEventArgs args)
    {
        ResourceStolen?.Invoke(this, args);
        QueueEvent(KJEventId.StealResource, args);
    }

    private void OnExtraResourceStolen(ExtraLootOnDestructionEventArgs args)
    {
        ExtraLootOnDestruction?.Invoke(this, args);
        QueueEvent(KJEventId.ExtraLootOnDestruction, args);
    }
}
