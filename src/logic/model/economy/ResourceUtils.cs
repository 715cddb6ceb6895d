/*
 * Prices time and resources in gems along curves of amounts and prices, and works out loot
 * multipliers and battle bonuses from table rows. Resource prices go through CappedPrice, which
 * stops at a curve's last point, while speed-ups go straight to Price, which extends the last
 * segment. Both end in Interpolate, as does ConvertResourceToGems for a curve the caller supplies.
 * The two league bonuses are enlarged by Raise and then cut down by CalculateResourceBattleBonus.
 * No state is kept between calls.
 */
namespace KJGame.Logic.Model;

/// <summary>What time and resources cost in gems, and what a battle pays.</summary>
public static class ResourceUtils
{
    // A price curve is a list of amounts, each with the global that holds its price; between them it is straight.
    private static readonly (int Amount, string Key)[] s_speedUpCurve =
    [
        (60, "SPEED_UP_GEM_COST_1_MIN"), (3600, "SPEED_UP_GEM_COST_1_HOUR"),
        (86_400, "SPEED_UP_GEM_COST_24_HOURS"), (604_800, "SPEED_UP_GEM_COST_1_WEEK"),
    ];

    /// <summary>
    /// Points must stand in ascending order, because Price scans for the first one not below the
    /// amount. Less than 100 gold costs the same as 100.
    /// </summary>
    private static readonly (int Amount, string Key)[] s_goldCurve =
    [
        (100, "GOLD_GEMS_COST_100"), (1000, "GOLD_GEMS_COST_1000"), (10_000, "GOLD_GEMS_COST_10000"),
        (100_000, "GOLD_GEMS_COST_100000"), (1_000_000, "GOLD_GEMS_COST_1000000"),
        (10_000_000, "GOLD_GEMS_COST_10000000"),
    ];

    private static readonly (int Amount, string Key)[] s_stonesCurve =
    [
        (1, "STONES_GEMS_COST_1"), (10, "STONES_GEMS_COST_10"), (100, "STONES_GEMS_COST_100"),
        (1000, "STONES_GEMS_COST_1000"), (10_000, "STONES_GEMS_COST_10000"), (100_000, "STONES_GEMS_COST_100000"),
        (1_000_000, "STONES_GEMS_COST_1000000"),
    ];

    /// <summary>
    /// The price stops rising at the last point, so 10,000 food costs the same as 6250.
    /// </summary>
    private static readonly (int Amount, string Key)[] s_foodCurve =
    [
        (1, "FOOD_GEMS_COST_1"), (10, "FOOD_GEMS_COST_10"), (50, "FOOD_GEMS_COST_50"), (250, "FOOD_GEMS_COST_250"),
        (1250, "FOOD_GEMS_COST_1250"), (6250, "FOOD_GEMS_COST_6250"),
    ];

    /// <summary>Unlike the price of a resource, this one keeps rising beyond the end of its curve.</summary>
    public static int CalculateSpeedUpCost(AssetManager assets, int seconds) => Price(assets, s_speedUpCurve, seconds);

    /// <summary>
    /// Names match exactly, including case. Gems, null and any other name reach the last arm and
    /// throw.
    /// </summary>
    public static int CalculateResourceCost(AssetManager assets, string? resource, int amount) => resource switch
    {
        ResourceNames.Gold => CalculateGoldToGemsCost(assets, amount),
        ResourceNames.Stones => CalculateStonesToGemsCost(assets, amount),
        ResourceNames.Food => CalculateFoodToGemsCost(assets, amount),
        _ => throw new NotImplementedException($"Calculate '{resource}' to gems cost not implemented."),
    };

    public static int CalculateGoldToGemsCost(AssetManager assets, int amount) =>
        CappedPrice(assets, s_goldCurve, amount);

    public static int CalculateStonesToGemsCost(AssetManager assets, int amount) =>
        CappedPrice(assets, s_stonesCurve, amount);

    public static int CalculateFoodToGemsCost(AssetManager assets, int resourceAmount)
    {
        // Checked here because a zero or negative amount returns without reaching the check in
        // Price.
        ArgumentNullException.ThrowIfNull(assets);
        // Without this test 0 food would cost as much as 1, since Price lifts small amounts to the
        // curve's first point.
        return resourceAmount > 0 ? CappedPrice(assets, s_foodCurve, resourceAmount) : 0;
    }

    /// <summary>
    /// The price on a curve of (amount, gems) pairs; 0 for nothing, and for more than the curve covers.
    /// </summary>
    public static int ConvertResourceToGems(KeyValuePair<int, int>[] kvs, int kvLen, int input) =>
        Array.FindIndex(kvs, 0, kvLen, pair => pair.Key > input) switch
        {
            _ when input == 0 => 0,
            < 0 => 0,
            0 => kvs[0].Value,
            int i => Interpolate(kvs[i - 1].Key, kvs[i - 1].Value, kvs[i].Key, kvs[i].Value, input),
        };

    /// <summary>The share of the usual loot that is on offer, by how far the attacker's castle is ahead.</summary>
    public static int CalculateLootMultiplierByCastleDiffPercentage(
        AssetManager assets, int attackerTownHallLevel, int defenderTownHallLevel)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ReadOnlySpan<GlobalData> lines = assets.Row<GlobalData>("LOOT_MULTIPLIER_BY_CASTLE_DIFF").Levels;
        // The level gap is the index: attacker 9 against defender 7 reads entry 2. An equal or
        // lower attacker reads entry 0, and a gap beyond the table reads its last entry.
        return lines[Math.Clamp(attackerTownHallLevel - defenderTownHallLevel, 0, lines.Length - 1)].NumberArray;
    }

    public static int CalculateGoldBattleBonus(
        AssetManager assets, int league, int leagueBonusMult, int bonusPercentage)
    {
        if (league == 0)
        {
            throw new ArgumentException($"Invalid league:{league}");
        }

        int bonus = assets.Data<LeagueData>(league).GoldBattleBonus;
        // The league bonus is raised before the share for destruction is taken, so the multiplier
        // acts on the full amount.
        return CalculateResourceBattleBonus(assets, bonusPercentage, Raise(bonus, leagueBonusMult));
    }

    public static int CalculateStoneBattleBonus(
        AssetManager assets, int league, int leagueBonusMult, int bonusPercentage)
    {
        int bonus = assets.Data<LeagueData>(league).StoneBattleBonus;
        return CalculateResourceBattleBonus(assets, bonusPercentage, Raise(bonus, leagueBonusMult));
    }

    /// <summary>The part of a league bonus that a battle with that percentage of destruction earns.</summary>
    public static int CalculateResourceBattleBonus(AssetManager assets, int bonusPercentage, int bonusAmount)
    {
        // The row needs at least two levels: NumberArray holds the threshold of each,
        // AltNumberArray the factor that its branch starts from.
        ReadOnlySpan<GlobalData> lines = assets.Row<GlobalData>("LEAGUE_BONUS_PERCENTAGES").Levels;
        GlobalData low = lines[0];
        GlobalData high = lines[1];
        int factor = 0;
        if (bonusPercentage >= high.NumberArray)
        {
            // Climbs to the full bonus: with an AltNumberArray of 60, 50 percent gives 60 + 40 *
            // 50 / 100 = 80, and 100 percent gives 100.
            factor = high.AltNumberArray + ((100 - high.AltNumberArray) * bonusPercentage / 100);
        }
        else if (bonusPercentage >= low.NumberArray)
        {
            factor = low.AltNumberArray + ((high.AltNumberArray - low.AltNumberArray) * bonusPercentage / 100);
        }

        // The long product cannot overflow as an int one could. Exact halves go to the even
        // neighbour, so 25 at factor 50 is 12.5 and pays 12. Below the lower threshold the factor
        // is still 0 and nothing is paid.
        return (int)Math.Round((long)bonusAmount * factor / 100.0, MidpointRounding.ToEven);
    }

    /// <summary>Whether the snapshot is of a producer that shows it has something to collect.</summary>
    public static bool HasCollectorSignal(VillageObjectPkg? villageObjAt) =>
        villageObjAt is BuildingPkg { Active: true } building
        && building.ResourceProductionComp is { IsNullFlag: false, SignalEnabled: true };

    /// <summary>
    /// Integer division drops the fraction: 10 raised by 25 percent gives 12.
    /// </summary>
    private static int Raise(int amount, int percent) => amount + (percent * amount / 100);

    private static int CappedPrice(AssetManager assets, (int Amount, string Key)[] curve, int amount) =>
        Price(assets, curve, Math.Min(amount, curve[^1].Amount));

    private static int Price(AssetManager assets, (int Amount, string Key)[] curve, int amount)
    {
        ArgumentNullException.ThrowIfNull(assets);
        // Ends as the index of the segment's upper point. It stops at the last index, so a larger
        // amount stays on the final segment and is priced along its slope.
        int upper = 1;
        while (upper < curve.Length - 1 && amount > curve[upper].Amount)
        {
            upper++;
        }

        (int from, string fromKey) = curve[upper - 1];
        (int to, string toKey) = curve[upper];
        // Only the first segment can meet an amount below its start; Math.Max lifts it, so 30
        // seconds cost as much as 60.
        return Interpolate(
            from, assets.Global(fromKey).NumberValue, to, assets.Global(toKey).NumberValue, Math.Max(amount, from));
    }

    /// <summary>
    /// Needs x0 and x1 to differ. From (100, 1) to (1000, 5), an x of 550 gives 1 + 4 * 450 / 900 =
    /// 3.
    /// </summary>
    private static int Interpolate(int x0, int y0, int x1, int y1, int x) =>
        y0 + (int)Math.Round((long)(y1 - y0) * (x - x0) / (double)(x1 - x0), MidpointRounding.ToEven);
}
