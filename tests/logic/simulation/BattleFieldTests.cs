/*
 * Pins the match clock, the early endings, the trophy sums and the sight and path checks of a
 * battle field. The clock tests step a TestBattle, so their expected values are exact tick counts.
 * The trophy test calls the calculations directly, and the geometry test questions a home with one
 * line of walls.
 */
namespace KJGame.Logic.Tests;

/// <summary>The match rules, the trophies and the geometry of a battle field.</summary>
public class BattleFieldTests
{
    [Fact]
    public void PreparationAndBattleRunOutToTheTick()
    {
        using TestBattle battle = Battle(food: 2);
        // The two phases take 131 ticks to run out, not 130: after the 130th the match is still
        // on, and the next one ends it. The extra tick is counted as preparation, hence 11 and 120
        // below.
        battle.Field.SetPreMatchTicks(10, 120);

        battle.RunTicks(10);
        Assert.True(battle.Field.Prebattle);
        battle.RunTicks(120);
        Assert.Equal(BattleFieldMatchState.MatchOn, battle.Field.MatchState);
        battle.RunTicks(1);

        Assert.True(battle.Field.IsEndMatch);
        Assert.Equal((11, 120), (battle.Field.PrepBattleTicksElapsed, battle.Field.BattleTicksElapsed));
        Assert.Equal(-1, battle.Attacker.BattleStatistics.TrophiesResult);
        Assert.Equal(20, battle.Defender.BattleStatistics.TrophiesResult);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AnAttackerWhoCanAffordNothingIsCountedOut(int food)
    {
        using TestBattle battle = Battle(food);
        battle.DeployTroops(0, amount: 0, 5, 5);

        battle.RunToEnd();

        // One battle tick passes before the countdown runs in full. Food 1 gives the same count as
        // food 0, so a remainder too small for a troop counts as nothing, while with food 2 the
        // test above gets its whole 120 ticks.
        Assert.Equal(1 + BattleField.EndBattleCountDownTicks, battle.Field.BattleTicksElapsed);
    }

    [Fact]
    public void TheBattleEndsInTheTickAfterTheLastBuildingFalls()
    {
        using TestBattle battle = Battle(food: 100);
        battle.DeployTroops(0, 10, 20, 24);

        battle.RunUntil(() => battle.Field.MatchOverallDamage == 100);
        Assert.False(battle.Field.IsEndMatch);
        battle.RunTicks(1);

        Assert.True(battle.Field.IsEndMatch);
        Assert.Equal((3, 30), (battle.Field.MatchStars, battle.Attacker.BattleStatistics.TrophiesResult));
    }

    [Theory]
    [InlineData(1000, 1000, 3, 30, -15)]
    [InlineData(1000, 1000, 1, 10, -5)]
    [InlineData(1000, 1000, 0, -10, 20)]
    [InlineData(3000, 0, 1, 1, -1)]
    [InlineData(0, 400, 2, 36, -7)]
    [InlineData(0, 4000, 0, -1, 1)]
    public void TrophiesFollowTheOddsAndTheStars(int attacker, int defender, int stars, int gained, int defenderGained)
    {
        AssetManager assets = StandardTables.Create()
            .Global("MATCHMAKING_TROPHIES_DIFF_ADJUSMENT_2", 1000)
            .Global("MATCHMAKING_TROPHIES_LOSE_ADJUSMENT_END", 2000).Load();

        Assert.Equal(gained, MatchMakingUtilsf.CalculateAttackerTrophiesResult(assets, attacker, defender, stars));
        Assert.Equal(
            defenderGained, MatchMakingUtilsf.CalculateDefenderTrophiesResult(assets, attacker, defender, stars));
    }

    [Fact]
    public void AWallBlocksSightAndWalkersButNotJumpersFliersOrAnythingOffTheMap()
    {
        using TestHome home = new LevelBuilder().Castle().Walls(20, 3, 20, 8).Home();
        // At 100 units to a tile the wall stands in column 20, between west in column 18 and east
        // in column 22, and row 5 lies within its rows 3 to 8.
        BattleField field = home.Field;
        (FixVec2 west, FixVec2 east) = (new(1850, 550), new(2250, 550));

        Assert.False(field.IsLOSOkay(west, east));
        Assert.True(field.IsLOSOkay(east, new FixVec2(150, 550)), "Only the twelve westernmost tiles are looked at.");
        Assert.True(field.IsPathObstructed(west, east, 24, flying: false, jumpWalls: false));
        Assert.False(field.IsPathObstructed(west, east, 24, flying: false, jumpWalls: true));
        Assert.False(field.IsPathObstructed(west, east, 24, flying: true, jumpWalls: false));
        Assert.False(field.IsPathObstructed(new(4950, 50), new(5400, -300), 24, flying: false, jumpWalls: false));
        Assert.False(field.DoVillageObjectsIntersectCirclePrecise(new(4999, 4999), 200, false, false));
    }

    /// <summary>
    /// The first builder defends and the second attacks. The defender owns just a castle, so its
    /// fall is the fall of the last building.
    /// </summary>
    private static TestBattle Battle(int food) =>
        new(new LevelBuilder().Castle(), new LevelBuilder().Castle().Troop("Swordsman").Resources(food: food));
}
