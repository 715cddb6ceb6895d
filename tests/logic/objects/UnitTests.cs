/*
 * Follows units through their states in running battles, and campers in a home village. Most tests
 * place a unit, step until a state or condition is reached, interfere with a hurt, a push, a kill
 * order or the end of the battle, and then check what is left. States are compared with their
 * shared instances, and hitpoints, positions and counts show the effects. The last test uses a
 * `TestHome` instead of a battle.
 */
namespace KJGame.Logic.Tests;

/// <summary>The lives of troops, heroes, campers and the defences that shoot at them.</summary>
public sealed class UnitTests
{
    [Fact]
    public void A_troop_walks_to_its_target_attacks_it_and_leaves_after_the_battle()
    {
        using TestBattle battle = Arena.Open();
        Character troop = battle.Put("Swordsman", 1000, 2500);
        Assert.True(troop.FSM.IsInState(Troop_LookForTarget.Instance));

        battle.RunUntil(() => troop.FSM.IsInState(Troop_FollowPathToTarget.Instance), maxSeconds: 1);
        battle.RunUntil(() => troop.FSM.IsInState(Troop_Attack.Instance), maxSeconds: 10);
        battle.RunToEnd();

        Assert.Equal(100, battle.Field.MatchOverallDamage);
        Assert.True(troop.FSM.IsInState(Troop_EndBattle.Instance));
        // The troop stays in the village in its end state for a while and is removed only some
        // seconds after the battle.
        battle.RunSeconds(9);
        Assert.Empty(battle.Attacker.Village.All<Character>());
    }

    [Fact]
    public void A_jumper_clears_a_wall_without_breaking_it_and_falls_beside_it_when_killed_in_the_air()
    {
        using TestBattle battle = Arena.Open(village => village.Walls(20, 20, 29, 29));
        Character survivor = battle.Put("Jumper", 1700, 2550);
        battle.RunUntil(() => survivor.IsJumping, maxSeconds: 5);
        battle.RunTicks(Character.JumpTicks / 2);
        // Half the jump's ticks have passed, so the height is read at about the top of the arc.
        Assert.InRange((int)survivor.Transform.Z, 125, 130);
        battle.RunUntil(() => survivor.FSM.IsInState(Troop_Attack.Instance), maxSeconds: 5);
        // A castle as target shows that the wall was jumped over and not chosen as something to
        // break.
        Assert.Equal("Castle", survivor.TargetComp?.Target?.Name);

        Character victim = battle.Put("Jumper", 1700, 2550);
        battle.RunUntil(() => victim.IsJumping, maxSeconds: 5);
        victim.Hurt(100);
        // Height 0 means that the tile under the body is not a wall, though the jumper was killed
        // while crossing one.
        Assert.Equal(0, battle.Field.Map.GetTileZ(Map.PosToTile(victim.Transform.Pos)));
    }

    [Fact]
    public void A_troop_that_a_modifier_makes_a_jumper_clears_a_wall_too()
    {
        using TestBattle battle = Arena.Open(village => village.Walls(20, 20, 29, 29));
        Character troop = battle.Put("Swordsman", 1700, 2550);
        var lift = new StatModifier();
        lift.SetAdd(Stat.Jumper_now, 1);
        troop.StatsComp.AddModifier(lift);

        // The wait is the whole check: the test relies on `RunUntil` to fail if no jump comes
        // within five seconds.
        battle.RunUntil(() => troop.IsJumping, maxSeconds: 5);
    }

    [Fact]
    public void A_troop_with_a_limited_number_of_attacks_dies_after_the_last()
    {
        using TestBattle battle = Arena.Open();
        Character troop = battle.Put("Three Blows", 2200, 2500);

        battle.RunUntil(() => troop.IsDead, maxSeconds: 10);

        Assert.Equal(1000 - 3 * 20, battle.Defender.Village.First<Building>().Hitpoints);
    }

    [Fact]
    public void A_hero_buffs_its_team_on_every_second_attack_and_leaves_sooner_than_a_troop_when_it_falls()
    {
        using TestBattle battle = Arena.Open();
        Village village = battle.Attacker.Village;
        Character troop = battle.Put("Dummy", 2100, 2500);
        Hero hero = Hero.GetInstance(village, Arena.Assets.Data<HeroData>("Bard"), HeroRole.Trooper);
        hero.Deploy(new FixVec2(2200, 2500));

        // The buff doubles the troop's damage from 20 to 40. The hero's attack count is read as
        // soon as that shows, so 2 proves that the first attack gave nothing.
        battle.RunUntil(() => troop.StatsComp.Get(Stat.Damage_now) == 40, maxSeconds: 5);
        Assert.Equal(2, hero.WeaponComp?.NumberOfAttacks);

        hero.Hurt(5000);
        troop.Hurt(5000);
        battle.RunTicks(179);
        // Both fell at the same moment. After 179 ticks the hero is gone and the troop is still
        // there; another 180 ticks see the troop gone as well.
        Assert.Equal((0, 1), (village.All<Hero>().Length, village.All<Character>().Length));
        battle.RunTicks(180);
        Assert.Empty(village.All<Character>());
    }

    [Fact]
    public void Only_the_last_kill_order_counts_and_none_harms_the_dead()
    {
        using TestBattle battle = Arena.Open();
        Character troop = battle.Put("Dummy", 500, 500);
        troop.Kill(500);
        troop.Kill(2000);

        // One second is past the first order's 500 ms but short of the second's 2000 ms, so a
        // living troop shows that the first no longer counts.
        battle.RunSeconds(1);
        Assert.True(troop.IsAlive);
        battle.RunUntil(() => troop.IsDead, maxSeconds: 2);
        troop.Kill(0);

        // The count stays at 0 and does not drop below it when a dead troop is killed again.
        Assert.Equal(0, battle.Attacker.BattleStatistics.CurrentCharactersAlive);
    }

    [Theory]
    [InlineData("Dummy")]
    [InlineData("Swordsman")]
    public void A_pushed_troop_carries_on_afterwards_even_without_an_attack(string name)
    {
        using TestBattle battle = Arena.Open();
        Character troop = battle.Put(name, 2200, 2500);
        battle.RunSeconds(2);
        // Two seconds let the troop settle into whatever state suits it, with or without an
        // attack; the push must lead back to that same state object.
        KJState<Character>? before = troop.FSM.CurrentState;

        troop.SendMessage(KJGameMsgs.Msg_Pushback, -200, 0);

        Assert.True(troop.FSM.IsInState(Troop_Pushback.Instance));
        battle.RunUntil(() => troop.FSM.CurrentState == before, maxSeconds: 5);
    }

    [Fact]
    public void Turning_takes_six_degrees_a_step_and_a_target_underfoot_is_already_faced()
    {
        using TestBattle battle = Arena.Open();
        VillageObject[] turners = [battle.Put("Dummy", 500, 500), battle.Defender.Village.First<Building>()];

        foreach (VillageObject turner in turners)
        {
            var turning = (IRotateTowardsPosition)turner;
            // The unit's own position gives no direction to turn to, so it has to count as already
            // faced instead of leaving the caller waiting.
            Assert.True(turning.RotateFacingTowardPosition(turner.Transform.Pos));
            FixVec2 north = turner.Transform.Pos + new FixVec2(0, 300);
            // `First` calls the turn again and again, six degrees at a time, and yields how many
            // calls came before the one that reported success. A quarter turn needs about 90 / 6 =
            // 15, with one step of tolerance either way. It throws if 99 calls do not suffice.
            int steps = Enumerable.Range(0, 99).First(_ => turning.RotateFacingTowardPosition(north));
            Assert.InRange(steps, 14, 16);
        }
    }

    [Fact]
    public void A_spawn_is_kept_on_the_map_and_out_of_buildings_and_skipped_when_the_village_is_full()
    {
        using TestBattle battle = Arena.Open();
        Village village = battle.Attacker.Village;
        Assert.Equal(new FixVec2(24, 4975), battle.Put("Dummy", -300, 9000).Transform.Pos);
        FixRect castle = battle.Defender.Village.First<Building>().AABBox2D;
        Assert.False(castle.Contains(battle.Put("Dummy", 2500, 2500).Transform.Pos));
        // The flier may stay above the castle, where the ground troop was moved out of its box.
        Assert.Equal(new FixVec2(2500, 2500), battle.Put("Wyvern", 2500, 2500).Transform.Pos);

        List<Character> spawned = [];
        Character.SpawnTroops(village, "Dummy", 0, 0, false, false, new FixVec2(500, 500), 400, 100, spawned);

        // Three troops are already in the village, so the call stops at 297 more, 300 in all.
        Assert.Equal(297, spawned.Count);
    }

    [Theory]
    [InlineData("Ground Turret")]
    [InlineData("Scout Tower")]
    public void A_defence_fires_until_its_target_falls_and_holds_its_fire_after_the_battle(string name)
    {
        using TestBattle battle = Arena.Open(village => village.Building(name, 10, 10));
        Building defence = battle.Defender.Village.First<Building>(name);
        Character first = battle.Put("Frog", 600, 1150);
        battle.RunUntil(() => first.IsDead, maxSeconds: 10);
        // Waits until the defence is free again, so that it could take the second troop, standing
        // on the same spot, if the end of the battle did not stop it.
        battle.RunUntil(() => defence.FSM?.CurrentState is Building_LookForTarget, maxSeconds: 2);

        Character second = battle.Put("Dummy", 600, 1150);
        battle.Field.EndBattle();
        battle.RunSeconds(5);

        Assert.Equal(100, second.Hitpoints);
        Assert.IsType<Building_EndBattle>(defence.FSM?.CurrentState);
    }

    [Fact]
    public void Campers_stroll_hide_while_the_layout_is_edited_and_leave_the_battle_generator_alone()
    {
        using TestHome home = new LevelBuilder().Castle().Building("Food Storage", 10, 10).Resources(food: 30)
            .Troop("Swordsman").Hero("Warlord").Home();
        home.Field.DeterministicRandom.Seed = 5;
        Character troop = home.Village.First<Character>("Swordsman");
        Hero hero = home.Village.First<Hero>();
        (FixVec2 troopStart, FixVec2 heroStart) = (troop.Transform.Pos, hero.Transform.Pos);

        // Both campers must have moved first; otherwise an untouched generator would prove
        // nothing.
        home.RunUntil(() => troop.Transform.Pos != troopStart && hero.Transform.Pos != heroStart, maxSeconds: 20);
        home.RunSeconds(20);
        // The first number from a fresh generator with the same seed matches only if the strolling
        // drew none from the field's own.
        Assert.Equal(new FixRandom { Seed = 5 }.Next(int.MaxValue), home.Field.DeterministicRandom.Next(int.MaxValue));

        home.Village.SetEditLayoutEnabled(true);
        Assert.False(troop.Active || hero.Active);
        home.Village.SetEditLayoutEnabled(false);
        Assert.True(troop.Active && hero.Active);
        // Coming back from layout editing, both start again from their go-to-camp state and do not
        // resume the stroll.
        Assert.True(troop.FSM.IsInState(Armycamper_GoCamp.Instance));
        Assert.True(hero.FSM.IsInState(HeroArmycamper_GoCamp.Instance));
    }
}
