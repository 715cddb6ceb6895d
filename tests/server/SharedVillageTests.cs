using System.Net;

namespace KJGame.Server.Tests;

/// <summary>A computer village, which nobody plays, raided by several players at once: each raid is its own.</summary>
public sealed class SharedVillageTests : RaidTest
{
    /// <summary>New players draw from the same shortlist of computer villages; twice as many of them must share some.</summary>
    private const int Newcomers = 24;

    /// <summary>A fair game deploys at this moment of the battle's clock, once as long has passed on the server's.</summary>
    private static readonly TimeSpan s_toDeploy = TimeSpan.FromSeconds(5);

    /// <summary>How long each attacker fights before it gives up and sends its result, as long on the server's clock.</summary>
    private static readonly TimeSpan s_fought = TimeSpan.FromSeconds(60);

    private static int DeployTick => TimeUtils.ToTick((int)s_toDeploy.TotalSeconds);

    /// <summary>
    /// Each attacker is offered the village before the one before it deploys, and the first results come after the
    /// later offers, so that every raid starts while others on the village are under way.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void EveryRaidOnOneComputerVillageIsTakenAndCountsOnce(int attackers)
    {
        TestClient[] crowd = [.. Enumerable.Range(0, attackers).Select(_ => LogInGrown(castleLevel: 1))];
        var offers = new EnemyHomeDataMessage[attackers];
        var battles = new Battle[attackers];
        offers[0] = Offer(crowd[0]);
        long village = offers[0].EnemyAvatarData!.UserId;
        Assert.InRange(village, 1, ComputerPlayers.Count);
        for (int next = 1; next <= attackers; next++)
        {
            if (next < attackers)
            {
                offers[next] = Offer(crowd[next], village);
            }

            Clock.Advance(s_toDeploy);
            battles[next - 1] = Deploy(crowd[next - 1], offers[next - 1], DeployTick);
        }

        // Room in the vaults for what each attacker takes.
        Array.ForEach(crowd, attacker => SetGold(attacker.Id, 0));
        FinishAll(crowd, battles);

        for (int one = 0; one < attackers; one++)
        {
            TestClient back = crowd[one].GoHome();
            Assert.Equal(Outcome(battles[one]), Outcome(Assert.IsType<AttackLogAvatarStreamEntry>(Assert.Single(back.Logs))));
            Assert.Equal(Credited(battles[one]), Held(back.Avatar, ResourceNames.Gold));
        }

        lock (Server.World.Gate)
        {
            List<DefenseLogAvatarStreamEntry> defences = Server.World.Battles.Defences(village, 2 * attackers);
            Assert.Equal(attackers, defences.Count);
            Assert.Equal(crowd.Select(attacker => attacker.Id).Order(), defences.Select(log => log.UserId).Order());
        }
    }

    [Fact]
    public void NoFairMoveOfACrowdOfNewcomersIsRefused()
    {
        TestClient[] crowd = [.. Enumerable.Range(0, Newcomers).Select(one => Connect(Household(one)).LogIn())];
        EnemyHomeDataMessage[] offers = [.. crowd.Select(newcomer => Offer(newcomer))];
        Assert.Contains(offers.CountBy(offer => offer.EnemyAvatarData!.UserId), village => village.Value > 1);

        Clock.Advance(s_toDeploy);
        Battle[] battles = [.. crowd.Zip(offers, (newcomer, offer) => Deploy(newcomer, offer, DeployTick))];
        FinishAll(crowd, battles);

        foreach ((TestClient newcomer, Battle battle) in crowd.Zip(battles))
        {
            Assert.Equal(Outcome(battle), Outcome(Assert.Single(newcomer.GoHome().Logs)));
        }
    }

    /// <summary>The gold that a raid brings its attacker: the loot, and the bonus for the damage done.</summary>
    private int Credited(Battle battle)
    {
        Avatar attacker = battle.Attacker.Avatar;
        return battle.Loot(ResourceNames.Gold) + ResourceUtils.CalculateGoldBattleBonus(
            Assets, attacker.League, attacker.LeagueBonusMultiplier, battle.Field.MatchOverallDamage);
    }

    /// <summary>The new accounts of an address in an hour are limited: the crowd comes from two.</summary>
    private static IPAddress Household(int newcomer) => new([127, 0, 0, (byte)(2 + (newcomer % 2))]);

    /// <summary>Lets the fight go on, then sends each attacker's result, and fights each battle as long.</summary>
    private void FinishAll(TestClient[] attackers, Battle[] battles)
    {
        Clock.Advance(s_fought);
        int fought = TimeUtils.ToTick((int)s_fought.TotalSeconds);
        foreach ((TestClient attacker, Battle battle) in attackers.Zip(battles))
        {
            attacker.Send(new MatchMakingResultsClientMessage { BattleTicks = fought });
            battle.Finish(fought);
        }
    }
}
