/*
 * Checks how gold moves out of producers and storages: by collecting at home, by production while
 * the player is away, and by looting. The home tests start from Producers, which buys the
 * extractors and then sets the gold, and move time on with Skip, Reload or short runs before
 * reading stocks. The loot tests work directly on a castle's components.
 */
namespace KJGame.Logic.Tests;

/// <summary>Collecting from producers and looting storages.</summary>
public class ResourceComponentTests
{
    /// <summary>
    /// Has to agree with the gold a level 1 castle holds in the tables, since Producers builds that
    /// level.
    /// </summary>
    private const int CastleCapacity = 5000;

    /// <summary>
    /// The tapped producer is emptied first and the others share what room is left. With room for
    /// 1010, it gives 1000 and the others 5, 3 and 2, so gold goes from 3990 to 5000. A negative
    /// room starts above capacity, at 5300: nothing is collected and nothing is cut off.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 500, 1000, 1000, 1000 })]
    [InlineData(1010, new[] { 0, 995, 997, 998 })]
    [InlineData(4500, new[] { 0, 0, 0, 0 })]
    [InlineData(0, new[] { 1000, 1000, 1000, 1000 })]
    [InlineData(-300, new[] { 1000, 1000, 1000, 1000 })]
    public void CollectingTakesWhatFitsFromTheTappedProducerAndThenFromTheOthers(int room, int[] stocksLeft)
    {
        using TestHome home = Producers(4, gold: CastleCapacity - room);
        // The extractors differ in age, yet after this hour each holds 1000, as the rows without
        // room show.
        home.Skip(TimeSpan.FromHours(1));
        Building[] producers = home.Village.All<Building>("Gold Extractor");

        home.Execute(new CollectResourcesCommand { VillageObjectId = producers[0].Id });

        Assert.Equal(stocksLeft, producers.Select(producer => producer.Stock()));
        Assert.Equal(CastleCapacity - room + 4000 - stocksLeft.Sum(), home.Gold);
    }

    [Fact]
    public void TheCollectSignalRestsAfterACollectionAndWhileTheProducerIsSelected()
    {
        using TestHome home = Producers(1, gold: 0);
        Building producer = home.Village.First<Building>("Gold Extractor");
        var production = producer.RequireComponent<ResourceProductionComponent>();
        home.Skip(TimeSpan.FromHours(1));
        Assert.True(production.SignalEnabled);

        home.Execute(new CollectResourcesCommand { VillageObjectId = producer.Id });
        home.RunSeconds(59);
        Assert.False(production.SignalEnabled);
        // Now 61 seconds after the collection, so the signal must return between 59 and 61.
        home.RunSeconds(2);
        Assert.True(production.SignalEnabled);

        home.Execute(new SelectVillageObjectCommand { VillageObjectId = producer.Id });
        home.RunTicks(1);
        Assert.False(production.SignalEnabled);
    }

    [Fact]
    public void AnUpgradeThatEndsWhileThePlayerIsAwayProducesFromItsEnd()
    {
        using TestHome home = Producers(1, gold: 400);
        home.Execute(new UpgradeBuildableCommand { BuildableGameID = home.IdOf("Gold Extractor") });

        using TestHome later = home.Reload(after: TimeSpan.FromMinutes(15));
        later.RunTicks(1);

        Assert.Equal(300, later.Village.First<Building>("Gold Extractor").Stock());
    }

    [Fact]
    public void LootFollowsTheDamageAndHealingBringsNoneBack()
    {
        using var battle = new TestBattle(
            new LevelBuilder().Castle().Resources(gold: 5000), new LevelBuilder().Castle().Resources());
        StatsComponent castle = battle.Defender.Village.First<Building>().RequireComponent<StatsComponent>();
        int Looted(int hitpointsChange)
        {
            castle.AddBase(Stat.Hitpoints_now, hitpointsChange);
            return battle.Attacker.Avatar.GetResourceAmount(ResourceNames.Gold);
        }

        // Hitpoints lost run 600, 100, 200, 1000, and the loot follows the highest loss so far.
        // Each step changes the castle, so the lazy Select must run once and in order.
        Assert.Equal([600, 600, 600, 1000], new[] { -600, 500, -100, -800 }.Select(Looted));
    }

    [Fact]
    public void AVeryLargeCampaignStockIsLootableInFull()
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        Building castle = home.Village.First<Building>();
        int gold = home.Assets.Id<ResourceData>(ResourceNames.Gold);
        castle.RequireComponent<ResourceAmountComponent>().Deposit(gold, 3_000_000);

        // Has to come after the deposit, so that the starting loot reflects it.
        home.Village.UpdateNpcLoot();

        Assert.Equal(3_000_000, castle.RequireComponent<ResourceLootComponent>().GetStartingLootAmout(gold));
    }

    /// <summary>
    /// Gold is set last because the purchases spend from the starting 200 per extractor; the amount
    /// may exceed the castle's capacity. The caller disposes of the home.
    /// </summary>
    private static TestHome Producers(int count, int gold)
    {
        TestHome home = new LevelBuilder().Castle(level: 1).Resources(gold: 200 * count).Home();
        for (int i = 1; i <= count; i++)
        {
            home.Buy("Gold Extractor", 5 * i, 5);
            home.Skip(TimeSpan.FromSeconds(61));
        }

        int goldId = home.Assets.Id<ResourceData>(ResourceNames.Gold);
        home.Execute(new EditorSetResourcesAmountCommand { ResourceDataID = goldId, ResourceAmount = gold });
        return home;
    }
}
