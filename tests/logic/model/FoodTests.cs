/*
 * Follows the food collector through spending, waiting, reloading, gifts and capacity changes, and
 * compares the stock with hand-counted seconds. A test normally lowers the stock with Spend, which
 * also starts a run, then moves time by ticks or by the clock. The counts rest on 60 ticks to a
 * second.
 */
namespace KJGame.Logic.Tests;

// The castle holds 200 food, and one unit is made each second.
public sealed class FoodTests : IDisposable
{
    private readonly TestHome _home = new LevelBuilder().Castle().Resources(food: 200).Home();

    private FoodCollector Collector => _home.Village.FoodCollector;

    public void Dispose() => _home.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SpentFoodReturnsWhileAwayAndAGiftMidRunEndsExactlyAtCapacity(bool hurried)
    {
        // Set before the reload, so the gift command further down relies on this value being
        // carried into the reloaded home.
        _home.Avatar.FoodGiftsLeft = 1;
        Spend(150);
        _home.RunTicks(630);
        // 200 less 150 leaves 50, and 630 ticks are 10.5 seconds, so 10 whole units are added.
        Assert.Equal(60, _home.Food);

        using TestHome later = _home.Reload(after: TimeSpan.FromSeconds(40));
        later.RunTicks(1);
        // The 40 seconds away add 40 units to the 60.
        Assert.Equal(100, later.Food);

        later.Execute(new FoodGiftReceivedCommand());
        Assert.True(later.Village.FoodCollector.IsProducing);
        if (hurried)
        {
            later.Village.FoodCollector.SpeedUpProduction(later.Tick);
        }

        later.RunUntil(() => !later.Village.FoodCollector.IsProducing);
        Assert.Equal(200, later.Food);
    }

    [Fact]
    public void AChangeOfCapacityKeepsWhatWasMadeAndPlansANewRun()
    {
        Spend(100);
        _home.RunTicks(630);

        _home.Avatar.AddResourceCapacity("Food", 50);

        // The stock is 100 + 10 = 110, and the new run covers what the raised capacity of 250
        // still lacks: 140.
        Assert.Equal((110, 140), (_home.Food, Collector.ProductionCount));
    }

    [Fact]
    public void NothingIsMadeWhileProductionIsOffAndAnIdleCollectorCannotBeHurried()
    {
        // The store is full here, so no run exists to be hurried; this must come before Spend
        // starts one.
        Assert.Throws<InvalidOperationException>(() => Collector.SpeedUpProduction(0));
        Spend(10);
        Collector.IsProductionEnabled = false;

        _home.Skip(TimeSpan.FromMinutes(1));

        Assert.Equal((190, true), (_home.Food, Collector.IsProducing));
    }

    [Fact]
    public void RestartingTheClockKeepsTheEndOfTheRun()
    {
        Spend(100);
        int end = Collector.ProductionTEndUnixTimestamp;
        // Only the clock moves, without ticks, so the 30 units must be credited by TickZero.
        _home.Clock.AdvanceSeconds(30);

        _home.Level.TickZero();

        Assert.Equal((130, end), (_home.Food, Collector.ProductionTEndUnixTimestamp));
    }

    /// <summary>
    /// One unit is missing. At 36,000 an hour it takes a tenth of a second, less than one whole
    /// second; at 0 it can never be made.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(36_000)]
    public void ARunOfNoLengthDividesNothingByZero(int perHour)
    {
        AssetManager assets = StandardTables.Create().Global("FOOD_PRODUCTION_PER_HOUR", perHour).Load();
        using TestHome home = new LevelBuilder(assets).Castle().Resources(food: 199).Home();

        home.Village.FoodCollector.RestartProduction(0);
        home.RunTicks(2);

        Assert.Equal(perHour == 0 ? 199 : 200, home.Food);
    }

    [Fact]
    public void ARunningCollectorsSnapshotPricesTheRestOfItsRunAsTheTablesDo()
    {
        Spend(190);
        SimPkg? tree = null;
        var prices = new HashSet<int>();

        // Steps within a second, onto the next one, and across many at once.
        foreach (int ticks in (int[])[1, 1, 58, 1, 1, 3000, 1, 4000, 60, 1])
        {
            _home.RunTicks(ticks);
            // The previous tree is passed back in, so a price left over from an earlier round
            // would show up as a mismatch.
            tree = _home.Simulation.ToPkg(tree);
            int expected = ResourceUtils.CalculateSpeedUpCost(_home.Level.Assets, (int)Collector.Duration);
            Assert.Equal(expected, tree.BattleField.Defender.Village.FoodCollector.SpeedUpCost);
            prices.Add(expected);
        }

        // The steps add up to 7124 ticks, under 119 of the run's 190 seconds, so it must still be
        // going. More than one price proves that the comparison saw a change.
        Assert.True(Collector.IsProducing && prices.Count > 1);
    }

    private void Spend(int food)
    {
        // Use the stock first: the restart plans its run from what is left. It passes tick 0, so
        // call this before any ticks have run.
        _home.Avatar.UseResource("Food", food);
        Collector.RestartProduction(0);
    }
}
