/*
 * Plays attacks against a test server and checks what they leave behind. In the raid and campaign
 * tests a TestClient asks for an enemy, Fight plays the offer locally with a ScriptedAttacker and
 * sends the moves and result, and the log, avatar or replay is compared with that local battle.
 * Others build a Battle directly and settle or replay it without a client. Time passes through
 * Clock.Advance, which has to come before moves are sent, and blocks that change the stored world
 * hold Server.World.Gate.
 */
using KJGame.Logic.Snapshots;

namespace KJGame.Server.Tests;

public sealed class BattleTests : ServerTest
{
    [Fact]
    public void ARaidPaysOutAndItsReplayEndsTheSameWay()
    {
        TestClient client = LogInGrown(castleLevel: 3);
        // Taken before the raid, because the trophies afterwards are checked as this count plus
        // the raid's result.
        AvatarMessageComponent before = client.Avatar;
        client.Send(new MatchmakingCommand());
        // The first offer is read and passed over by asking again. The log must then name somebody
        // else, and there must be only one log, so a skipped village leaves none.
        long skipped = client.Expect<EnemyHomeDataMessage>().EnemyAvatarData?.UserId ?? 0;
        client.Send(new MatchmakingCommand());

        Battle fought = Fight(client);

        BattleLogAvatarStreamEntry log = Assert.Single(client.GoHome().Logs);
        Assert.NotEqual(skipped, log.UserId);
        Assert.True(log.OverallDamage > 0 && log.UnitsSpawn.Count > 0);
        // The message Fight sends holds only the battle's length, so stars, damage and loot in the
        // log can match only if the server works them out from the moves.
        Assert.Equal(Outcome(fought), (log.Stars, log.OverallDamage, log.LootGold));
        Assert.Equal(before.Trophies + fought.Attacker.BattleStatistics.TrophiesResult, client.Avatar.Trophies);
        Assert.Equal(fought.Attacker.Avatar.GetResourceAmount(ResourceNames.Food), Held(client.Avatar, ResourceNames.Food));
        // The recording is fetched from the server and run from its start, so this compares a
        // third run of the battle with the local one.
        Assert.Equal(Outcome(fought), Outcome(Replay(client, log)));

        TestClient stranger = Connect().LogIn();
        // An account that took no part in the raid is answered with OutOfSyncServerMessage instead
        // of the recording, even with a valid log id.
        stranger.Ask<OutOfSyncServerMessage>(new ReplayBattleLogClientMessage { BattleLogId = log.LogId });

        // Food has to grow again from what the raid left, so five hours later the village must
        // hold more than the local attacker had at the end.
        Clock.Advance(TimeSpan.FromHours(5));
        Assert.True(Held(client.GoHome().Avatar, ResourceNames.Food) > fought.Attacker.Avatar.GetResourceAmount(ResourceNames.Food));
    }

    [Fact]
    public void ARaidWhileAwayIsFoughtAgainMoveForMoveFromWhatItsLogKeeps()
    {
        // Hides the class's own Fight inside this test. No server is involved: both villages are
        // generated from their ids, and the attacker's random choices are seeded from the defender
        // and the time.
        ReplayHomeDataMessage Fight(long defender, DateTime when)
        {
            Player Anyone(long id) => ComputerPlayers.Create(Assets, Clock, id, castleLevel: 4, maturity: 0.5);
            var battle = new Battle(Assets, Clock, Battle.Between(Anyone(7), Anyone(defender)));
            new ScriptedAttacker(battle, new Random(AbsenceRaids.SeedOf(defender, when))).Fight();
            return battle.ToRecording();
        }

        // The same defender and time must give the same seed and so the same moves, while a single
        // second's difference must be enough to change them.
        DateTime when = Clock.UtcNow();
        ReplayHomeDataMessage[] twice = [Fight(8, when), Fight(8, when)];
        ReplayHomeDataMessage later = Fight(8, when.AddSeconds(1));

        // Writes each command as its id, tick and payload in hex, so two recordings are equal only
        // if the same moves come in the same order, at the same ticks and with the same data.
        static string Moves(ReplayHomeDataMessage recording) => string.Join(";", recording.Commands.Select(command =>
        {
            var bytes = new MemoryStream();
            // The writer is disposed before the bytes are read, so that nothing it may still hold
            // is missing from them. MemoryStream.ToArray works on a closed stream too.
            using (var writer = new MessageWriter(bytes))
            {
                command.WriteCommand(writer);
            }

            return $"{command.Id}@{command.Tick}:{Convert.ToHexString(bytes.ToArray())}";
        }));
        Assert.Equal(Moves(twice[0]), Moves(twice[1]));
        Assert.NotEqual(Moves(twice[0]), Moves(later));
    }

    /// <summary>
    /// The server steps a battle only to judge it and never packs a snapshot of it, so nothing in it may keep events
    /// for one: they would pile up for the whole battle. A watched replay queues them, and ends the same way.
    /// </summary>
    [Fact]
    public void AJudgedBattleKeepsNoEventsForViewsAndEndsAsAWatchedOne()
    {
        Player Anyone(long id) => ComputerPlayers.Create(Assets, Clock, id, castleLevel: 4, maturity: 0.5);
        var fought = new Battle(Assets, Clock, Battle.Between(Anyone(7), Anyone(8)));
        new ScriptedAttacker(fought, new Random(1)).Fight();
        ReplayHomeDataMessage recording = fought.ToRecording();

        Battle judged = Battle.Replay(Assets, Clock, recording);
        // Only the viewed flag differs from the replay above, so any difference in queued events
        // comes from it.
        Battle watched = Battle.Replay(Assets, Clock, recording, viewed: true);

        Assert.Equal((0, 0), (QueuedEvents(fought), QueuedEvents(judged)));
        // Shows that QueuedEvents does find events when they are kept. Without this, the zeros
        // above could come from a count that looks in the wrong places.
        Assert.NotEqual(0, QueuedEvents(watched));
        // Rules out a battle in which nothing was hit, whose equal outcomes would prove little.
        Assert.True(Outcome(fought).Damage > 0);
        Assert.Equal(Outcome(fought), Outcome(judged));
        Assert.Equal(Outcome(fought), Outcome(watched));
    }

    [Fact]
    public void AClaimedVictoryWithoutAFightEarnsNothing()
    {
        TestClient client = LogInGrown(castleLevel: 2);
        client.Send(new MatchmakingCommand());
        client.Expect<EnemyHomeDataMessage>();
        // At 60 ticks to the second, tick 600 is ten seconds in, so the clock must first move that
        // far or the move would run ahead of the server's time.
        Clock.Advance(TimeSpan.FromSeconds(10));
        client.Send(new PlaceCharacterCommand { X = 10, Y = 10, Amount = 1 }, tick: 600);

        // The claimed stars, damage and gold have nothing behind them but one placed unit. The log
        // must show what that move achieved, which is no stars and no gold.
        client.Send(new MatchMakingResultsClientMessage { Stars = 3, OverallDamage = 100, DefAvatarGoldStolen = 99_999, BattleTicks = 5 });

        BattleLogAvatarStreamEntry log = Assert.Single(client.GoHome().Logs);
        Assert.Equal((0, 0), (log.Stars, log.LootGold));
        // The raid still counts as fought, so it costs the attacker trophies instead of being
        // dropped.
        Assert.True(log.TrophiesWon < 0);
    }

    /// <summary>The log's age in the attack log counts from here, so a long raid must not make it look older.</summary>
    [Fact]
    public void ARaidIsLoggedWhenItsResultComesInNotWhenItBegan()
    {
        // The battle claims 60 seconds, but the clock moves 120 after the move. With a start at 0
        // and the move at 10, the result arrives at 130, and the log must carry that time, not 0
        // or 70.
        const int FoughtSeconds = 60;
        TestClient client = LogInGrown(castleLevel: 2);
        client.Send(new MatchmakingCommand());
        client.Expect<EnemyHomeDataMessage>();
        Clock.Advance(TimeSpan.FromSeconds(10));
        client.Send(new PlaceCharacterCommand { X = 10, Y = 10, Amount = 1 }, tick: 600);
        Clock.Advance(TimeSpan.FromSeconds(2 * FoughtSeconds));
        DateTime ended = Clock.UtcNow();

        client.Send(new MatchMakingResultsClientMessage { BattleTicks = TimeUtils.ToTick(FoughtSeconds) });

        BattleLogAvatarStreamEntry log = Assert.Single(client.GoHome().Logs);
        Assert.Equal(TimeUtils.ToUnixTimestamp(ended), TimeUtils.ToUnixTimestamp(log.LogCreated));
    }

    /// <summary>
    /// False drops only the client's connection. True starts a second server on the data as a kill
    /// would leave it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaidCutOffBeforeItsResultIsFoughtOnAndPaysOutOnce(bool serverKilled)
    {
        TestClient client = LogInGrown(castleLevel: 3);
        client.Send(new MatchmakingCommand());
        Battle fought = Fight(client, sendResult: false);
        // Read after the moves have been sent but before anything is paid out, so the later
        // comparison shows that the loot arrived.
        int gold = Held(client.StoredAvatar(), ResourceNames.Gold);

        // A killed server ends no session, so the next one knows the attack only from what was stored.
        using GameServer? restarted = serverKilled
            ? GameServer.Start(new() { DataFolder = WorldAsKilled(), Content = Content, Port = 0, Clock = Clock })
            : null;
        // In the killed case the client stays connected, because closing it would end its session
        // on the first server in the ordinary way.
        if (restarted is null)
        {
            client.Dispose();
        }

        // Port and key must come from the same server: the restarted one if there is one,
        // otherwise the one still running.
        using var back = new TestClient(restarted?.Port ?? Server.Port, restarted?.PublicKey ?? Server.PublicKey);
        back.LogIn(client.Id, client.Token);
        BattleLogAvatarStreamEntry log = Assert.Single(back.Logs);
        Assert.True(log.LootGold > 0);
        // All moves had been sent before the cut, so finishing the battle without the client must
        // give exactly the local outcome.
        Assert.Equal(Outcome(fought), (log.Stars, log.OverallDamage, log.LootGold));
        Assert.True(Held(back.Avatar, ResourceNames.Gold) > gold);

        client.Dispose();
        // Going home once more must not settle the raid again, so there is still a single log.
        Assert.Single(back.GoHome().Logs);
    }

    [Fact]
    public void AnAttackThatCannotBeSettledWhenItsConnectionEndsStillLetsThePlayerGo()
    {
        TestClient client = LogInGrown(castleLevel: 3);
        client.Send(new MatchmakingCommand());
        // The local battle knows whom the server offered, which gives the id of the account to
        // delete.
        long defender = Fight(client, sendResult: false).Defender.Avatar.Id;
        lock (Server.World.Gate)
        {
            // With the defender's account gone while the raid is open, the settlement at the end
            // of the connection has no defender to load.
            Server.World.Database.Execute("DELETE FROM accounts WHERE id = $1", defender);
        }

        client.Dispose();

        // The server handles the closed connection in its own time, so this polls for up to 30
        // seconds. Gate is taken afresh for each look and released in between, which lets the
        // server do its work.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                lock (Server.World.Gate)
                {
                    return !Server.World.Online.ContainsKey(client.Id);
                }
            },
            TimeSpan.FromSeconds(30)));
        using TestClient back = LogInAgain(client);
        // Neither the login nor a later trip home may bring up a log for the raid that could not
        // be settled.
        Assert.Empty(back.Logs);
        Assert.Empty(back.GoHome().Logs);
    }

    /// <summary>What a player has no room for is lost to the player, not left in the village.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(10)]
    public void ACampaignVillageKeepsItsStarsAndGivesItsLootOnlyOnce(int? goldRoom)
    {
        (long id, string token) = GrownAccount(castleLevel: 3);
        // Done before the login, so that the session starts from the gold saved here.
        int capacity = FillGold(id, goldRoom);
        TestClient client = Connect().LogIn(id, token);
        NpcData node = Assets.Rows<NpcData>().Select(row => row.First).First(npc => npc.NpcInstanceIndex != -1);
        // The spread runs the lazy query at once, so both attacks on the village are fought here,
        // in order, before any check.
        int[] loot = [.. Enumerable.Range(0, 2).Select(_ =>
        {
            client.Send(new NpcCommand { NpcDataId = node.Id });
            int gold = Fight(client).Loot(ResourceNames.Gold);
            client.GoHome();
            return gold;
        })];

        // The first attack takes all of the village's gold and the second finds none, even when
        // the player had room for only 10.
        Assert.Equal([node.Gold, 0], loot);
        Assert.Equal(3, Assert.Single(client.Avatar.NpcStars).Star);
        // The full amount is recorded as taken, not just the part that fitted into the vaults.
        Assert.Equal(node.Gold, Assert.Single(client.Avatar.NpcGold).Gold);
        // With room for 10, the vaults must end exactly full. Without a figure the room is
        // unknown, so nothing is checked.
        Assert.True(goldRoom is null || Held(client.Avatar, ResourceNames.Gold) == capacity);
        // Campaign attacks, unlike raids, leave nothing in the attack log.
        Assert.Empty(client.Logs);
    }

    [Fact]
    public void TheCountsThatBattlesRaiseStopAtTheTopOfTheirRange()
    {
        const int Top = int.MaxValue;
        (long id, string token) = GrownAccount(castleLevel: 3, trophies: Top - 1);
        // The counts are put at their limit in the stored account before the login. One more
        // unchecked increment would wrap them round to a negative number.
        lock (Server.World.Gate)
        {
            Player player = Server.World.Load(id);
            Avatar avatar = player.Avatar;
            (avatar.MultiplayerAttacksWon, avatar.MultiplayerAttacksLost) = (Top, Top);
            (avatar.CampaignAttacksWon, avatar.CampaignAttacksLost) = (Top, Top);
            avatar.CurrentSeason = avatar.CurrentSeason with { AttacksWon = Top, AttacksLost = Top };
            Server.World.Save(player);
        }

        TestClient client = Connect().LogIn(id, token);
        NpcData node = Assets.Rows<NpcData>().Select(row => row.First).First(npc => npc.NpcInstanceIndex != -1);
        // The campaign attack exercises the campaign counts, and the raid further down the
        // multiplayer and season ones.
        client.Send(new NpcCommand { NpcDataId = node.Id });
        Fight(client);

        // The army is trained again for the raid.
        client.GoHome();
        Clock.Advance(TimeSpan.FromHours(5));
        client.GoHome().Send(new MatchmakingCommand());
        int trophies = Fight(client).Attacker.BattleStatistics.TrophiesResult;
        AvatarMessageComponent after = client.GoHome().Avatar;

        // The 1L makes the sum a long, so it cannot overflow before the clamp. A result of 30
        // gives 2147483676, cut to 2147483647, while -20 gives 2147483626.
        Assert.Equal((int)Math.Clamp(Top - 1L + trophies, 0, Top), after.Trophies);
        // Won and lost counts are both at the limit, so the check holds whichever way the two
        // fights end.
        Assert.All(
            [after.MultiplayerAttacksWon, after.MultiplayerAttacksLost, after.CampaignAttacksWon, after.CampaignAttacksLost,
                after.CurrentSeason.AttacksWon, after.CurrentSeason.AttacksLost],
            count => Assert.Equal(Top, count));
    }

    /// <summary>
    /// A count of trophies stops at 0, so each log keeps what the raid moved its own player's count by: a defender or a
    /// beaten attacker with none loses none, and the other side still gets what the rules give it.
    /// </summary>
    [Theory]
    [InlineData(300, 0, true)]
    [InlineData(0, 300, false)]
    public void EachLogOfARaidKeepsWhatItsPlayersTrophiesMovedBy(int attackerTrophies, int defenderTrophies, bool won)
    {
        (long raider, _) = GrownAccount(castleLevel: won ? 4 : 1, trophies: attackerTrophies);
        (long victim, _) = GrownAccount(castleLevel: won ? 1 : 4, trophies: defenderTrophies);
        // Declared outside the lock, so that Gate is held only while the two players are loaded
        // and not during the fight.
        Battle battle;
        lock (Server.World.Gate)
        {
            battle = new Battle(Assets, Clock, Battle.Between(Server.World.Load(raider), Server.World.Load(victim)));
        }

        new ScriptedAttacker(battle, new Random(1)).Fight();
        // The castle levels, 4 against 1, are meant to decide the winner. If they did not, the
        // trophy checks below would test the wrong side.
        Assert.Equal(won, battle.Field.MatchStars > 0);
        // The winner's side of the rules' result, which the clamp at 0 leaves whole.
        int gained = (won ? battle.Attacker : battle.Defender).BattleStatistics.TrophiesResult;
        Assert.True(gained > 0);
        (int Attack, int Defence) logged;
        (int Attacker, int Defender) held;
        // Settling and reading back happen under one lock, so nothing else can change the logs or
        // trophies in between.
        lock (Server.World.Gate)
        {
            World world = Server.World;
            new RaidSettlement(world, battle, Clock.UtcNow()).Apply();
            logged = (world.Battles.Attacks(raider, 1)[0].TrophiesWon,
                world.Battles.Defences(victim, 1)[0].TrophiesWon);
            held = (world.Load(raider).Avatar.Trophies, world.Load(victim).Avatar.Trophies);
        }

        // An attacker with 300 who beats a defender with 0 logs the gain and the defender logs 0.
        // In the other case the beaten attacker has 0 to lose, and the defender logs the gain.
        Assert.Equal(won ? (gained, 0) : (0, gained), logged);
        // The logs must also agree with the stored counts: the starting trophies plus the logged
        // change are what each player now holds.
        Assert.Equal((attackerTrophies + logged.Attack, defenderTrophies + logged.Defence), held);
    }

    [Fact]
    public void AnAbsentVillageIsRaidedAndTheDefenceReplaysToItsLog()
    {
        TestClient client = LogInGrown(castleLevel: 2);
        client.Dispose();
        // The raid happens while nobody is logged in, so the player has to leave first and stay
        // away long enough.
        Clock.Advance(TimeSpan.FromHours(7));

        client = LogInAgain(client);

        BattleLogAvatarStreamEntry log = Assert.IsType<DefenseLogAvatarStreamEntry>(Assert.Single(client.Logs));
        // The first home after the absence still carries the earlier session's date, which makes
        // the raid newer than it. The next home must carry a date that is not older than the log.
        Assert.True(log.LogCreated > client.Home.LastSessionDate);
        // The village is shown with its damage, as hp entries, in this home only. The next one
        // must have none.
        Assert.Contains("\"hp\"", client.Home.OwnVillageData?.VillageJson);
        // Compares two conditions, so it fails both when a shield is missing after enough damage
        // and when one is given for too little.
        Assert.Equal(log.OverallDamage >= Server.World.Global("LOW_SHIELD_DESTROY_LIMIT"), client.Avatar.ShieldEndTime > Clock.UtcNow());
        Assert.Equal((log.Stars, log.OverallDamage, log.LootGold), Outcome(Replay(client, log)));

        Assert.False(Assert.Single(client.GoHome().Logs).LogCreated > client.Home.LastSessionDate);
        Assert.DoesNotContain("\"hp\"", client.Home.OwnVillageData?.VillageJson);
    }

    [Fact]
    public void APlayerUnderAttackWaitsUntilTheAttackerLeaves()
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        TestClient attacker = LogInGrown(castleLevel: 1);
        int gold = LogicUtils.ResourceName2Id(Assets, ResourceNames.Gold);
        // The price of one search, which each new search below buys in advance.
        int cost = LogicUtils.GetAttackCost(Assets, Server.World.Load(attacker.Id).Avatar);
        attacker.Send(new MatchmakingCommand());
        // Passes over offers until the victim's village comes up. Each further search is embedded
        // in a purchase of its own cost in gold, so a long search cannot run the attacker out of
        // it.
        while (attacker.Expect<EnemyHomeDataMessage>().EnemyAvatarData?.UserId != victim)
        {
            attacker.Send(new BuyResourcesCommand
            {
                ResourceDataID = gold,
                ResourceAmount = cost,
                EmbedCommand = true,
                Command = new MatchmakingCommand(),
            });
        }

        // Greet only opens the login, since the player gets a waiting message here instead of a
        // home.
        TestClient defender = Connect().Greet(victim, token);
        defender.Expect<LoginSuccessMessage>();
        Assert.True(defender.Expect<MatchMakingServerMessage>().AttackEndDate > Clock.UtcNow());

        attacker.GoHome();
        // The attacker leaves without a single move. The waiting player is then sent an end date
        // of now, after which an ordinary login must succeed.
        Assert.Equal(Clock.UtcNow(), defender.Expect<MatchMakingServerMessage>().AttackEndDate);
        LogInAgain(defender);
    }

    [Fact]
    public void TheSeasonsWinnerIsCrownedAndRanked()
    {
        TestClient client = LogInGrown(castleLevel: 3, trophies: 20_000);
        client.Send(new MatchmakingCommand());
        Fight(client);
        client.GoHome();
        // Long enough to carry the clock past the end of the season in which the raid was fought.
        Clock.Advance(TimeSpan.FromDays(25));

        AvatarMessageComponent avatar = client.GoHome().Avatar;

        // Positions count from 0, so 0 is the first place. The season that ended is month 3 and
        // has not been seen yet, while the rankings below report month 4.
        Assert.Equal((1, 0, 3, false), (avatar.FirstPositionEndSeasonCount, avatar.PreviousSeason.Position, avatar.PreviousSeason.Month, avatar.PreviousSeasonSeen));
        Assert.True(avatar.PrestigeTrophies > 0);
        var world = client.Ask<AvatarRankingsListResponseMessage>(new AvatarRankingsListRequestMessage { PreviousSeason = true });
        Assert.Equal((client.Id, 200, 3, 4), (world.Rankings[0].UserId, world.Rankings.Length, world.TopRankings.Length, world.SeasonMonth));
        var region = client.Ask<AvatarLocalRankingsListResponseMessage>(new AvatarLocalRankingsListRequestMessage());
        Assert.InRange(region.Rankings.Length, 2, 100);
        // A visitor must be told of 0 gems. A missing avatar would give null and fail as well.
        Assert.Equal(0, client.Ask<VisitHomeDataMessage>(new VisitHomeMessage { HomeId = region.Rankings[^1].HomeId }).VisitAvatarData?.Gems);
    }

    /// <summary>
    /// The events waiting for a snapshot in the battle field, both sides, every object of the battle and the tables
    /// of objects. Packing the snapshot that counts the tables' hands them over, so the battle is counted once only.
    /// </summary>
    private static int QueuedEvents(Battle battle)
    {
        IEnumerable<ModelObject> Parts(Level level) =>
        [
            level, level.Avatar, level.BattleStatistics, level.Village, level.Village.WorkerManager,
            level.Village.FoodCollector, .. level.Village.VillageObjects,
            .. level.Village.VillageObjects.SelectMany(obj => obj.Components),
        ];

        // The packed array is counted up to its first null, so empty slots behind the real changes
        // do not add to the number.
        static int TableChanges(LevelPkg level) => level.Village.VillageObjects.Events.TakeWhile(change => change is not null).Count();

        // Read before the snapshot is packed, so that packing cannot affect this part of the
        // count.
        int objects = battle.Field.TickEvents.Count
            + Parts(battle.Attacker).Concat(Parts(battle.Defender)).Sum(part => part.TickEvents.Count);
        BattleFieldPkg snapshot = battle.Simulation.ToPkg(null).BattleField;
        return objects + TableChanges(snapshot.Attacker) + TableChanges(snapshot.Defender);
    }

    /// <summary>Leaves room for so much gold in an account's vaults, or as it is without a figure.</summary>
    /// <returns>The vaults' capacity.</returns>
    private int FillGold(long id, int? room)
    {
        lock (Server.World.Gate)
        {
            Player player = Server.World.Load(id);
            Avatar avatar = player.Avatar;
            int capacity = avatar.GetResourceCapacity(ResourceNames.Gold);
            if (room is int left)
            {
                // With a capacity of 1000, room for 10 and 400 already held, this gives 590 and
                // leaves 990 in the vaults.
                player.Give(ResourceNames.Gold, capacity - left - avatar.GetResourceAmount(ResourceNames.Gold));
                Server.World.Save(player);
            }

            return capacity;
        }
    }

    /// <summary>
    /// Stars and damage are narrowed to byte so that the tuple compares directly with the fields of
    /// a log.
    /// </summary>
    private static (byte Stars, byte Damage, int Gold) Outcome(Battle battle) =>
        ((byte)battle.Field.MatchStars, (byte)battle.Field.MatchOverallDamage, battle.Loot(ResourceNames.Gold));

    /// <summary>Fights the offered battle on the client's side, and tells the server as a client does.</summary>
    private Battle Fight(TestClient client, bool sendResult = true)
    {
        // Takes the next unread offer, so a MatchmakingCommand or NpcCommand must have been sent
        // and its answer not yet read. The fixed seed makes the attacker choose alike in each run.
        var battle = new Battle(Assets, Clock, client.Expect<EnemyHomeDataMessage>());
        new ScriptedAttacker(battle, new Random(1)).Fight();

        // The client sends it all once its battle is over, which takes as long on the server's clock.
        Clock.Advance(TimeSpan.FromSeconds(battle.Tick / (double)TimeUtils.TicksPerSecond));
        foreach (Command command in battle.Commands)
        {
            client.Send(command, command.Tick);
        }

        // Leaves the server with all the moves but no result, as when a connection is cut at the
        // end of a battle.
        if (!sendResult)
        {
            return battle;
        }

        // The two results measure length differently: a campaign attack in seconds as a TimeSpan,
        // a raid in ticks.
        client.Send(battle.Defender.IsNpc
            ? new NpcResultsClientMessage { BattleDuration = TimeSpan.FromSeconds(battle.Field.BattleSecondsElapsed) }
            : new MatchMakingResultsClientMessage { BattleTicks = battle.Field.BattleTicksElapsed });
        return battle;
    }

    /// <summary>
    /// The server supplies only the recording. The battle itself is run again here, so its outcome
    /// does not rest on the log's figures.
    /// </summary>
    private Battle Replay(TestClient client, BattleLogAvatarStreamEntry log) => Battle.Replay(
        Assets, Clock, client.Ask<ReplayHomeDataMessage>(new ReplayBattleLogClientMessage { BattleLogId = log.LogId }));
}
