using KJGame.Logic.Components;

namespace KJGame.Server.Tests;

/// <summary>Raids whose attacker has not finished by the time an attack may last, and the defender who comes home meanwhile.</summary>
public sealed class LateRaidTests : RaidTest
{
    private const int DefenderGold = 1000;

    /// <summary>The preparation and the fighting that the attacker's game allows, and a few seconds more.</summary>
    private static readonly TimeSpan s_pastTheAttack = TimeSpan.FromSeconds(216);

    private static readonly TimeSpan s_deployedAt = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The defender who comes home after the raid's time has it settled as it stood, and the attacker's late result
    /// meets a settled battle. With nobody waiting, the late result of a game that kept to the battle's clock counts.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaidPastItsTimeCountsOnceWhetherItsDefenderOrItsLateResultComesFirst(bool defenderFirst)
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        SetGold(victim, DefenderGold);
        TestClient attacker = LogInGrown(castleLevel: 1);
        Battle fought = FindAndDeploy(attacker, victim);
        int attackerGold = Held(attacker.StoredAvatar(), ResourceNames.Gold);
        Clock.Advance(s_pastTheAttack - s_deployedAt);

        TestClient? defender = defenderFirst ? Connect().LogIn(victim, token) : null;
        attacker.Send(new MatchMakingResultsClientMessage { BattleTicks = TimeUtils.ToTick(180) });
        TestClient back = defenderFirst ? LogInAgain(TimedOut(attacker)) : attacker.GoHome();
        defender ??= Connect().LogIn(victim, token);

        BattleLogAvatarStreamEntry defence = Assert.IsType<DefenseLogAvatarStreamEntry>(Assert.Single(defender.Logs));
        Assert.Equal(Outcome(fought), Outcome(defence));
        AssertRaided(defender.Avatar, fought, spent: 0);
        int price = BuyDecoration(defender);
        AssertRaided(defender.StoredAvatar(), fought, spent: price);
        Assert.Single(defender.GoHome().Logs);

        // The attacker finds at home what the server made of the raid, and no more.
        Assert.Equal(Outcome(fought), Outcome(Assert.IsType<AttackLogAvatarStreamEntry>(Assert.Single(back.Logs))));
        Assert.True(Held(back.Avatar, ResourceNames.Gold) > attackerGold);
    }

    [Fact]
    public void TheDefenderOfACutOffAttackerWaitsNoLongerThanAnAttackMayLastAndTheRaidCountsOnce()
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        SetGold(victim, DefenderGold);
        TestClient attacker = LogInGrown(castleLevel: 1);
        DateTime started = Clock.UtcNow();
        Battle fought = FindAndDeploy(attacker, victim);

        // The attacker's connection has gone silent; the server does not know it yet.
        TestClient early = Connect().Greet(victim, token);
        early.Expect<LoginSuccessMessage>();
        DateTime end = early.Expect<MatchMakingServerMessage>().AttackEndDate;
        Assert.InRange(end, Clock.UtcNow(), started + s_pastTheAttack);
        Clock.Advance(end - Clock.UtcNow());
        TestClient defender = Connect().LogIn(victim, token);

        Assert.Equal(Outcome(fought), Outcome(Assert.IsType<DefenseLogAvatarStreamEntry>(Assert.Single(defender.Logs))));
        AssertRaided(defender.Avatar, fought, spent: 0);
        Timers.UntilArmed(2);
        Timers.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(DisconnectReason.UserInactive, attacker.Expect<DisconnectedMessage>().Reason);
        attacker.ExpectClose();
        using TestClient back = LogInAgain(attacker);
        Assert.Single(back.Logs);
        using TestClient home = Connect().LogIn(victim, token);
        Assert.Single(home.Logs);
        AssertRaided(home.Avatar, fought, spent: 0);
    }

    [Fact]
    public void AnAttackLeftOpenByAKilledServerIsSettledBeforeItsDefenderComesHome()
    {
        (long victim, string token) = GrownAccount(castleLevel: 1);
        SetGold(victim, DefenderGold);
        TestClient attacker = LogInGrown(castleLevel: 1);
        Battle fought = FindAndDeploy(attacker, victim);

        using GameServer restarted = GameServer.Start(new() { DataFolder = WorldAsKilled(), Content = Content, Port = 0, Clock = Clock });
        using var defender = new TestClient(restarted.Port, restarted.PublicKey);
        defender.LogIn(victim, token);
        Assert.Equal(Outcome(fought), Outcome(Assert.IsType<DefenseLogAvatarStreamEntry>(Assert.Single(defender.Logs))));
        int price = BuyDecoration(defender);

        using var back = new TestClient(restarted.Port, restarted.PublicKey);
        Assert.Single(back.LogIn(attacker.Id, attacker.Token).Logs);
        AssertRaided(defender.StoredAvatar(), fought, spent: price);
        Assert.Single(defender.GoHome().Logs);
    }

    private static TestClient TimedOut(TestClient attacker)
    {
        attacker.Expect<OutOfSyncServerMessage>();
        attacker.ExpectClose();
        return attacker;
    }

    /// <summary>The defender's gold, record and shield show the raid, and whatever the defender did since.</summary>
    private void AssertRaided(AvatarMessageComponent avatar, Battle fought, int spent)
    {
        int fromVaults = LogicUtils.GetResourceLootGain(fought.Defender, ResourceNames.Gold, avatarOnly: true);
        Assert.Equal(DefenderGold - fromVaults - spent, Held(avatar, ResourceNames.Gold));
        Assert.Equal(fought.Field.MatchStars > 0 ? (0, 1) : (1, 0), (avatar.MultiplayerDefensesWon, avatar.MultiplayerDefensesLost));
        bool shielded = fought.Field.MatchOverallDamage >= Server.World.Global("LOW_SHIELD_DESTROY_LIMIT");
        Assert.Equal(shielded, avatar.ShieldEndTime > Clock.UtcNow());
    }

    /// <summary>Matchmakes until the victim is offered, and sends in a group of one kind of unit by the victim's gold.</summary>
    /// <returns>The battle as the server settles it when the attacker sends nothing more.</returns>
    private Battle FindAndDeploy(TestClient attacker, long victim)
    {
        EnemyHomeDataMessage offered = Offer(attacker, victim);
        Clock.Advance(s_deployedAt);
        Battle fought = Deploy(attacker, offered, TimeUtils.ToTick((int)s_deployedAt.TotalSeconds));
        fought.Finish(TimeUtils.ToTick(Server.World.Global("ATTACK_LENGTH_SEC")));
        Assert.True(LogicUtils.GetResourceLootGain(fought.Defender, ResourceNames.Gold, avatarOnly: true) > 0);
        return fought;
    }
}
