/*
 * Sends commands with bad field values to a small test village and expects each one to be refused
 * with a given text while the village stays as it was. Two static tables pair a case name with a
 * command and its expected error: s_cases holds finished commands, and s_worded holds functions
 * that build the command from the home. The theories receive the names alone, look the pair up
 * again, build a fresh TestHome and leave the checking to its Refuses helper. A new case needs
 * only a table entry, because the theory data is made from the keys.
 */
namespace KJGame.Logic.Tests;

/// <summary>Bad values from the wire are refused with a clear error and change nothing.</summary>
public class RefusedCommandTests
{
    /// <summary>
    /// The tables use this as the castle's id and Castle + 1 as the id of another building, so the
    /// builder chains below place the castle first and the Workshop right after it. Changing that
    /// order changes what the cases aim at.
    /// </summary>
    private const int Castle = 500_000_000;
    /// <summary>
    /// Lies in the same number range as the castle but 99 further on, beyond the few objects these
    /// homes hold, so the lookup itself has to fail.
    /// </summary>
    private const int NoSuchObject = 500_000_099;

    /// <summary>
    /// Static fields are initialised in the order they are written. This one and the three ids
    /// after it must stay above the tables, or the commands would be built with a null table set
    /// and ids of zero.
    /// </summary>
    private static readonly AssetManager s_assets = StandardTables.Assets;
    /// <summary>
    /// One case subtracts 1 from this id to reach the premium currency, so it relies on that row
    /// standing directly before gold in the resource table.
    /// </summary>
    private static readonly int s_gold = s_assets.Id<ResourceData>(ResourceNames.Gold);
    private static readonly int s_swordsman = s_assets.Id<CharacterData>("Swordsman");
    /// <summary>
    /// An id that exists but belongs to a building. The cases put it where a character, a spell or
    /// a researchable unit is expected, so the refusal has to come from the kind of row and not
    /// from a missing one.
    /// </summary>
    private static readonly int s_vault = s_assets.Id<BuildingData>("Gold Vault");

    /// <summary>
    /// The errors are short pieces of the message that show which check answered. Where a command
    /// names several objects, a valid one comes first: the castle's move to 30, 30 precedes that of
    /// the stranger, so a command that acted before checking the whole list would leave the castle
    /// moved. The int.MaxValue amounts are there for arithmetic that overflows: a price that
    /// wrapped to a small or negative number would look affordable, while the expected answer is
    /// still "Not enough food".
    /// </summary>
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

    // Each refusal in the words of the game's own messages, which the server's logs and the tools search for.
    private static readonly Dictionary<string, (Func<TestHome, Command> Command, string Error)> s_worded = new()
    {
        ["unit deck"] = (_ => new EquipUnitCommand { SlotId = 5 }, "Unable to find UniDeckSlot with ID 5."),
        ["spell deck"] = (_ => new EquipSpellCommand { SlotId = 5 }, "Unable to find SpellsDeckSlot with ID 5."),
        ["beast deck"] = (_ => new EquipBeastCommand { SlotId = 5 }, "Unable to find BeastesDeckSlot with ID 5."),
        ["upgrading a stranger"] = (
            _ => new UpgradeBuildableCommand { BuildableGameID = NoSuchObject },
            $"UpgradeBuildableCommand:Could not find village object with game ID {NoSuchObject}."),
        ["cancelling an idle building"] = (
            home => new CancelConsturctionCommand { VillageObjectID = home.IdOf("Workshop") },
            "Tried to cancel the construction of a building which is not in construction with game ID "),
        ["cancelling an idle trap"] = (
            home => new CancelConsturctionCommand { VillageObjectID = home.IdOf("Bomb") },
            "Tried to cancel the construction of a trap which is not in construction with game ID "),
        ["second mode of a trap"] = (
            home => new ToggleAttackModeCommand { VillageObjectId = home.IdOf("Bomb") },
            "ToggleAttackModeCommand:AltAttackMode is not enabled for trap 'Bomb'."),
        ["second mode of a building"] = (
            home => new ToggleAttackModeCommand { VillageObjectId = home.IdOf("Workshop") },
            "ToggleAttackModeCommand:AltAttackMode is not enabled for building 'Workshop'."),
        ["second mode of a stranger"] = (
            _ => new ToggleAttackModeCommand { VillageObjectId = NoSuchObject },
            $"ToggleAttackModeCommand:Could not find village object with game ID {NoSuchObject}."),
        ["collecting from the castle"] = (
            _ => new CollectResourcesCommand { VillageObjectId = Castle },
            $"CollectResources Error. Could not find 'ResourceProductionComponent' in VillageobjectId ID {Castle}."),
        ["no such shield"] = (
            _ => new BuyShieldCommand { ShieldDataID = 5 }, "Unable to find CsvDataRow<ShieldDataID> for data ID 5."),
    };

    /// <summary>
    /// The names alone travel through the test runner, which can show and select each case by its
    /// string; the command objects stay in the table.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_cases.Keys];

    public static TheoryData<string> WordedCases => [.. s_worded.Keys];

    /// <summary>
    /// The village has 2000 gold, 100 food and 500 gems, so a purchase that slipped past its check
    /// would have something to spend and would show up as a change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void ABadCommandChangesNothing(string name)
    {
        using TestHome home = new LevelBuilder()
            .Castle().Building("Workshop", 10, 10).Troop("Swordsman")
            .Resources(gold: 2000, food: 100, gems: 500).Home();
        // Runs before Refuses, so whatever this call alters in the avatar is already done when the
        // command is tried and cannot be taken for an effect of the command.
        home.Avatar.ResetAvatarForBattle();

        home.Refuses(s_cases[name].Command, s_cases[name].Error);
    }

    /// <summary>
    /// This home also holds a Bomb, since several messages differ between a trap and a building.
    /// </summary>
    [Theory]
    [MemberData(nameof(WordedCases))]
    public void ARefusalSaysWhatWasWrongInTheGamesWords(string name)
    {
        using TestHome home = new LevelBuilder()
            .Castle().Building("Workshop", 10, 10).Trap("Bomb", 5, 15).Resources(gold: 2000, gems: 500).Home();

        // The command is built only now, because the ids of the Workshop and the Bomb are not
        // known until the home exists.
        home.Refuses(s_worded[name].Command(home), s_worded[name].Error);
    }
}
