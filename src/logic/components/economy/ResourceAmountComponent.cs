namespace KJGame.Logic.Components;

/// <summary>What a building holds: a storage's share of the player's balance, or a producer's own stock.</summary>
public sealed class ResourceAmountComponent : BuildingComponent, ISlotStampWatcher
{
    public const int ID = 2;

    private long _slotsSeen;

    public ResourceAmountComponent() => ResourcesAmount.WatchStamp(this);

    public override int ComponentID => ID;

    public override string ComponentName => "res_amount";

    public SlotCollection<ResourceAmountSlot> ResourcesAmount { get; } = new();

    /// <summary>True for a storage, false for a producer.</summary>
    public bool IsAvatarAmount { get; private set; }

    /// <summary>The village's scratch value while it spreads a balance over the storages.</summary>
    public int DepositTmp { get; set; }

    /// <summary>Whether the stamp follows all that the snapshot holds, once brought up to date with the slots.</summary>
    internal bool FollowsPack => FollowSlots(ResourcesAmount.PackStamp, ref _slotsSeen);

    void ISlotStampWatcher.OnSlotStampMoved() => AttachedTo?.ReleasePack();

    public override void Awake()
    {
        BuildingData data = ParentData;
        AddSlotIfHeld(ResourceNames.Gold, data.MaxStoredGold);
        AddSlotIfHeld(ResourceNames.Stones, data.MaxStoredStones);
        AddSlotIfHeld(ResourceNames.Food, data.MaxStoredFood);
        AddSlotIfHeld(data.ProducesResource, data.ResourceMax);
        IsAvatarAmount = data.ResourceMax < 1;
        ResourcesAmount.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
    }

    public int GetAmount(int resourceId) => ResourcesAmount.GetSlot(resourceId)?.Amount ?? 0;

    /// <summary>Sets, rather than adds to, the amount held.</summary>
    public void Deposit(int resourceId, int amount)
    {
        ResourceAmountSlot slot = ResourcesAmount.GetSlot(resourceId)
            ?? throw new NullReferenceException($"Slot of resourceId '{resourceId}' is null ");
        slot.Amount = amount;
    }

    public override void ResetComponent()
    {
        ResourcesAmount.Reset();
        ResourcesAmount.IsTickEventsQueueEnabled = false;
        IsAvatarAmount = false;
        DepositTmp = 0;
        _slotsSeen = 0;
    }

    public ResourceAmountCompPkg ToPkg(VillageObjectPkg villageObjectPkg, ResourceAmountCompPkg? convertPkg)
    {
        if (FollowsPack && HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        ResourceAmountCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.IsAvatarAmount = IsAvatarAmount;
        pkg.ResourcesAmount = ResourcesAmount.ToPkg(pkg.ResourcesAmount);
        StampPack(pkg, carriesEvents: !ResourcesAmount.IsHeldBy(pkg.ResourcesAmount));
        return pkg;
    }

    private void AddSlotIfHeld(string? resource, int capacity)
    {
        if (capacity > 0)
        {
            ResourcesAmount.Add(new ResourceAmountSlot(ResourceId(resource), 0));
        }
    }
}
