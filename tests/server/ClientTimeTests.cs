namespace KJGame.Server.Tests;

/// <summary>The server lets a client's ticks run only as far as its own clock has seen time pass.</summary>
public sealed class ClientTimeTests : ServerTest
{
    private const int MinuteOfTicks = 60 * TimeUtils.TicksPerSecond;
    private const int HourOfTicks = 60 * MinuteOfTicks;

    /// <summary>A fair client steps once every 16 ms, somewhat faster than 60 ticks to the second.</summary>
    private static int FairTicks(TimeSpan elapsed) =>
        (int)(elapsed.TotalMilliseconds / StepStateInterpolator.MS_PER_LOGIC_UPDATE);

    [Theory]
    [InlineData(HourOfTicks)]
    [InlineData(int.MaxValue)]
    public void AVillageCommandAheadOfTheServersClockIsRefusedAndStoresNothing(int tick)
    {
        TestClient client = LogInGrown(castleLevel: 2);
        client.Send(UpgradeOfTheCastle(client), tick: 1);
        Clock.Advance(TimeSpan.FromSeconds(1));
        byte[]? before = Stored(client);

        client.Send(new NewShopItemsSeenCommand(), tick);

        client.Expect<OutOfSyncServerMessage>();
        client.ExpectClose();
        Assert.Equal(before, Server.World.Accounts.HomeOf(client.Id));
        Assert.True(Castle(LogInAgain(client).Home).IsConstructing);
    }

    [Fact]
    public void AClientAtAFairPaceIsFollowedUpToTheAllowanceWhateverTheServersDateDoes()
    {
        TestClient client = LogInGrown(castleLevel: 2);
        int tick = 0;
        foreach (TimeSpan step in new[] { TimeSpan.FromMinutes(1), TimeSpan.FromMinutes(20), TimeSpan.FromSeconds(3) })
        {
            Clock.Advance(step);
            tick += FairTicks(step);
            client.Send(new NewShopItemsSeenCommand(), tick + FairTicks(TickLimit.Slack) - 1);
            client.StoredAvatar();
        }

        // The date alone may jump, forward or back: a client counts its steps by a clock that does not.
        Clock.Skip(TimeSpan.FromHours(-3));
        Clock.Advance(TimeSpan.FromSeconds(10));
        tick += FairTicks(TimeSpan.FromSeconds(10));
        client.Send(new NewShopItemsSeenCommand(), tick);
        client.StoredAvatar();

        client.Send(new NewShopItemsSeenCommand(), tick + FairTicks(TickLimit.Slack + TimeSpan.FromSeconds(1)));
        client.Expect<OutOfSyncServerMessage>();
    }

    [Fact]
    public void AClientThatCatchesUpWhatItsHomeTellsIsFollowedThoughTheDateMovedWhileTheHomeWasMade()
    {
        (long id, string token) = GrownAccount(castleLevel: 2);
        Clock.SkipAfterEachReading = TimeSpan.FromMinutes(7);
        TestClient client = Connect().LogIn(id, token);
        Clock.SkipAfterEachReading = TimeSpan.Zero;

        // A fair client counts what its village missed by the server's date that the home carries, in whole seconds.
        OwnHomeDataMessage home = client.Home;
        TimeSpan missed = home.DateLastSave + home.LastVisit - home.LastTickDate;
        Assert.True(missed >= TimeSpan.FromMinutes(7), $"The home tells of {missed} missed.");
        client.Send(new NewShopItemsSeenCommand(), (int)missed.TotalSeconds * TimeUtils.TicksPerSecond + 1);
        client.StoredAvatar();
    }

    [Theory]
    [InlineData("raid move")]
    [InlineData("raid result")]
    [InlineData("campaign result")]
    public void ABattleAheadOfTheServersClockIsRefused(string forged)
    {
        TestClient client = LogInGrown(castleLevel: 3);
        NpcData node = Assets.Rows<NpcData>().Select(row => row.First).First(npc => npc.NpcInstanceIndex != -1);
        client.Send(forged.StartsWith("raid", StringComparison.Ordinal) ? new MatchmakingCommand() : new NpcCommand { NpcDataId = node.Id });
        client.Expect<EnemyHomeDataMessage>();
        Clock.Advance(TimeSpan.FromSeconds(2));
        client.Send(new PlaceCharacterCommand { X = 10, Y = 10, Amount = 1 }, tick: FairTicks(TimeSpan.FromSeconds(2)));

        client.Send(forged switch
        {
            "raid move" => new CommandMessage
            {
                Tick = FairTicks(TimeSpan.FromSeconds(2)) + MinuteOfTicks,
                Commands = [new PlaceCharacterCommand { X = 12, Y = 10, Amount = 1 }],
            },
            "raid result" => new MatchMakingResultsClientMessage { BattleTicks = int.MaxValue },
            _ => new NpcResultsClientMessage { BattleDuration = TimeSpan.FromHours(1) },
        });

        client.Expect<OutOfSyncServerMessage>();
        client.ExpectClose();
        if (forged.StartsWith("raid", StringComparison.Ordinal))
        {
            // What came in fairly fights on as a battle left without its result, and is settled at once; the forged
            // move is not part of it.
            Assert.Equal(1, Assert.Single(LogInAgain(client).Logs).UnitsSpawn.Sum(unit => unit.Amount));
        }
    }

    private Building Castle(OwnHomeDataMessage home) => Show(home).Village.Castle!;

    private Level Show(OwnHomeDataMessage home)
    {
        var screen = new Simulation(TimeProvider.System);
        screen.BattleField.NewPlayers(Assets);
        Level level = screen.BattleField.Defender;
        level.OwnHomeData = new OwnHomeDataMessage().FromBytes(home.ToBytes());
        level.Village.DibuteResourcesAmongStorages();
        return level;
    }

    /// <summary>Buys what the castle's next level lacks, frees a builder for it and starts it.</summary>
    private BuyResourcesCommand UpgradeOfTheCastle(TestClient client)
    {
        Level level = Show(client.Home);
        Building castle = level.Village.Castle!;
        return new BuyResourcesCommand
        {
            ResourceDataID = LogicUtils.ResourceName2Id(level.Assets, castle.NextUpgradeBuildResource),
            ResourceAmount = Math.Max(0, castle.NextUpgradeBuildCost - level.Avatar.GetResourceAmount(castle.NextUpgradeBuildResource)),
            EmbedCommand = true,
            Command = new FreeWorkerCommand
            {
                EmbedCommand = true,
                Command = new UpgradeBuildableCommand { BuildableGameID = castle.Id },
            },
        };
    }

    private byte[]? Stored(TestClient client)
    {
        client.StoredAvatar();
        return Server.World.Accounts.HomeOf(client.Id);
    }
}
