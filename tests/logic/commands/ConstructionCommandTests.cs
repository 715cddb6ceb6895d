/*
 * Plays the building economy through commands on a test home and checks gold, gems, builders and
 * levels along the way. Tests set up a village with LevelBuilder, act through Execute or the Buy
 * shortcut, and let time pass with Skip or RunSeconds. The expected numbers build on one another,
 * so a changed price or duration in the test tables shifts the later asserts of the same test.
 */
namespace KJGame.Logic.Tests;

/// <summary>Buying, upgrading, hurrying and clearing, as the player's commands drive them.</summary>
public class ConstructionCommandTests
{
    [Fact]
    public void AProducerIsBoughtHurriedCollectedAndUpgradedAndSurvivesAReload()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gold: 1000, gems: 50).Home();
        WorkerManager workers = home.Village.WorkerManager;

        Building extractor = home.Buy("Gold Extractor", 10, 10);
        // The extractor costs 200 and occupies one of the two builders.
        Assert.Equal((800, 1), (home.Gold, workers.FreeWorkers));

        home.Execute(new SpeedUpConstructionCommand { BuildableGameID = extractor.Id });
        Assert.Equal((0, 49, 2), (extractor.UpgradeLevel, home.Gems, workers.FreeWorkers));

        home.Skip(TimeSpan.FromSeconds(300));
        int stock = extractor.Stock();
        // The stock grows by one gold a second. The range allows one more, and the later asserts
        // use the measured stock.
        Assert.InRange(stock, 300, 301);
        home.Execute(new CollectResourcesCommand { VillageObjectId = extractor.Id });
        Assert.Equal((800 + stock, 0), (home.Gold, extractor.Stock()));

        home.Execute(new UpgradeBuildableCommand { BuildableGameID = extractor.Id });
        // The reload is a second home: the upgrade took 400 gold, and after 240 seconds away 360
        // remain. The first home stays where it was, so it can still cancel below.
        using (TestHome later = home.Reload(after: TimeSpan.FromMinutes(4)))
        {
            Assert.Equal((400 + stock, 1), (later.Gold, later.Village.WorkerManager.FreeWorkers));
            Assert.Equal(360, later.Village.First<Building>("Gold Extractor").ConstructionDuration);
        }

        home.Execute(new CancelConsturctionCommand { VillageObjectID = extractor.Id });
        // Cancelling pays back half of the 400.
        Assert.Equal((600 + stock, 0, 2), (home.Gold, extractor.UpgradeLevel, workers.FreeWorkers));
        home.Skip(TimeSpan.FromHours(1));
        // An hour at one gold a second would give 3600, so the extractor has stopped at its limit
        // of 1000.
        Assert.Equal(1000, extractor.Stock());
    }

    [Fact]
    public void BuyingGoldAndABuilderForAnUpgradeLeavesClientAndServerEqual()
    {
        // Both homes are built by the same steps, so ids taken from the client fit the server too.
        // The two purchases occupy both builders.
        TestHome BusyHome()
        {
            TestHome home = new LevelBuilder().Castle().Resources(gold: 500, gems: 50).Home();
            home.Buy("Gold Extractor", 10, 10);
            home.RunSeconds(5);
            home.Buy("Gold Vault", 15, 10);
            return home;
        }

        using TestHome client = BusyHome();
        using TestHome server = BusyHome();
        var upgrade = new UpgradeBuildableCommand { BuildableGameID = client.IdOf("Castle") };
        var command = new BuyResourcesCommand
        {
            ResourceDataID = client.Assets.Id<ResourceData>(ResourceNames.Gold),
            ResourceAmount = 900,
            EmbedCommand = true,
            Command = new FreeWorkerCommand { EmbedCommand = true, Command = upgrade },
        };
        // Refuses runs a tick only while Tick is below zero, so this check does not move the
        // client ahead of the server.
        client.Refuses(upgrade, "negative");

        server.Execute(command.Clone());
        client.Execute(command);

        Assert.Equal(server.Stored(), client.Stored());
        Assert.True(client.Village.First<Building>("Castle").IsConstructing);
        // Level 0 means that the extractor is finished: it is the construction that gave up its
        // builder.
        Assert.Equal(0, client.Village.First<Building>("Gold Extractor").UpgradeLevel);
        Assert.Equal((0, 45), (client.Gold, client.Gems));
    }

    [Fact]
    public void APurchaseWithoutAFreeBuilderLeavesNoTrace()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gold: 1000).Home();
        home.Buy("Gold Extractor", 5, 5);
        int id = home.Buy("Gold Extractor", 10, 5).DataId;

        // Two extractors leave 600 of the 1000 gold, so the price is not what stops the third.
        home.Refuses(new BuyBuildingCommand { BuildingDataID = id, X = 15, Y = 5 }, "workers are busy");

        Assert.Equal(3, home.Village.NumberOfBuildingsTrapsAndConstructed);
        Assert.Null(home.Field.Map.GetVillageObjectAt(16, 6));
    }

    [Fact]
    public void ARowOfWallsIsUpgradedAsFarAsTheGoldGoes()
    {
        using TestHome home = new LevelBuilder().Castle().Walls(5, 5, 7, 5).Resources(gold: 250).Home();
        Building[] walls = home.Village.All<Building>("Wall");

        Assert.Throws<InvalidOperationException>(() =>
            home.Execute(new UpgradeMultipleBuildableCommand { BuildingsGameID = [.. walls.Select(wall => wall.Id)] }));

        // Each wall costs 100: two are paid from the 250 and stay upgraded although the third
        // makes the command throw.
        Assert.Equal([1, 1, 0], walls.Select(wall => wall.UpgradeLevel));
        Assert.Equal(50, home.Gold);
    }

    [Fact]
    public void ATombstoneTakesItsGroupAlongAndEachYieldsOnlyOnce()
    {
        using TestHome home = new LevelBuilder().Castle()
            .Obstacle("Tombstone", 5, 5).Obstacle("Tree", 10, 10).Obstacle("Tombstone", 7, 5).Home();
        int first = home.IdOf("Tombstone");

        home.Execute(new ClearObstacleCommand { ObstacleGameId = first });
        Assert.Equal(10, home.Gold);
        home.Refuses(new ClearObstacleCommand { ObstacleGameId = first }, "already cleared");

        int tombstoneData = home.Assets.Id<ObstacleData>("Tombstone");
        home.Execute(new AddTombStoneCommand { ObstacleDataID = tombstoneData, X = 9, Y = 5 });
        home.Execute(new ClearObstacleCommand { ObstacleGameId = home.Village.All<Obstacle>()[^1].Id });
        // Only the new tombstone adds its 5; paying for the first two again would give 25.
        Assert.Equal(15, home.Gold);
        Assert.False(home.Village.First<Obstacle>("Tree").IsCleared);
    }

    [Fact]
    public void AClearingIsCancelledForHalfItsPriceOrHurriedForGems()
    {
        using TestHome home = new LevelBuilder().Castle().Obstacle("Tree", 10, 10).Resources(gold: 100, gems: 1).Home();
        int tree = home.IdOf("Tree");

        home.Execute(new ClearObstacleCommand { ObstacleGameId = tree });
        home.Execute(new CancelClearingCommand { ObstacleId = tree });
        // The clearing costs 50 and cancelling returns 25.
        Assert.Equal(75, home.Gold);

        home.Execute(new ClearObstacleCommand { ObstacleGameId = tree });
        home.Execute(new SpeedUpClearingCommand { ObstacleId = tree });
        // The second clearing takes 50 of the 75 gold. The gems end one above the start, because
        // the tree yields more than the hurry costs.
        Assert.Equal((25, 2), (home.Gold, home.Gems));
    }
}
