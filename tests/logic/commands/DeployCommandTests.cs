/*
 * Runs attacks on a village that has just a castle and checks what deployments do to the
 * attacker's food. Battle builds both sides and gives the attacker a troop, a hero and a spell;
 * the tests then send deployments and read the attacker's avatar or village. A refused deployment
 * throws, while an ignored one returns quietly.
 */
namespace KJGame.Logic.Tests;

/// <summary>What deploying costs, and when it is refused or ignored.</summary>
public class DeployCommandTests
{
    /// <summary>
    /// Shared by the battles of this class, so a test should not chain further buildings onto it.
    /// </summary>
    private static readonly LevelBuilder s_defender = new LevelBuilder().Castle();

    [Fact]
    public void TroopsTappedOntoABuildingLandBesideItAndStartTheAttack()
    {
        using TestBattle battle = Battle(food: 100);

        battle.DeployTroops(slot: 0, amount: 5, tileX: 24, tileY: 24);

        Assert.True(battle.Field.AttackStarted);
        // Five troops at 2 food each; the battle ration and the stored food sink together.
        Assert.Equal(90, battle.Attacker.Avatar.BattleFoodAmount);
        Assert.Equal(90, battle.Attacker.Avatar.GetResourceAmount(ResourceNames.Food));
        FixRect castle = battle.Defender.Village.First<Building>().AABBox2D;
        Assert.Equal(5, battle.Attacker.Village.All<Character>().Count(unit => !castle.Contains(unit.Transform.Pos)));
    }

    [Fact]
    public void AHeroAndASpellAreDeployedOncePerBattle()
    {
        using TestBattle battle = Battle(food: 100);
        battle.DeployHero(0, 5, 5);
        battle.CastSpell(0, 24, 24);

        Assert.Contains("already", Assert.Throws<InvalidOperationException>(() => battle.DeployHero(0, 5, 5)).Message);
        Assert.Contains("already", Assert.Throws<InvalidOperationException>(() => battle.CastSpell(0, 5, 5)).Message);
        // Hero and spell took 30 together, and the refused repeats took nothing.
        Assert.Equal(70, battle.Attacker.Avatar.BattleFoodAmount);
    }

    [Fact]
    public void ABeastEatsFromBothRationsAndNeedsBoth()
    {
        using TestBattle battle = Battle(food: 30);
        Avatar attacker = battle.Attacker.Avatar;
        attacker.BeastsDeck.Add(new BeastDeckSlot(0, battle.Assets.Id<CharacterData>("Wyvern")));
        var beast = new PlaceBeastCommand { Amount = 1, X = 500, Y = 500 };

        battle.Execute(beast);

        // The first beast took 20 of the 30 battle food, so the 10 left cannot feed a second,
        // although the beasts' ration still holds 20.
        Assert.Throws<InvalidOperationException>(() => battle.Execute(beast));
        Assert.Equal((10, 20), (attacker.BattleFoodAmount, attacker.BeastBattleFoodAmount));
    }

    [Fact]
    public void TroopsBeyondTheVillagesRoomStayAtHomeUnpaid()
    {
        using TestBattle battle = Battle(food: 100);
        // Enough for all 400 at 2 food each, so that room and not food is the limit: 300 land and
        // 600 is paid.
        battle.Attacker.Avatar.BattleFoodAmount = 1000;

        battle.DeployTroops(0, 400, 5, 5);

        Assert.Equal(300, battle.Attacker.Village.All<Character>().Length);
        Assert.Equal(400, battle.Attacker.Avatar.BattleFoodAmount);
    }

    [Fact]
    public void ATapAfterTheEndDoesNotRestartTheBattle()
    {
        using TestBattle battle = Battle(food: 100);
        battle.Execute(new SurrenderCommand());

        // No exception is expected: the tap is dropped and costs nothing.
        battle.DeployTroops(0, 1, 5, 5);

        Assert.True(battle.Field.IsEndMatch);
        Assert.Equal(100, battle.Attacker.Avatar.BattleFoodAmount);
    }

    private static TestBattle Battle(int food) => new(
        s_defender,
        new LevelBuilder().Castle().Troop("Swordsman").Hero("Warlord").Spell("Fireball").Resources(food: food));
}
