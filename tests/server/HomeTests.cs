using System.Text.RegularExpressions;
using KJGame.Logic.Components;

namespace KJGame.Server.Tests;

public sealed partial class HomeTests : ServerTest
{
    private static readonly TimeSpan s_step = TimeSpan.FromMilliseconds(16);

    [Fact]
    public void ANewAccountBuildsLeavesAndFindsItsVillageFinished()
    {
        TestClient first = Connect().LogIn();
        Level before = Show(first).BattleField.Defender;
        first.Send(Purchase(before, Assets.Data<BuildingData>("Gold Extractor"), new Random(1)), tick: 5);
        first.StoredAvatar();
        first.Dispose();
        Clock.Advance(TimeSpan.FromHours(1));

        Level after = Show(LogInAgain(first)).BattleField.Defender;

        Assert.Equal(before.Village.CountNumberOfBuildings("Gold Extractor") + 1, after.Village.CountNumberOfBuildings("Gold Extractor"));
        Assert.DoesNotContain(after.Village.GetBuildings(), building => building is { IsConstructing: true });
        Assert.True(after.Avatar.GetResourceAmount(ResourceNames.Gold) < before.Avatar.GetResourceAmount(ResourceNames.Gold));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AfterHundredsOfCommandsBothEndsHoldTheSameVillage(int castleLevel)
    {
        TestClient client = LogInGrown(castleLevel);
        Simulation screen = Show(client);
        Level level = screen.BattleField.Defender;
        var random = new Random(castleLevel);
        int tick = 0;
        for (int accepted = 0; accepted < 300;)
        {
            for (int idle = random.Next(1, 90); idle > 0; idle--)
            {
                Clock.Advance(s_step);
                screen.Tick(++tick);
            }

            Command command = AnyCommand(level, random);
            command.Tick = tick;
            if (Record.Exception(() => command.Clone().Execute(level)) is null)
            {
                client.Send(command, tick);
                Assert.Equal(Balances(command, level.Avatar.ResourcesAmount), Balances(command, Stored(client).OwnAvatarData?.ResourcesAmount));
                accepted++;
            }
        }

        OwnHomeDataMessage stored = Stored(client);
        Assert.Equal(WithoutDates(level.Village.ToJson()), WithoutDates(stored.OwnVillageData?.VillageJson));
        Assert.Equal(level.AvatarProfileResponse.ToBytes(), new AvatarProfileResponseMessage { AvatarData = stored.OwnAvatarData }.ToBytes());
    }

    [Fact]
    public void GoldAndABuilderBoughtForAnUpgradeLeaveBothEndsEqual()
    {
        TestClient client = LogInGrown(castleLevel: 2);
        Simulation screen = Show(client);
        Level level = screen.BattleField.Defender;
        WorkerManager workers = level.Village.WorkerManager;
        int tick = 0;
        void Run(Command command)
        {
            Clock.Advance(s_step);
            screen.Tick(++tick);
            command.Tick = tick;
            command.Clone().Execute(level);
            client.Send(command, tick);
        }

        // Every builder goes to work, on buildings that produce nothing: upgrading a producer would collect its stock.
        Building castle = level.Village.Castle!;
        while (workers.FreeWorkers > 0)
        {
            Building idle = level.Village.GetBuildings().OfType<Building>()
                .Where(building => building != castle && building is { IsConstructing: false, IsUpgradeable: true }
                    && building.GetComponent<ResourceProductionComponent>() is null
                    && level.Avatar.HasResource(building.NextUpgradeBuildResource, building.NextUpgradeBuildCost))
                .MinBy(building => building.NextUpgradeBuildCost)!;
            Run(new UpgradeBuildableCommand { BuildableGameID = idle.Id });
        }

        int gold = level.Avatar.GetResourceAmount(ResourceNames.Gold);
        int cost = castle.NextUpgradeBuildCost;
        Assert.True(gold < cost, $"{gold} gold is enough for {cost}");
        int gems = level.Avatar.Gems;

        Run(new BuyResourcesCommand
        {
            ResourceDataID = LogicUtils.ResourceName2Id(Assets, ResourceNames.Gold),
            ResourceAmount = cost - gold,
            EmbedCommand = true,
            Command = new FreeWorkerCommand
            {
                EmbedCommand = true,
                Command = new UpgradeBuildableCommand { BuildableGameID = castle.Id },
            },
        });

        Assert.True(castle.IsConstructing);
        Assert.Equal(0, level.Avatar.GetResourceAmount(ResourceNames.Gold));
        Assert.True(level.Avatar.Gems < gems);
        OwnHomeDataMessage stored = Stored(client);
        Assert.Equal(WithoutDates(level.Village.ToJson()), WithoutDates(stored.OwnVillageData?.VillageJson));
        Assert.Equal(level.AvatarProfileResponse.ToBytes(), new AvatarProfileResponseMessage { AvatarData = stored.OwnAvatarData }.ToBytes());
    }

    [Fact]
    public void AForbiddenOrImpossibleCommandEndsTheSessionAndStoresNothing()
    {
        (long id, string token) = GrownAccount(castleLevel: 1);
        int gold = LogicUtils.ResourceName2Id(Assets, ResourceNames.Gold);
        Command[] refused =
        [
            new AddGemsCommand { GemsAmount = 5 },
            new BillingPackagePurchasedCommand { BillingPackageId = Assets.Rows<BillingPackageData>()[0].Id },
            new PrototypeBuildingCommand { BuildingDataID = Assets.Row<BuildingData>("Castle").Id, X = 5, Y = 5 },
            new MoveVillageObjectCommand { MoveData = new(-20, 90, VillageObjectCollection.MinID) },
            new BuyResourcesCommand { ResourceDataID = gold, ResourceAmount = 1, EmbedCommand = true, Command = new AddGemsCommand() },
            new BuyResourcesCommand
            {
                ResourceDataID = gold, ResourceAmount = 1, EmbedCommand = true, Command = new SpeedUpConstructionCommand(),
            },
            new NpcCommand { NpcDataId = 7 },
        ];
        foreach (Command command in refused)
        {
            TestClient client = Connect().LogIn(id, token);
            byte[]? before = Server.World.Accounts.HomeOf(id);

            client.Send(command);

            client.Expect<OutOfSyncServerMessage>();
            client.ExpectClose();
            Assert.Equal(before, Server.World.Accounts.HomeOf(id));
        }
    }

    [Fact]
    public void AShieldIsSoldAgainOnlyOnceItsCooldownHasRun()
    {
        TestClient client = LogInGrown(castleLevel: 2);
        ShieldData[] shields = [.. Assets.Rows<ShieldData>().Select(row => row.First)];
        ShieldData shield = shields[0];
        int gems = client.Avatar.Gems;
        DateTime bought = Clock.UtcNow();

        // Another shield has a cooldown of its own.
        client.Send(new BuyShieldCommand { ShieldDataID = shield.Id }, tick: 1);
        client.Send(new BuyShieldCommand { ShieldDataID = shields[1].Id }, tick: 2);
        AvatarMessageComponent once = client.StoredAvatar();
        byte[]? stored = Server.World.Accounts.HomeOf(client.Id);
        client.Send(new BuyShieldCommand { ShieldDataID = shield.Id }, tick: 3);
        client.Send(new AvatarProfileRequestMessage { UserId = client.Id });

        client.Expect<OutOfSyncServerMessage>();
        client.ExpectClose();
        Assert.Equal(stored, Server.World.Accounts.HomeOf(client.Id));
        Assert.Equal(gems - shield.Gems - shields[1].Gems, once.Gems);
        Assert.Equal(bought.AddHours(shield.TimeH + shields[1].TimeH), once.ShieldEndTime, TimeSpan.FromSeconds(1));

        // The client's date may run a few seconds ahead of the server's, so the shop may open a little early there.
        client = LogInAgain(client);
        Clock.Advance(TimeSpan.FromSeconds(shield.CooldownS) - TickLimit.Slack + TimeSpan.FromSeconds(1));
        client.Send(new BuyShieldCommand { ShieldDataID = shield.Id }, tick: 1);
        Assert.Equal(gems - (2 * shield.Gems) - shields[1].Gems, client.StoredAvatar().Gems);
    }

    [Fact]
    public void ABuildingBoughtWhereItsPreviewStoodIsTheSameOneOnBothEnds()
    {
        TestClient client = Connect().LogIn();
        Level level = Show(client).BattleField.Defender;
        int[] before = [.. level.Village.GetBuildings().OfType<Building>().Select(building => building.Id)];
        int Newest() => level.Village.GetBuildings().OfType<Building>().Single(building => !before.Contains(building.Id)).Id;

        // The shop's preview is placed and removed on the client alone, and may not shift the purchase's column.
        BuyBuildingCommand buy = Assets.Rows<BuildingData>().Select(row => row.First)
            .Where(data => data.BuildTime > TimeSpan.Zero)
            .Select(data => Purchase(level, data, new Random(data.Id)))
            .First(candidate =>
            {
                var preview = new PrototypeBuildingCommand { BuildingDataID = candidate.BuildingDataID, UpgradeLevel = -1 };
                (preview.X, preview.Y) = (candidate.X, candidate.Y);
                preview.Execute(level);
                new DestroyVillageObjectCommand { VillageObjectId = Newest() }.Execute(level);
                return Record.Exception(() => candidate.Clone().Execute(level)) is null;
            });
        var speedUp = new SpeedUpConstructionCommand { BuildableGameID = Newest() };
        speedUp.Clone().Execute(level);

        client.Send(buy);
        client.Send(speedUp);

        Assert.Equal(WithoutDates(level.Village.ToJson()), WithoutDates(Stored(client).OwnVillageData?.VillageJson));
    }

    [Fact]
    public void ClearedGroundGrowsOverAgain()
    {
        TestClient client = LogInGrown(castleLevel: 2);
        int Obstacles() => Show(client).BattleField.Defender.Village.VillageObjects.CountKind(Obstacle.Kind);
        Village village = Show(client).BattleField.Defender.Village;
        int before = Obstacles();
        foreach (Obstacle obstacle in village.GetObstacles().OfType<Obstacle>())
        {
            client.Send(new ClearObstacleCommand { ObstacleGameId = obstacle.Id });
            client.Send(new SpeedUpClearingCommand { ObstacleId = obstacle.Id });
        }

        client.GoHome();
        Assert.Equal(0, Obstacles());

        Clock.Advance(TimeSpan.FromDays(2));
        client.GoHome();
        Assert.InRange(Obstacles(), 1, before * 3);
    }

    private static string Balances(Command after, SlotCollection<ResourceAmountSlot>? slots) =>
        $"{after}: {string.Join(' ', slots?.Select(slot => slot.Amount) ?? [])}";

    /// <summary>The two ends read the wall clock at different moments, so their dates may differ by a second.</summary>
    private static string WithoutDates(string? json) => UnixDate().Replace(json ?? "", "date");

    [GeneratedRegex(@"\b1[78]\d{8}\b")]
    private static partial Regex UnixDate();

    private static BuyBuildingCommand Purchase(Level level, BuildingData data, Random random)
    {
        FixRect place = Enumerable.Range(0, 10_000)
            .Select(_ => new FixRect(random.Next(3, 44), random.Next(3, 44), data.Width, data.Height))
            .First(area => level.Village.IsAreaBuildable(area, LogicConstants.BuildablePaddingTilesInMap));
        return new BuyBuildingCommand { BuildingDataID = data.Id, X = (int)place.x, Y = (int)place.y };
    }

    private OwnHomeDataMessage Stored(TestClient client)
    {
        client.StoredAvatar();
        return new OwnHomeDataMessage().FromBytes(Server.World.Accounts.HomeOf(client.Id) ?? []);
    }

    private Simulation Show(TestClient client)
    {
        var screen = new Simulation(Clock);
        screen.BattleField.NewPlayers(Assets);
        screen.BattleField.Defender.OwnHomeData = new OwnHomeDataMessage().FromBytes(client.Home.ToBytes());
        screen.BattleField.Defender.Village.DibuteResourcesAmongStorages();
        screen.Tick(0);
        return screen;
    }

    private Command AnyCommand(Level level, Random random)
    {
        Building[] buildings = [.. level.Village.GetBuildings().OfType<Building>().Where(building => !building.IsWall)];
        Building any = buildings[random.Next(buildings.Length)];
        int Pick(Func<Building, bool> which) => (buildings.Where(which).MinBy(_ => random.Next()) ?? any).Id;
        int Resource(string name) => LogicUtils.ResourceName2Id(Assets, name);
        return random.Next(10) switch
        {
            0 or 1 => new UpgradeBuildableCommand { BuildableGameID = any.Id },
            2 => new SpeedUpConstructionCommand { BuildableGameID = Pick(building => building.IsConstructing) },
            3 => new CancelConsturctionCommand { VillageObjectID = Pick(building => building.IsConstructing && random.Next(4) == 0) },
            4 or 5 => new CollectResourcesCommand { VillageObjectId = Pick(b => b.GetComponent<ResourceProductionComponent>() is not null) },
            6 => new BuyResourcesCommand { ResourceDataID = Resource(ResourceNames.Gold), ResourceAmount = random.Next(1, 900) },
            7 => new ClearObstacleCommand { ObstacleGameId = VillageObjectCollection.GetJsonId(Obstacle.Kind, random.Next(14)) },
            8 => new ToggleAttackModeCommand { VillageObjectId = any.Id },
            _ => Purchase(level, Assets.Rows<BuildingData>()[random.Next(Assets.Rows<BuildingData>().Count)].First, random),
        };
    }
}
