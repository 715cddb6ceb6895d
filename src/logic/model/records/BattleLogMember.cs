/*
 * Keeps one player's profile, resources and army for a battle record, and can write them onto an
 * avatar. The constructor argument decides which collections exist at first: an attacker gets the
 * upgrade, deck, ability and hero collections, a defender gets the alliance units, and what
 * belongs to the other side is null. UpdatePreviousSeason reads the season figures from an avatar,
 * while CopyTo works in the other direction and leaves those figures out.
 */
namespace KJGame.Logic.Model;

/// <summary>
/// One player as a past battle found them. Only the attacker has an army, only the defender clan units.
/// </summary>
public sealed class BattleLogMember(bool attacker)
{
    public long Id { get; set; }
    public string Name { get; set; } = "";
    public bool AttackerRole { get; set; }
    public int ExpLevels { get; set; } = 1;
    public int CastleLevel { get; set; }
    public int FoodCapacityMultiplier { get; set; }
    public int League { get; set; }
    public int Trophies { get; set; }

    public bool PreviousSeasonEnabled { get; set; }
    public int PreviousSeasonRank { get; set; }
    public int PreviousSeasonYear { get; set; }
    public int PreviousSeasonMonth { get; set; }

    public SlotCollection<ResourceAmountSlot> ResourcesAmount { get; set; } = [];
    public SlotCollection<ResourceCapacitySlot> ResourcesCapacity { get; set; } = [];
    /// <summary>
    /// Null says that this side has no such part; an empty collection says that it has one with
    /// nothing in it. Code that reads these collections must allow for both.
    /// </summary>
    public SlotCollection<AllianceUnitSlot>? AllianceUnits { get; set; } = attacker ? null : [];

    public SlotCollection<BuildingUpgradeSlot>? BuildingUpgrades { get; set; } = attacker ? [] : null;
    public SlotCollection<UnitDeckSlot>? UnitDeck { get; set; } = attacker ? [] : null;
    public SlotCollection<UnitUpgradeSlot>? UnitUpgrades { get; set; } = attacker ? [] : null;
    public SlotCollection<UnitAbilitySlot>? UnitAbilities { get; set; } = attacker ? [] : null;
    public SlotCollection<BeastDeckSlot>? BeastDeck { get; set; } = attacker ? [] : null;
    public SlotCollection<BeastUpgradeSlot>? BeastUpgrades { get; set; } = attacker ? [] : null;
    public SlotCollection<BeastAbilitySlot>? BeastAbilities { get; set; } = attacker ? [] : null;
    public SlotCollection<SpellDeckSlot>? SpellsDeck { get; set; } = attacker ? [] : null;
    public SlotCollection<SpellUpgradeSlot>? SpellUpgrades { get; set; } = attacker ? [] : null;
    public SlotCollection<SpellAbilitySlot>? SpellAbilities { get; set; } = attacker ? [] : null;
    public SlotCollection<HeroDeckSlot>? HeroesDeck { get; set; } = attacker ? [] : null;
    public SlotCollection<HeroUpgradeSlot>? HeroUpgrades { get; set; } = attacker ? [] : null;
    public SlotCollection<HeroAbilitySlot>? HeroAbilities { get; set; } = attacker ? [] : null;
    public SlotCollection<HeroHealthSlot>? HeroHealths { get; set; } = attacker ? [] : null;
    public SlotCollection<HeroStateSlot>? HeroStates { get; set; } = attacker ? [] : null;

    /// <summary>
    /// Copies four plain values, so later changes to the avatar's season don't reach the record
    /// until this is called again.
    /// </summary>
    public void UpdatePreviousSeason(Avatar avatar)
    {
        SeasonStats season = avatar.PreviousSeason;
        PreviousSeasonEnabled = season.Enabled;
        PreviousSeasonRank = season.Position;
        PreviousSeasonYear = season.Year;
        PreviousSeasonMonth = season.Month;
    }

    /// <summary>
    /// Overwrites what the avatar held instead of merging with it. The collections are deep clones,
    /// so a battle that uses up the avatar's units leaves the record unchanged, and it can be
    /// copied out again.
    /// </summary>
    internal void CopyTo(Avatar avatar)
    {
        avatar.Id = Id;
        avatar.Name = Name;
        avatar.ExpLevels = ExpLevels;
        avatar.CastleLevel = CastleLevel;
        avatar.FoodCapacityMultiplier = FoodCapacityMultiplier;
        avatar.League = League;
        avatar.Trophies = Trophies;
        // Both sides have these two collections, so there is no fallback; a null here would throw.
        avatar.ResourcesAmount = ResourcesAmount.DeepClone();
        avatar.ResourcesCapacity = ResourcesCapacity.DeepClone();
        // From here on null becomes empty. A defender's UnitDeck is null, for example, so the
        // avatar's UnitsDeck ends up as an empty collection and loses anything it held before.
        avatar.AllianceUnits = AllianceUnits?.DeepClone() ?? [];
        avatar.BuildingUpgrades = BuildingUpgrades?.DeepClone() ?? [];
        avatar.UnitsDeck = UnitDeck?.DeepClone() ?? [];
        avatar.UnitUpgrades = UnitUpgrades?.DeepClone() ?? [];
        avatar.UnitAbilities = UnitAbilities?.DeepClone() ?? [];
        avatar.BeastsDeck = BeastDeck?.DeepClone() ?? [];
        avatar.BeastUpgrades = BeastUpgrades?.DeepClone() ?? [];
        avatar.BeastAbilities = BeastAbilities?.DeepClone() ?? [];
        avatar.SpellsDeck = SpellsDeck?.DeepClone() ?? [];
        avatar.SpellUpgrades = SpellUpgrades?.DeepClone() ?? [];
        avatar.SpellAbilities = SpellAbilities?.DeepClone() ?? [];
        avatar.HeroesDeck = HeroesDeck?.DeepClone() ?? [];
        avatar.HeroUpgrades = HeroUpgrades?.DeepClone() ?? [];
        avatar.HeroAbilities = HeroAbilities?.DeepClone() ?? [];
        avatar.HeroHealths = HeroHealths?.DeepClone() ?? [];
        avatar.HeroStates = HeroStates?.DeepClone() ?? [];
    }
}
