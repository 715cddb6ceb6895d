/*
 * Plays one raid with a fixed layout and checks its results and that replays end the same. NewRaid
 * builds the two villages and Attack gives the attacker's orders but leaves the battle unfinished,
 * so each caller runs it on to the moment it wants to check. SensedUnitTests drives the same pair,
 * so changes to layout or timing reach those tests too.
 */
namespace KJGame.Logic.Tests;

public sealed class RaidTests
{
    /// <summary>
    /// Loaded once and shared by every raid here, including battles running at the same time on two
    /// threads, so no test may alter it.
    /// </summary>
    private static readonly AssetManager Assets = StandardTables.Create()
        .Change<BuildingData>("Scout Tower", tower => tower.Projectile = "Arrow")
        .AddLike<BuildingData>("Ground Turret", "Coil", coil =>
        {
            (coil.Projectile, coil.ChainAttackMaxTargets) = (null, 3);
            (coil.ChainAttackDistance, coil.ChainAttackDelay) = (3, 100);
        })
        .Load();

    /// <summary>
    /// The first builder is the defender and the second the attacker, whose troops are listed in
    /// the order of the slots Attack deploys from. The fixed default seed keeps the exact figures
    /// asserted below repeatable.
    /// </summary>
    internal static TestBattle NewRaid(int seed = 7) => new(
        new LevelBuilder(Assets)
            .Castle().Walls(19, 19, 30, 30).Trap("Bomb", 18, 24)
            .Building("Gold Vault", 20, 23).Building("Ground Turret", 20, 27).Building("Mortar", 27, 23)
            .Building("Scout Tower", 23, 27).Building("Coil", 23, 20)
            .Resources(gold: 6000).With(avatar => avatar.Trophies = 600),
        new LevelBuilder(Assets)
            .Castle().Building("Gold Vault", 5, 5).Resources(food: 100).With(avatar => avatar.Trophies = 600)
            .Troop("Swordsman").Troop("Slinger").Troop("Brute").Hero("Warlord", ability: "War Cry").Spell("Fireball"),
        seed);

    internal static void Attack(TestBattle raid)
    {
        raid.RunTicks(40);
        raid.DeployTroops(slot: 0, amount: 10, 14, 24);
        raid.RunSeconds(2);
        raid.DeployTroops(slot: 1, amount: 10, 13, 25);
        raid.DeployTroops(slot: 2, amount: 3, 14, 27);
        raid.DeployHero(slot: 0, 14, 24);
        raid.RunSeconds(4);
        raid.Execute(new ActivateHeroAbilityCommand { HeroDataId = Assets.Id<HeroData>("Warlord") });
        raid.CastSpell(slot: 0, 28, 24);
    }

    [Fact]
    public void TroopsBreachTheWallsAndComeAwayWithLootStarsAndTrophies()
    {
        using TestBattle raid = NewRaid();
        Village village = raid.Defender.Village;

        Attack(raid);
        Assert.Equal(160, raid.Attacker.Village.First<Hero>().Damage);
        raid.RunSeconds(2);
        Assert.Equal(200, village.First<Building>("Mortar").HitpointsLost);
        raid.RunToEnd();

        Assert.Contains(village.All<Building>("Wall"), wall => wall.IsDead);
        // The bomb at (18, 24) lies between the landing at (14, 24) and the wall at x = 19, in the
        // path of the troops.
        Assert.True(village.First<Trap>().IsBroken);
        Assert.NotEmpty(village.All<Obstacle>("Tombstone"));
        Assert.Equal((3, 100), (raid.Field.MatchStars, raid.Field.MatchOverallDamage));
        Assert.Equal(1200, raid.Attacker.BattleStatistics.Loot.GetSlot(Assets.Id<ResourceData>("Gold"))?.Amount);
        Assert.True(raid.Attacker.BattleStatistics.TrophiesResult > 0);
        Assert.True(raid.Defender.BattleStatistics.TrophiesResult < 0);
    }

    [Fact]
    public async Task AReplayOnUsedPoolsBesideAnotherBattleEndsTheSame()
    {
        using TestBattle raid = NewRaid();
        Attack(raid);
        raid.RunToEnd();

        // Battles broken off at their height return their objects to the pools in the middle of everything.
        static void BreakOffABattle(int seed)
        {
            using TestBattle other = NewRaid(seed);
            Attack(other);
            // The seed also picks where the battle stops: 185 gives 185 ticks, but 202 gives only
            // 2.
            other.RunTicks(seed % 200);
        }

        BreakOffABattle(seed: 30);
        using var replayed = new CancellationTokenSource();
        Task neighbour = Task.Factory.StartNew(
            () =>
            {
                for (int seed = 100; !replayed.IsCancellationRequested; seed += 17)
                {
                    BreakOffABattle(seed);
                }
            },
            TaskCreationOptions.LongRunning);
        try
        {
            for (int i = 0; i < 3; i++)
            {
                using TestBattle replay = raid.Replay();
                Assert.Equal(raid.Outcome, replay.Outcome);
            }
        }
        finally
        {
            // Without this a failed replay would leave the loop running. The token is read only
            // between battles, so the await lets the current one finish, then rethrows any failure
            // from it.
            await replayed.CancelAsync();
            await neighbour;
        }
    }
}
