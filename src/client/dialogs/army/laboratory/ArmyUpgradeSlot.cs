/*
 * Holds the research state behind one laboratory card: locked, upgradable, in progress or at the
 * last level, with the price and the texts that go with it. FromSlot sets the id, works everything
 * out and then follows the unlocking building. From then on SimUpdate feeds research events to
 * Research_Event, while events of that building rerun UpdateRequirements. Subclasses supply the
 * required laboratory level and the text id that names the requirement.
 */
namespace KJGame.Client.Dialogs;

/// <summary>A unit in the laboratory: whether its next level can be researched, and for how much.</summary>
public abstract class ArmyUpgradeSlot : VillageObjectSlot
{
    /// <summary>
    /// The name under which IsLocked announces its changes; a listener that compares with
    /// nameof(IsLocked) would miss them.
    /// </summary>
    public const string IsLock = nameof(IsLock);

    /// <summary>
    /// Created once, because SimUpdate passes it on each call and naming the method there would
    /// allocate a new delegate every time.
    /// </summary>
    private readonly KJEventHandler _researchEvent;

    protected ArmyUpgradeSlot(ArmySlotKind kind)
        : base(kind) => _researchEvent = Research_Event;

    public override ArmyUpgradeModel BaseModel => (ArmyUpgradeModel)base.BaseModel;

    /// <summary>The laboratory is high enough for the unit's next level.</summary>
    public bool IsUpgradable { get; private set => Announce(out field, value); }

    /// <summary>The building that unlocks the unit is too low.</summary>
    public bool IsLocked { get; private set => Announce(out field, value, IsLock); }

    public bool IsUpgrading { get; private set => Announce(out field, value); }

    /// <summary>
    /// At UpgradeLevel 4 this looks for data at level 5; finding none means that 4 is the last
    /// level.
    /// </summary>
    public bool IsMaxed => Kind.FindData(Assets, SlotId, UpgradeLevel + 1) is null;

    /// <summary>
    /// A resource the avatar has no slot for counts as 0, so it covers only a cost of 0.
    /// </summary>
    public bool HasAmount =>
        (AvatarModel.ResourcesAmount.GetSlot(GetUpgradeResource.Id)?.Pkg.Amount ?? 0) >= GetUpgradeCost;

    public ResourceData GetUpgradeResource => ResourceData.Get(Assets, Data.UpgradeResource);

    public int GetUpgradeCost => Data.UpgradeCost;

    public string MaxLevelText => Locales.GetTextTID("TID_MAX_TROOP_LEVEL");

    public string MaxLevelMessageText => Locales.GetTextTID("TID_MAX_TROOP_LEVEL_MESSAGE");

    public string LockedText => Kind.GetLockedText(Locales, Data);

    public string UpgradableRequiredText
    {
        get
        {
            string? laboratory = Locales.GetTextTID(BaseModel.BuildingLab.CurrentData.TID);
            return Locales.BuildTID(GetUpgradeReqTID).Item(laboratory).Number(GetLaboratoryUpgradeLevelRequired).Text();
        }
    }

    /// <summary>Counted from 1.</summary>
    protected abstract int GetLaboratoryUpgradeLevelRequired { get; }

    protected abstract string GetUpgradeReqTID { get; }

    public override void FromSlot(int slotId)
    {
        // The id comes first, since UpdateAll loads the data by it and compares the running
        // research with it.
        SlotId = slotId;
        UpdateAll();
        ListenForBuildingUpgrades();
    }

    public override void SimUpdate(float ratio) => Pkg.HandleEvents(BaseModel.Research, _researchEvent);

    public override void ResetSlot()
    {
        base.ResetSlot();
        IsUpgradable = IsLocked = IsUpgrading = false;
    }

    private void Research_Event(Pkg sender, KJEvent e)
    {
        if (e.id == KJEventId.UnitUpgradeBegan)
        {
            UpdateIsUpgrading();
        }
        else if (e.id is KJEventId.UnitUpgradeCanceled or KJEventId.UnitUpgradeFinished)
        {
            UpdateAll();
        }
    }

    /// <summary>
    /// Follows the building that unlocks the unit, or waits until it is built. The slot's reset ends the listening.
    /// </summary>
    private void ListenForBuildingUpgrades()
    {
        if (Kind.UnlockingBuilding(Assets) is { } building)
        {
            AvatarSlots.BuildingLevels.Follow(AvatarModel, building.Id, Subscriptions, UpdateRequirements);
        }
    }

    private void UpdateAll()
    {
        // Has to precede UpdateRequirements, which reads the lock, the unit type and the required
        // level from Data.
        UpdateData(SlotId);
        UpdateIsUpgrading();
        UpdateRequirements();
    }

    private void UpdateRequirements()
    {
        IsLocked = Kind.IsLocked(AvatarModel, Data);
        Enabled = !IsLocked;
        var laboratory = BuildingData.GetLaboratoryLevels(Assets, Data.UnitOfType);
        // The building level counts from 0 and the requirement from 1, hence the added 1: a
        // laboratory level of 2 meets a requirement of 3 but not one of 4.
        IsUpgradable = ArmySlotKind.GetBuildingLevel(AvatarModel, laboratory) + 1 >= GetLaboratoryUpgradeLevelRequired;
    }

    /// <summary>
    /// Research on another unit leaves both flags false, as the id must match too.
    /// </summary>
    private void UpdateIsUpgrading() =>
        Selected = IsUpgrading = BaseModel.Research is { IsUpgrading: true, CsvData: { } unit } && unit.Id == SlotId;
}
