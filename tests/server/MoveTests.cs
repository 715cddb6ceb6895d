namespace KJGame.Server.Tests;

/// <summary>The attacker's moves in a raid: which the server takes, which it refuses, and what storing one costs.</summary>
public sealed class MoveTests : ServerTest
{
    private const int CastleLevel = 4;

    /// <summary>A page of the store and the header that its log gives it, in bytes.</summary>
    private const long LogPage = 4096 + 24;

    private static readonly TimeSpan s_looked = TimeSpan.FromSeconds(10);

    private static int FirstTick => TimeUtils.ToTick((int)s_looked.TotalSeconds);

    /// <summary>
    /// A deploy of no unit is one that no game sends. It is refused as any unfair move is, and the raid is settled as
    /// it stands, while another attacker's raid goes on as before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeployOfNoUnitIsRefusedAndTheRaidSettledAsItStands(bool beasts)
    {
        TestClient fair = LogInGrown(CastleLevel);
        TestClient cheat = LogInGrown(CastleLevel);
        Offer(fair);
        Avatar army = new Battle(Assets, Clock, Offer(cheat)).Attacker.Avatar;
        Assert.NotEmpty(beasts ? army.BeastsDeck : army.UnitsDeck);
        Clock.Advance(s_looked);

        fair.Send(Deploy(beasts, amount: 1), FirstTick);
        cheat.Send(Deploy(beasts, amount: 1), FirstTick);
        cheat.StoredAvatar();
        cheat.Send(Deploy(beasts, amount: 0), FirstTick + 1);
        fair.Send(Deploy(beasts, amount: 1), FirstTick + 1);

        cheat.Expect<OutOfSyncServerMessage>();
        cheat.ExpectClose();
        fair.StoredAvatar();
        using TestClient back = LogInAgain(cheat);
        Assert.Single(back.Logs);
    }

    /// <summary>
    /// A battle holds no more moves than the attacker's army pays for, its spells and heroes, and the starts and stops
    /// of the heroes' abilities: a move past that is refused. A hero's ability, which costs no food, is the move that
    /// can be sent that often.
    /// </summary>
    [Fact]
    public void AMovePastWhatTheArmyAllowsIsRefused()
    {
        TestClient client = LogInGrown(CastleLevel);
        var battle = new Battle(Assets, Clock, Offer(client));
        HeroDeckSlot hero = Assert.IsType<HeroDeckSlot>(battle.Attacker.Avatar.HeroesDeck.FirstOrDefault());
        Clock.Advance(s_looked);

        client.Send(new PlaceHeroCommand { SlotId = hero.Id, X = 10, Y = 10 }, FirstTick);
        var ability = new ActivateHeroAbilityCommand { HeroDataId = hero.HeroId };
        for (int move = 1; move < battle.MostMoves; move++)
        {
            client.Send(ability, FirstTick + 1);
        }

        client.StoredAvatar();
        client.Send(ability, FirstTick + 1);
        client.Expect<OutOfSyncServerMessage>();
        client.ExpectClose();
    }

    /// <summary>
    /// What storing a move adds to the world's log is the same late in a long battle as at its start: the battle's
    /// earlier moves are not written again with each one.
    /// </summary>
    [Fact]
    public void AMoveStoredLateInALongBattleCostsWhatAnEarlyOneDid()
    {
        const int Sampled = 10;
        const int Long = 1000;
        World world = Server.World;
        (long attacker, _) = GrownAccount(CastleLevel);
        (long defender, _) = GrownAccount(CastleLevel);
        int stored = 0;
        lock (world.Gate)
        {
            world.Matches.Open(attacker, Battle.Between(world.Load(attacker), world.Load(defender)));
            Logged(1);
            long early = Logged(Sampled);
            Logged(Long - stored - Sampled);
            long late = Logged(Sampled);

            Assert.InRange(late, early - (2 * LogPage), early + (2 * LogPage));
            Command[] kept = world.Matches.Find(attacker)?.Moves ?? [];
            Assert.Equal(Enumerable.Range(0, stored), kept.Select(move => move.Tick));
        }

        long Logged(int count)
        {
            long written = 0;
            for (int sampled = 0; sampled < count; stored++)
            {
                long before = LogLength();
                var move = new PlaceCharacterCommand { Amount = 1, X = 10, Y = 10, Tick = stored };
                world.Matches.Record(attacker, stored, move);
                long grown = LogLength() - before;

                // The store folds its log into the file now and then, and starts it again.
                if (grown > 0)
                {
                    (written, sampled) = (written + grown, sampled + 1);
                }
            }

            return written;
        }
    }

    /// <summary>A world written before kept an attack's moves in one list beside its start: they are read as they were.</summary>
    [Fact]
    public void AnAttackStoredWithItsMovesInOneListKeepsThem()
    {
        World world = Server.World;
        (long attacker, _) = GrownAccount(CastleLevel);
        (long defender, _) = GrownAccount(CastleLevel);
        Command[] moves = [.. Enumerable.Range(1, 3).Select(tick => new PlaceCharacterCommand { Amount = 1, Tick = tick })];
        var list = new MemoryStream();
        using (var writer = new MessageWriter(list))
        {
            writer.WriteCommandCollection(moves);
        }

        lock (world.Gate)
        {
            EnemyHomeDataMessage start = Battle.Between(world.Load(attacker), world.Load(defender));
            world.Database.Execute(
                "INSERT INTO matches (attacker, start, moves) VALUES ($1, $2, $3)", attacker, start.ToBytes(), list.ToArray());

            Assert.Equal([1, 2, 3], world.Matches.Take(attacker)?.Moves.Select(move => move.Tick) ?? []);
            Assert.Null(world.Matches.Find(attacker));
        }
    }

    /// <summary>The next matchmaking offer, which the session also holds.</summary>
    private static EnemyHomeDataMessage Offer(TestClient client)
    {
        client.Send(new MatchmakingCommand());
        return client.Expect<EnemyHomeDataMessage>();
    }

    private long LogLength()
    {
        var log = new FileInfo(Path.Combine(Folder, Database.FileName + LogOwnership.LogSuffix));
        return log.Exists ? log.Length : 0;
    }

    private static DeployCommand Deploy(bool beast, int amount) => beast
        ? new PlaceBeastCommand { X = 10, Y = 10, Amount = amount }
        : new PlaceCharacterCommand { X = 10, Y = 10, Amount = amount };
}
