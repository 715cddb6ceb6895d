/*
 * Holds what attack and defence logs have in common, and takes it to two places: the wire and a
 * pkg object. Transfer reads or writes the fields in wire order, after Wire.Entries has handled
 * the entry type. ToPkg copies the same fields into a pkg that the subclass supplies, leaving the
 * army to CopyArmyTo. A new field therefore has to be added to both paths, and its place in
 * Transfer changes the format for both ends.
 */
namespace KJGame.Logic.Messages;

/// <summary>The log of one battle: the opponent, the outcome and the attacker's army.</summary>
public abstract class BattleLogAvatarStreamEntry : AvatarStreamEntry
{
    public long LogId;

    /// <summary>With the minor part, the game version of the battle. Only the same version can replay it.</summary>
    public int MajorVersion;

    public int MinorVersion;

    /// <summary>The opponent, whom the name, level, league and season fields describe too.</summary>
    public long UserId;

    public string? Username;
    public int ExpLevels;
    public int League;
    public int LootGold;
    public int LootStones;
    public DateTime LogCreated;
    public byte Stars;

    /// <summary>Destruction in percent.</summary>
    public byte OverallDamage;

    public int TrophiesWon;
    public bool PreviousSeasonEnabled;
    public int PreviousSeasonRank;
    public int PreviousSeasonYear;
    public int PreviousSeasonMonth;
    /// <summary>
    /// The collections start empty rather than null, because CopyArmyTo calls each of them without
    /// a null check, even on an entry that was never read.
    /// </summary>
    public SlotCollection<UnitSpawnSlot> UnitsSpawn = new();
    public SlotCollection<UnitUpgradeSlot> UnitUpgrades = new();
    public SlotCollection<UnitAbilitySlot> UnitAbilities = new();
    public SlotCollection<BeastSpawnSlot> BeastsSpawn = new();
    public SlotCollection<BeastUpgradeSlot> BeastUpgrades = new();
    public SlotCollection<BeastAbilitySlot> BeastAbilities = new();
    public SlotCollection<SpellSpawnSlot> SpellsSpawn = new();
    public SlotCollection<SpellUpgradeSlot> SpellUpgrades = new();
    public SlotCollection<SpellAbilitySlot> SpellAbilities = new();
    public SlotCollection<HeroSpawnSlot> HeroesSpawn = new();
    public SlotCollection<HeroUpgradeSlot> HeroUpgrades = new();
    public SlotCollection<HeroAbilitySlot> HeroAbilities = new();
    public string? Details;

    /// <summary>
    /// This is an overload, not an override: called through a StreamEntry variable, ToPkg binds to
    /// the base version and copies the entry type alone. The subclasses create the pkg if needed
    /// and then call this.
    /// </summary>
    public void ToPkg(BattleLogAvatarStreamEntryPkg pkg)
    {
        // Sets pkg.Id from the subclass's Id, which is 7 for an attack and 2 for a defence.
        base.ToPkg(pkg);
        pkg.LogId = LogId;
        pkg.MajorVersion = MajorVersion;
        pkg.MinorVersion = MinorVersion;
        pkg.UserId = UserId;
        pkg.Username = Username;
        pkg.ExpLevels = ExpLevels;
        pkg.League = League;
        pkg.LootGold = LootGold;
        pkg.LootStones = LootStones;
        pkg.LogCreated = LogCreated;
        pkg.Stars = Stars;
        pkg.OverallDamage = OverallDamage;
        pkg.TrophiesWon = TrophiesWon;
        pkg.PreviousSeasonEnabled = PreviousSeasonEnabled;
        pkg.PreviousSeasonRank = PreviousSeasonRank;
        pkg.PreviousSeasonYear = PreviousSeasonYear;
        pkg.PreviousSeasonMonth = PreviousSeasonMonth;
        pkg.Details = Details;
        CopyArmyTo(pkg);
    }

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref LogId);
        wire.Field(ref MajorVersion);
        wire.Field(ref MinorVersion);
        wire.Field(ref UserId);
        wire.Field(ref Username);
        wire.Field(ref ExpLevels);
        wire.Field(ref League);
        wire.Field(ref LootGold);
        wire.Field(ref LootStones);
        // Sent in whole seconds, so a fraction of a second is lost on the way.
        wire.Field(ref LogCreated);
        // The declared type picks the Field overload: as bytes, the stars and the damage take one
        // byte each, and making either an int would shift all that follows.
        wire.Field(ref Stars);
        wire.Field(ref OverallDamage);
        wire.Field(ref TrophiesWon);
        wire.Field(ref PreviousSeasonEnabled);
        // Rank, year and month are on the wire even when PreviousSeasonEnabled is false; skipping
        // them would misalign the rest.
        wire.Field(ref PreviousSeasonRank);
        wire.Field(ref PreviousSeasonYear);
        wire.Field(ref PreviousSeasonMonth);
        // Units, beasts, spells and heroes follow in turn, each as spawns, upgrades, abilities.
        wire.Field(ref UnitsSpawn);
        wire.Field(ref UnitUpgrades);
        wire.Field(ref UnitAbilities);
        wire.Field(ref BeastsSpawn);
        wire.Field(ref BeastUpgrades);
        wire.Field(ref BeastAbilities);
        wire.Field(ref SpellsSpawn);
        wire.Field(ref SpellUpgrades);
        wire.Field(ref SpellAbilities);
        wire.Field(ref HeroesSpawn);
        wire.Field(ref HeroUpgrades);
        wire.Field(ref HeroAbilities);
        wire.Field(ref Details);
    }

    private void CopyArmyTo(BattleLogAvatarStreamEntryPkg pkg)
    {
        // Each collection is given the one that the pkg already holds, and its result takes that
        // place.
        pkg.UnitsSpawn = UnitsSpawn.ToPkg(pkg.UnitsSpawn);
        pkg.UnitUpgrades = UnitUpgrades.ToPkg(pkg.UnitUpgrades);
        pkg.UnitAbilities = UnitAbilities.ToPkg(pkg.UnitAbilities);
        pkg.BeastsSpawn = BeastsSpawn.ToPkg(pkg.BeastsSpawn);
        pkg.BeastUpgrades = BeastUpgrades.ToPkg(pkg.BeastUpgrades);
        pkg.BeastAbilities = BeastAbilities.ToPkg(pkg.BeastAbilities);
        pkg.SpellsSpawn = SpellsSpawn.ToPkg(pkg.SpellsSpawn);
        pkg.SpellUpgrades = SpellUpgrades.ToPkg(pkg.SpellUpgrades);
        pkg.SpellAbilities = SpellAbilities.ToPkg(pkg.SpellAbilities);
        pkg.HeroesSpawn = HeroesSpawn.ToPkg(pkg.HeroesSpawn);
        pkg.HeroUpgrades = HeroUpgrades.ToPkg(pkg.HeroUpgrades);
        pkg.HeroAbilities = HeroAbilities.ToPkg(pkg.HeroAbilities);
    }
}
