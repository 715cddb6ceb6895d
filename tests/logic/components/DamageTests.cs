/*
 * Checks how hits, heals and deaths change units, each test in battles of its own that a Skirmish
 * builds from data tables. A test places attackers and defenders, strikes them through Hit or
 * Kill, lets ticks pass where an effect needs time, and then compares hit points or what is left
 * on the field. A negative amount given to Hit heals, and the character passed after it is the one
 * the blow or heal comes from. A Dummy has 1000 hit points at full health, and the expected
 * numbers follow from that.
 */
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class DamageTests
{
    [Fact]
    public void FurtherHealersHealLessUntilAnEarlierOneDies()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character patient = fight.Attacker(Dummy);
        Character[] healers = [fight.Attacker(Dummy), fight.Attacker(Dummy), fight.Attacker(Dummy)];
        // The wound leaves 100 of 1000 hit points, so the 140 healed below never reaches full
        // health and no heal is cut short.
        fight.Hit(patient, 900);
        int HealedBy(Character healer)
        {
            int before = patient.Hitpoints;
            fight.Hit(patient, -40, healer);
            return patient.Hitpoints - before;
        }

        Assert.Equal([40, 20, 20], healers.Select(HealedBy));
        // With the first healer dead the second moves up to the full 40, while the third stays at
        // 20.
        fight.Kill(healers[0]);
        Assert.Equal([40, 20], healers[1..].Select(HealedBy));
    }

    [Fact]
    public void EachSetOfTablesHealsByItsOwnShares()
    {
        int FirstHealOf(TestTables tables)
        {
            using var fight = new Skirmish(tables);
            Character patient = fight.Attacker(Dummy);
            fight.Hit(patient, 900);
            fight.Hit(patient, -40, fight.Attacker(Dummy));
            return patient.Hitpoints - 100;
        }

        Assert.Equal(40, FirstHealOf(Skirmish.Tables()));
        Assert.Equal(30, FirstHealOf(Skirmish.Tables().Change<GlobalData>("HEAL_STACK_PERCENT", row => row.NumberArray = 75)));
        // Fresh tables after the changed ones must heal 40 again, which shows that the 75 percent
        // of the second fight was not kept anywhere shared.
        Assert.Equal(40, FirstHealOf(Skirmish.Tables()));
    }

    /// <summary>
    /// The share is taken from what the victim loses, not from the size of the blow. It has 30
    /// left, so a blow of 120 costs it 30, and -50 percent gives 15 back: the attacker goes from
    /// 100 lost to 85. A positive percentage hurts the attacker instead, so 20 at 50 percent adds
    /// 10, and half of 1 is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(120, -50, 85)]
    [InlineData(20, 50, 110)]
    [InlineData(1, 50, 100)]
    public void AShareOfTheHitPointsReallyLostReturnsToTheAttacker(int damage, int percentage, int attackerLost)
    {
        using var fight = new Skirmish(Skirmish.Tables());
        (Character attacker, Character victim) = (fight.Attacker(Dummy), fight.Defender(Dummy));
        fight.Hit(victim, 970);
        fight.Hit(attacker, 140);
        // Another unit has now healed the attacker, yet the 15 of the first case arrive whole, not
        // halved as a second healer's would be.
        fight.Hit(attacker, -40, fight.Attacker(Dummy));

        fight.Hit(victim, damage, attacker, percentage);

        Assert.Equal(attackerLost, attacker.HitpointsLost);
    }

    [Fact]
    public void AProtectorTakesTheDamageOfFriendsInItsCircleWhileItLives()
    {
        using var fight = new Skirmish(
            Skirmish.Tables().AddLike<CharacterData>(Dummy, "Guard", unit => unit.ForwarderDamageRadius = 300));
        (Character guard, Character friend) = (fight.Attacker("Guard"), fight.Attacker(Dummy));
        (int Guard, int Friend) LossesAfterHitAt(int x)
        {
            Move(friend, x, 0);
            // These ticks give the guard's circle time to take in the friend's new place before
            // the hit.
            fight.Run(30);
            fight.Hit(friend, 10);
            return (guard.HitpointsLost, friend.HitpointsLost);
        }

        // The losses are running totals: at 200 the friend is inside the radius of 300 and the
        // guard pays, at 400 the friend pays itself.
        Assert.Equal(
            [(10, 0), (10, 10), (20, 10)], [LossesAfterHitAt(200), LossesAfterHitAt(400), LossesAfterHitAt(200)]);

        // Even a deadly blow is passed on, so the guard dies in the friend's stead. With no guard
        // left the friend bears the next hit, from 10 lost to 20.
        fight.Kill(friend);
        Assert.Equal((true, true), (friend.IsAlive, guard.IsDead));
        Assert.Equal(20, LossesAfterHitAt(200).Friend);
    }

    /// <summary>
    /// The blast falls one tick after its delay has run out: 2 seconds are 120 ticks, so the victim
    /// is still whole after 120 and hurt at 121.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 121)]
    public void ADeathBlastComesAfterItsDelayWithTheBuffsOfTheMomentOfDeath(int delay, int ticks)
    {
        using var fight = new Skirmish(
            Skirmish.Tables()
                .AddLike<CharacterData>(Dummy, "Keg", keg =>
                    (keg.DieDamage, keg.DieDamageWall, keg.DieDamageRadius, keg.DieDamageDelay, keg.DieDamageBuff) =
                        (10, 20, 300, delay, "Rage"))
                .Add(new AbilityData
                {
                    Name = "Sapper",
                    StartsOnDeploy = true,
                    DieDamageWallMult = 50,
                    DieDamageWallAdd = 5,
                }),
            village => village.Building("Wall", 12, 11));
        (Building wall, Character victim) = (fight.Defenders.First<Building>("Wall"), fight.Defender(Dummy, -100));
        Character keg = fight.Attacker("Keg", ability: "Sapper");
        // The buff has to be on before the kill, since the blast goes by the buffs held at death:
        // its 10 reaches the victim as 20.
        keg.Buffs.TryAddBuff("Rage");

        fight.Kill(keg);
        fight.Run(ticks - 1);
        Assert.Equal(0, victim.HitpointsLost);
        fight.Run(1);

        // The buff's own first hit repeats the damage that brought it.
        Assert.Equal(2 * 20, victim.HitpointsLost);
        Assert.Equal((true, 40), (wall.IsDead, victim.Damage));
    }

    [Fact]
    public void TheFallenLeaveTombstonesUntilThereIsNoRoomAround()
    {
        using var fight = new Skirmish(Skirmish.Tables());

        for (int i = 0; i < 30; i++)
        {
            fight.Kill(fight.Attacker("Swordsman"));
        }

        // This one falls ten tiles from the others, so a tombstone of its own would fail the
        // column check below.
        fight.Kill(fight.Defender("Swordsman", 1000));

        Obstacle[] tombstones = fight.Defenders.All<Obstacle>("Tombstone");
        // All 30 attackers fall on one spot and their tombstones spread to the tiles around it;
        // nine is a full block of three by three.
        Assert.InRange(tombstones.Length, 2, 9);
        Assert.Distinct(tombstones.Select(tombstone => tombstone.Tile));
        Assert.All(tombstones, tombstone => Assert.InRange(tombstone.Tile.x, 10, 12));
    }

    [Fact]
    public void AResurrectedUnitReturnsAtFullHealthForALimitedTime()
    {
        using var fight = new Skirmish(Skirmish.Tables());
        Character unit = fight.Attacker(Dummy);
        ResurrectComponent lives = unit.AddComponent<ResurrectComponent>();
        lives.Lives = 1;
        fight.Kill(unit);

        lives.Resurrect(aliveTimeMS: 1000, stealth: true);

        Assert.Equal((true, 1000, true), (unit.IsAlive, unit.Hitpoints, unit.Stats.Is(Stat.Stealth_now)));
        Assert.False(unit.RequireComponent<AbilityComponent>().AbilityEventsEnabled);
        // A second call must throw: the unit is alive again, and it was given a single life.
        Assert.Throws<InvalidOperationException>(() => lives.Resurrect(0, false));
        // 1000 ms are about 60 ticks, and the two more leave room for rounding.
        fight.Run(62);
        Assert.True(unit.IsDead);
    }
}
