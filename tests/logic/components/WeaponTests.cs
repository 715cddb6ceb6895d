/*
 * Stages small fights from table rows and checks when an attack swings, when its blow lands and
 * whom it hurts. Where a test needs other stats it changes the rows before the fight is built, as
 * units take their values from them. Many tests let the fight run until a unit has made a given
 * number of attacks; others drive AttackComponent by hand, so that cooldowns can be counted tick
 * by tick. Expected times are whole ticks.
 */
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class WeaponTests
{
    /// <summary>
    /// For tests that alter nothing but the Sentry's row; the caller disposes of the fight.
    /// </summary>
    private static Skirmish WithSentry(Action<CharacterData> change) => new(Skirmish.Tables().Change(Sentry, change));

    [Fact]
    public void BlowsLandAtTheActionFrameAndAHastedUnitSwingsFaster()
    {
        using var fight = new Skirmish(Skirmish.Tables()
            .Add(new BuffData { Name = "Haste", AttackSpeedMult = 100, NumberOfHits = 1, HitTimeMS = -1 }));
        fight.Defender(Dummy, 100);
        Character unit = fight.Attacker(Sentry);
        AttackComponent attack = unit.RequireComponent<AttackComponent>();
        List<int> swings = fight.TicksOf(record => attack.PreAttackEv += record);
        List<int> blows = fight.TicksOf(record => attack.PostActionFrame += record);

        // The number is the unit's total so far, so the later call with 4 waits for two more
        // attacks, not four.
        fight.RunUntilAttacks(unit, 2);
        unit.Buffs.TryAddBuff("Haste");
        unit.PlayIdle();
        fight.RunUntilAttacks(unit, 4);

        // Haste arrives after the second blow, when the wait for the third swing is already
        // running. That wait therefore stays at 59 ticks, and only the next one drops to 29.
        Assert.Equal([59, 59, 29], swings.Zip(swings.Skip(1), (a, b) => b - a));
        // The third swing itself begins hasted, so its blow lands after 8 ticks instead of 15,
        // although the wait before it was a full one.
        Assert.Equal([15, 15, 8, 8], swings.Zip(blows, (swing, blow) => blow - swing));
    }

    [Fact]
    public void ABlowIsCalledOffWhenItsTargetFallsDuringTheSwing()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character victim = fight.Defender(Dummy, 100);
        AttackComponent attack = fight.Attacker(Sentry).RequireComponent<AttackComponent>();
        fight.RunUntil(() => attack.IsPreAttack);

        fight.Kill(victim);
        // Sixty ticks outlast the 15 that this unit needs from swing to blow, so a blow still
        // pending would have been counted by then.
        fight.Run(60);

        Assert.Equal(0, attack.NumberOfAttacks);
    }

    /// <summary>
    /// Intervals of 1000 and 999 both come to 59 ticks, with a first cooldown of 29, half of that
    /// rounded down. An interval of 16 is too short to cost even one tick, so both cooldowns are
    /// over at once.
    /// </summary>
    [Theory]
    [InlineData(1000, 29, 59)]
    [InlineData(999, 29, 59)]
    [InlineData(16, 0, 0)]
    public void TheFirstCooldownIsHalfTheIntervalAndTheCycleTheWholeOne(int interval, int first, int cycle)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character unit = fight.Attacker(Sentry);
        AttackComponent attack = unit.RequireComponent<AttackComponent>();
        unit.StatsComp.SetBase(Stat.AttackSpeed_now, interval);

        attack.AttackOn();
        Assert.Equal(first, TicksUntilCooldownOver(attack));
        attack.StartPreAttack();
        Assert.Equal(cycle, TicksUntilCooldownOver(attack));

        // The stat alone turns the component off at 0 and on again at a positive interval, without
        // a call to AttackOn.
        unit.StatsComp.SetBase(Stat.AttackSpeed_now, 0);
        Assert.False(attack.Enabled);
        unit.StatsComp.SetBase(Stat.AttackSpeed_now, interval);
        Assert.True(attack.Enabled);

        attack.StartPreAttack();
        attack.AttackOff();
        attack.Tick(1);
        // Switching the attack off must not wipe a running cooldown: one of 59 ticks is still
        // unfinished after a single tick, while the shortest interval has nothing left to wait
        // for.
        Assert.Equal(cycle == 0, attack.IsCooldownOver);
    }

    [Fact]
    public void ASplashHitsTheGroundAroundTheAttackerWithItsBonusAndItsBuff()
    {
        using var fight = new Skirmish(
            Skirmish.Tables().Add(new BuffData { Name = "Mark" }).Change<CharacterData>(Sentry, unit =>
            {
                (unit.Damage, unit.DamageRadius, unit.DamageBuff) = (101, 400, "Mark");
                (unit.PreferedTargetBuilding, unit.PreferedTargetDamageMod) = ("Gold Vault", 50);
            }),
            village => village.Building("Gold Vault", 13, 10));
        VillageObject[] around =
        [
            fight.Defenders.First<Building>("Gold Vault"), fight.Defender(Dummy, -300),
            fight.Defender(Dummy, -500), fight.Defender("Wyvern"), fight.Attacker(Dummy),
        ];

        fight.RunUntilAttacks(fight.Attacker(Sentry), 1);

        // The vault takes 101 plus 50 percent, 151.5 cut down to 151. The dummy at -300 takes the
        // plain 101, the one at -500 lies beyond the radius of 400, and the Wyvern is spared by a
        // splash that hits the ground.
        Assert.Equal([151, 101, 0, 0], around[..4].Select(obj => obj.HitpointsLost));
        // The buff goes just to those the splash hurt; the fifth object, the attacker's ally, gets
        // none.
        Assert.Equal([1, 1, 0, 0, 0], around.Select(obj => obj.Buffs.Buffs.Count));
    }

    [Fact]
    public void ASecondProjectileTakesEveryThirdAttack()
    {
        using Skirmish fight = WithSentry(unit =>
            (unit.Projectile2, unit.Projectile2DesirableEveryAttack, unit.Projectile2DesirableEveryAttackPercent) =
                ("Arrow", 3, 100));
        fight.Defender(Dummy, 200);
        Character unit = fight.Attacker(Sentry);
        WeaponComponent weapons = unit.RequireComponent<WeaponComponent>();
        List<int?> kinds = [];
        // The weapon is noted while the attack is happening, because the current one changes
        // between attacks; kind 1 must show on the third and sixth.
        weapons.AttackEv += (_, _) => kinds.Add(weapons.CurrentWeapon?.KindId);

        fight.RunUntilAttacks(unit, 6);

        Assert.Equal([0, 0, 1, 0, 0, 1], kinds);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Arrow")]
    public void AHerosAreaDamageComesEverySecondAttackAndMayLeaveTheBlowWithoutATarget(string? projectile)
    {
        using var fight = new Skirmish(Skirmish.Tables().Change<HeroData>("Warlord", hero =>
        {
            (hero.AreaDamageEveryAttack, hero.AreaDamageRadius, hero.AreaDamageMult) = (2, 400, 50);
            hero.Projectile = projectile;
        }));
        (Character target, Character bystander) = (fight.Defender(Dummy, 60), fight.Defender(Dummy, -350));
        // The early hit leaves the target weak enough to be dead by the end of the second attack.
        // If the area damage fells it first, the blow has no target, and the attack must still be
        // completed and counted.
        fight.Hit(target, 850);
        Hero hero = fight.Hero("Warlord");

        fight.RunUntilAttacks(hero, 1);
        Assert.Equal(0, bystander.HitpointsLost);
        fight.RunUntilAttacks(hero, 2);

        Assert.Equal((true, 120), (target.IsDead, bystander.HitpointsLost));
    }

    [Fact]
    public void AHeroBuffsTheFriendsAroundItAsItAttacks()
    {
        using var fight = new Skirmish(Skirmish.Tables().Change<HeroData>("Warlord", hero =>
            (hero.TeamBuff, hero.TeamBuffRadius, hero.TeamBuffOnEveryAttack) = ("Rage", 300, 1)));
        fight.Defender(Dummy, 60);
        (Character near, Character far) = (fight.Attacker(Dummy, -200), fight.Attacker(Dummy, -400));
        Hero hero = fight.Hero("Warlord");

        fight.RunUntilAttacks(hero, 1);

        // Of two like dummies, the one 200 away is inside the buff's radius of 300 and ends with
        // 40 damage, twice the 20 of the one at 400.
        Assert.Equal((40, 20, 80), (near.Damage, far.Damage, hero.Damage));
    }

    /// <summary>
    /// Each faulty row fails as soon as the unit is created, before any attack. A damage buff on a
    /// unit that has a projectile is refused even though the projectile exists, as the buff belongs
    /// in the projectile's own row.
    /// </summary>
    [Theory]
    [InlineData("Arrow", null, "Rage", "Put damage buff 'Rage' into the projectiles.csv; Character: 'Sentry'")]
    [InlineData("Brick", null, null, "Projectile 'Brick' from owner 'Sentry' not found in projectile.csv")]
    [InlineData(null, "Brick", null, "Projectile2 'Brick' from owner 'Sentry' not found in projectile.csv")]
    public void AFaultyWeaponRowIsNamed(string? first, string? second, string? buff, string message)
    {
        Skirmish fight = WithSentry(unit =>
            (unit.Projectile, unit.Projectile2, unit.DamageBuff) = (first, second, buff));

        Assert.Equal(message, Assert.ThrowsAny<Exception>(() => fight.Attacker(Sentry)).Message);
    }

    public static TheoryData<string> Orderers => ["between ticks", "part after"];

    /// <summary>
    /// Without a cycle running, an attack's tick does nothing, and its settled owner's walk passes it by. Cycles begun
    /// and called off meanwhile, between ticks or by a part that ticks after it, as the unit's mind does, count down on
    /// the ticks they would in a walk that visits the attack at every tick.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orderers))]
    public void AnIdleAttackIsPassedByAndCountsDownOnTheTicksItWouldIfVisited(string orderer)
    {
        string passing = Cycle(orderer, visited: false);
        string visiting = Cycle(orderer, visited: true);

        Assert.Equal(visiting, passing);
        // Equal strings would prove little if the cooldowns never changed. The space after each
        // tick's pair keeps a match from spanning two ticks, so these find a tick with both
        // running and one with both over.
        Assert.Contains("00", passing);
        Assert.Contains("11", passing);
    }

    /// <returns>Per tick, whether the cooldown and the one after the action frame are over.</returns>
    private static string Cycle(string orderer, bool visited)
    {
        const int Ticks = 120;
        using var fight = new Skirmish(Skirmish.Tables());
        Character unit = fight.Attacker(Sentry);
        CharacterStateMachineComponent mind = unit.RequireComponent<CharacterStateMachineComponent>();
        // Without its mind the unit starts no attacks by itself, leaving the orders below as the
        // ones that drive the cycle.
        unit.RemoveComponent(mind, mind.Crc);
        AttackComponent attack = unit.RequireComponent<AttackComponent>();
        TickHook after = unit.AddComponent<TickHook>();
        TickHook unsettler = unit.AddComponent<TickHook>();
        var states = new System.Text.StringBuilder();
        for (int tick = 0; tick < Ticks; tick++)
        {
            // The loop has one tick variable for all its turns, so the action frame's lambda
            // passes 50 only if it is called before this turn ends.
            Action? order = tick switch
            {
                2 => attack.AttackOn,
                40 => attack.StartPreAttack,
                50 => () => attack.ActionFrame(tick),
                70 => attack.AttackOff,
                80 => attack.AttackOn,
                _ => null,
            };
            TickHook.Give(order, orderer, after, unsettler, visited);

            fight.Run(1);
            states.Append(attack.IsCooldownOver ? '1' : '0').Append(attack.IsPostActionFrameCooldownOver ? '1' : '0');
            states.Append(' ');
        }

        return states.ToString();
    }

    private static int TicksUntilCooldownOver(AttackComponent attack)
    {
        int ticks = 0;
        // The limit of 1000 turns a cooldown that never ends into a failed comparison instead of a
        // hang. A result of 0 means it was over before any tick.
        for (; !attack.IsCooldownOver && ticks < 1000; ticks++)
        {
            attack.Tick(ticks);
        }

        return ticks;
    }
}
