/*
 * Maps each CSV path to the CsvData type of its rows and loads the tables into an asset manager.
 * The two ordered lists are joined into one, which serves both the lookup by row type and the
 * loading. LoadAll and LoadPresent differ only in the sequence of tables they hand to Load, which
 * creates a new manager, loads the tables one by one in list order and then locks it. A new table
 * has to be entered in one of the two lists to be found or loaded here.
 */
namespace KJGame.Data;

/// <summary>Every table file of the game.</summary>
public static class GameTables
{
    /// <summary>The tables that the client needs before it logs in.</summary>
    public static IReadOnlyList<GameTable> StartUp { get; } =
    [
        new("csv_client/client_globals.csv", typeof(ClientGlobalData), UseParentValue: false),
        new("csv_client/texts.csv", typeof(TextData), UseParentValue: false),
        new("csv_client/hints.csv", typeof(HintData), UseParentValue: false),
    ];

    /// <summary>The other tables, in the order in which the loading scene reads them.</summary>
    public static IReadOnlyList<GameTable> LoadingOrder { get; } =
    [
        new("csv_logic/shields.csv", typeof(ShieldData)),
        new("csv_logic/characters.csv", typeof(CharacterData)),
        new("csv_logic/spells.csv", typeof(SpellData)),
        new("csv_logic/animations.csv", typeof(AnimationData), IsComposite: true),
        new("csv_logic/projectiles.csv", typeof(ProjectileData)),
        new("csv_logic/buildings.csv", typeof(BuildingData)),
        new("csv_logic/resources.csv", typeof(ResourceData)),
        new("csv_logic/obstacles.csv", typeof(ObstacleData)),
        new("csv_logic/traps.csv", typeof(TrapData)),
        new("csv_logic/experience_levels.csv", typeof(ExperienceLevelData)),
        new("csv_logic/building_classes.csv", typeof(BuildingClassData)),
        new("csv_logic/globals.csv", typeof(GlobalData)),
        new("csv_logic/billing_packages.csv", typeof(BillingPackageData)),
        new("csv_logic/resource_packages.csv", typeof(ResourcePackageData)),
        new("csv_logic/castle_levels.csv", typeof(CastleLevelData)),
        new("csv_logic/decos.csv", typeof(DecorationData)),
        new("csv_logic/effects.csv", typeof(EffectData)),
        new("csv_logic/npcs.csv", typeof(NpcData)),
        new("csv_logic/npc_areas.csv", typeof(NpcAreaData)),
        new("csv_logic/abilities.csv", typeof(AbilityData), UseParentValue: false),
        new("csv_logic/buffs.csv", typeof(BuffData), UseParentValue: false),
        new("csv_logic/offer_packages.csv", typeof(OfferPackageData)),
        new("csv_logic/achievements.csv", typeof(AchievementData)),
        new("csv_logic/storylines.csv", typeof(StorylineData)),
        new("csv_logic/obstacle_spawns.csv", typeof(ObstacleSpawnData)),
        new("csv_logic/missions.csv", typeof(MissionData)),
        new("csv_logic/leagues.csv", typeof(LeagueData)),
        new("csv_logic/regions.csv", typeof(RegionData)),
        new("csv_client/avatar_season_badges.csv", typeof(AvatarSeasonBadgeData)),
        new("csv_logic/heroes.csv", typeof(HeroData)),
    ];

    /// <summary>
    /// Static initializers run in textual order, so this property must stay below the two lists;
    /// above them it would spread null and the type would fail to initialize. Start-up tables come
    /// first, so shields.csv has index 3.
    /// </summary>
    public static IReadOnlyList<GameTable> All { get; } = [.. StartUp, .. LoadingOrder];

    /// <summary>
    /// Compares types exactly and scans from the start. A type without an entry, such as CsvData
    /// itself, satisfies the constraint but makes First throw InvalidOperationException.
    /// </summary>
    public static GameTable For<T>()
        where T : CsvData => All.First(table => table.DataType == typeof(T));

    /// <summary>Loads every table, plain or compressed, into a new asset manager that is ready for levels.</summary>
    public static AssetManager LoadAll(IPackagedFiles files) => Load(files, All);

    /// <summary>Like <see cref="LoadAll"/>, but leaves out the tables whose file is not there.</summary>
    public static AssetManager LoadPresent(IPackagedFiles files) =>
        Load(files, All.Where(table => files.Exists(table.Path)));

    private static AssetManager Load(IPackagedFiles files, IEnumerable<GameTable> tables)
    {
        var assets = new AssetManager(files);
        // The filter from LoadPresent is lazy, so each file's existence is checked during this
        // loop, just before that table's turn.
        foreach (var table in tables)
        {
            table.Load(assets, CsvTableCompression.Auto);
        }

        // Must follow the loop, so that every table is loaded before the lock. If a load throws,
        // this is not reached and the caller gets no manager.
        assets.Lock(AssetManagerLockMode.Both);
        return assets;
    }
}
