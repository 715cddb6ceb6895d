/*
 * Records one battle for the player's log. The abstract base holds all the data, and the two
 * sealed classes add only the id that tells an attack by the player from an attack on the village.
 * AttackLogAvatarPkg keeps the two kinds in separate arrays.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of one battle's log: the opponent, the outcome and the army that attacked.</summary>
public abstract class BattleLogAvatarStreamEntryPkg : AvatarStreamEntryPkg
{
    public long LogId { get; set; }

    public int MajorVersion { get; set; }

    public int MinorVersion { get; set; }

    public long UserId { get; set; }

    public string? Username { get; set; }

    public int ExpLevels { get; set; }

    public int League { get; set; }

    public int LootGold { get; set; }

    public int LootStones { get; set; }

    public DateTime LogCreated { get; set; }

    public byte Stars { get; set; }

    public byte OverallDamage { get; set; }

    public int TrophiesWon { get; set; }

    public string? Details { get; set; }

    /// <summary>
    /// The army is spread over spawn, upgrade and ability collections for units, beasts, spells and
    /// heroes. They start as new instances, so an entry with no beasts, for example, needs no null
    /// check.
    /// </summary>
    public SlotCollectionPkg<UnitSpawnSlotPkg> UnitsSpawn { get; set; } = new();

    public SlotCollectionPkg<UnitUpgradeSlotPkg> UnitUpgrades { get; set; } = new();

    public SlotCollectionPkg<UnitAbilitySlotPkg> UnitAbilities { get; set; } = new();

    public SlotCollectionPkg<BeastSpawnSlotPkg> BeastsSpawn { get; set; } = new();

    public SlotCollectionPkg<BeastUpgradeSlotPkg> BeastUpgrades { get; set; } = new();

    public SlotCollectionPkg<BeastAbilitySlotPkg> BeastAbilities { get; set; } = new();

    public SlotCollectionPkg<SpellSpawnSlotPkg> SpellsSpawn { get; set; } = new();

    public SlotCollectionPkg<SpellUpgradeSlotPkg> SpellUpgrades { get; set; } = new();

    public SlotCollectionPkg<SpellAbilitySlotPkg> SpellAbilities { get; set; } = new();

    public SlotCollectionPkg<HeroSpawnSlotPkg> HeroesSpawn { get; set; } = new();

    public SlotCollectionPkg<HeroUpgradeSlotPkg> HeroUpgrades { get; set; } = new();

    public SlotCollectionPkg<HeroAbilitySlotPkg> HeroAbilities { get; set; } = new();

    public bool PreviousSeasonEnabled { get; set; }

    public int PreviousSeasonRank { get; set; }

    public int PreviousSeasonYear { get; set; }

    public int PreviousSeasonMonth { get; set; }

    /// <summary>
    /// The invariant culture keeps the text the same on every device's language setting. The
    /// arguments fill {0} to {8} by position, so a new one must keep its place in step with the
    /// label. The age label shows the time of creation, not an elapsed time, and a null Username
    /// prints as nothing.
    /// </summary>
    public override string ToString() => string.Format(
        System.Globalization.CultureInfo.InvariantCulture,
        "Logid={0}, uId={1}, n={2}, g={3}, s={4}, age={5}, *={6}, %={7}, wCr={8}",
        LogId, UserId, Username, LootGold, LootStones, LogCreated, Stars, OverallDamage, TrophiesWon);
}

/// <summary>The snapshot of the log of an attack that the player made.</summary>
public sealed class AttackLogAvatarStreamEntryPkg : BattleLogAvatarStreamEntryPkg
{
    public const int PkgID = 71;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of the log of an attack on the player's village.</summary>
public sealed class DefenseLogAvatarStreamEntryPkg : BattleLogAvatarStreamEntryPkg
{
    /// <summary>
    /// Differs from the id of the attack log, so the two kinds can be told apart through PkgId.
    /// </summary>
    public const int PkgID = 72;

    public override int PkgId => PkgID;
}
