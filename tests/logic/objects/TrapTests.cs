/*
 * Opens a battle with one trap, puts troops at chosen distances from it and lets time run. A trap
 * is first triggered, then acts after a countdown and ends up broken, and the tests step in
 * between these stages to end the battle or hurt a victim. Results are read from hitpoints, from
 * the troops left in the attacker's village and from its count of living characters.
 */
namespace KJGame.Logic.Tests;

/// <summary>How traps trigger, fire and transform. Every trap here lies at (1050, 1050).</summary>
public sealed class TrapTests
{
    [Theory]
    [InlineData("Bomb")]
    [InlineData("Catapult")]
    public void A_trap_fires_once_after_its_countdown_at_the_ground_troops_in_its_blast(string name)
    {
        using TestBattle battle = Arena.Open(village => village.Trap(name, 10, 10));
        Trap trap = battle.Defender.Village.First<Trap>();
        Character[] troops =
            [battle.Put("Dummy", 1100, 1050), battle.Put("Dummy", 1300, 1050), battle.Put("Dummy", 1400, 1050)];

        battle.RunUntil(() => trap.IsTriggered);
        // Stops one tick short of the action, so the check that follows would catch a trap that
        // fires early.
        battle.RunTicks(trap.ActionTick - 1);
        Assert.Equal(100, troops[0].Hitpoints);
        battle.RunSeconds(3);

        // The troops stand 50, 250 and 350 from the trap, and only the first two are in the blast.
        // A loss of 25 after three more seconds means that it fired once.
        Assert.Equal([75, 75, 100], troops.Select(troop => troop.Hitpoints));
        Assert.True(trap.IsBroken);
    }

    [Fact]
    public void A_triggered_trap_never_fires_once_the_battle_is_over()
    {
        using TestBattle battle = Arena.Open(village => village.Trap("Bomb", 10, 10));
        Trap trap = battle.Defender.Village.First<Trap>();
        Character troop = battle.Put("Dummy", 1100, 1050);
        battle.RunUntil(() => trap.IsTriggered);

        battle.Field.EndBattle();
        battle.RunSeconds(1);

        Assert.Equal((true, 100), (trap.IsTriggered, troop.Hitpoints));
    }

    [Fact]
    public void A_hex_transforms_the_nearest_light_troops_at_their_share_of_health_and_spares_heroes()
    {
        using TestBattle battle = Arena.Open(village => village.Trap("Hex", 10, 10));
        Hero hero = Hero.GetInstance(battle.Attacker.Village, Arena.Assets.Data<HeroData>("Warlord"), HeroRole.Trooper);
        hero.Deploy(new FixVec2(1050, 1050));
        // Keeps the hero on the trap, where he is the nearest of all and still has to be passed
        // over.
        hero.StatsComp.SetBase(Stat.Speed_now, 0);
        Character third = battle.Put("Dummy", 1300, 1050);
        Character giant = battle.Put("Giant", 1060, 1050);
        battle.Put("Dummy", 1200, 1050).Hurt(50);
        battle.Put("Dummy", 1100, 1050);

        battle.RunSeconds(2);

        // The dummies at 1100 and 1200 become frogs in order of distance, although the farther one
        // was placed first. Health carries over as a share: a full dummy gives a frog of 10, and
        // one at 50 of 100 gives 5.
        Assert.Equal([10, 5], battle.Attacker.Village.All<Character>("Frog").Select(frog => frog.Hitpoints));
        Assert.True(hero.IsAlive && third.IsAlive && giant.IsAlive);
        // The hero, the giant, the third dummy and two frogs: a transformed troop leaves the count
        // and its frog joins it.
        Assert.Equal(5, battle.Attacker.BattleStatistics.CurrentCharactersAlive);
    }

    [Theory]
    [InlineData(false, 1000, 0)]
    [InlineData(true, 950, 1)]
    public void A_bomber_is_counted_out_whether_it_is_transformed_or_dies_first(
        bool diesFirst, int castleHitpoints, int tombstones)
    {
        using TestBattle battle = Arena.Open(village => village.Trap("Hex", 10, 10));
        Character bomber = battle.Put("Bomber", 1050, 1050);
        battle.RunUntil(() => battle.Defender.Village.First<Trap>().IsBroken);

        // The trap has acted, but the bomber can still be hurt before the change is complete.
        // Killing it now costs the castle 50 and leaves one obstacle, while a scratch leads to
        // neither. A single frog remains in both cases, and the count must be 1.
        bomber.Hurt(diesFirst ? 100 : 1);
        battle.RunSeconds(8);

        Assert.Equal("Frog", Assert.Single(battle.Attacker.Village.All<Character>()).Name);
        Assert.Equal(1, battle.Attacker.BattleStatistics.CurrentCharactersAlive);
        Assert.Equal(castleHitpoints, battle.Defender.Village.First<Building>().Hitpoints);
        Assert.Equal(tombstones, battle.Defender.Village.All<Obstacle>().Length);
    }

    [Theory]
    [InlineData(
        "Dud", typeof(NullReferenceException), "Trap's projectile 'Boulder' not found in projectiles.csv. Trap 'Dud'.")]
    [InlineData("Curse", typeof(ArgumentException), "Wrong 'TransformedChar' column in traps.csv. Read 'Toad'")]
    public void A_trap_that_names_a_missing_row_fails_by_name_when_it_fires(string name, Type kind, string message)
    {
        using TestBattle battle = Arena.Open(village => village.Trap(name, 10, 10));
        battle.Put("Dummy", 1100, 1050);

        // Any exception is accepted here because its exact type is compared below together with
        // the message.
        Exception failure = Assert.ThrowsAny<Exception>(() => battle.RunSeconds(3));

        Assert.Equal((kind, message), (failure.GetType(), failure.Message));
    }
}
