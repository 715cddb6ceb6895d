namespace KJGame.Logic.Model;

// The player's progress, one slot collection per kind. Replacing a collection tells nobody.
public sealed partial class Avatar
{
    public SlotCollection<ResourceCapacitySlot> ResourcesCapacity { get; set; } = [];
    public SlotCollection<ResourceAmountSlot> ResourcesAmount { get; set; } = [];
    public SlotCollection<UnitUpgradeSlot> UnitUpgrades { get; set; } = [];
    public SlotCollection<BeastUpgradeSlot> BeastUpgrades { get; set; } = [];
    public SlotCollection<SpellUpgradeSlot> SpellUpgrades { get; set; } = [];
    public SlotCollection<HeroUpgradeSlot> HeroUpgrades { get; set; } = [];
    public SlotCollection<UnitAbilitySlot> UnitAbilities { get; set; } = [];
    public SlotCollection<BeastAbilitySlot> BeastAbilities { get; set; } = [];
    public SlotCollection<SpellAbilitySlot> SpellAbilities { get; set; } = [];
    public SlotCollection<HeroAbilitySlot> HeroAbilities { get; set; } = [];
    public SlotCollection<UnitUnlockedSlot> UnitsUnlocked { get; set; } = [];
    public SlotCollection<BeastUnlockedSlot> BeastsUnlocked { get; set; } = [];
    public SlotCollection<SpellUnlockedSlot> SpellsUnlocked { get; set; } = [];
    public SlotCollection<HeroUnlockedSlot> HeroesUnlocked { get; set; } = [];
    public SlotCollection<SpellSpawnSlot> SpellsSpawn { get; set; } = [];
    public SlotCollection<HeroSpawnSlot> HeroesSpawn { get; set; } = [];
    public SlotCollection<HeroHealthSlot> HeroHealths { get; set; } = [];
    public SlotCollection<HeroStateSlot> HeroStates { get; set; } = [];
    public SlotCollection<AllianceUnitSlot> AllianceUnits { get; set; } = [];
    public SlotCollection<MissionProgressSlot> MissionProgess { get; set; } = [];
    public SlotCollection<AchievementSlot> Achievements { get; set; } = [];
    public SlotCollection<AchievementProgressSlot> AchievementProgress { get; set; } = [];
    public SlotCollection<StorylineSlot> Storylines { get; set; } = [];
    public SlotCollection<StorylineProgressSlot> StorylineProgress { get; set; } = [];
    public SlotCollection<NpcStarSlot> NpcStars { get; set; } = [];
    public SlotCollection<NpcGoldSlot> NpcGold { get; set; } = [];
    public SlotCollection<NpcStonesSlot> NpcStones { get; set; } = [];
    public SlotCollection<SpellDeckSlot> SpellsDeck { get; set; } = [];
    public SlotCollection<UnitDeckSlot> UnitsDeck { get; set; } = [];
    public SlotCollection<BeastDeckSlot> BeastsDeck { get; set; } = [];
    public SlotCollection<HeroDeckSlot> HeroesDeck { get; set; } = [];
    public SlotCollection<BuildingUpgradeSlot> BuildingUpgrades { get; set; } = [];
    public SlotCollection<ShieldCooldownSlot> ShieldCooldowns { get; set; } = [];
    public SlotCollection<OfferPurchaseSlot> OfferPurchases { get; set; } = [];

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

    public int GetBuildingUpgradeLevel(int buildingId) => BuildingUpgrades.GetSlot(buildingId)?.Level ?? 0;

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

    private void CopySlotsTo(AvatarPkg pkg)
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
