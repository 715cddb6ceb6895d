/*
 * Gives a building a capacity slot for each resource that its data lets it hold, and has the
 * player's maximum updated when a storage's slots change. Awake fills the slots and subscribes to
 * the end of construction and, for a food storage, to the player's food multiplier. Both handlers
 * rewrite the slots before they tell the avatar, which would otherwise work from old capacities.
 * ResetComponent removes the subscriptions through Parent and Avatar, so both must still be
 * reachable when it runs.
 */
namespace KJGame.Logic.Components;

/// <summary>How much a building can hold. The storages' capacities add up to the player's.</summary>
public sealed class ResourceCapacityComponent : BuildingComponent, ISlotStampWatcher
{
    public const int ID = 1;

    private bool _isListeningAvatar;
    private long _slotsSeen;

    public ResourceCapacityComponent() => ResourcesCapacity.WatchStamp(this);

    public override int ComponentID => ID;

    public override string ComponentName => "res_cap";

    public SlotCollection<ResourceCapacitySlot> ResourcesCapacity { get; } = new();

    /// <summary>True for a storage, false for a producer.</summary>
    public bool IsAvatarCapacity { get; private set; }

    /// <summary>Whether the stamp follows all that the snapshot holds, once brought up to date with the slots.</summary>
    internal bool FollowsPack => FollowSlots(ResourcesCapacity.PackStamp, ref _slotsSeen);

    /// <summary>
    /// A changed slot makes the owner's pack out of date; the null check covers a change while the
    /// component has no owner.
    /// </summary>
    void ISlotStampWatcher.OnSlotStampMoved() => AttachedTo?.ReleasePack();

    public override void Awake()
    {
        SetCapacitySlots();
        Parent.ConstructionFinished += OnConstructionFinished;
        IsAvatarCapacity = ParentData.ResourceMax == 0;
        ResourcesCapacity.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
        ListenForAvatar(IsAvatarCapacity && ParentData.MaxStoredFood > 0);
    }

    public int GetCapacity(int resourceId) => ResourcesCapacity.GetSlot(resourceId)?.Capacity ?? 0;

    /// <summary>Takes the capacities from the owner's level. They are 0 until its first construction ends.</summary>
    public void SetCapacitySlots()
    {
        BuildingData data = ParentData;
        SetSlotIfHeld(ResourceNames.Gold, data.MaxStoredGold);
        SetSlotIfHeld(ResourceNames.Stones, data.MaxStoredStones);
        SetSlotIfHeld(ResourceNames.Food, data.MaxStoredFood, Avatar.FoodCapacityMultiplier);
        SetSlotIfHeld(data.ProducesResource, data.ResourceMax);
    }

    public void SetCapacitySlot(int id, int capacity)
    {
        // An existing slot is changed in place, so a later level or multiplier updates it without
        // adding a second slot for the same resource.
        if (ResourcesCapacity.GetSlot(id) is { } slot)
        {
            slot.Capacity = capacity;
        }
        else
        {
            ResourcesCapacity.Add(new ResourceCapacitySlot(id, capacity));
        }
    }

    /// <summary>Starts or stops following the player's food capacity multiplier.</summary>
    public void ListenForAvatar(bool listen)
    {
        // Dropping the old handler first means that repeated calls with true still leave one
        // subscription.
        if (_isListeningAvatar)
        {
            Avatar.PropertyChanged -= OnAvatarPropertyChanged;
        }

        _isListeningAvatar = listen;
        if (listen)
        {
            Avatar.PropertyChanged += OnAvatarPropertyChanged;
        }
    }

    public override void ResetComponent()
    {
        ResourcesCapacity.Reset();
        ResourcesCapacity.IsTickEventsQueueEnabled = false;
        ListenForAvatar(false);
        IsAvatarCapacity = false;
        Parent.ConstructionFinished -= OnConstructionFinished;
        _slotsSeen = 0;
    }

    public ResourceCapacityCompPkg ToPkg(VillageObjectPkg villageObjectPkg, ResourceCapacityCompPkg? convertPkg)
    {
        if (FollowsPack && HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        ResourceCapacityCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.IsAvatarCapacity = IsAvatarCapacity;
        pkg.ResourcesCapacity = ResourcesCapacity.ToPkg(pkg.ResourcesCapacity);
        StampPack(pkg, carriesEvents: !ResourcesCapacity.IsHeldBy(pkg.ResourcesCapacity));
        return pkg;
    }

    private void SetSlotIfHeld(string? resource, int capacity, int multiplier = 1)
    {
        // The data decides whether a slot exists, and Parent.Data decides whether it counts yet.
        // With a food capacity of 1000 and a multiplier of 2, the slot gets 0 while Parent.Data is
        // null and 2000 afterwards. A capacity of 0 adds no slot and leaves an existing one as it
        // is.
        if (capacity > 0)
        {
            SetCapacitySlot(ResourceId(resource), Parent.Data is null ? 0 : capacity * multiplier);
        }
    }

    private void OnConstructionFinished(object? sender, EventArgs args)
    {
        SetCapacitySlots();
        // A producer's own capacity is no part of the player's maximum, so only storages report
        // theirs.
        if (!IsAvatarCapacity)
        {
            return;
        }

        foreach (ResourceCapacitySlot slot in ResourcesCapacity)
        {
            Avatar.UpdateMaxStorageCapacityFromVillage(slot.Id);
        }
    }

    private void OnAvatarPropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.FoodCapacityMultiplier)
        {
            ResourceData food = ResourceData.GetDeployResourceData(Assets);
            SetSlotIfHeld(food.Name, ParentData.MaxStoredFood, Avatar.FoodCapacityMultiplier);
            Avatar.UpdateMaxStorageCapacityFromVillage(food.Id);
        }
    }
}
