namespace KJGame.Server.Tests;

/// <summary>A defender held at the gate while a raid on its village is under way, and what it and its attacker may send.</summary>
public sealed class GateTests : RaidTest
{
    private const int DefenderGold = 1000;

    private static readonly TimeSpan s_deployedAt = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan s_fought = TimeSpan.FromSeconds(60);

    /// <summary>The preparation and the fighting that the attacker's game allows, and a few seconds more.</summary>
    private static readonly TimeSpan s_pastTheAttack = TimeSpan.FromSeconds(216);

    private static int DeployTick => TimeUtils.ToTick((int)s_deployedAt.TotalSeconds);

    /// <summary>
    /// The same raid on the same village in two copies of the world, at the same moments: in one, the defender logs in
    /// while it is under way and tries to play. It is answered what waiting needs, is refused the rest, and both
    /// worlds end alike.
    /// </summary>
    [Theory]
    [InlineData("decoration")]
    [InlineData("search")]
    public void ADefenderHeldAtTheGateChangesNothingAndItsRaidEndsAsOnItsTwin(string attempt)
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        SetGold(victim, DefenderGold);
        (long raider, string raiderToken) = GrownAccount(castleLevel: 1);
        using GameServer twin = GameServer.Start(new() { DataFolder = WorldAsKilled(), Content = Content, Port = 0, Clock = Clock });
        TestClient attacker = Connect().LogIn(raider, raiderToken);
        using var twinAttacker = new TestClient(twin.Port, twin.PublicKey);
        twinAttacker.LogIn(raider, raiderToken);
        EnemyHomeDataMessage offered = Offer(attacker, victim);
        EnemyHomeDataMessage twinOffered = Offer(twinAttacker, victim);
        Clock.Advance(s_deployedAt);
        Battle fought = Deploy(attacker, offered, DeployTick);
        Deploy(twinAttacker, twinOffered, DeployTick);

        TestClient held = Connect().Greet(victim, token);
        held.Expect<LoginSuccessMessage>();
        DateTime end = held.Expect<MatchMakingServerMessage>().AttackEndDate;
        held.Ask<KeepAliveResponseMessage>(new KeepAliveRequestMessage());
        Assert.Equal(end, held.Ask<MatchMakingServerMessage>(new ReturnHomeMessage()).AttackEndDate);
        if (attempt == "decoration")
        {
            BuyDecoration(held, StoredHome(victim));
        }
        else
        {
            held.Send(new MatchmakingCommand());
        }

        held.Send(new AvatarProfileRequestMessage { UserId = victim });
        held.Expect<OutOfSyncServerMessage>();
        held.ExpectClose();

        Clock.Advance(s_fought);
        int fightTicks = TimeUtils.ToTick((int)s_fought.TotalSeconds);
        attacker.Send(new MatchMakingResultsClientMessage { BattleTicks = fightTicks });
        twinAttacker.Send(new MatchMakingResultsClientMessage { BattleTicks = fightTicks });
        attacker.StoredAvatar();
        twinAttacker.StoredAvatar();
        fought.Finish(fightTicks);

        TestClient home = Connect().LogIn(victim, token);
        using var twinHome = new TestClient(twin.Port, twin.PublicKey);
        twinHome.LogIn(victim, token);
        int fromVaults = LogicUtils.GetResourceLootGain(fought.Defender, ResourceNames.Gold, avatarOnly: true);
        Assert.True(fromVaults > 0);
        Assert.Equal(DefenderGold - fromVaults, Held(home.Avatar, ResourceNames.Gold));
        Assert.Equal(Held(twinHome.Avatar, ResourceNames.Gold), Held(home.Avatar, ResourceNames.Gold));
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(home.Logs)));
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(twinHome.Logs)));
        TestClient back = attacker.GoHome();
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(back.Logs)));
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(twinAttacker.GoHome().Logs)));
        Assert.Equal(Held(twinAttacker.Avatar, ResourceNames.Gold), Held(back.Avatar, ResourceNames.Gold));
    }

    /// <summary>
    /// An attacker that stays on past its battle's end and floods the server with moves, or claims a longer fight, is
    /// refused at the first of them, which is never taken in hand, and the defender comes home at the deadline.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatComesPastTheBattlesEndIsRefusedAndTheDefenderComesHomeAtTheDeadline(bool isResult)
    {
        const int Floods = 10;
        const int DeploysEach = 1000;
        (long victim, string token) = GrownAccount(castleLevel: 1);
        SetGold(victim, DefenderGold);
        TestClient attacker = LogInGrown(castleLevel: 1);
        EnemyHomeDataMessage offered = Offer(attacker, victim);
        Clock.Advance(s_deployedAt);
        Battle fought = Deploy(attacker, offered, DeployTick);
        fought.Finish(TimeUtils.ToTick(Server.World.Global("ATTACK_LENGTH_SEC")));
        Clock.Advance(s_pastTheAttack - s_deployedAt);

        // The preparation and the fight, each used up to its end, and a tick more.
        int pastTheEnd = TimeUtils.ToTick(Server.World.Global("ATTACK_PREPARATION_LENGTH_SEC") + Server.World.Global("ATTACK_LENGTH_SEC")) + 1;
        if (isResult)
        {
            attacker.Send(new MatchMakingResultsClientMessage { BattleTicks = pastTheEnd - DeployTick });
        }

        PlaceCharacterCommand deploy = Assert.IsType<PlaceCharacterCommand>(fought.Commands[0]);
        for (int flood = 0; flood < Floods; flood++)
        {
            attacker.Send(new CommandMessage { Tick = pastTheEnd, Commands = [.. Enumerable.Repeat(deploy, DeploysEach)] });
        }

        attacker.Send(new AvatarProfileRequestMessage { UserId = attacker.Id });
        attacker.Expect<OutOfSyncServerMessage>();
        attacker.ExpectClose();

        TestClient defender = Connect().LogIn(victim, token);
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(defender.Logs)));
        int fromVaults = LogicUtils.GetResourceLootGain(fought.Defender, ResourceNames.Gold, avatarOnly: true);
        Assert.Equal(DefenderGold - fromVaults, Held(defender.Avatar, ResourceNames.Gold));
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(LogInAgain(attacker).Logs)));
    }

    /// <summary>
    /// Dates go over the wire in whole seconds, rounded down. Neither the end that a held defender is told nor the
    /// call to come in lies before the moment it stands for, so that a game that counts down to it is not held again.
    /// </summary>
    [Fact]
    public void AHeldDefenderIsToldNoMomentBeforeTheTrueEnd()
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        TestClient attacker = LogInGrown(castleLevel: 1);
        Clock.Advance(TimeSpan.FromMilliseconds(400));
        EnemyHomeDataMessage offered = Offer(attacker, victim);
        Clock.Advance(s_deployedAt);
        Deploy(attacker, offered, DeployTick);
        DateTime deadline = RaidOf(attacker.Id).Deadline;

        TestClient held = Connect().Greet(victim, token);
        held.Expect<LoginSuccessMessage>();
        Assert.InRange(held.Expect<MatchMakingServerMessage>().AttackEndDate, deadline, deadline.AddSeconds(1));
        attacker.GoHome();
        DateTime settled = Clock.UtcNow();
        MatchMakingServerMessage call = held.Expect<MatchMakingServerMessage>();
        Assert.InRange(call.AttackEndDate, settled, settled.AddSeconds(1));
        Assert.Equal(TimeSpan.Zero, call.TimeLeft);
        Assert.Single(LogInAgain(held).Logs);
    }

    /// <summary>
    /// A raid past its deadline whose attacker's session is still working on a late message, as a paused game may
    /// send: the defender who comes meanwhile is told a moment yet to come, not the deadline gone by, and is called in
    /// as soon as that message is done, which leaves the raid settled and taking no more.
    /// </summary>
    [Fact]
    public void ADefenderWhoComesWhileALateMessageIsWorkedOnIsCalledInWhenItIsDone()
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        SetGold(victim, DefenderGold);
        (long raider, _) = GrownAccount(castleLevel: 1);
        World world = Server.World;
        EnemyHomeDataMessage start;
        Match match;
        lock (world.Gate)
        {
            start = Battle.Between(world.Load(raider), world.Load(victim));
            match = Match.Open(world, start);
            world.Matches.Open(raider, start);
        }

        var fought = new Battle(Assets, Clock, start);
        Clock.Advance(s_deployedAt);
        PlaceCharacterCommand deploy = GroupOf(match.Battle);
        fought.Execute(deploy.Clone(), DeployTick);
        fought.Finish(TimeUtils.ToTick(world.Global("ATTACK_LENGTH_SEC")));
        Worked(match, raider, DeployTick, () => match.Execute(deploy, DeployTick), done: true);
        Clock.Advance(s_pastTheAttack - s_deployedAt);

        int late = DeployTick + TimeUtils.ToTick(60);
        Worked(match, raider, late, () => match.Battle.RunTo(late), done: false);
        TestClient held = Connect().Greet(victim, token);
        held.Expect<LoginSuccessMessage>();
        Assert.True(held.Expect<MatchMakingServerMessage>().AttackEndDate > Clock.UtcNow());
        lock (world.Gate)
        {
            match.Done();
            Assert.False(match.Receive(late, "A later move"));
        }

        Assert.InRange(held.Expect<MatchMakingServerMessage>().AttackEndDate, Clock.UtcNow(), Clock.UtcNow().AddSeconds(1));
        TestClient home = LogInAgain(held);
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(home.Logs)));
        int fromVaults = LogicUtils.GetResourceLootGain(fought.Defender, ResourceNames.Gold, avatarOnly: true);
        Assert.Equal(DefenderGold - fromVaults, Held(home.Avatar, ResourceNames.Gold));
    }

    /// <summary>
    /// Two attackers deploy once each, some seconds apart, and then only keep their connections alive: nobody logs in
    /// again, yet each held defender is called in at its own raid's deadline, told no time left, and finds the raid
    /// settled as it stood. The attacker's result, sent after that, meets a settled battle.
    /// </summary>
    [Fact]
    public void AHeldDefenderIsCalledInAtItsRaidsDeadlineWhileTheAttackerOnlyKeepsAlive()
    {
        TimeSpan apart = TimeSpan.FromSeconds(20);
        var raids = new[] { RaidAndHold(), RaidAndHold(after: apart) };

        foreach (var (attacker, held, deadline, fought) in raids)
        {
            Clock.Advance(deadline - Clock.UtcNow() - TimeSpan.FromSeconds(1));
            attacker.Ask<KeepAliveResponseMessage>(new KeepAliveRequestMessage());
            held.Ask<KeepAliveResponseMessage>(new KeepAliveRequestMessage());
            Clock.Advance(TimeSpan.FromSeconds(1));

            MatchMakingServerMessage call = held.Expect<MatchMakingServerMessage>();
            Assert.Equal(TimeSpan.Zero, call.TimeLeft);
            Assert.InRange(call.AttackEndDate, deadline, deadline.AddSeconds(1));
            TestClient home = LogInAgain(held);
            Assert.Equal(Outcome(fought), Outcome(Assert.Single(home.Logs)));
            attacker.Send(new MatchMakingResultsClientMessage { BattleTicks = TimeUtils.ToTick(60) });
            attacker.Expect<OutOfSyncServerMessage>();
            Assert.Equal(Outcome(fought), Outcome(Assert.Single(LogInAgain(attacker).Logs)));
        }
    }

    /// <summary>
    /// The server's date is set back while a defender waits: its raid's alarm, which counts time, comes before the
    /// deadline by the date, and the defender is called in only when the date reaches it.
    /// </summary>
    [Fact]
    public void AHeldDefenderIsCalledInByTheServersDateWhenItHasBeenSetBack()
    {
        TimeSpan back = TimeSpan.FromSeconds(30);
        var (_, held, deadline, fought) = RaidAndHold();
        Clock.Skip(-back);

        Clock.Advance(deadline - Clock.UtcNow() - back);
        held.Ask<KeepAliveResponseMessage>(new KeepAliveRequestMessage());
        Clock.Advance(back);

        Assert.Equal(TimeSpan.Zero, held.Expect<MatchMakingServerMessage>().TimeLeft);
        Assert.Equal(Outcome(fought), Outcome(Assert.Single(LogInAgain(held).Logs)));
    }

    /// <summary>
    /// After a while, a new attacker finds a new victim and deploys once, and the victim logs in and is held.
    /// </summary>
    /// <returns>The battle as the server settles it when the attacker sends nothing more.</returns>
    private (TestClient Attacker, TestClient Held, DateTime Deadline, Battle Fought) RaidAndHold(TimeSpan after = default)
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        SetGold(victim, DefenderGold);
        TestClient attacker = LogInGrown(castleLevel: 1);
        Clock.Advance(after);
        EnemyHomeDataMessage offered = Offer(attacker, victim);
        Clock.Advance(s_deployedAt);
        Battle fought = Deploy(attacker, offered, DeployTick);
        fought.Finish(TimeUtils.ToTick(Server.World.Global("ATTACK_LENGTH_SEC")));
        TestClient held = Connect().Greet(victim, token);
        held.Expect<LoginSuccessMessage>();
        DateTime deadline = RaidOf(attacker.Id).Deadline;
        TimeSpan left = TimeSpan.FromSeconds(Math.Ceiling((deadline - Clock.UtcNow()).TotalSeconds));
        Assert.Equal(left, held.Expect<MatchMakingServerMessage>().TimeLeft);
        return (attacker, held, deadline, fought);
    }

    private OpenRaid RaidOf(long attacker)
    {
        lock (Server.World.Gate)
        {
            return Assert.IsType<OpenRaid>(Server.World.Raids.Of(attacker));
        }
    }

    /// <summary>Works on an attacker's message as its session does: in hand, stepped, stored, and, if so, done with.</summary>
    private void Worked(Match match, long attacker, int tick, Action step, bool done)
    {
        World world = Server.World;
        lock (world.Gate)
        {
            Assert.True(match.Receive(tick, "A move"));
        }

        int moves = match.Battle.Commands.Count;
        step();
        lock (world.Gate)
        {
            if (match.Battle.Commands.Count > moves)
            {
                world.Matches.Record(attacker, moves, match.Battle.Commands[moves]);
            }

            if (done)
            {
                match.Done();
            }
        }
    }
}
