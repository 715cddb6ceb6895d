/*
 * Checks how a defending tower picks targets, fires, reloads and spreads its damage, and how the
 * crew standing on it behaves. Most tests change a tower's data through Skirmish.WithTower, place
 * attackers at chosen offsets from it and run until a number of attacks or a loss of hit points is
 * reached. The hit points each unit has lost then tell whom the tower struck and how often. The
 * last test builds a home village instead, where the crew can be watched without a battle.
 */
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class DefenceTests
{
    /// <summary>
    /// The unit at 250 is inside the minimum range of 300, and the Wyvern at 350 is passed over
    /// although it is nearer than the unit at 600. That leaves the one at 600 as the first target,
    /// ahead of the one at 800.
    /// </summary>
    [Fact]
    public void ADefenceTakesTheNearestUnitItCanReachAndStaysOnIt()
    {
        using var fight = Skirmish.WithTower(tower => tower.MinAttackRange = 300);
        fight.Attacker(Dummy, 250);
        fight.Attacker("Wyvern", 350).Buffs.TryAddBuff("Rage");
        (Character far, Character near) = (fight.Attacker(Dummy, 800), fight.Attacker(Dummy, 0, 600));
        fight.RunUntil(() => near.HitpointsLost == 10);

        // At 400 the newcomer is nearer than the present target, so a tower that chose afresh for
        // each shot would turn to it.
        Character newcomer = fight.Attacker(Dummy, -400);
        fight.RunUntil(() => near.HitpointsLost == 20);
        Assert.Equal((0, 0), (far.HitpointsLost, newcomer.HitpointsLost));

        // Once its target is moved out to 1000 the tower chooses again, and now the newcomer at
        // 400 comes before the unit at 800.
        Move(near, 0, 1000);
        fight.Run(2);
        Assert.Same(newcomer, fight.Defence.Target);
    }

    /// <summary>
    /// The tick counts fit a reload in equal steps of 2000 ms / charges, each returning shots /
    /// charges but at least one shot. 4 shots in 3 charges take four steps of 39 ticks, 156; 6
    /// shots come back in pairs, three steps, 117; 2 shots in 5 charges take two steps of 23, 46.
    /// With 200 charges a step is shorter than a tick and still takes one, so 2.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 156)]
    [InlineData(6, 3, 117)]
    [InlineData(2, 5, 46)]
    [InlineData(2, 200, 2)]
    public void AnEmptyTurretHoldsItsFireUntilItIsFullAgain(int shots, int charges, int reloadTicks)
    {
        using var fight = Skirmish.WithTower(tower =>
            (tower.AttackSpeed, tower.AmmoCount, tower.AmmoCooldown, tower.AmmoCharges) = (200, shots, 2000, charges));
        fight.Attacker(Dummy, 500);
        AmmoComponent ammo = fight.Defence.RequireComponent<AmmoComponent>();
        List<int> emptied = fight.TicksOf(record => ammo.NoAmmo += record);
        List<int> filled = fight.TicksOf(record => ammo.LoadAmmo += record);

        // One shot more than the turret holds can only be fired after a full reload, so both
        // events have been raised by then, and Assert.Single also demands that each came just
        // once.
        fight.RunUntilAttacks(fight.Defence, shots + 1);

        // The reload takes its first step in the tick of the last shot.
        Assert.Equal(reloadTicks - 1, Assert.Single(filled) - Assert.Single(emptied));
    }

    [Fact]
    public void AMeleeTowerSplashesTheRingAroundItself()
    {
        using var fight = Skirmish.WithTower(tower =>
        {
            (tower.Projectile, tower.DamageRadius, tower.MinDamageRadius) = (null, 500, 250);
            (tower.PreferredTarget, tower.PreferredTargetDamageMod) = (Sentry, 100);
        });
        Character[] units =
        [
            fight.Attacker(Dummy, 200), fight.Attacker(Dummy, -400), fight.Attacker(Sentry, 0, 450),
            fight.Attacker(Dummy, 600),
        ];

        fight.RunUntilAttacks(fight.Defence, 1);

        // 200 lies in the hole inside the ring and 600 beyond it. The two units between 250 and
        // 500 are hit, and the Sentry, as preferred target with 100 percent extra, loses 20
        // instead of 10.
        Assert.Equal([0, 10, 20, 0], units.Select(unit => unit.HitpointsLost));
    }

    /// <summary>
    /// The bystander at 400 is outside the attack range of 350, so it can lose hit points only to
    /// the slam around the tower: a radius of 500 covers it, a radius of 0 hurts nobody.
    /// </summary>
    [Theory]
    [InlineData(500, 10)]
    [InlineData(0, 0)]
    public void AnEarthShakerRisesThenSlamsEvenIfItsTargetIsGone(int radius, int bystanderLoses)
    {
        using var fight = Skirmish.WithTower(tower =>
        {
            (tower.Projectile, tower.SelfAsAoeCenter, tower.AttackSpeed) = (null, true, 3000);
            (tower.AttackRange, tower.DamageRadius) = (350, radius);
        });
        (Character target, Character bystander) = (fight.Attacker(Dummy, 300), fight.Attacker(Dummy, -400));
        EarthShakerComponent shaker = fight.Defence.RequireComponent<EarthShakerComponent>();
        fight.RunUntil(() => shaker.IsPreAttack);

        // The target dies during the rise, before any damage is dealt, and the attack has to run
        // on without it.
        fight.Kill(target);
        fight.Run(74);
        Assert.Equal((EarthShakerComponent.MaxZ, 0), (shaker.Z, bystander.HitpointsLost));
        fight.Run(15);
        Assert.Equal((0, bystanderLoses), (shaker.Z, bystander.HitpointsLost));
        // With nobody left in range no new rise may begin, so the height stays at 0.
        fight.Run(60);
        Assert.Equal(0, shaker.Z);
    }

    [Fact]
    public void LightningHopsToTheNearestUnitNotYetStruckAndWeakens()
    {
        using var fight = Skirmish.WithTower(tower =>
        {
            (tower.Projectile, tower.Damage, tower.AttackSpeed, tower.ChainAttackDelay) = (null, 100, 3000, 100);
            (tower.ChainAttackMaxTargets, tower.ChainAttackDistance, tower.ChainAttackDamageReductionPercent) =
                (4, 3, 20);
        });
        // The units are placed out of order so that the chain must go by distance: 300, 500, 750,
        // 950. From 500 the struck unit at 300 is nearer than the one at 750 and has to be
        // skipped.
        int[] places = [300, 950, 500, 750, 1100];
        Character[] units = [.. places.Select(x => fight.Attacker(Dummy, x))];

        fight.RunUntilAttacks(fight.Defence, 1);
        // Gives the delayed hops time to land, while the attack speed of 3000 ms keeps a second
        // chain from starting.
        fight.Run(60);

        // Each hop takes 20 percent off the last damage, with the part taken off cut to a whole
        // number: 100, 80, 64, then 64 - 12 = 52. The unit at 1100 is within reach of the last hop
        // but would be a fifth target.
        Assert.Equal([100, 52, 80, 64, 0], units.Select(unit => unit.HitpointsLost));
    }

    /// <summary>
    /// Seven hops of 100 ms outlast the 500 ms between attacks, so a new chain starts while the
    /// former is still under way.
    /// </summary>
    [Fact]
    public void ChainsThatOverlapNeverOverrunTheirMemory()
    {
        using var fight = Skirmish.WithTower(tower =>
        {
            (tower.Projectile, tower.Damage, tower.AttackSpeed, tower.ChainAttackDelay) = (null, 1, 500, 100);
            (tower.ChainAttackMaxTargets, tower.ChainAttackDistance) = (8, 3);
        });
        // All twelve stand within 220 units, so only the limit of eight ends a chain. The damage
        // of 1 keeps them alive, and each chain therefore finds the same eight.
        Character[] crowd = [.. Enumerable.Range(0, 12).Select(i => fight.Attacker(Dummy, 300 + (i * 20)))];

        fight.RunUntilAttacks(fight.Defence, 10);

        Assert.Equal(8, crowd.Count(unit => unit.HitpointsLost > 0));
    }

    [Fact]
    public void ATowersDefendersShootInTurnWithTheTowersDamageAndFallWithIt()
    {
        using var fight = Skirmish.WithTower(tower => (tower.DefenderCharacter, tower.DefenderCount) = ("Lookout", 3));
        Character[] crew = fight.Defenders.All<Character>("Lookout");
        List<int> shooters = [];
        foreach ((int index, Character defender) in crew.Index())
        {
            defender.RequireComponent<AttackComponent>().AttackEv += (_, _) => shooters.Add(index);
        }

        Character target = fight.Attacker(Dummy, 500);
        // 50 lost are five shots of 10, as many as the crew fired, so the tower adds no shot of
        // its own.
        fight.RunUntil(() => target.HitpointsLost == 50);
        Assert.Equal([0, 1, 2, 0, 1], shooters);

        fight.Kill(fight.Defence);
        fight.Run(120);
        Assert.Empty(fight.Defenders.All<Character>("Lookout"));
    }

    [Fact]
    public void ATowersCrewLetsGoOfATargetThatLeftTheFieldAliveAndShootsTheNext()
    {
        using var fight = Skirmish.WithTower(tower => (tower.DefenderCharacter, tower.DefenderCount) = ("Lookout", 2));
        Character[] crew = fight.Defenders.All<Character>("Lookout");
        (Character leaver, Character next) = (fight.Attacker(Dummy, 400), fight.Attacker(Dummy, 0, 700));
        // 20 lost are two shots, one from each defender, so both hold the leaver as their target
        // when it goes.
        fight.RunUntil(() => leaver.HitpointsLost == 20);

        // A survivor of the battle is called off the field without dying, so nobody is told of a death.
        leaver.EndBattleTimeAliveExpire();
        // A negative column index tells that the unit is off the field.
        fight.RunUntil(() => leaver.ColumnIndex < 0);
        fight.RunUntil(() => next.HitpointsLost == 20);

        Assert.All(crew, defender => Assert.Same(next, defender.Target));
    }

    [Fact]
    public void AtHomeATowersCrewFollowsItsModeLeavesDuringBuildingWorkAndLooksOutward()
    {
        AssetManager assets = StandardTables.Create().Change<BuildingData>("Ground Turret", tower =>
        {
            (tower.DefenderCharacter, tower.DefenderCount, tower.DefenderZ) = ("Lookout", 1, 100);
            (tower.AltDefenderCharacter, tower.AltDefenderCount, tower.AltProjectile) = ("Lookout", 2, "Shell");
            (tower.AltAttackSpeed, tower.AltDefenderZPlat1, tower.AltDefenderZPlat2) = (1000, 50, 70);
        }).Load();
        using TestHome home =
            new LevelBuilder(assets).Castle().Building("Ground Turret", 40, 23).Resources(gold: 1000).Home();
        Building tower = home.Village.First<Building>("Ground Turret");
        // The query runs anew at each call, so every check sees the crew of that moment.
        IEnumerable<int> CrewHeights() => home.Village.All<Character>("Lookout").Select(unit => (int)unit.Transform.Z);
        home.RunSeconds(30);
        Assert.Equal([100], CrewHeights());
        // Column 40 lies on the high side of the map, so looking outward means a positive X.
        Assert.True(home.Village.First<Character>("Lookout").Transform.Facing.X > 0);

        // No tick runs between here and the end: changing the mode, starting work and cancelling
        // it must each swap the crew at once, and cancelling brings back the crew of the mode in
        // force.
        tower.AttackMode = 1;
        Assert.Equal([50, 70], CrewHeights());

        tower.BeginConstruction(home.Tick);
        Assert.Empty(CrewHeights());
        tower.CancelConstruction(home.Tick);
        Assert.Equal([50, 70], CrewHeights());
    }
}
