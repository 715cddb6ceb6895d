namespace KJGame.Logic.Tests;

/// <summary>Bad values from the wire are refused with a clear error and change nothing.</summary>
public class RefusedCommandTests
{
    private const int Castle = 500_000_000;
    private const int NoSuchObject = 500_000_099;

    private static readonly AssetManager s_assets = StandardTables.Assets;
    private static readonly int s_gold = s_assets.Id<ResourceData>(ResourceNames.Gold);
    private static readonly int s_swordsman = s_assets.Id<CharacterData>("Swordsman");
    private static readonly int s_vault = s_assets.Id<BuildingData>("Gold Vault");

    private static readonly Dictionary<string, (Command Command, string Error)> s_cases = new()
    {
        ["negative troops"] = (new PlaceCharacterCommand { Amount = -5 }, "cannot be negative"),
        ["negative beasts"] = (new PlaceBeastCommand { Amount = -5 }, "cannot be negative"),
        ["troops whose price wraps"] = (new PlaceCharacterCommand { Amount = int.MaxValue }, "Not enough food"),
        ["deploy far off the map"] = (new PlaceCharacterCommand { Amount = 1, X = 1 << 24 }, "outside the map"),
        ["deploy from no slot"] = (new PlaceHeroCommand { SlotId = 3 }, "Unable to find HeroDeckSlot"),
        ["negative purchase"] = (new BuyResourcesCommand { ResourceDataID = s_gold, ResourceAmount = -9 }, "negative"),
        ["boundless purchase"] =
            (new BuyResourcesCommand { ResourceDataID = s_gold, ResourceAmount = int.MaxValue }, "Avatar"),
        ["gems for gems"] = (new BuyResourcesCommand { ResourceDataID = s_gold - 1 }, "premium currency"),
        ["purchase for a failing upgrade"] = (
            new BuyResourcesCommand
            {
                ResourceDataID = s_gold,
                ResourceAmount = 1000,
                EmbedCommand = true,
                Command = new UpgradeBuildableCommand { BuildableGameID = NoSuchObject },
            },
            "Could not find village object"),
        ["building in the deck"] = (new EquipUnitCommand { UnitDataID = s_vault }, "CsvDataRow<CharacterData>"),
        ["troop beyond the table"] = (new EquipUnitCommand { UnitDataID = s_swordsman + 99 }, "Unable to find"),
        ["deck slot that is not there"] = (new EquipUnitCommand { SlotId = 5, UnitDataID = s_swordsman }, "Slot"),
        ["hero deck slot that is not there"] =
            (new EquipHeroCommand { SlotId = 7, HeroDataID = s_swordsman }, "Unable to find HeroesDeckSlot with ID 7."),
        ["building as a spell"] = (new EquipSpellCommand { SpellDataID = s_vault }, "Unable to find"),
        ["no such ability"] = (new EquipUnitAbilityCommand { UnitDataId = s_swordsman, AbilityDataId = 7 }, "Ability"),
        ["research of a building"] =
            (new UpgradeUnitCommand { BuildingGameID = Castle + 1, UnitDataId = s_vault }, "kind 1"),
        ["building off the map"] = (new BuyBuildingCommand { BuildingDataID = s_vault, X = -1 }, "outside the map"),
        ["building on the castle"] = (new BuyBuildingCommand { BuildingDataID = s_vault, X = 24, Y = 24 }, "tile"),
        ["one workshop too many"] =
            (new BuyBuildingCommand { BuildingDataID = s_assets.Id<BuildingData>("Workshop") }, "Max number"),
        ["row with a stranger"] =
            (new UpgradeMultipleBuildableCommand { BuildingsGameID = [Castle, NoSuchObject] }, "Could not find"),
        ["idle construction"] = (new CancelConsturctionCommand { VillageObjectID = Castle }, "not in construction"),
        ["research in the castle"] = (new CancelUnitUpgradeCommand { VillageObjectID = Castle }, "not in upgrading"),
        ["castle as an obstacle"] = (new ClearObstacleCommand { ObstacleGameId = Castle }, "Obstacle"),
        ["destroying a stranger"] = (
            new DestroyMultipleVillageObjectCommand
            {
                Count = 2,
                VillageObjects = { [0] = Castle, [1] = NoSuchObject },
            },
            "Could not find"),
        ["moving a stranger"] = (
            new MoveMultipleVillageObjectCommand
            {
                Count = 2,
                MovesData = { [0] = new(30, 30, Castle), [1] = new(5, 5, NoSuchObject) },
            },
            "Could not find"),
        ["one-letter name"] = (new ChangeAvatarNameCommand { NewName = "X" }, ""),
        ["unknown rating"] = (new RateAppCommand { RateAppAnswer = 7 }, ""),
        ["unknown mission"] = (new MissionProgressCommand { MissionDataId = 5 }, "MissionData"),
        ["gems that wrap"] = (new AddGemsCommand { GemsAmount = int.MaxValue }, "Invalid amount"),
    };

    public static TheoryData<string> Cases => [.. s_cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadCommandChangesNothing(string name)
    {
        using TestHome home = new LevelBuilder()
            .Castle().Building("Workshop", 10, 10).Troop("Swordsman")
            .Resources(gold: 2000, food: 100, gems: 500).Home();
        home.Avatar.ResetAvatarForBattle();

        home.Refuses(s_cases[name].Command, s_cases[name].Error);
    }
}
