/*
 * Gathers a test player in two parts, a list of changes to the avatar and a JSON village, through
 * methods that return the same builder for chaining. Village records are written at once, while
 * avatar changes wait until ToHomeData runs them on a temporary Level and puts the JSON into the
 * resulting message. Home wraps that message in a TestHome. Positions are not checked here, so
 * overlapping objects are recorded as given.
 */
using Newtonsoft.Json.Linq;

namespace KJGame.Logic.Tests;

/// <summary>Describes a player and a village, and turns them into the home data that a server would send.</summary>
public sealed class LevelBuilder(AssetManager? assets = null, TestClock? clock = null)
{
    /// <summary>
    /// Run in the order they were added, on each call of ToHomeData, so a later change to the same
    /// value wins.
    /// </summary>
    private readonly List<Action<Avatar>> _avatarSetup = [];

    /// <summary>
    /// Record looks these arrays up by name and asserts that they exist, so a new kind of object
    /// needs its array here.
    /// </summary>
    private readonly JObject _village = new()
    {
        ["buildings"] = new JArray(),
        ["obstacles"] = new JArray(),
        ["traps"] = new JArray(),
        ["decos"] = new JArray(),
    };

    public AssetManager Assets { get; } = assets ?? StandardTables.Assets;

    public TestClock Clock { get; } = clock ?? new TestClock();

    /// <summary>The castle, which covers tiles 23 to 26 unless it is put elsewhere.</summary>
    public LevelBuilder Castle(int level = 0, int x = 23, int y = 23) => Building("Castle", x, y, level);

    /// <summary>A finished building of a level counted from 0. A producer starts with a full stock.</summary>
    public LevelBuilder Building(string name, int x, int y, int level = 0)
    {
        Record<BuildingData>("buildings", VillageObjectKind.Building, name, x, y, new JProperty("lvl", level));
        if (Assets.Data<BuildingData>(name).ResourcePerHour > 0)
        {
            // Last is the record appended just above, so this has to run before another building
            // is added.
            _village["buildings"]?.Last?["res_time"] = 0;
        }

        return this;
    }

    /// <summary>Walls along the edge of the rectangle between two corner tiles.</summary>
    public LevelBuilder Walls(int left, int bottom, int right, int top, int level = 0)
    {
        // Both corners are included, and one test per tile keeps a corner from being placed twice:
        // Walls(0, 0, 2, 2) places 8 walls and skips (1, 1).
        for (int x = left; x <= right; x++)
        {
            for (int y = bottom; y <= top; y++)
            {
                if (x == left || x == right || y == bottom || y == top)
                {
                    Building("Wall", x, y, level);
                }
            }
        }

        return this;
    }

    public LevelBuilder Trap(string name, int x, int y, int level = 0) =>
        Record<TrapData>("traps", VillageObjectKind.Trap, name, x, y, new JProperty("lvl", level));

    public LevelBuilder Obstacle(string name, int x, int y) =>
        Record<ObstacleData>("obstacles", VillageObjectKind.Obstacle, name, x, y);

    public LevelBuilder Decoration(string name, int x, int y) =>
        Record<DecorationData>("decos", VillageObjectKind.Decoration, name, x, y, new JProperty("stash", 0));

    /// <summary>Sets what the player holds; the capacities follow from the buildings.</summary>
    public LevelBuilder Resources(int gold = 0, int stones = 0, int food = 0, int gems = 0) => With(avatar =>
    {
        // Gems are held twice, here and as a slot, and both must agree. The slot list is replaced
        // whole, so a second Resources call resets the amounts it leaves out to 0.
        avatar.Gems = gems;
        avatar.ResourcesAmount =
        [
            new ResourceAmountSlot(Assets.Id<ResourceData>(ResourceNames.Gems), gems),
            new ResourceAmountSlot(Assets.Id<ResourceData>(ResourceNames.Gold), gold),
            new ResourceAmountSlot(Assets.Id<ResourceData>(ResourceNames.Stones), stones),
            new ResourceAmountSlot(Assets.Id<ResourceData>(ResourceNames.Food), food),
        ];
    });

    /// <summary>
    /// Puts a troop into the next free place of the deck, without the buildings that would unlock it.
    /// </summary>
    public LevelBuilder Troop(string name, int level = 0, string? ability = null) =>
        Equip<CharacterData>(name, (avatar, id) =>
        {
            avatar.UnitsUnlocked.Add(new UnitUnlockedSlot(id));
            avatar.UnitUpgrades.Add(new UnitUpgradeSlot(id, level));
            // Count is read before the Add, so the first troop gets place 0 and the next place 1.
            // Spells and heroes count in their own decks.
            avatar.UnitsDeck.Add(new UnitDeckSlot(avatar.UnitsDeck.Count, id));
            if (ability is not null)
            {
                avatar.UnitAbilities.Add(new UnitAbilitySlot(id, Assets.Id<AbilityData>(ability)));
            }
        });

    public LevelBuilder Spell(string name, int level = 0) => Equip<SpellData>(name, (avatar, id) =>
    {
        avatar.SpellsUnlocked.Add(new SpellUnlockedSlot(id));
        avatar.SpellUpgrades.Add(new SpellUpgradeSlot(id, level));
        avatar.SpellsDeck.Add(new SpellDeckSlot(avatar.SpellsDeck.Count, id));
    });

    public LevelBuilder Hero(string name, int level = 0, string? ability = null) =>
        Equip<HeroData>(name, (avatar, id) =>
        {
            avatar.HeroesUnlocked.Add(new HeroUnlockedSlot(id));
            avatar.HeroUpgrades.Add(new HeroUpgradeSlot(id, level));
            avatar.HeroesDeck.Add(new HeroDeckSlot(avatar.HeroesDeck.Count, id));
            if (ability is not null)
            {
                avatar.HeroAbilities.Add(new HeroAbilitySlot(id, Assets.Id<AbilityData>(ability)));
            }
        });

    /// <summary>Changes the avatar before the village is loaded.</summary>
    public LevelBuilder With(Action<Avatar> setUp)
    {
        _avatarSetup.Add(setUp);
        return this;
    }

    /// <summary>The player at home, ready for ticks and commands.</summary>
    public TestHome Home() => new(Assets, Clock, ToHomeData());

    public OwnHomeDataMessage ToHomeData(long playerId = 1)
    {
        using var level = new Level(Assets, Clock);
        level.Avatar.Id = playerId;
        level.Avatar.League = Assets.Rows<LeagueData>()[0].Id;
        // Runs after the id and league are set, so a change can override them, and before the
        // village is created.
        _avatarSetup.ForEach(setUp => setUp(level.Avatar));
        level.Village = new Village(level);
        OwnHomeDataMessage data = level.OwnHomeData;
        // Replaces the village the temporary level wrote with the recorded one. The message is
        // returned after this, while the level is disposed on leaving.
        data.OwnVillageData?.VillageJson = _village.ToString();
        return data;
    }

    /// <summary>
    /// The name is looked up when the change runs, so a misspelt one shows up in ToHomeData and not
    /// at the call.
    /// </summary>
    private LevelBuilder Equip<T>(string name, Action<Avatar, int> equip) where T : CsvData =>
        With(avatar => equip(avatar, Assets.Id<T>(name)));

    private LevelBuilder Record<T>(string array, int kind, string name, int x, int y, params JProperty[] ownKeys)
        where T : CsvData
    {
        JArray records = Assert.IsType<JArray>(_village[array]);
        // The count before adding is the object's index within its own array, so ids follow the
        // order of the calls for each kind.
        int id = VillageObjectCollection.GetJsonId(kind, records.Count);
        JProperty[] keys = [new("data", Assets.Id<T>(name)), new("id", id), .. ownKeys, new("x", x), new("y", y)];
        records.Add(new JObject(keys));
        return this;
    }
}
