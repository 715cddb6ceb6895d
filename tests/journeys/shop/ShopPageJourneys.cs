/*
 * Checks the shops mostly at their controllers and models, where order, locks, amounts and
 * blocking can be read item by item, and goes to the screen for messages and for the pages that
 * other parts of the game open. A controller comes from GetInstance already filled for the current
 * player, and ResetContent empties it before it is filled anew or given up. Packs and Listed copy
 * what a test needs into plain values, which stay valid when the shop's items change afterwards.
 */
using KJGame.Client.Interface;
using KJGame.Client.Shop;

namespace KJGame.Journeys.Tests;

/// <summary>The shops' pages as they are opened by the game's other screens and guides.</summary>
public class ShopPageJourneys
{
    [Fact]
    public void TheBuildableShopPutsWhatCanBeBuiltFirstAndSaysWhyTheRestCannot()
    {
        using var game = Game.AtHome();
        var shop = BuildableShopController.GetInstance(game.Scene, game.Level);
        // The same list is read again after the model has been refilled for "Defense", so the
        // checks below rely on the model keeping this list instance.
        var items = shop.Model.ShopItems;

        var firstDisabled = items.FindIndex(item => !item.Enabled);
        // Above zero means that something can be built and something cannot: FindIndex gives -1
        // when no item is disabled and 0 when the first one is. After that point no enabled item
        // may follow.
        Assert.True(firstDisabled > 0 && items.Skip(firstDisabled).All(item => !item.Enabled));
        var kinds = items.Take(firstDisabled).Select(item => item.KindId).ToArray();
        Assert.Equal(kinds.Order(), kinds);
        var mortar = items.OfType<BuildingShopItem>().Single(item => item.Data.Name == "Mortar");
        Assert.Equal(game.Text("TID_UPGRADE_CASTLE_TO_UNLOCK").Replace("<number>", "2"), mortar.LockedReason);
        // Resource, Army and Defense rank 0, 1 and 2; any other class is not found and ranks 3.
        // Buildings of equal rank may stand in any order.
        var ranks = Classes(items).Select(name => Array.IndexOf(["Resource", "Army", "Defense"], name) is var at and >= 0
            ? at : 3).ToArray();
        Assert.Equal(ranks.Order(), ranks);

        shop.ResetContent();
        shop.Model.InitBuildableShopModel(game.Level, "Defense");
        // Items outside the class stay in the list but inactive, so only the active ones are
        // tested.
        Assert.All(items.OfType<BuildingShopItem>().Where(item => item.Active),
            item => Assert.True(item.ClassData?.ShopCategoryDefense));
        Assert.Contains(items, item => item is DecorationShopItem { Active: true });
        shop.ResetContent();
        var wrong = Assert.Throws<InvalidOperationException>(() => shop.Model.InitBuildableShopModel(game.Level, "Moat"));
        Assert.Equal("Invalid 'Moat' buildable class provided ", wrong.Message);
    }

    /// <summary>
    /// The store holds 2500. At 95 percent 125 are missing, so 250 and 1250 do not fit but the
    /// third pack gives just 125. At 100 percent nothing fits and the third shows the whole 2500;
    /// at 20 percent it gives 2000.
    /// </summary>
    [Theory]
    [InlineData(95, "Gold", new[] { true, true, false }, new[] { 250, 1250, 125 })]
    [InlineData(100, "Gold", new[] { true, true, true }, new[] { 250, 1250, 2500 })]
    [InlineData(20, "Gold", new[] { false, false, false }, new[] { 250, 1250, 2000 })]
    public void AResourcePackIsLockedUnlessItFitsAndTheFullOneGivesWhatIsMissing(
        int percentFull, string resource, bool[] locked, int[] amounts)
    {
        // Gives the difference between the wanted and the present stock, which may be negative:
        // for 95 percent the target is 2500 * 95 / 100 = 2375.
        using var game = Game.AtHome(new Account
        {
            With = player => player.Give(resource, (player.Avatar.GetResourceCapacity(resource) * percentFull / 100)
                - player.Avatar.GetResourceAmount(resource)),
        });

        var packs = Packs(game, resource);

        Assert.Equal(locked, packs.Select(pack => pack.IsLocked));
        Assert.Equal(amounts, packs.Select(pack => pack.Amount));
        Assert.All(packs, pack => Assert.Equal(!pack.IsLocked, pack.Enabled));
    }

    [Fact]
    public void AFullFoodPackIsLockedWhenMoreFoodIsHeldThanAnAttackTakes()
    {
        using var game = Game.AtHome();
        var trial = game.App.Assets.Rows<OfferPackageData>()["VIP Trial"]!.First;
        game.Execute(new BuyOfferCommand { OfferPackageDataID = trial.Id });
        game.Until(() => game.Level.Avatar.FoodCapacityMultiplier == 2 && game.Food > 40);
        // Recording starts after the offer has been bought, so the empty list at the end speaks
        // only of the locked pack.
        var sent = game.RecordSentCommands();

        var feast = Packs(game, ResourceNames.Food)[^1];
        // More is held than the pack would fill up to, so nothing positive is left to give; such a
        // pack must be locked and cost nothing.
        Assert.True(feast.Amount < 1);
        Assert.Equal((true, false, 0), (feast.IsLocked, feast.Enabled, feast.Cost));

        ShopDialogs.ShowResourceShop(game.Scene, game.Level, ResourceData.Get(game.App.Assets, ResourceNames.Food));
        game.Seconds(0.5f).Tap(feast.Title!).Find(game.Text("TID_RESOURCE_PACK_LOCKED"));
        Assert.Empty(sent);
    }

    [Fact]
    public void AnOfferOutOfRangeOrBoughtOutIsNeitherListedNorSold()
    {
        using var game = Game.AtHome();
        var sent = game.RecordSentCommands();
        var month = game.App.Assets.Rows<OfferPackageData>()["VIP Month"]!.First;
        var offers = OfferShopController.GetInstance(game.Scene, game.Level);

        Assert.Equal(["VIP Trial", "VIP Week"], Listed(offers));
        // Goes past the list and asks for the purchase directly: the offer must be refused there
        // too, not merely hidden.
        OfferInfoController.BuyOfferPackage(game.Scene, game.Level, month);
        game.Find(game.Text("TID_OFFER_NOT_ON_SALE"));
        Assert.Empty(sent);

        // The first purchase makes the slot that the item then follows, while the shop stays open.
        var trial = game.App.Assets.Rows<OfferPackageData>()["VIP Trial"]!.First;
        OfferInfoController.BuyOfferPackage(game.Scene, game.Level, trial);
        game.Until(() => game.Level.Avatar.OfferPurchases.Count == 1);
        Assert.Equal(["VIP Week"], Listed(offers));
        // A repeated purchase must send nothing, so the one command recorded is that of the first.
        OfferInfoController.BuyOfferPackage(game.Scene, game.Level, trial);
        game.Hurry(0.3);
        Assert.Equal([BuyOfferCommand.ID], sent);
        offers.ResetContent();

        // With the trial bought out, the offer page has to move on to the week.
        game.Scene.ShowVipOffer(game.Level);
        game.Find(game.Text("TID_OFFER_VIP_WEEK"));
    }

    [Fact]
    public void TheHandPointsAtTheRecommendedItemOfAShopThatKeepsItsOrderAndRushingBlocksTheRest()
    {
        using var game = Game.AtHome();
        var shop = TreasureShopController.GetInstance(game.Scene, game.Level);
        // The third item is used because a shop that moved its recommendation to the front would
        // then give a column other than 2.
        var third = (ResourceShopItem)shop.Model.ShopItems[2];
        DialogUtils.ShowPage(game.Scene, "", shop);

        shop.RushToBuy(third.Data.Id);
        game.Seconds(0.5f);

        Assert.Equal(2, shop.RecommendedItem?.ColumnIndex);
        Assert.All(shop.Items, item => Assert.Equal(item.Item != third, item.IsBlocked));
        // This shop holds no buildings, so there is no such kind to scroll to.
        Assert.Throws<ArgumentOutOfRangeException>(() => shop.ScrollToKind(BuildingShopItem.Kind));
        game.CheckScreen("shop-recommended");

        game.Scene.Windows.RemoveAllImmediate();
        game.Frames(2);
        // Closing the page must lift the blocking from all items, or they would stay locked after
        // the guide is over.
        Assert.All(shop.Model.ShopItems, item => Assert.Equal((true, false), (item.Enabled, item.IsBlocked)));
    }

    /// <summary>The packs of a resource as an opening of the shop computes them.</summary>
    private static Pack[] Packs(Game game, string resource)
    {
        var shop = TreasureShopController.GetInstance(game.Scene, game.Level);
        // The values are copied into an array before the shop is emptied and pooled, because its
        // items may not be read after that.
        Pack[] packs = [.. shop.Model.ShopItems.OfType<ResourceShopItem>()
            .Where(pack => pack.ResourceData.Name == resource)
            .Select(pack => new Pack(pack.Title, pack.IsLocked, pack.Enabled, pack.ResourceAmount, pack.CostAmount))];
        shop.ResetContent();
        shop.PushToPool();
        return packs;
    }

    /// <summary>What a pack's card shows.</summary>
    private sealed record Pack(string? Title, bool IsLocked, bool Enabled, int Amount, int Cost);

    /// <summary>
    /// Takes enabled buildings only and keeps their order, which the ranking check depends on.
    /// </summary>
    private static IEnumerable<string?> Classes(List<ShopItem> items) =>
        items.OfType<BuildingShopItem>().Where(item => item.Enabled).Select(item => item.Data.BuildingClass);

    /// <summary>
    /// Inactive items are dropped before the cast, and the array is a snapshot, so each call shows
    /// the list as it is then.
    /// </summary>
    private static string[] Listed(OfferShopController offers) =>
        [.. offers.Model.ShopItems.Where(item => item.Active).Cast<OfferShopItem>().Select(item => item.Data.Name)];
}
