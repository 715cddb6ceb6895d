/*
 * Clears obstacles by command or directly, and lets time pass through ticks or Reload to see what
 * ObstacleBalancer.Process grows in their place. The shared tables make Rock, Forest and Gold
 * Chest finish within BeginClearing itself, so handlers have to be attached before that call,
 * while a Tree takes 10 seconds and holds a builder. BeginClearing does not charge the cost;
 * ClearObstacleCommand does.
 */
namespace KJGame.Logic.Tests;

/// <summary>Clearing obstacles, their loot, and how they grow back.</summary>
public sealed class ObstacleTests
{
    /// <summary>
    /// The order matters, since AddLike copies an earlier row: Forest and Gold Chest take over
    /// Rock's zero time and cost. Five obstacles and one chest are the limits that the respawn test
    /// counts on.
    /// </summary>
    private static readonly AssetManager s_assets = StandardTables.Create()
        .Change<ObstacleData>("Tree", d => (d.RespawnWeight, d.ObstacleW, d.ObstacleH) = (50, 4, 4))
        .AddLike<ObstacleData>("Tree", "Rock", d => (d.LootRandom, d.ClearTimeSeconds, d.ClearCost) = (true, 0, 0))
        .AddLike<ObstacleData>("Rock", "Forest", d => (d.RespawnWeight, d.IsForest, d.SpawnObstacles) = (0, true, true))
        .AddLike<ObstacleData>("Rock", "Gold Chest", d =>
        {
            (d.RespawnWeight, d.IsGoldChest, d.RespawnHours, d.RespawnHoursInit, d.MaxCount) = (0, true, 48, 30, 1);
            (d.LootRandom, d.LootResource, d.LootPercentage) = (false, "Gold", 10);
        })
        .Change<ObstacleSpawnData>("Start", d => (d.MaxObstacles, d.Obstacle1, d.X1) = (5, "Tree", 1))
        .Load();

    /// <summary>
    /// Each read gives a new builder, so the tests share the tables but no village.
    /// </summary>
    private static LevelBuilder Village => new LevelBuilder(s_assets).Castle().Resources(gold: 100);

    [Fact]
    public void A_cleared_tree_and_tombstone_group_give_way_hours_later_to_obstacles_on_tiles_that_the_seed_decides()
    {
        using TestHome home = Village.Obstacle("Tree", 5, 5).Obstacle("Tombstone", 10, 10).Obstacle("Tombstone", 12, 10)
            .Home();
        home.Village.ObstacleBalancer.Process();
        home.Execute(new ClearObstacleCommand { ObstacleGameId = home.Village.First<Obstacle>("Tree").Id });
        // Clearing one Tombstone clears the other with it. The gold adds up to 100, less 50 for
        // the tree, plus 5 for each of the two.
        home.Execute(new ClearObstacleCommand { ObstacleGameId = home.Village.First<Obstacle>("Tombstone").Id });
        home.RunSeconds(10);
        Assert.All(home.Village.All<Obstacle>(), obstacle => Assert.True(obstacle.IsCleared));
        Assert.Equal((100 - 50 + 2 * 5, 2), (home.Gold, home.Gems));

        // The first is due after one hour, and another every eight.
        string[] grown = Respawn(home, hours: 18);

        // Within 18 hours obstacles fall due after 1, 9 and 17 hours, which makes three. The
        // chest's first 30 hours are not over yet.
        Assert.Equal(3, grown.Length);
        Assert.DoesNotContain(grown, obstacle => obstacle.StartsWith("Tombstone"));
        // The same save and seed must grow the same obstacles on the same tiles, and only a
        // changed seed may move them.
        Assert.Equal(grown, Respawn(home, hours: 18));
        Assert.Empty(Respawn(home, hours: 0));
        home.Village.ObstacleRespawnVars.RespawnSeed++;
        Assert.NotEqual(grown, Respawn(home, hours: 18));
    }

    [Fact]
    public void Respawning_stops_at_the_limits_and_overlaps_nothing()
    {
        using TestHome home = Village.Home();
        home.Village.ObstacleBalancer.Process();
        using TestHome later = home.Reload(TimeSpan.FromDays(30));

        later.Village.ObstacleBalancer.Process();

        Obstacle[] obstacles = later.Village.All<Obstacle>();
        // Thirty days at one obstacle every eight hours would make about ninety. The limits leave
        // five, plus the single chest.
        Assert.Equal((6, 1), (obstacles.Length, obstacles.Count(obstacle => obstacle.Data.IsGoldChest)));
        Assert.All(obstacles, obstacle => Assert.True(later.Village.IsAreaBuildableForObject(obstacle, 0)));

        // The overdue cycle must not put a new one there as soon as the player has cleared one.
        Obstacle first = obstacles[0];
        first.BeginClearing(0);
        // Eleven seconds outlast the 10 that a tree takes. Six less the cleared one is five, so
        // nothing new has grown.
        later.RunSeconds(11);
        later.Village.ObstacleBalancer.Process();
        Assert.Equal(5, later.Village.All<Obstacle>().Length);
    }

    [Fact]
    public void A_cleared_obstacle_pays_once_and_has_no_more_say_over_its_tiles()
    {
        using TestHome home = Village.Obstacle("Rock", 5, 5).Home();
        Obstacle rock = home.Village.First<Obstacle>();
        rock.BeginClearing(0);

        // The rock was cleared within the first call, so the second has nothing left to clear and
        // must not pay the 3 gems again.
        Assert.Throws<InvalidOperationException>(() => rock.BeginClearing(0));
        Assert.Equal(3, home.Gems);

        using TestHome later = home.Reload();
        Assert.Null(later.Field.Map.GetVillageObjectAt(5, 5));

        // The tree takes over the tiles that the cleared rock had. The balancer's run must leave
        // them to the tree.
        Obstacle tree = Obstacle.GetInstance(later.Village, s_assets.Data<ObstacleData>("Tree"), new Vec2Int(5, 5));
        later.Village.ObstacleBalancer.Process();
        Assert.Same(tree, later.Field.Map.GetVillageObjectAt(5, 5));
    }

    [Fact]
    public void With_every_builder_busy_only_a_tombstone_can_be_cleared()
    {
        using TestHome home = Village.Obstacle("Tree", 5, 5).Obstacle("Tree", 8, 5).Obstacle("Tree", 11, 5)
            .Obstacle("Tombstone", 10, 10).Home();
        Obstacle[] obstacles = home.Village.All<Obstacle>();
        // These two trees hold both builders, so the third is refused. The tombstone needs no
        // builder and is cleared at once.
        obstacles[0].BeginClearing(0);
        obstacles[1].BeginClearing(0);

        Assert.Throws<InvalidOperationException>(() => obstacles[2].BeginClearing(0));
        obstacles[3].BeginClearing(0);

        Assert.Equal((true, 0), (obstacles[3].IsCleared, home.Village.WorkerManager.FreeWorkers));
        using TestHome later = home.Reload(TimeSpan.FromSeconds(4));
        // Of the tree's 10 seconds 4 have passed, which leaves 6, and after loading both builders
        // are held again.
        Assert.Equal((6, 0), (later.Village.First<Obstacle>().ClearDuration, later.Village.WorkerManager.FreeWorkers));
    }

    [Fact]
    public void Refunds_and_loot_stop_at_the_capacity()
    {
        using TestHome home = Village.Resources(gold: 4990).Obstacle("Tree", 5, 5).Obstacle("Gold Chest", 8, 5).Home();
        Obstacle tree = home.Village.First<Obstacle>("Tree");
        Obstacle chest = home.Village.First<Obstacle>("Gold Chest");
        int found = 0;
        chest.ClearingFinished += (_, args) => found = args.ResourceAmount;

        // Nothing has been charged, so the refund meets a purse of 4990, and only 10 of it fit
        // below the capacity of 5000.
        tree.BeginClearing(0);
        tree.CancelClearing(0);
        Assert.Equal(5000, home.Gold);

        // Makes room for 300. The chest holds 10 percent of the capacity, which is 500, and the
        // event reports the whole find although only 300 can be paid in.
        home.Avatar.UseResource("Gold", 300);
        chest.BeginClearing(0);
        Assert.Equal((5000, 500), (home.Gold, found));
    }

    [Fact]
    public void Random_loot_follows_a_fixed_cycle_and_a_forest_leaves_a_follow_up()
    {
        using TestHome home = Village.Obstacle("Rock", 5, 5).Obstacle("Forest", 10, 10).Home();
        List<(int, int)> finds = [];

        // All gives an array taken before the loop, so the tree that the forest leaves behind
        // neither disturbs the loop nor gets cleared in it.
        foreach (Obstacle obstacle in home.Village.All<Obstacle>())
        {
            obstacle.ClearingFinished += (_, args) => finds.Add((args.ResourceAmount, args.ResourcePercentage));
            obstacle.BeginClearing(0);
        }

        Assert.Equal([(3, 37), (1, 12)], finds);
        Assert.Equal(4, home.Avatar.FreeGems);
        // The follow-up comes from the Start row: Tree with X1 = 1, counted from the forest's
        // tile, gives (11, 10).
        Assert.True(home.Village.First<Obstacle>("Tree") is { Tile: { x: 11, y: 10 }, IsValidTile: true });
    }

    [Fact]
    public void A_follow_up_that_the_obstacle_table_lacks_fails_by_name()
    {
        AssetManager assets = StandardTables.Create()
            .AddLike<ObstacleData>("Tree", "Forest", d => (d.ClearTimeSeconds, d.SpawnObstacles) = (0, true))
            .Change<ObstacleSpawnData>("Start", d => d.Obstacle1 = "Moss")
            .Load();
        using TestHome home = new LevelBuilder(assets).Castle().Resources(gold: 100).Obstacle("Forest", 5, 5).Home();

        // The home opens without complaint; the missing row is noticed when clearing the forest
        // has to create its follow-up.
        var failure = Assert.Throws<NullReferenceException>(() => home.Village.First<Obstacle>().BeginClearing(0));

        Assert.Equal("Obstacle 'Moss' from 'obstacle_spawns.csv' not found in obstacles.csv", failure.Message);
    }

    /// <summary>What stands in the saved village after the server has opened it some hours later.</summary>
    private static string[] Respawn(TestHome home, int hours)
    {
        using TestHome server = home.Reload(TimeSpan.FromHours(hours));
        // The home itself stays as it is, so repeated calls start from the same save and differ
        // only in the hours or a changed seed.
        server.Village.ObstacleBalancer.Process();
        return [.. server.Village.All<Obstacle>().Select(obstacle => $"{obstacle.Name} {obstacle.Tile}")];
    }
}
