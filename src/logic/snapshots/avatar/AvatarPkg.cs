/*
 * Gathers a player's profile, VIP part and slot collections, and brings a rendered copy up to date
 * from two snapshots. Lerp runs the base step, takes the profile from the newer snapshot through
 * TakeProfile, then leaves the VIP part and the slots to their own Lerp methods. WritePkg passes
 * the profile, the VIP part if present and the slots to a writer, in that order. GiveSparesTo
 * gives up the slots when the tree is dropped. LerpSlots, WriteSlots and GiveSparesTo each list
 * the collections by hand, so a new collection must be added to all three.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>
/// The snapshot of a player's profile, resources and slot collections. The rendered one keeps the season records
/// and battle logs that it had when the mode began.
/// </summary>
public sealed class AvatarPkg : Pkg
{
    public const int PkgID = 27;

    public override int PkgId => PkgID;

    public string? Name { get; set; }

    public int NameChangedCount { get; set; }

    public TimeSpan ChangeNameCooldown { get; set; }

    public long Id { get; set; }

    public string? HashTag { get; set; }

    /// <summary>In seconds, rounded up.</summary>
    public int ShieldDuration { get; set; }

    public int ShieldDecCount { get; set; }

    /// <summary>In seconds, rounded up.</summary>
    public int VillageRestDuration { get; set; }

    public int ExpLevels { get; set; }

    public int ExpPoints { get; set; }

    public int League { get; set; }

    public int LeagueShuffle { get; set; }

    public int LeagueBonusMultiplier { get; set; }

    public int Gems { get; set; }

    public int FreeGems { get; set; }

    public int USDSpent { get; set; }

    public int Trophies { get; set; }

    public int CastleLevel { get; set; }

    public int AttkWon { get; set; }

    public int AttkLost { get; set; }

    public int DefWon { get; set; }

    public int DefLost { get; set; }

    public int BattleFoodCapacity { get; set; }

    public int BattleFoodAmount { get; set; }

    public int BeastBattleFoodAmount { get; set; }

    public int FoodCapacityMultiplier { get; set; }

    public bool NewShopItemsSeen { get; set; }

    public bool NewStorylineSeen { get; set; }

    public bool PreviousSeasonSeen { get; set; }

    public int FoodGiftsLeft { get; set; }

    public byte RateApp { get; set; }

    public SeasonStats BestSeason { get; set; }

    public SeasonStats PreviousSeason { get; set; }

    public SeasonStats CurrentSeason { get; set; }

    /// <summary>Null or absent while the player is no VIP.</summary>
    public VipPkg? Vip { get; set; }

    /// <summary>
    /// Starts as an empty log rather than null. GiveSparesTo does not reach the slot collections
    /// inside its battle logs, and WritePkg does not write it.
    /// </summary>
    public AttackLogAvatarPkg AttackLogAvatar { get; set; } = new();

    /// <summary>
    /// The avatar's stamp group when its collections filled this snapshot's, each at its own current stamp, or
    /// <see cref="SlotCollectionPkg.NoPackStamp"/> when one of them carries events or took no stamp.
    /// </summary>
    internal long SlotsStamp { get; set; }

    /// <summary>
    /// This and the collections below start as new instances, so a fresh snapshot can be blended,
    /// searched and written without null checks.
    /// </summary>
    public SlotCollectionPkg<ResourceCapacitySlotPkg> ResourcesCapacity { get; set; } = new();

    public SlotCollectionPkg<ResourceAmountSlotPkg> ResourcesAmount { get; set; } = new();

    public SlotCollectionPkg<UnitUpgradeSlotPkg> UnitUpgrades { get; set; } = new();

    public SlotCollectionPkg<BeastUpgradeSlotPkg> BeastUpgrades { get; set; } = new();

    public SlotCollectionPkg<SpellUpgradeSlotPkg> SpellUpgrades { get; set; } = new();

    public SlotCollectionPkg<HeroUpgradeSlotPkg> HeroUpgrades { get; set; } = new();

    public SlotCollectionPkg<UnitDeckSlotPkg> UnitsDeck { get; set; } = new();

    public SlotCollectionPkg<BeastDeckSlotPkg> BeastsDeck { get; set; } = new();

    public SlotCollectionPkg<SpellDeckSlotPkg> SpellsDeck { get; set; } = new();

    public SlotCollectionPkg<HeroDeckSlotPkg> HeroesDeck { get; set; } = new();

    public SlotCollectionPkg<UnitAbilitySlotPkg> UnitAbilities { get; set; } = new();

    public SlotCollectionPkg<BeastAbilitySlotPkg> BeastAbilities { get; set; } = new();

    public SlotCollectionPkg<SpellAbilitySlotPkg> SpellAbilities { get; set; } = new();

    public SlotCollectionPkg<HeroAbilitySlotPkg> HeroAbilities { get; set; } = new();

    public SlotCollectionPkg<UnitUnlockedSlotPkg> UnitsUnlocked { get; set; } = new();

    public SlotCollectionPkg<BeastUnlockedSlotPkg> BeastsUnlocked { get; set; } = new();

    public SlotCollectionPkg<SpellUnlockedSlotPkg> SpellsUnlocked { get; set; } = new();

    public SlotCollectionPkg<HeroUnlockedSlotPkg> HeroesUnlocked { get; set; } = new();

    public SlotCollectionPkg<SpellSpawnSlotPkg> SpellsSpawn { get; set; } = new();

    public SlotCollectionPkg<HeroSpawnSlotPkg> HeroesSpawn { get; set; } = new();

    public SlotCollectionPkg<HeroHealthSlotPkg> HeroHealths { get; set; } = new();

    public SlotCollectionPkg<HeroStateSlotPkg> HeroStates { get; set; } = new();

    public SlotCollectionPkg<AllianceUnitSlotPkg> AllianceUnits { get; set; } = new();

    public SlotCollectionPkg<MissionProgressSlotPkg> MissionProgress { get; set; } = new();

    public SlotCollectionPkg<AchievementSlotPkg> Achievements { get; set; } = new();

    public SlotCollectionPkg<AchievementProgessSlotPkg> AchievementProgress { get; set; } = new();

    public SlotCollectionPkg<StorylineSlotPkg> Storylines { get; set; } = new();

    public SlotCollectionPkg<StorylineProgessSlotPkg> StorylineProgress { get; set; } = new();

    public SlotCollectionPkg<NpcStarSlotPkg> NpcStars { get; set; } = new();

    public SlotCollectionPkg<NpcGoldSlotPkg> NpcGold { get; set; } = new();

    public SlotCollectionPkg<NpcStonesSlotPkg> NpcStones { get; set; } = new();

    public SlotCollectionPkg<BuildingUpgradeSlotPkg> BuildingUpgrades { get; set; } = new();

    public SlotCollectionPkg<ShieldCooldownSlotPkg> ShieldCooldowns { get; set; } = new();

    public SlotCollectionPkg<OfferPurchaseSlotPkg> OfferPurchases { get; set; } = new();

    /// <summary>The avatar must have both an amount and a capacity slot for the resource.</summary>
    public static bool IsResourceFull(AvatarPkg avatar, int resourceId) =>
        avatar.ResourcesAmount.GetSlot(resourceId) is { } held
        && held.Amount == avatar.ResourcesCapacity.GetSlot(resourceId)?.Capacity;

    /// <summary>
    /// Only r is meant to be shown. The factor t reaches the base step, the VIP part and the slots,
    /// but not the profile, whose values jump: with 100 gems in a and 150 in b, r has 150 even at t
    /// = 0.1.
    /// </summary>
    public static void Lerp(AvatarPkg a, AvatarPkg b, AvatarPkg r, float t)
    {
        // The qualifier is needed: a bare Lerp with these arguments would bind to this same method
        // and recurse without end.
        Pkg.Lerp(a, b, r, t);
        r.TakeProfile(b);
        LerpVip(a, b, r, t);
        LerpSlots(a, b, r, t);
    }

    /// <summary>Hands the slots of every collection to the spares, for an avatar of a dropped tree.</summary>
    internal void GiveSparesTo(SlotSpares spares)
    {
        // The collections differ in their slot type, so they are listed under their common base
        // type to go through one loop. A collection missing here would keep its slots from being
        // reused, with no error to show it.
        SlotCollectionPkg[] collections =
        [
            ResourcesCapacity, ResourcesAmount, UnitUpgrades, BeastUpgrades,
            SpellUpgrades, HeroUpgrades, UnitsDeck, BeastsDeck,
            SpellsDeck, HeroesDeck, UnitAbilities, BeastAbilities,
            SpellAbilities, HeroAbilities, UnitsUnlocked, BeastsUnlocked,
            SpellsUnlocked, HeroesUnlocked, SpellsSpawn, HeroesSpawn,
            HeroHealths, HeroStates, AllianceUnits, MissionProgress,
            Achievements, AchievementProgress, Storylines, StorylineProgress,
            NpcStars, NpcGold, NpcStones, BuildingUpgrades,
            ShieldCooldowns, OfferPurchases,
        ];
        foreach (SlotCollectionPkg slots in collections)
        {
            slots.GiveSparesTo(spares);
        }
    }

    /// <summary>
    /// The shortfall, never below 0: for an amount of 300, holding 120 gives 180 and holding 400
    /// gives 0. Without a slot for the resource nothing counts as held, so the whole 300 is
    /// missing.
    /// </summary>
    public int CalculateMissingResource(int resourceId, int amount) =>
        ResourcesAmount.GetSlot(resourceId) is { } held ? Math.Max(0, amount - held.Amount) : amount;

    /// <summary>
    /// Holding exactly the amount is enough, as the shortfall is then 0. An amount of 0 is met even
    /// when the resource has no slot.
    /// </summary>
    public bool HasResource(int resourceId, int amount) => CalculateMissingResource(resourceId, amount) < 1;

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        WriteProfile(writer);
        // An absent VIP part passes nothing to the writer, not even a marker, so the slots then
        // follow the profile directly.
        if (!IsNullOrNullFlag(Vip))
        {
            Vip.WritePkg(writer);
        }

        WriteSlots(writer);
    }

    /// <summary>
    /// Three cases: the newer snapshot has no VIP part, and there is nothing to blend; it has one
    /// that the rendered snapshot lacks, which is cloned first; or both have one, and only the
    /// blend is left.
    /// </summary>
    private static void LerpVip(AvatarPkg a, AvatarPkg b, AvatarPkg r, float t)
    {
        // The rendered part is not dropped here but marked absent, so readers must test it with
        // IsNullOrNullFlag and not just for null. The object stays in place for a VIP part that
        // comes later.
        if (SetNullFlagIfNull(b.Vip, r.Vip))
        {
            return;
        }

        // Covers both a part that was never made and one marked absent earlier. The old object, if
        // any, is offered to DeepClone as the target, and the result is stored because there may
        // have been none.
        if (IsNullOrNullFlag(r.Vip))
        {
            r.Vip = b.Vip.DeepClone(r.Vip);
        }

        // When the older snapshot has no VIP object, the newer one stands in for it, so the blend
        // runs between two equal ends and shows the newer values at once instead of failing on
        // null.
        VipPkg.Lerp(a.Vip ?? b.Vip, b.Vip, r.Vip, t);
    }

    /// <summary>
    /// Steps the collections one by one, each with its counterparts in the other two snapshots. A
    /// collection left out would stay as it is in the rendered snapshot, whatever the logic does to
    /// it.
    /// </summary>
    private static void LerpSlots(AvatarPkg a, AvatarPkg b, AvatarPkg r, float t)
    {
        Step(a.ResourcesCapacity, b.ResourcesCapacity, r.ResourcesCapacity);
        Step(a.ResourcesAmount, b.ResourcesAmount, r.ResourcesAmount);
        Step(a.UnitUpgrades, b.UnitUpgrades, r.UnitUpgrades);
        Step(a.BeastUpgrades, b.BeastUpgrades, r.BeastUpgrades);
        Step(a.SpellUpgrades, b.SpellUpgrades, r.SpellUpgrades);
        Step(a.HeroUpgrades, b.HeroUpgrades, r.HeroUpgrades);
        Step(a.UnitsDeck, b.UnitsDeck, r.UnitsDeck);
        Step(a.BeastsDeck, b.BeastsDeck, r.BeastsDeck);
        Step(a.SpellsDeck, b.SpellsDeck, r.SpellsDeck);
        Step(a.HeroesDeck, b.HeroesDeck, r.HeroesDeck);
        Step(a.UnitAbilities, b.UnitAbilities, r.UnitAbilities);
        Step(a.BeastAbilities, b.BeastAbilities, r.BeastAbilities);
        Step(a.SpellAbilities, b.SpellAbilities, r.SpellAbilities);
        Step(a.HeroAbilities, b.HeroAbilities, r.HeroAbilities);
        Step(a.UnitsUnlocked, b.UnitsUnlocked, r.UnitsUnlocked);
        Step(a.BeastsUnlocked, b.BeastsUnlocked, r.BeastsUnlocked);
        Step(a.SpellsUnlocked, b.SpellsUnlocked, r.SpellsUnlocked);
        Step(a.HeroesUnlocked, b.HeroesUnlocked, r.HeroesUnlocked);
        Step(a.SpellsSpawn, b.SpellsSpawn, r.SpellsSpawn);
        Step(a.HeroesSpawn, b.HeroesSpawn, r.HeroesSpawn);
        Step(a.HeroHealths, b.HeroHealths, r.HeroHealths);
        Step(a.HeroStates, b.HeroStates, r.HeroStates);
        Step(a.AllianceUnits, b.AllianceUnits, r.AllianceUnits);
        Step(a.MissionProgress, b.MissionProgress, r.MissionProgress);
        Step(a.Achievements, b.Achievements, r.Achievements);
        Step(a.AchievementProgress, b.AchievementProgress, r.AchievementProgress);
        Step(a.Storylines, b.Storylines, r.Storylines);
        Step(a.StorylineProgress, b.StorylineProgress, r.StorylineProgress);
        Step(a.NpcStars, b.NpcStars, r.NpcStars);
        Step(a.NpcGold, b.NpcGold, r.NpcGold);
        Step(a.NpcStones, b.NpcStones, r.NpcStones);
        Step(a.BuildingUpgrades, b.BuildingUpgrades, r.BuildingUpgrades);
        Step(a.ShieldCooldowns, b.ShieldCooldowns, r.ShieldCooldowns);
        Step(a.OfferPurchases, b.OfferPurchases, r.OfferPurchases);

        // Captures t and infers T from the arguments. As each collection of the avatar has its own
        // slot type, the compiler rejects a row that mixes two collections, but it cannot notice
        // a, b and r in the wrong order.
        void Step<T>(SlotCollectionPkg<T> older, SlotCollectionPkg<T> newer, SlotCollectionPkg<T> rendered)
            where T : SlotPkg, new() => SlotCollectionPkg<T>.Lerp(older, newer, rendered, t);
    }

    /// <summary>
    /// Copies values as they are, since levels, counts, names and flags have no useful state in
    /// between. Durations in whole seconds step in the same way. A new profile property must be
    /// added here, or the rendered snapshot keeps its old value. The season records and battle logs
    /// are left out on purpose, as the summary of the class says.
    /// </summary>
    private void TakeProfile(AvatarPkg newer)
    {
        Name = newer.Name;
        NameChangedCount = newer.NameChangedCount;
        ChangeNameCooldown = newer.ChangeNameCooldown;
        Id = newer.Id;
        HashTag = newer.HashTag;
        ShieldDuration = newer.ShieldDuration;
        ShieldDecCount = newer.ShieldDecCount;
        VillageRestDuration = newer.VillageRestDuration;
        ExpLevels = newer.ExpLevels;
        ExpPoints = newer.ExpPoints;
        League = newer.League;
        LeagueShuffle = newer.LeagueShuffle;
        LeagueBonusMultiplier = newer.LeagueBonusMultiplier;
        Gems = newer.Gems;
        FreeGems = newer.FreeGems;
        USDSpent = newer.USDSpent;
        Trophies = newer.Trophies;
        CastleLevel = newer.CastleLevel;
        AttkWon = newer.AttkWon;
        AttkLost = newer.AttkLost;
        DefWon = newer.DefWon;
        DefLost = newer.DefLost;
        BattleFoodCapacity = newer.BattleFoodCapacity;
        BattleFoodAmount = newer.BattleFoodAmount;
        BeastBattleFoodAmount = newer.BeastBattleFoodAmount;
        FoodCapacityMultiplier = newer.FoodCapacityMultiplier;
        NewShopItemsSeen = newer.NewShopItemsSeen;
        NewStorylineSeen = newer.NewStorylineSeen;
        PreviousSeasonSeen = newer.PreviousSeasonSeen;
        FoodGiftsLeft = newer.FoodGiftsLeft;
        RateApp = newer.RateApp;
    }

    /// <summary>
    /// Writes fewer values than TakeProfile copies: the name cooldown, the league bonus and food
    /// capacity multipliers and the three flags for things seen are not passed on, nor are the
    /// season records. A change in one of those alone leaves this part of the output as it was.
    /// </summary>
    private void WriteProfile(PkgWriter writer)
    {
        writer.Write(Name);
        writer.Write(NameChangedCount);
        writer.Write(Id);
        writer.Write(HashTag);
        writer.Write(ShieldDuration);
        writer.Write(ShieldDecCount);
        writer.Write(VillageRestDuration);
        writer.Write(ExpLevels);
        writer.Write(ExpPoints);
        writer.Write(League);
        writer.Write(LeagueShuffle);
        writer.Write(Gems);
        writer.Write(FreeGems);
        writer.Write(USDSpent);
        writer.Write(Trophies);
        writer.Write(CastleLevel);
        writer.Write(AttkWon);
        writer.Write(AttkLost);
        writer.Write(DefWon);
        writer.Write(DefLost);
        // The amount goes before the capacity here, the other way round than in TakeProfile. There
        // the order has no effect, but here it decides the order of the output.
        writer.Write(BattleFoodAmount);
        writer.Write(BattleFoodCapacity);
        writer.Write(BeastBattleFoodAmount);
        writer.Write(FoodGiftsLeft);
        writer.Write(RateApp);
    }

    /// <summary>
    /// Keeps the same order as LerpSlots, which makes the two lists easy to compare. Moving a line
    /// changes the order in which the writer gets the slots, so whatever reads or compares the
    /// output has to change with it.
    /// </summary>
    private void WriteSlots(PkgWriter writer)
    {
        ResourcesCapacity.WritePkg(writer);
        ResourcesAmount.WritePkg(writer);
        UnitUpgrades.WritePkg(writer);
        BeastUpgrades.WritePkg(writer);
        SpellUpgrades.WritePkg(writer);
        HeroUpgrades.WritePkg(writer);
        UnitsDeck.WritePkg(writer);
        BeastsDeck.WritePkg(writer);
        SpellsDeck.WritePkg(writer);
        HeroesDeck.WritePkg(writer);
        UnitAbilities.WritePkg(writer);
        BeastAbilities.WritePkg(writer);
        SpellAbilities.WritePkg(writer);
        HeroAbilities.WritePkg(writer);
        UnitsUnlocked.WritePkg(writer);
        BeastsUnlocked.WritePkg(writer);
        SpellsUnlocked.WritePkg(writer);
        HeroesUnlocked.WritePkg(writer);
        SpellsSpawn.WritePkg(writer);
        HeroesSpawn.WritePkg(writer);
        HeroHealths.WritePkg(writer);
        HeroStates.WritePkg(writer);
        AllianceUnits.WritePkg(writer);
        MissionProgress.WritePkg(writer);
        Achievements.WritePkg(writer);
        AchievementProgress.WritePkg(writer);
        Storylines.WritePkg(writer);
        StorylineProgress.WritePkg(writer);
        NpcStars.WritePkg(writer);
        NpcGold.WritePkg(writer);
        NpcStones.WritePkg(writer);
        BuildingUpgrades.WritePkg(writer);
        ShieldCooldowns.WritePkg(writer);
        OfferPurchases.WritePkg(writer);
    }
}
