/*
 * Loads the shipped tables and compares, for one table at a time, the columns that no row sets
 * with the list of those allowed to stay empty. The comparison runs both ways, so an unexpected
 * empty column fails and so does an entry that no longer applies. UnusedColumns finds the empty
 * columns by holding each loaded line against a blank instance of the table's data type. Unread
 * and With only help to write the list, which is built once when the class is first used.
 */
using System.Reflection;
using KJGame.Content.Tables;

namespace KJGame.Content.Tests;

/// <summary>
/// Every column that the game acts on is set by at least one row, so that each of its mechanics is in play; the few
/// that may stay empty everywhere are listed with the reason.
/// </summary>
public sealed class ColumnUseTests
{
    /// <summary>
    /// The reasons are for whoever reads or edits the list; the test compares column names and
    /// ignores these texts.
    /// </summary>
    private const string ReadByNothing = "nothing in the game reads it";
    private const string OtherLanguage = "only English is written";
    /// <summary>
    /// Used for the day and second parts of build and upgrade times, which can stay at their
    /// default while other units carry the time.
    /// </summary>
    private const string Whole = "no time is that long or that fine";

    /// <summary>The columns that every row may leave at their default, by table file.</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> MayStayEmpty = new()
    {
        ["csv_client/client_globals.csv"] = new() { ["AltStringArray"] = ReadByNothing },
        ["csv_client/texts.csv"] = new[] { "FR", "DE", "ES", "IT", "NL", "NO", "PT", "TR", "JP", "CN", "KR", "RU", "AR", "CNT" }
            .ToDictionary(column => column, _ => OtherLanguage),
        ["csv_client/hints.csv"] = new()
        {
            ["AndroidTID"] = "a stand-in for an empty TID, and every hint has its TID",
            ["iOSTID"] = ReadByNothing,
        },
        ["csv_logic/characters.csv"] = Unread(
            "StrengthWeight", "MovementOffsetAmount", "MovementOffsetSpeed", "DisableProduction", "SecondaryTroop",
            "SecondaryTroopCnt", "SecondarySpawnDist", "RandomizeSecSpawnDist", "PickNewTargetAfterPushback",
            "SpawnIdle", "ChildTroop", "ChildTroopCount", "SpeedDecreasePerChildTroopLost", "ChildTroop0_X",
            "ChildTroop0_Y", "ChildTroop1_X", "ChildTroop1_Y", "ChildTroop2_X", "ChildTroop2_Y",
            "AttackMultipleBuildings", "IncreasingDamage", "DPSLv2", "DPSLv3", "Lv2SwitchTime", "Lv3SwitchTime",
            "TransitionEffectLv2", "TransitionEffectLv3", "TransitionEffectLv4", "TargetedEffectOffset",
            "SecondarySpawnOffset", "SpecialMovementMod", "InvisibilityRadius", "HealthReductionPerSecond",
            "AutoMergeDistance", "AutoMergeGroupSize", "IsUnderground", "ProjectileBounces", "FriendlyGroupWeight",
            "EnemyGroupWeight", "NewTargetAttackDelay", "ChainShootingDistance", "BoostAttackSpeed",
            "ForwarderDamageCooldown", "BecomesTargetableEffect", "HideEffect"),
        ["csv_logic/spells.csv"] = new() { ["UpgradeTimeS"] = Whole },
        ["csv_logic/animations.csv"] = new() { ["VariationWeight"] = ReadByNothing },
        ["csv_logic/projectiles.csv"] =
            Unread("RandomHitPosition", "PlayOnce", "FixedTravelTime", "FixedLandingPosition", "SpawnTroopEffect"),
        ["csv_logic/buildings.csv"] = With(
            Unread(
                "TID_Instructor", "InstructorWeight", "Icon", "MaxStoredWarGold", "MaxStoredWarStones", "Bunker",
                "BoostCost", "CoolDownOverride", "DPS", "RandomHitPosition", "AltMultiTargets", "WallCornerPieces",
                "CanNotSellLast", "DestructionXP", "Locked", "Hidden", "AOESpell", "AOESpellAlternate",
                "TriggerRadius", "ExportNameTriggered", "IncreasingDamage", "DamageLv2", "DamageLv3", "DamageMulti",
                "Lv2SwitchTime", "Lv3SwitchTime", "AltNumMultiTargets", "PreventsHealing", "StrengthWeight",
                "AlternatePickNewTargetDelay", "AltBuildResource", "SpeedMod", "StatusEffectTime",
                "ShockwavePushStrength", "ShockwaveArcLength", "ShockwaveExpandRadius", "TargetingConeAngle",
                "AimRotateStep", "DefaultCharacter", "AppearEffect", "TransitionEffectLv2",
                "TransitionEffectLv3"),
            ("BuildTimeD", Whole),
            ("ExportNameNpc", "no campaign look is drawn for a player's building; the campaign has buildings of its own"),
            ("ResourceIconHidden", "every producer shows when it is full")),
        ["csv_logic/resources.csv"] = Unread("HUDInstanceName", "WarRefResource"),
        ["csv_logic/obstacles.csv"] = Unread("InfoTID", "Unused", "Unused2", "CanResurrectTombstone", "Group"),
        ["csv_logic/traps.csv"] = With(
            Unread(
                "AltExportNameBuildAnim", "BigPicture", "BigPictureSWF", "EffectBroken", "EjectVictims",
                "MinTriggerHousingLimit", "EjectHousingLimit", "DurationMS", "SpeedMod", "DamageMod", "HealerTrigger",
                "HitCnt", "Spell", "StrengthWeight"),
            ("BuildTimeD", Whole)),
        ["csv_logic/building_classes.csv"] = Unread("TID"),
        ["csv_logic/globals.csv"] = new()
        {
            ["TextValue"] = "no key of this table is a text",
            ["StringArray"] = "no key of this table is a list of texts",
            ["AltStringArray"] = ReadByNothing,
        },
        ["csv_logic/billing_packages.csv"] = Unread("Disabled"),
        ["csv_logic/castle_levels.csv"] = new() { ["Hidden Bandit Bunker"] = "the trap belongs to the campaign alone" },
        ["csv_logic/decos.csv"] = Unread("RequiredExpLevel", "Icon", "ExportNameBaseWar"),
        ["csv_logic/effects.csv"] = Unread("LowEndSound", "LowEndVolume", "Effect"),
        ["csv_logic/abilities.csv"] = Unread(
            "BigPictureSWF", "BigPicture", "SpawnOnTarget", "SpawnTroopEffect", "IncDamageNumberRadius",
            "IncDamageMultRadius", "IncDamageMult"),
        ["csv_logic/buffs.csv"] = Unread("TID", "InfoTID", "TotemRage"),
        ["csv_logic/offer_packages.csv"] = Unread("InfoTID"),
        ["csv_logic/missions.csv"] = With(
            Unread("SpeechBubble"),
            ("CategoryID", "0 is the tutorial, and every other mission names its category"),
            ("OpenStorylineAuto", "no guide opens the storylines from a tap on the background")),
        ["csv_logic/regions.csv"] =
            Unread("TID", "DisplayName", "IsCountry", "HS", "ChinaDisplayName", "ChinaCountryCode"),
        ["csv_logic/heroes.csv"] = With(
            Unread("HitEffectOffset", "SpawnTroopAtTargetPos"),
            ("UpgradeTimeS", Whole),
            ("IsFlying", "the three heroes are drawn on foot; the troops and beasts have the flyers")),
    };

    /// <summary>
    /// Passing the path and not the table gives each table a test case that is named by its file.
    /// </summary>
    public static TheoryData<string> Tables => [.. GameTables.All.Select(table => table.Path)];

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryColumnThatDrivesTheGameIsSetBySomeRow(string path)
    {
        // Single throws if two tables share a path, so a case cannot quietly check the wrong one.
        GameTable table = GameTables.All.Single(each => each.Path == path);
        // A table without an entry gets an empty list, which means that some row must set each of
        // its columns.
        Dictionary<string, string> allowed = MayStayEmpty.GetValueOrDefault(path) ?? [];
        // UnusedColumns is a lazy iterator that loads the tables when it is run, so its result is
        // stored once for both comparisons.
        string[] unused = [.. UnusedColumns(table)];

        // Fails for a column that is empty everywhere and not listed. Either a row should set it
        // or the list needs it with a reason.
        Assert.Empty(unused.Except(allowed.Keys));
        // Fails for a listed column that some row now sets, or whose name the table does not have.
        // Once one hint fills iOSTID, for example, its entry must go.
        Assert.Empty(allowed.Keys.Except(unused));
    }

    /// <summary>The columns of a table whose value is its default in every level of every row.</summary>
    private static IEnumerable<string> UnusedColumns(GameTable table)
    {
        // The whole set is loaded even though one table is examined, and the lines wanted are
        // picked out by type below.
        var tables = new LoadedTables(Shipped.Assets, Shipped.Files(), new Mistakes());
        // A fresh instance shows the default of each property, including any that an initializer
        // sets. The nonPublic argument lets the parameterless constructor be non-public.
        object blank = Activator.CreateInstance(table.DataType, nonPublic: true)!;
        // The exact type is compared, so lines of a derived data type would not count towards this
        // table.
        CsvData[] levels = [.. tables.AllLines.Select(line => line.Data).Where(data => data.GetType() == table.DataType)];
        foreach ((string column, PropertyInfo property) in LayoutCheck.ColumnsOf(table.DataType))
        {
            object? empty = property.GetValue(blank);
            // The static Equals takes two nulls as equal and compares boxed numbers by value. A
            // cell that spells out the default therefore counts as unset: a mission with
            // CategoryID 0 looks just like one that leaves it blank. With no lines at all the test
            // holds for each column, so an empty table reports them all.
            if (levels.All(level => Equals(property.GetValue(level), empty)))
            {
                yield return column;
            }
        }
    }

    /// <summary>
    /// A column given twice makes ToDictionary throw. As this runs while the static list is being
    /// built, such a slip fails the tests of the whole class and not just one table.
    /// </summary>
    private static Dictionary<string, string> Unread(params string[] columns) =>
        columns.ToDictionary(column => column, _ => ReadByNothing);

    /// <summary>
    /// Adds to the dictionary it is given and returns that same one, which is fine for the fresh
    /// result of Unread but would alter a shared one.
    /// </summary>
    private static Dictionary<string, string> With(
        Dictionary<string, string> columns, params (string Column, string Reason)[] more)
    {
        foreach ((string column, string reason) in more)
        {
            // Add throws on a column that is already there, so a special reason cannot silently
            // replace the common one.
            columns.Add(column, reason);
        }

        return columns;
    }
}
