/*
 * Checks the pricing and progression formulas of ResourceUtils and LogicUtils against fixed tables
 * of inputs and expected results. Each theory passes its row straight to one static method, with
 * the shared asset tables as the first argument, so no village or clock is involved. The expected
 * numbers depend on StandardTables: a change to those tables can fail a row though the formula is
 * untouched.
 */
namespace KJGame.Logic.Tests;

public sealed class EconomyRuleTests
{
    private static AssetManager Assets => StandardTables.Assets;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(61, 1)]
    [InlineData(1830, 11)]
    [InlineData(3600, 20)]
    [InlineData(45_000, 110)]
    [InlineData(1_209_600, 1500)]
    public void TimeIsPricedAlongItsCurveAndBeyond(int seconds, int gems) =>
        Assert.Equal(gems, ResourceUtils.CalculateSpeedUpCost(Assets, seconds));

    /// <summary>
    /// Zero is priced by resource: Gold and Stones still cost 1 gem, Food costs nothing. The
    /// int.MaxValue row guards against overflow in the arithmetic.
    /// </summary>
    [Theory]
    [InlineData("Gold", 0, 1)]
    [InlineData("Gold", 250, 1)]
    [InlineData("Gold", 550, 3)]
    [InlineData("Gold", 5_500_000, 1500)]
    [InlineData("Gold", int.MaxValue, 2500)]
    [InlineData("Stones", 0, 1)]
    [InlineData("Stones", 55, 3)]
    [InlineData("Food", 0, 0)]
    [InlineData("Food", 1, 1)]
    [InlineData("Food", 7000, 300)]
    public void AResourceIsPricedAlongItsCurveWithHalvesGoingToEven(string resource, int amount, int gems) =>
        Assert.Equal(gems, ResourceUtils.CalculateResourceCost(Assets, resource, amount));

    /// <summary>
    /// From level 1, 135 points pay 30 to reach level 2 and 100 to reach level 3, leaving 5. At
    /// level 3 the remainder is cut to 1000.
    /// </summary>
    [Theory]
    [InlineData(1, 29, 1, 29)]
    [InlineData(1, 30, 2, 0)]
    [InlineData(1, 135, 3, 5)]
    [InlineData(2, 9999, 3, 1000)]
    public void ExperienceCarriesOverAndStopsAtTheLastLevel(int level, int points, int newLevel, int pointsLeft)
    {
        Assert.Equal(newLevel, LogicUtils.CalculateExpLevel(Assets, level, ref points));
        // The call above rewrote points through ref, so this reads the remainder, not the row's
        // input.
        Assert.Equal(pointsLeft, points);
    }

    /// <summary>
    /// 401 trophies keep Iron and 400 drop to Wood, which pins the boundary exactly.
    /// </summary>
    [Theory]
    [InlineData("Wood", 5000, "Iron", 1)]
    [InlineData("Iron", 401, "Iron", 0)]
    [InlineData("Iron", 400, "Wood", -1)]
    [InlineData("Crown", 100_000, "Crown", 0)]
    public void ALeagueMovesOneStepAtMost(string from, int trophies, string to, int expectedShuffle)
    {
        int shuffle = 0;
        int league = LogicUtils.CalculateLeagueFromTrophies(Assets, Assets.Id<LeagueData>(from), trophies, ref shuffle);

        Assert.Equal((Assets.Id<LeagueData>(to), expectedShuffle), (league, shuffle));
    }

    /// <summary>
    /// 450 trophies fit both Wood and Iron, so the first match in search order wins.
    /// </summary>
    [Theory]
    [InlineData(true, "Wood")]
    [InlineData(false, "Iron")]
    public void TheDirectionOfTheSearchDecidesBetweenOverlappingLeagues(bool ascending, string league) =>
        Assert.Equal(league, LogicUtils.CalculateLeagueDataFromTrophies(Assets, 450, ascending).Name);

    /// <summary>
    /// A count of 0 is an ordinary answer, not an error, as the Mortar and Lighthouse rows show.
    /// </summary>
    [Theory]
    [InlineData("Gold Extractor", 0, 3)]
    [InlineData("Gold Extractor", 2, 4)]
    [InlineData("Mortar", 0, 0)]
    [InlineData("Mortar", 3, 0)]
    [InlineData("Castle", 9, 1)]
    [InlineData("Lighthouse", 0, 0)]
    public void ACastleLevelAllowsWhatItOrTheNearestLevelBelowNames(string name, int castleLevel, int count) =>
        Assert.Equal(count, LogicUtils.CalculateDataMaxCount(Assets, castleLevel, name));

    [Theory]
    [InlineData(0, 4, 100)]
    [InlineData(3, 2, 80)]
    [InlineData(9, 0, 50)]
    public void AttackingASmallerCastlePaysLess(int attacker, int defender, int percent) =>
        Assert.Equal(percent, ResourceUtils.CalculateLootMultiplierByCastleDiffPercentage(Assets, attacker, defender));

    /// <summary>
    /// Only the last row has a VIP percentage, so it alone covers that part of the bonus.
    /// </summary>
    [Theory]
    [InlineData(29, 0, 0)]
    [InlineData(50, 0, 400)]
    [InlineData(70, 0, 880)]
    [InlineData(100, 10, 1100)]
    public void TheLeagueBonusGrowsWithDestruction(int destruction, int vipPercent, int gold) => Assert.Equal(
        gold, ResourceUtils.CalculateGoldBattleBonus(Assets, Assets.Id<LeagueData>("Iron"), vipPercent, destruction));
}
