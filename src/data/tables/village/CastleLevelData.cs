namespace KJGame.Data;

/// <summary>
/// What one castle level allows: loot shares, the cost of a search, and how many of each building and trap. A count of
/// 0 means the same as on the castle level below.
/// </summary>
public sealed class CastleLevelData : CsvData
{
    public const int Kind = 7;
    public const int DefaultSmallBuildingCount = 0;
    public const int DefaultHiddenBanditBunker = 0;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Percent of the gold held in a defender's gold production buildings that an attacker can loot.</summary>
    public int GoldProductionLootPercentage { get; set; }

    /// <summary>Percent of the gold held in the defender's storages that an attacker can loot.</summary>
    public int GoldStorageLootPercentage { get; set; }

    /// <summary>Most gold lootable from the defender's storages in total.</summary>
    public int GoldStorageLootMax { get; set; }

    public int StonesProductionLootPercentage { get; set; }

    public int StonesStorageLootPercentage { get; set; }

    public int StonesStorageLootMax { get; set; }

    /// <summary>Gold paid to search for a multiplayer opponent, by the searching player's castle level.</summary>
    public int AttackCost { get; set; }

    /// <summary>Never read from the file; always 0.</summary>
    [CsvAlias("Small Building")]
    [CsvIgnore]
    public int SmallBuilding { get; set; } = DefaultSmallBuildingCount;

    [CsvAlias("Gold Extractor")]
    public int GoldExtractor { get; set; }

    [CsvAlias("Gold Vault")]
    public int GoldVault { get; set; }

    [CsvAlias("Food Storage")]
    public int FoodStorage { get; set; }

    public int Garrison { get; set; }

    [CsvAlias("Ground Turret")]
    public int GroundTurret { get; set; }

    public int Wall { get; set; }

    [CsvAlias("Scout Tower")]
    public int ScoutTower { get; set; }

    public int Mortar { get; set; }

    public int Workshop { get; set; }

    public int Bomb { get; set; }

    public int Chicken { get; set; }

    [CsvAlias("Big Bomb")]
    public int BigBomb { get; set; }

    [CsvAlias("Hidden Bunker")]
    public int HiddenBunker { get; set; }

    [CsvAlias("Hidden Bandit Bunker")]
    public int HiddenBanditBunker { get; set; } = DefaultHiddenBanditBunker;

    [CsvAlias("Air Ice Trap")]
    public int AirIceTrap { get; set; }

    [CsvAlias("Spell Forge")]
    public int SpellForge { get; set; }

    public int Beastiary { get; set; }

    [CsvAlias("Hero Altar")]
    public int HeroAltar { get; set; }

    [CsvAlias("Earth Shaker")]
    public int EarthShaker { get; set; }

    [CsvAlias("Super Archer Tower")]
    public int SuperArcherTower { get; set; }

    [CsvAlias("Air Tower")]
    public int AirTower { get; set; }

    [CsvAlias("Special Workshop")]
    public int SpecialWorkshop { get; set; }

    [CsvAlias("Electricity Tower")]
    public int ElectricityTower { get; set; }

    [CsvAlias("Ancient Stone Harvester")]
    public int AncientStoneHarvester { get; set; }

    [CsvAlias("Ancient Stone Storage")]
    public int AncientStoneStorage { get; set; }

    [CsvAlias("Stone Tower")]
    public int StoneTower { get; set; }

    [CsvAlias("Stone Tower2")]
    public int StoneTower2 { get; set; }

    /// <summary>Reads this level's count of a building or trap; false when it has no column.</summary>
    public bool TryGetCount(string objectName, out int count)
    {
        var found = FindCount(objectName.Replace(" ", ""));
        count = found ?? 0;
        return found.HasValue;
    }

    private int? FindCount(string property) => property switch
    {
        nameof(SmallBuilding) => SmallBuilding,
        nameof(GoldExtractor) => GoldExtractor,
        nameof(GoldVault) => GoldVault,
        nameof(FoodStorage) => FoodStorage,
        nameof(Garrison) => Garrison,
        nameof(GroundTurret) => GroundTurret,
        nameof(Wall) => Wall,
        nameof(ScoutTower) => ScoutTower,
        nameof(Mortar) => Mortar,
        nameof(Workshop) => Workshop,
        nameof(Bomb) => Bomb,
        nameof(Chicken) => Chicken,
        nameof(BigBomb) => BigBomb,
        nameof(HiddenBunker) => HiddenBunker,
        nameof(HiddenBanditBunker) => HiddenBanditBunker,
        nameof(AirIceTrap) => AirIceTrap,
        nameof(SpellForge) => SpellForge,
        nameof(Beastiary) => Beastiary,
        nameof(HeroAltar) => HeroAltar,
        nameof(EarthShaker) => EarthShaker,
        nameof(SuperArcherTower) => SuperArcherTower,
        nameof(AirTower) => AirTower,
        nameof(SpecialWorkshop) => SpecialWorkshop,
        nameof(ElectricityTower) => ElectricityTower,
        nameof(AncientStoneHarvester) => AncientStoneHarvester,
        nameof(AncientStoneStorage) => AncientStoneStorage,
        nameof(StoneTower) => StoneTower,
        nameof(StoneTower2) => StoneTower2,
        _ => null,
    };
}
