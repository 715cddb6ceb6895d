/*
 * Holds the avatar's slot collections and copies them into snapshots, skipping the copy when a
 * snapshot is already current. Assigning a collection clears _slotsGrouped through Regrouped; the
 * next CopySlotsTo, called from Avatar.ToPkg, then runs GroupSlots before it reads the stamp. It
 * compares the group's stamp with the one kept in the snapshot and calls FillSlots when they
 * differ. GroupSlots, EnableSlotQueues and FillSlots each name every collection by hand, so a new
 * collection property needs a line in all three.
 */
namespace KJGame.Logic.Model;

// The player's progress, one slot collection per kind. Replacing a collection tells nobody but the packing, which
// then has the collections join its stamp group anew.
public sealed partial class Avatar
{
    // Moves with every change to any of the collections, once each has joined it; a replaced one joins at the next pack.
    private readonly SlotStampGroup _slotStamps = new();
    /// <summary>
    /// False until GroupSlots has run to its end, and again after any collection property is
    /// assigned. While it is false the stamp can miss changes to a new collection, so CopySlotsTo
    /// must group before comparing.
    /// </summary>
    private bool _slotsGrouped;

    /// <summary>
    /// The initialiser fills the backing field without running the setter; a new avatar is grouped
    /// at its first pack because _slotsGrouped starts out false. A value assigned later must not be
    /// null, since GroupSlots and EnableSlotQueues use it unchecked.
    /// </summary>
    public SlotCollection<ResourceCapacitySlot> ResourcesCapacity { get; set => field = Regrouped(value); } = [];
    public SlotCollection<ResourceAmountSlot> ResourcesAmount { get; set => field = Regrouped(value); } = [];
    public SlotCollection<UnitUpgradeSlot> UnitUpgrades { get; set => field = Regrouped(value); } = [];
    /// <summary>
    /// Kept apart from UnitUpgrades by the character's UnitOfType: GetUnitUpgradeLevel looks up
    /// normal characters there and special ones here, so a level stored in the other collection
    /// would read as 0.
    /// </summary>
    public SlotCollection<BeastUpgradeSlot> BeastUpgrades { get; set => field = Regrouped(value); } = [];
    public SlotCollection<SpellUpgradeSlot> SpellUpgrades { get; set => field = Regrouped(value); } = [];
    public SlotCollection<HeroUpgradeSlot> HeroUpgrades { get; set => field = Regrouped(value); } = [];
    /// <summary>
    /// DataModelUtils.IsAbilityUnlockOfCharacter takes the mere presence of a slot as an ability
    /// already equipped, whatever the slot holds.
    /// </summary>
    public SlotCollection<UnitAbilitySlot> UnitAbilities { get; set => field = Regrouped(value); } = [];
    public SlotCollection<BeastAbilitySlot> BeastAbilities { get; set => field = Regrouped(value); } = [];
    public SlotCollection<SpellAbilitySlot> SpellAbilities { get; set => field = Regrouped(value); } = [];
    public SlotCollection<HeroAbilitySlot> HeroAbilities { get; set => field = Regrouped(value); } = [];
    public SlotCollection<UnitUnlockedSlot> UnitsUnlocked { get; set => field = Regrouped(value); } = [];
    public SlotCollection<BeastUnlockedSlot> BeastsUnlocked { get; set => field = Regrouped(value); } = [];
    public SlotCollection<SpellUnlockedSlot> SpellsUnlocked { get; set => field = Regrouped(value); } = [];
    public SlotCollection<HeroUnlockedSlot> HeroesUnlocked { get; set => field = Regrouped(value); } = [];
    public SlotCollection<SpellSpawnSlot> SpellsSpawn { get; set => field = Regrouped(value); } = [];
    public SlotCollection<HeroSpawnSlot> HeroesSpawn { get; set => field = Regrouped(value); } = [];
    public SlotCollection<HeroHealthSlot> HeroHealths { get; set => field = Regrouped(value); } = [];
    public SlotCollection<HeroStateSlot> HeroStates { get; set => field = Regrouped(value); } = [];
    public SlotCollection<AllianceUnitSlot> AllianceUnits { get; set => field = Regrouped(value); } = [];
    public SlotCollection<MissionProgressSlot> MissionProgess { get; set => field = Regrouped(value); } = [];
    public SlotCollection<AchievementSlot> Achievements { get; set => field = Regrouped(value); } = [];
    public SlotCollection<AchievementProgressSlot> AchievementProgress { get; set => field = Regrouped(value); } = [];
    /// <summary>
    /// Presence alone counts here: Storyline treats a storyline as claimed once a slot with its
    /// data id exists, and Storyline.Claim adds that slot.
    /// </summary>
    public SlotCollection<StorylineSlot> Storylines { get; set => field = Regrouped(value); } = [];
    public SlotCollection<StorylineProgressSlot> StorylineProgress { get; set => field = Regrouped(value); } = [];
    public SlotCollection<NpcStarSlot> NpcStars { get; set => field = Regrouped(value); } = [];
    public SlotCollection<NpcGoldSlot> NpcGold { get; set => field = Regrouped(value); } = [];
    public SlotCollection<NpcStonesSlot> NpcStones { get; set => field = Regrouped(value); } = [];
    public SlotCollection<SpellDeckSlot> SpellsDeck { get; set => field = Regrouped(value); } = [];
    public SlotCollection<UnitDeckSlot> UnitsDeck { get; set => field = Regrouped(value); } = [];
    public SlotCollection<BeastDeckSlot> BeastsDeck { get; set => field = Regrouped(value); } = [];
    public SlotCollection<HeroDeckSlot> HeroesDeck { get; set => field = Regrouped(value); } = [];
    public SlotCollection<BuildingUpgradeSlot> BuildingUpgrades { get; set => field = Regrouped(value); } = [];
    public SlotCollection<ShieldCooldownSlot> ShieldCooldowns { get; set => field = Regrouped(value); } = [];
    public SlotCollection<OfferPurchaseSlot> OfferPurchases { get; set => field = Regrouped(value); } = [];

    /// <summary>The research level of a troop, beast, spell or hero; 0 when it was never researched.</summary>
    public int GetUnitUpgradeLevel(int unitDataId) =>
        CsvDataRowRef.Get(Assets.DataTables, unitDataId)?.GetDataAtColumnIndex(0) switch
        {
            HeroData => HeroUpgrades.GetSlot(unitDataId)?.Level,
            SpellData => SpellUpgrades.GetSlot(unitDataId)?.Level,
            CharacterData { UnitOfType: LogicConstants.UnitOfTypeNormal } => UnitUpgrades.GetSlot(unitDataId)?.Level,
            CharacterData { UnitOfType: LogicConstants.UnitOfTypeSpecial } => BeastUpgrades.GetSlot(unitDataId)?.Level,
            _ => throw new NotImplementedException($"Data id {unitDataId} is no troop, beast, spell or hero."),
        } ?? 0;

    /// <summary>
    /// A building without a slot reads the same as one at level 0. LogicUtils.GetAttackCost uses
    /// the result as a row index, so a castle without a slot gets the cost in the first castle
    /// level row.
    /// </summary>
    public int GetBuildingUpgradeLevel(int buildingId) => BuildingUpgrades.GetSlot(buildingId)?.Level ?? 0;

    /// <summary>
    /// Hands the same collection back for the setter to store, and does no joining itself. Several
    /// assignments in a row, as in LogicUtils.InitTestAvatar, therefore cost one regrouping at the
    /// next pack instead of one each.
    /// </summary>
    private SlotCollection<T> Regrouped<T>(SlotCollection<T> slots) where T : Slot
    {
        // Cleared even when the same collection is assigned again; that costs one extra fill but
        // cannot leave a snapshot stale.
        _slotsGrouped = false;
        return slots;
    }

    /// <summary>Has every collection join the group, and moves it: a collection that took another's place may be a member.</summary>
    private void GroupSlots()
    {
        // Makes the stamps recorded in earlier snapshots out of date. Say a snapshot was filled at
        // stamp 7 and a collection is then replaced by one that is already a member: if joining
        // again left the stamp at 7, CopySlotsTo would skip the snapshot and it would keep the old
        // collection's slots.
        _slotStamps.Move();
        // The list has to cover every collection that FillSlots copies. One left out could change
        // without moving the stamp, and its changes would stay out of a snapshot until some other
        // collection moved it.
        ResourcesCapacity.JoinStampGroup(_slotStamps);
        ResourcesAmount.JoinStampGroup(_slotStamps);
        UnitUpgrades.JoinStampGroup(_slotStamps);
        BeastUpgrades.JoinStampGroup(_slotStamps);
        SpellUpgrades.JoinStampGroup(_slotStamps);
        HeroUpgrades.JoinStampGroup(_slotStamps);
        UnitAbilities.JoinStampGroup(_slotStamps);
        BeastAbilities.JoinStampGroup(_slotStamps);
        SpellAbilities.JoinStampGroup(_slotStamps);
        HeroAbilities.JoinStampGroup(_slotStamps);
        UnitsUnlocked.JoinStampGroup(_slotStamps);
        BeastsUnlocked.JoinStampGroup(_slotStamps);
        SpellsUnlocked.JoinStampGroup(_slotStamps);
        HeroesUnlocked.JoinStampGroup(_slotStamps);
        SpellsSpawn.JoinStampGroup(_slotStamps);
        HeroesSpawn.JoinStampGroup(_slotStamps);
        HeroHealths.JoinStampGroup(_slotStamps);
        HeroStates.JoinStampGroup(_slotStamps);
        AllianceUnits.JoinStampGroup(_slotStamps);
        MissionProgess.JoinStampGroup(_slotStamps);
        Achievements.JoinStampGroup(_slotStamps);
        AchievementProgress.JoinStampGroup(_slotStamps);
        Storylines.JoinStampGroup(_slotStamps);
        StorylineProgress.JoinStampGroup(_slotStamps);
        NpcStars.JoinStampGroup(_slotStamps);
        NpcGold.JoinStampGroup(_slotStamps);
        NpcStones.JoinStampGroup(_slotStamps);
        SpellsDeck.JoinStampGroup(_slotStamps);
        UnitsDeck.JoinStampGroup(_slotStamps);
        BeastsDeck.JoinStampGroup(_slotStamps);
        HeroesDeck.JoinStampGroup(_slotStamps);
        BuildingUpgrades.JoinStampGroup(_slotStamps);
        ShieldCooldowns.JoinStampGroup(_slotStamps);
        OfferPurchases.JoinStampGroup(_slotStamps);
        // Set last, so that if a join throws, the flag stays false and the next pack groups all
        // the collections again.
        _slotsGrouped = true;
    }

    /// <summary>
    /// Called by the Avatar.IsTickEventsQueueEnabled setter after the avatar's own flag is written.
    /// It reaches the collections held at that moment; one assigned afterwards keeps its own
    /// setting until the property is written again.
    /// </summary>
    private void EnableSlotQueues(bool enabled)
    {
        ResourcesCapacity.IsTickEventsQueueEnabled = enabled;
        ResourcesAmount.IsTickEventsQueueEnabled = enabled;
        UnitUpgrades.IsTickEventsQueueEnabled = enabled;
        BeastUpgrades.IsTickEventsQueueEnabled = enabled;
        SpellUpgrades.IsTickEventsQueueEnabled = enabled;
        HeroUpgrades.IsTickEventsQueueEnabled = enabled;
        UnitAbilities.IsTickEventsQueueEnabled = enabled;
        BeastAbilities.IsTickEventsQueueEnabled = enabled;
        SpellAbilities.IsTickEventsQueueEnabled = enabled;
        HeroAbilities.IsTickEventsQueueEnabled = enabled;
        UnitsUnlocked.IsTickEventsQueueEnabled = enabled;
        BeastsUnlocked.IsTickEventsQueueEnabled = enabled;
        SpellsUnlocked.IsTickEventsQueueEnabled = enabled;
        HeroesUnlocked.IsTickEventsQueueEnabled = enabled;
        SpellsSpawn.IsTickEventsQueueEnabled = enabled;
        HeroesSpawn.IsTickEventsQueueEnabled = enabled;
        HeroHealths.IsTickEventsQueueEnabled = enabled;
        HeroStates.IsTickEventsQueueEnabled = enabled;
        AllianceUnits.IsTickEventsQueueEnabled = enabled;
        MissionProgess.IsTickEventsQueueEnabled = enabled;
        Achievements.IsTickEventsQueueEnabled = enabled;
        AchievementProgress.IsTickEventsQueueEnabled = enabled;
        Storylines.IsTickEventsQueueEnabled = enabled;
        StorylineProgress.IsTickEventsQueueEnabled = enabled;
        NpcStars.IsTickEventsQueueEnabled = enabled;
        NpcGold.IsTickEventsQueueEnabled = enabled;
        NpcStones.IsTickEventsQueueEnabled = enabled;
        SpellsDeck.IsTickEventsQueueEnabled = enabled;
        UnitsDeck.IsTickEventsQueueEnabled = enabled;
        BeastsDeck.IsTickEventsQueueEnabled = enabled;
        HeroesDeck.IsTickEventsQueueEnabled = enabled;
        BuildingUpgrades.IsTickEventsQueueEnabled = enabled;
        ShieldCooldowns.IsTickEventsQueueEnabled = enabled;
        OfferPurchases.IsTickEventsQueueEnabled = enabled;
    }

    /// <summary>
    /// Fills the snapshot's slot collections. The trees are refilled in rotation, and most ticks change no slot at all,
    /// so a snapshot whose collections were all filled at the group's current stamp is left as it is.
    /// </summary>
    private void CopySlotsTo(AvatarPkg pkg)
    {
        // Has to come before the stamp is read, because GroupSlots moves it. A stamp read earlier
        // would no longer match after the fill, and the snapshot would be filled again next time
        // for nothing.
        if (!_slotsGrouped)
        {
            GroupSlots();
        }

        // Read once, before the fill, so that the comparison after the fill can tell whether
        // anything changed while the collections were being copied.
        long stamp = _slotStamps.Value;
        // The stamp is compared per snapshot because several take turns. If a change moves the
        // group from 4 to 5 and snapshot A is filled at 5, snapshot B still holds 4 and must be
        // filled on its turn, even if nothing changed in that tick. When the group is not tracked,
        // the stamp proves nothing and every pack fills.
        if (_slotStamps.IsTracked && pkg.SlotsStamp == stamp)
        {
            return;
        }

        // Withdrawn before the fill starts: if a ToPkg call throws halfway, the snapshot holds a
        // mix of old and new slots and must not pass for one filled at its former stamp.
        pkg.SlotsStamp = SlotCollectionPkg.NoPackStamp;
        FillSlots(pkg);

        // A collection that left its snapshot without a stamp has moved the group, as has any change meanwhile.
        if (_slotStamps.IsTracked && _slotStamps.Value == stamp)
        {
            // Records the stamp from before the fill. If the group has moved since, the snapshot
            // keeps NoPackStamp, so its next turn fills it again instead of skipping the change.
            pkg.SlotsStamp = stamp;
        }
    }

    /// <summary>
    /// Gives each collection the package that the snapshot already holds and stores what comes
    /// back, so a package can be reused from one fill to the next. Stamps are left to CopySlotsTo,
    /// which must withdraw the old one before this call and decide on the new one after it.
    /// </summary>
    private void FillSlots(AvatarPkg pkg)
    {
        pkg.ResourcesCapacity = ResourcesCapacity.ToPkg(pkg.ResourcesCapacity);
        pkg.ResourcesAmount = ResourcesAmount.ToPkg(pkg.ResourcesAmount);
        pkg.UnitUpgrades = UnitUpgrades.ToPkg(pkg.UnitUpgrades);
        pkg.BeastUpgrades = BeastUpgrades.ToPkg(pkg.BeastUpgrades);
        pkg.SpellUpgrades = SpellUpgrades.ToPkg(pkg.SpellUpgrades);
        pkg.HeroUpgrades = HeroUpgrades.ToPkg(pkg.HeroUpgrades);
        pkg.UnitAbilities = UnitAbilities.ToPkg(pkg.UnitAbilities);
        pkg.BeastAbilities = BeastAbilities.ToPkg(pkg.BeastAbilities);
        pkg.SpellAbilities = SpellAbilities.ToPkg(pkg.SpellAbilities);
        pkg.HeroAbilities = HeroAbilities.ToPkg(pkg.HeroAbilities);
        pkg.UnitsUnlocked = UnitsUnlocked.ToPkg(pkg.UnitsUnlocked);
        pkg.BeastsUnlocked = BeastsUnlocked.ToPkg(pkg.BeastsUnlocked);
        pkg.SpellsUnlocked = SpellsUnlocked.ToPkg(pkg.SpellsUnlocked);
        pkg.HeroesUnlocked = HeroesUnlocked.ToPkg(pkg.HeroesUnlocked);
        pkg.SpellsSpawn = SpellsSpawn.ToPkg(pkg.SpellsSpawn);
        pkg.HeroesSpawn = HeroesSpawn.ToPkg(pkg.HeroesSpawn);
        pkg.HeroHealths = HeroHealths.ToPkg(pkg.HeroHealths);
        pkg.HeroStates = HeroStates.ToPkg(pkg.HeroStates);
        pkg.AllianceUnits = AllianceUnits.ToPkg(pkg.AllianceUnits);
        // The one pair whose names differ: the avatar's property is MissionProgess, the snapshot's
        // MissionProgress.
        pkg.MissionProgress = MissionProgess.ToPkg(pkg.MissionProgress);
        pkg.Achievements = Achievements.ToPkg(pkg.Achievements);
        pkg.AchievementProgress = AchievementProgress.ToPkg(pkg.AchievementProgress);
        pkg.Storylines = Storylines.ToPkg(pkg.Storylines);
        pkg.StorylineProgress = StorylineProgress.ToPkg(pkg.StorylineProgress);
        pkg.NpcStars = NpcStars.ToPkg(pkg.NpcStars);
        pkg.NpcGold = NpcGold.ToPkg(pkg.NpcGold);
        pkg.NpcStones = NpcStones.ToPkg(pkg.NpcStones);
        pkg.SpellsDeck = SpellsDeck.ToPkg(pkg.SpellsDeck);
        pkg.UnitsDeck = UnitsDeck.ToPkg(pkg.UnitsDeck);
        pkg.BeastsDeck = BeastsDeck.ToPkg(pkg.BeastsDeck);
        pkg.HeroesDeck = HeroesDeck.ToPkg(pkg.HeroesDeck);
        pkg.BuildingUpgrades = BuildingUpgrades.ToPkg(pkg.BuildingUpgrades);
        pkg.ShieldCooldowns = ShieldCooldowns.ToPkg(pkg.ShieldCooldowns);
        pkg.OfferPurchases = OfferPurchases.ToPkg(pkg.OfferPurchases);
    }
}
