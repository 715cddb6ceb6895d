namespace KJGame.DevTools;

/// <summary>Reads the developers' village files that come with the game, and makes fresh levels for the editor.</summary>
public sealed class LevelManager : ILevelManager
{
    public const string JsonExtension = ".json";

    private const string StartingVillagePath = "level/starting_village.json";
    private const string StartingVillageName = "starting_village.json";
    private const string EmptyPlayerName = "EmptyPlayer";
    private const string EmptyNpcName = "EmptyNpc";
    private const string TownHallName = "Town Hall ";

    private readonly AssetManager _assets;
    private readonly List<Level> _loaded = [];

    public LevelManager(KJVeyraApplication app)
        : this((app ?? throw new ArgumentNullException(nameof(app))).Assets)
    {
    }

    internal LevelManager(AssetManager assets) => _assets = assets;

    /// <summary>The folder of the level files, which also holds the attacker list.</summary>
    public static string LevelTestLocalDirectoryPath { get; } = Path.Join("level", "test");

    public IReadOnlyList<Level> Loaded => _loaded;

    /// <summary>The name with ".json" in place of its extension, or added when it has none.</summary>
    public static string FixExtension(string fileName) => Path.ChangeExtension(fileName, JsonExtension);

    public Level GetLevel(string fileName)
    {
        string name = FixExtension(fileName);
        return FromJson(_assets.Files.ReadAllText(Path.Join(LevelTestLocalDirectoryPath, name)), name);
    }

    /// <summary>
    /// Every file of the level folder, the attacker list among them: loading that one, or any other that holds no
    /// village, fails with the editor's toast.
    /// </summary>
    /// <returns>Empty when the folder cannot be listed.</returns>
    public string[] GetLevelFiles()
    {
        try
        {
            return [.. _assets.Files.List(LevelTestLocalDirectoryPath)];
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return [];
        }
    }

    public Level NewLevelTownhallMax(int townhallLevel)
    {
        Level level = NewEditorLevel();
        level.Village = new Village(level);
        level.Avatar.Name = TownHallName + (townhallLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        LevelFuncTemplates.UpgradeMaxed(level, townhallLevel);
        return level;
    }

    public Level NewEmptyLevel(bool isNpc)
    {
        Level level = NewEditorLevel();
        level.Avatar.Name = EmptyPlayerName;
        if (isNpc)
        {
            level.Avatar.Name = EmptyNpcName;
            level.NpcNodeDataId = FirstNpcNodeId();
        }

        level.Village = new Village(level);
        level.Village.WasLoaded();
        return level;
    }

    /// <summary>Nothing is written: the level folder belongs to the game's content.</summary>
    public bool SaveLevel(string name, Level level) => false;

    /// <summary>The village that a new player starts with.</summary>
    public Level NewLevel() => FromJson(
        _assets.Files.ReadAllText(StartingVillagePath) ?? throw new NullReferenceException("villageJson"),
        StartingVillageName);

    /// <summary>A town hall of another row than the player's castle makes the village a campaign one.</summary>
    internal static Building? FindTownHall(Village village) =>
        village.Castle ?? village.GetBuildings().OfType<Building>().FirstOrDefault(it => IsTownHall(it.CurrentData));

    private static bool IsTownHall(BuildingData data) => data.BuildingClass == LogicUtils.CastleName;

    private Level FromJson(string villageJson, string name)
    {
        Level level = NewEditorLevel();
        try
        {
            Village.FromJson(villageJson, level);
        }
        catch
        {
            level.Dispose();
            throw;
        }

        level.Avatar.Name = name;
        if (FindTownHall(level.Village) is { } townHall && townHall.CurrentData.Name != LogicUtils.CastleName)
        {
            level.NpcNodeDataId = FirstNpcNodeId();
        }

        return level;
    }

    private Level NewEditorLevel()
    {
        var level = new Level(_assets);
        LogicUtils.InitTestAvatar(level.Avatar);
        level.Storyline.Update();
        return level;
    }

    private int FirstNpcNodeId() => _assets.Rows<NpcData>()[0].First.Id;
}
