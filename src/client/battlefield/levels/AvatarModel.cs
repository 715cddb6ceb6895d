/*
 * Gives the rest of the client one lasting object for a player's profile, while the package behind
 * it is replaced. SetAvatarPkg must run first: it stores the package, retires the handlers of the
 * previous one and makes new ones over the new slot lists. Follow enters a handler in _followed,
 * the list through which SimUpdate later reaches it. Each SimUpdate then syncs the followed
 * handlers, raises PropertyChanged from the package's events, and lastly lets the handlers raise
 * their own events.
 */
namespace KJGame.Client.Battlefield;

/// <summary>
/// A player's profile as the rendered snapshot has it. The slot handlers are made anew whenever the game scene is
/// entered, and subscriptions to them must be too; those to <see cref="PropertyChanged"/> last. The handlers they
/// replace are retired, and follow nothing.
/// </summary>
public sealed class AvatarModel(LevelModel level)
{
    /// <summary>
    /// The handlers differ in their slot type, so they share no closed generic type that one list
    /// could hold. Keeping three delegates of each instead lets SimUpdate and SetAvatarPkg treat
    /// them alike. The order is that of the Follow calls, and so is the order in which the handlers
    /// raise their events.
    /// </summary>
    private readonly List<(Action Sync, Action ProcessEvents, Action Retire)> _followed = [];

    /// <summary>
    /// The event belongs to the model and not to the package, which is why a subscription outlives
    /// SetAvatarPkg. The sender is this model.
    /// </summary>
    public event KJPropertyChangedEventHandler? PropertyChanged;

    public LevelModel Level => level;

    /// <summary>
    /// Null until SetAvatarPkg has run, so a read goes through Bound(), as it does for the slot
    /// handlers below. Whatever forwards to Pkg has the same precondition.
    /// </summary>
    public AvatarPkg Pkg { get => field.Bound(); private set; }

    /// <summary>
    /// These properties keep no copy. Each reads the current package at the time of the call, so a
    /// value may already be new before PropertyChanged has told of it, and after a rebinding it
    /// comes from the new package at once.
    /// </summary>
    public string? Name => Pkg.Name;
    public TimeSpan ChangeNameCooldown => Pkg.ChangeNameCooldown;
    public int NameChangedCount => Pkg.NameChangedCount;
    public long Id => Pkg.Id;
    public string? HashTag => Pkg.HashTag;
    public int ShieldDuration => Pkg.ShieldDuration;
    public int ShieldDecCount => Pkg.ShieldDecCount;
    public int VillageRestDuration => Pkg.VillageRestDuration;
    public int ExpLevels => Pkg.ExpLevels;
    public int ExpPoints => Pkg.ExpPoints;
    public int League => Pkg.League;
    public int LeagueShuffle => Pkg.LeagueShuffle;
    public int LeagueBonusMultiplier => Pkg.LeagueBonusMultiplier;
    public int Gems => Pkg.Gems;
    public int FreeGems => Pkg.FreeGems;
    public int USDSpent => Pkg.USDSpent;
    public int Trophies => Pkg.Trophies;
    public int CastleLevel => Pkg.CastleLevel;
    public int AttkWon => Pkg.AttkWon;
    public int AttkLost => Pkg.AttkLost;
    public int DefWon => Pkg.DefWon;
    public int DefLost => Pkg.DefLost;
    public int BattleFoodCapacity => Pkg.BattleFoodCapacity;
    public int BattleFoodAmount => Pkg.BattleFoodAmount;
    public int BeastBattleFoodAmount => Pkg.BeastBattleFoodAmount;
    public int FoodCapacityMultiplier => Pkg.FoodCapacityMultiplier;
    public bool NewShopItemsSeen => Pkg.NewShopItemsSeen;
    public bool NewStorylineSeen => Pkg.NewStorylineSeen;
    public bool PreviousSeasonSeen => Pkg.PreviousSeasonSeen;
    public int FoodGiftsLeft => Pkg.FoodGiftsLeft;
    public byte RateApp => Pkg.RateApp;
    public SeasonStats BestSeason => Pkg.BestSeason;
    public SeasonStats PreviousSeason => Pkg.PreviousSeason;
    public SeasonStats CurrentSeason => Pkg.CurrentSeason;
    public VipPkg? Vip => Pkg.Vip;

    /// <summary>
    /// Read the handler from the model again after each SetAvatarPkg. A reference kept from before
    /// points to a retired handler, over the slots of the former package.
    /// </summary>
    public SlotCollectionPkgHandler<ResourceCapacitySlotPkg> ResourcesCapacity { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<ResourceAmountSlotPkg> ResourcesAmount { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<UnitUpgradeSlotPkg> UnitUpgrades { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<BeastUpgradeSlotPkg> BeastUpgrades { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<SpellUpgradeSlotPkg> SpellUpgrades { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<HeroUpgradeSlotPkg> HeroUpgrades { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<UnitDeckSlotPkg> UnitDeck { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<BeastDeckSlotPkg> BeastsDeck { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<SpellDeckSlotPkg> SpellsDeck { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<HeroDeckSlotPkg> HeroesDeck { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<SpellSpawnSlotPkg> SpellsSpawn { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<HeroSpawnSlotPkg> HeroesSpawn { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<UnitAbilitySlotPkg> UnitAbilities { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<BeastAbilitySlotPkg> BeastAbilities { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<SpellAbilitySlotPkg> SpellAbilities { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<HeroAbilitySlotPkg> HeroAbilities { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<UnitUnlockedSlotPkg> UnitsUnlocked { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<BeastUnlockedSlotPkg> BeastsUnlocked { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<SpellUnlockedSlotPkg> SpellsUnlocked { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<HeroUnlockedSlotPkg> HeroesUnlocked { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<HeroHealthSlotPkg> HeroHealths { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<HeroStateSlotPkg> HeroStates { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<AllianceUnitSlotPkg> AllianceUnits { get => field.Bound(); private set; }
    /// <summary>
    /// Filled from the package's MissionProgress, although the names differ.
    /// </summary>
    public SlotCollectionPkgHandler<MissionProgressSlotPkg> TutorialProgess { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<AchievementSlotPkg> Achievements { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<AchievementProgessSlotPkg> AchievementProgress
    {
        get => field.Bound();
        private set;
    }

    public SlotCollectionPkgHandler<StorylineSlotPkg> Storylines { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<StorylineProgessSlotPkg> StorylineProgress { get => field.Bound(); private set; }
    /// <summary>
    /// This handler and the two for gold and stones are made without Follow. SimUpdate therefore
    /// neither syncs them nor has them raise events, and SetAvatarPkg replaces them without a call
    /// to Retire. A view that needs them to change during play can't rely on this model's update.
    /// </summary>
    public SlotCollectionPkgHandler<NpcStarSlotPkg> NpcStars { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<NpcGoldSlotPkg> NpcGold { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<NpcStonesSlotPkg> NpcStones { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<BuildingUpgradeSlotPkg> BuildingUpgrades { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<ShieldCooldownSlotPkg> ShieldCooldowns { get => field.Bound(); private set; }
    public SlotCollectionPkgHandler<OfferPurchaseSlotPkg> OfferPurchases { get => field.Bound(); private set; }

    /// <summary>
    /// A slot list added to the model needs a line here too. With Follow it takes part in
    /// SimUpdate; with a bare constructor call it is only bound.
    /// </summary>
    public void SetAvatarPkg(AvatarPkg pkg)
    {
        Pkg = pkg;
        // The old handlers are reachable as a group only through this list, so they must be
        // retired before it is cleared.
        foreach (var slots in _followed)
        {
            slots.Retire();
        }

        // Without this the list would grow with each binding, and SimUpdate would go on calling
        // handlers that are already retired.
        _followed.Clear();
        ResourcesCapacity = Follow(pkg.ResourcesCapacity);
        ResourcesAmount = Follow(pkg.ResourcesAmount);
        UnitUpgrades = Follow(pkg.UnitUpgrades);
        BeastUpgrades = Follow(pkg.BeastUpgrades);
        SpellUpgrades = Follow(pkg.SpellUpgrades);
        HeroUpgrades = Follow(pkg.HeroUpgrades);
        UnitDeck = Follow(pkg.UnitsDeck);
        BeastsDeck = Follow(pkg.BeastsDeck);
        SpellsDeck = Follow(pkg.SpellsDeck);
        HeroesDeck = Follow(pkg.HeroesDeck);
        SpellsSpawn = Follow(pkg.SpellsSpawn);
        HeroesSpawn = Follow(pkg.HeroesSpawn);
        UnitAbilities = Follow(pkg.UnitAbilities);
        BeastAbilities = Follow(pkg.BeastAbilities);
        SpellAbilities = Follow(pkg.SpellAbilities);
        HeroAbilities = Follow(pkg.HeroAbilities);
        UnitsUnlocked = Follow(pkg.UnitsUnlocked);
        BeastsUnlocked = Follow(pkg.BeastsUnlocked);
        SpellsUnlocked = Follow(pkg.SpellsUnlocked);
        HeroesUnlocked = Follow(pkg.HeroesUnlocked);
        HeroHealths = Follow(pkg.HeroHealths);
        HeroStates = Follow(pkg.HeroStates);
        AllianceUnits = Follow(pkg.AllianceUnits);
        TutorialProgess = Follow(pkg.MissionProgress);
        Achievements = Follow(pkg.Achievements);
        AchievementProgress = Follow(pkg.AchievementProgress);
        Storylines = Follow(pkg.Storylines);
        StorylineProgress = Follow(pkg.StorylineProgress);
        BuildingUpgrades = Follow(pkg.BuildingUpgrades);
        ShieldCooldowns = Follow(pkg.ShieldCooldowns);
        OfferPurchases = Follow(pkg.OfferPurchases);

        // The campaign changes only in battle, and leaving a battle binds the model again.
        NpcStars = new(pkg.NpcStars);
        NpcGold = new(pkg.NpcGold);
        NpcStones = new(pkg.NpcStones);
    }

    /// <summary>Brings every slot list up to date before anyone is told of anything.</summary>
    public void SimUpdate(float ratio)
    {
        // Two separate passes are needed because a listener to one list may read another. If a
        // listener to ResourcesAmount looks into UnitUpgrades, that list has been synced as well,
        // though it was entered later. The ratio plays no part here.
        foreach (var slots in _followed)
        {
            slots.Sync();
        }

        ProcessEvents();
        // Listeners called from here must not call SetAvatarPkg: it clears and refills the list
        // being walked, and the enumerator of a List throws once the list has changed.
        foreach (var slots in _followed)
        {
            slots.ProcessEvents();
        }
    }

    /// <summary>
    /// SimUpdate already calls this in each step. Nothing here empties the package's events, so
    /// another call over the same entries raises PropertyChanged for them again.
    /// </summary>
    public void ProcessEvents()
    {
        foreach (var e in Pkg.Events)
        {
            // A Null id ends the used part of the events, and what stands behind it is not looked
            // at. With the ids PropertyChanged, Null, PropertyChanged, the event is raised once.
            if (e.id == KJEventId.Null)
            {
                break;
            }

            if (e.id == KJEventId.PropertyChanged)
            {
                PropertyChanged?.Invoke(this, e.AsPropertyArgs);
            }
        }
    }

    /// <summary>
    /// Makes a handler and enters it for Sync, ProcessEvents and Retire in one go, so that a
    /// handler which is updated is also retired at the next binding.
    /// </summary>
    private SlotCollectionPkgHandler<T> Follow<T>(SlotCollectionPkg<T> slots)
        where T : SlotPkg, new()
    {
        var handler = new SlotCollectionPkgHandler<T>(slots);
        _followed.Add((handler.Sync, handler.ProcessEvents, handler.Retire));
        return handler;
    }
}
