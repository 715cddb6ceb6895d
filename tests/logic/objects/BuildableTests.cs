/*
 * Builds small villages with LevelBuilder, drives their buildings, walls, traps and decorations
 * directly or by command, and checks the state they end in. Time passes through the ticks a test
 * runs or the span it gives to Reload, which opens the home again as a second one, so objects have
 * to be looked up anew in the later village. The construction tests watch the level, the purse and
 * the free builders together; these villages start with two builders. The last two theories feed
 * hand-written JSON records to blank objects and check why each is refused.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Tests;

/// <summary>Construction, placement, walls, regeneration and the stored records of buildables.</summary>
public sealed class BuildableTests
{
    /// <summary>
    /// Takes the place of DATA in the JSON cases below, since attribute arguments must be constants
    /// and this id comes out of the loaded tables.
    /// </summary>
    private static readonly int VaultId = StandardTables.Assets.Id<BuildingData>("Gold Vault");

    [Fact]
    public void A_new_building_holds_a_builder_and_its_tiles_and_keeps_its_end_time_over_a_reload()
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        home.RunTicks(1);
        Building vault = NewBuilding(home, "Gold Vault", 10, 10);

        vault.BeginConstruction(home.Tick);

        // One of the two builders is now held. The footprint starts at (10, 10), so (12, 12) still
        // belongs to the vault, and (11, 11) lies in the core that blocks walking.
        Assert.Equal(1, home.Village.WorkerManager.FreeWorkers);
        Assert.Same(vault, home.Field.Map.GetVillageObjectAt(12, 12));
        Assert.Equal(Map.NotWalkableCost, home.Field.Map.Grid[11, 11].Cost);

        using TestHome later = home.Reload(TimeSpan.FromSeconds(45));
        vault = later.Village.First<Building>("Gold Vault");
        // Level -1 means that the first construction is still running. With 15 seconds left after
        // 45, the whole build takes 60: the time away counts, and loading does not start the clock
        // again.
        Assert.Equal((-1, 15), (vault.UpgradeLevel, vault.ConstructionDuration));
        Assert.Equal(1, later.Village.WorkerManager.FreeWorkers);

        // Sixteen seconds outlast the 15 that remain. Finishing lifts the level from -1 to 0, pays
        // 5 experience points and frees the builder.
        later.RunSeconds(16);
        Assert.Equal((0, 5, 2), (vault.UpgradeLevel, later.Avatar.ExpPoints, later.Village.WorkerManager.FreeWorkers));
        Assert.False(vault.IgnoreMeInBattle);
    }

    [Theory]
    [InlineData(22, 22)]
    [InlineData(2, 10)]
    public void Nothing_is_built_on_another_building_or_at_the_edge(int x, int y)
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        // The object can be made on a bad tile; the refusal comes from BeginConstruction.
        Building vault = NewBuilding(home, "Gold Vault", x, y);

        Exception error = Assert.Throws<InvalidOperationException>(() => vault.BeginConstruction(0));

        Assert.Equal("Can't begin construction in an invalid tile.", error.Message);
        // A refused start must not cost a builder, so both are still free.
        Assert.Equal(2, home.Village.WorkerManager.FreeWorkers);
    }

    [Theory]
    [InlineData(1000, 1200)]
    [InlineData(14_950, 15_000)]
    public void Cancelling_an_upgrade_refunds_half_as_far_as_it_fits(int gold, int expected)
    {
        using TestHome home = new LevelBuilder().Castle().Building("Gold Vault", 10, 10).Resources(gold).Home();
        Building vault = home.Village.First<Building>("Gold Vault");
        int reported = 0;
        vault.ConstructionCanceled += (_, args) => reported = args.RefundAmount;
        vault.BeginConstruction(0);

        vault.CancelConstruction(0);

        // BeginConstruction itself takes no gold, so the purse only rises: 1000 + 200 = 1200. From
        // 14,950 only 50 of the same 200 fit below the capacity of 15,000, and the event reports
        // the 50 that were paid, not the full half.
        Assert.Equal((expected, expected - gold, 0), (home.Gold, reported, vault.UpgradeLevel));
        Assert.Equal(2, home.Village.WorkerManager.FreeWorkers);
    }

    [Fact]
    public void A_first_construction_can_be_neither_cancelled_nor_hurried_without_gems_and_goes_on()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gold: 100).Home();
        Building vault = NewBuilding(home, "Gold Vault", 10, 10);
        vault.BeginConstruction(0);

        Assert.Throws<InvalidOperationException>(() => vault.CancelConstruction(0));
        Assert.Throws<InvalidOperationException>(() => vault.SpeedUpConstruction(0));

        // Both refusals must leave everything as it was: the work goes on, the gold is untouched
        // and one of the two builders is still held.
        Assert.Equal((true, 100, 1), (vault.IsConstructing, home.Gold, home.Village.WorkerManager.FreeWorkers));
    }

    [Fact]
    public void The_upgrade_hints_follow_the_castle_and_the_purse()
    {
        using TestHome home = new LevelBuilder().Castle().Building("Gold Extractor", 10, 10, level: 1)
            .Resources(gold: 800, gems: 100).Home();
        Building extractor = home.Village.First<Building>("Gold Extractor");
        Building castle = home.Village.First<Building>("Castle");
        // The castle is at level 0, which holds the level 1 extractor back. Without a next upgrade
        // its cost and resource throw instead of giving a default, so callers have to ask
        // IsUpgradeable first.
        Assert.False(extractor.IsUpgradeable);
        Assert.Equal(
            "Can't get next upgrade cost. Buildable is not upgradable",
            Assert.Throws<InvalidOperationException>(() => extractor.NextUpgradeBuildCost).Message);
        Assert.Equal(
            "Can't get next upgrade resource. Buildable is not upgradable",
            Assert.Throws<InvalidOperationException>(() => extractor.NextUpgradeBuildResource).Message);

        // Hurrying finishes the castle at once for 20 of the 100 gems. Beginning the work here
        // charges no gold, so the 800 are still there to be compared with the extractor's price.
        castle.BeginConstruction(0);
        castle.SpeedUpConstruction(0);
        Assert.True(extractor.IsUpgradeable);
        Assert.Equal((800, "Gold"), (extractor.NextUpgradeBuildCost, extractor.NextUpgradeBuildResource));
        Assert.Equal((1, 1500, 80), (home.Avatar.CastleLevel, castle.Hitpoints, home.Gems));

        // A negative amount pays in, so the purse goes from 800 to 801 and then to 799, one on
        // either side of the price of 800.
        home.Avatar.UseResource("Gold", -1);
        Assert.True(extractor.HasResourcesToUpgrade);
        home.Avatar.UseResource("Gold", 2);
        Assert.False(extractor.HasResourcesToUpgrade);
    }

    [Fact]
    public void An_upgrade_that_waits_for_an_experience_level_opens_once_the_player_reaches_it()
    {
        const int Required = 3;
        // The castle, an ordinary building and a trap all get the same requirement, and the avatar
        // starts one level short of it, at 2.
        AssetManager assets = StandardTables.Create()
            .Change<BuildingData>("Castle", castle => castle.ExpLevelReq = Required)
            .Change<BuildingData>("Gold Vault", vault => vault.ExpLevelReq = Required)
            .Change<TrapData>("Bomb", bomb => bomb.ExpLevelReq = Required)
            .Load();
        using TestHome home = new LevelBuilder(assets).Castle().Building("Gold Vault", 10, 10).Trap("Bomb", 15, 15)
            .With(avatar => avatar.ExpLevels = Required - 1).Home();
        Village village = home.Village;
        IBuildable[] waiting =
            [village.First<Building>("Castle"), village.First<Building>("Gold Vault"), village.First<Trap>("Bomb")];
        Assert.All(waiting, buildable => Assert.False(buildable.IsUpgradeable));

        // Nothing but the level changes, with no tick or reload in between, so the answer has to
        // follow the avatar's present level.
        home.Avatar.ExpLevels = Required;

        Assert.All(waiting, buildable => Assert.True(buildable.IsUpgradeable));
    }

    [Fact]
    public void Walls_join_their_right_and_top_neighbours_until_one_is_picked_up()
    {
        using TestHome home = new LevelBuilder().Castle().Walls(10, 10, 12, 10).Building("Wall", 10, 11).Home();
        Building[] walls = home.Village.All<Building>("Wall");
        // The walls come in the order they were built: (10, 10), (11, 10), (12, 10), then (10, 11)
        // above the first. The first has a neighbour to the right and one on top, hence Corner,
        // and the second has (12, 10) to its right. The last two only have neighbours to the left
        // or below, which do not count, hence One.
        Assert.Equal([WallState.Corner, WallState.Right, WallState.One, WallState.One], walls.Select(w => w.State));

        // Lifting (11, 10) takes away the first wall's right neighbour but not its top one, so
        // Corner turns into Top. The lifted wall joins nothing, although (12, 10) still stands.
        walls[1].SetPlaced(false);

        Assert.Equal([WallState.Top, WallState.One, WallState.One, WallState.One], walls.Select(w => w.State));
    }

    [Fact]
    public void A_wall_gets_cheaper_to_cross_as_it_is_damaged_targeted_and_destroyed()
    {
        using TestBattle battle = Arena.Open(village => village.Building("Wall", 10, 10));
        Building wall = battle.Defender.Village.First<Building>("Wall");
        (int, int) Cell() => (battle.Field.Map.Grid[10, 10].Cost, battle.Field.Map.GetTileZ(10, 10));
        // Cell reads the map at each call, so it shows what the wall has written there since the
        // last one.
        Assert.Equal((2000, 140), Cell());

        // The full price lies 1900 above the 100 that remain once the wall is gone. The first hit
        // takes off 475, a quarter of that, and being targeted takes off another 950, which is
        // half.
        wall.Hurt(50);
        Assert.Equal((1525, 140), Cell());

        wall.SendMessage(KJGameMsgs.Msg_BeginTargeted, 1);
        Assert.Equal((575, 140), Cell());

        // The height stays at 140 for as long as the wall stands and drops to 0 with the hit that
        // destroys it.
        wall.Hurt(50);
        Assert.Equal((100, 0), Cell());
        // Losing a wall adds nothing to the overall damage of the match.
        Assert.Equal(0, battle.Field.MatchOverallDamage);
    }

    [Fact]
    public void A_building_left_on_an_obstacle_is_handed_back_to_the_player_once_the_obstacle_goes()
    {
        using TestHome home = new LevelBuilder().Castle().Building("Gold Vault", 10, 10).Obstacle("Tree", 30, 30).Home();
        Building vault = home.Village.First<Building>("Gold Vault");
        // The move goes through although the tree stands there: the vault counts as placed, but on
        // an invalid tile.
        home.Execute(new MoveVillageObjectCommand { MoveData = new(30, 30, vault.Id) });
        Assert.Equal((true, false, false), (vault.Placed, vault.IsValidTile, home.Village.MovingBuildableObject));

        // With the tree gone the tile becomes valid, and the vault is lifted and made the
        // village's moving object, as if the player had just picked it up.
        home.Village.VillageObjects.Remove(home.Village.First<Obstacle>("Tree"));

        Assert.Equal((false, true, true), (vault.Placed, vault.IsValidTile, home.Village.MovingBuildableObject));
    }

    [Fact]
    public void A_building_damaged_in_battle_refills_at_home_over_its_share_of_the_time()
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        // The share is stored with the home and becomes hitpoints on loading: 40 percent of 1000
        // is about 400, and the range below leaves room for what one tick changes.
        home.Village.First<Building>().HitPointsLastBattlePc = 40;
        using TestHome later = home.Reload();
        Building castle = later.Village.First<Building>();

        later.RunTicks(1);
        Assert.InRange(castle.Hitpoints, 395, 405);
        // The missing 60 percent take 12 seconds, or 600 hitpoints at 50 a second, where a refill
        // from nothing would take 20. After 11 seconds the castle is therefore still short.
        later.RunSeconds(11);
        Assert.True(castle.IsRegenerating);
        later.RunSeconds(1);
        Assert.Equal((1000, false), (castle.Hitpoints, castle.IsRegenerating));
    }

    [Fact]
    public void A_stashed_decoration_and_a_broken_trap_stay_so_over_a_reload()
    {
        using TestHome home = new LevelBuilder().Castle().Decoration("Flag", 10, 10).Trap("Bomb", 12, 12).Home();
        // Stashing takes the decoration off its tiles at once, and loading must not put it back on
        // them.
        home.Village.First<Decoration>().SetStash(true);
        home.Village.First<Trap>().Status = Trap.State.Broken;
        Assert.Null(home.Field.Map.GetVillageObjectAt(10, 10));

        using TestHome later = home.Reload();

        Assert.True(later.Village.First<Decoration>() is { IsStashed: true, Active: false, Placed: false });
        Assert.Null(later.Field.Map.GetVillageObjectAt(10, 10));
        Assert.True(later.Village.First<Trap>().IsBroken);
    }

    /// <summary>
    /// Each record spoils one thing: the id, the data or the level is missing, the data id is
    /// unknown, or the vault has no such level.
    /// </summary>
    [Theory]
    [InlineData("{'data':DATA,'lvl':0}", "does not contain a 'id' field.")]
    [InlineData("{'id':500000005,'lvl':0}", "does not contain a 'data' field.")]
    [InlineData("{'id':500000005,'data':DATA}", "does not contain a 'lvl' field.")]
    [InlineData("{'id':500000005,'data':7,'lvl':0}", "contained an invalid BuildingData ID.")]
    [InlineData("{'id':500000005,'data':DATA,'lvl':9}", "and with level '9'.")]
    public void A_bad_building_record_is_refused_with_its_reason(string json, string reason)
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        using var reader = new JsonTextReader(new StringReader(json.Replace("DATA", $"{VaultId}")));
        // Moves the reader onto the opening brace, where FromJsonReader takes over.
        reader.Read();

        Exception error = Assert.Throws<InvalidOperationException>(
            () => Building.GetInstance(home.Village, isNew: false).FromJsonReader(reader));

        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// The first record has the data id 7, which the second shows to be invalid, yet the missing
    /// field is reported. Fields are thus checked for presence before the id is looked up.
    /// </summary>
    [Theory]
    [InlineData("decos", "{'id':506000000,'data':7,'x':1}", "Decoration JSON at [0] does not contain a 'stash' field.")]
    [InlineData("decos", "{'id':506000000,'data':7,'stash':0}", "Decoration JSON at [0] contained an invalid DecorationData")]
    [InlineData("obstacles", "{'id':503000000,'data':7}", "Obstacle JSON at [0]contained an invalid ObstacleData ID.")]
    [InlineData("traps", "{'data':7,'lvl':0}", "Trap JSON at [0] does not contain a 'id' field.")]
    public void A_bad_record_of_another_kind_is_refused_with_its_reason(string array, string json, string reason)
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        using var reader = new JsonTextReader(new StringReader($"[{json}]"));
        // The first read reaches the bracket, the second the brace. The array is there because the
        // messages quote the reader's path, which is [0] for its first element.
        reader.Read();
        reader.Read();
        VillageObject blank = array switch
        {
            "decos" => Decoration.GetInstance(home.Village, isNew: false),
            "obstacles" => Obstacle.GetInstance(home.Village, isNew: false),
            _ => Trap.GetInstance(home.Village, isNew: false),
        };

        Exception error = Assert.Throws<InvalidOperationException>(() => blank.FromJsonReader(reader));

        Assert.StartsWith(reason, error.Message);
    }

    /// <summary>
    /// Starts the building at the level before 0, so that the next BeginConstruction is a first
    /// construction.
    /// </summary>
    private static Building NewBuilding(TestHome home, string name, int x, int y) =>
        Building.GetInstance(home.Village, home.Assets.Data<BuildingData>(name), Building.NotConstructedLevel, x, y);
}
