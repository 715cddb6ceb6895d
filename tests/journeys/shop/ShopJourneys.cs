/*
 * Plays the shop through the game's own interface: each journey starts at home, taps what a player
 * would tap, and waits for the state that should follow. Results are checked on the village, the
 * gems and food, the recorded commands and, for gems, again after a relaunch. Many purchases are
 * made with DoubleTap, so a purchase that ran twice would show in those checks. OpenShop closes
 * open windows before it opens the shop, which lets the steps of a journey follow each other
 * without tidying up. The timed waits before a screen check let the animations come to rest.
 */
using KJGame.Client.Editing;
using KJGame.Engine;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>Buying in the shop: buildings, resources, shields, offers and gems.</summary>
public class ShopJourneys
{
    /// <summary>
    /// The confirming button of the price dialogs, the same for packs, shields, the paid offer and
    /// missing food.
    /// </summary>
    private const string PriceButton = "PositiveButton";

    [Fact]
    public void ATappedBuildingIsPutMidViewSelectedAndBoughtFromThere()
    {
        using var game = Game.AtHome();
        var camera = game.Scene.BattleField.WorldCamera;
        OpenShop(game).CheckScreen("shop-buildings");

        // The info button puts an explanation in place of the details; the next tap on the card only takes it away.
        game.Tap("InfoButton").Seconds(0.3f);
        game.CheckScreen("shop-info-text");
        game.Tap("InfoText").Seconds(0.3f);
        // The tap that takes the explanation away must not also count as choosing the card: the
        // shop stays open and nothing gets selected.
        Assert.True(game.Scene.Windows.IsAnyActive && game.Selection.Count == 0);
        Assert.False(game.Sees("InfoText"));
        game.Tap("Decorations").Seconds(0.3f);
        game.CheckScreen("shop-decorations");
        game.Tap("Buildings").Seconds(0.3f);

        // Two quick taps: the first locks the shop until its object has arrived.
        var vault = game.PointOf("Gold Vault");
        // The point is looked up before the first tap, so the second lands on the same spot
        // whatever the first has started.
        game.Press(vault).Release().Press(vault).Release().Frames();
        // Both conditions are needed, because the object can be selected while the shop is still
        // closing.
        game.Until(() => game.Selection.Count == 1 && !game.Scene.Windows.IsAnyActive);
        var prototype = game.Selection.First;
        Assert.Equal("Gold Vault", ((BuildingPkg)prototype).CurrentData.Name);
        // Exactly one vault shows that the second tap made no second prototype. The null flag is
        // tested first so that CurrentData is not read on such an entry.
        Assert.Single(game.Village.GetBuildings(), it => !it.IsNullFlag && it.CurrentData.Name == "Gold Vault");
        // The tile is turned into a world position so that it can be compared with the camera's,
        // and less than one unit of distance is accepted.
        var middle = Transformation.TwoDTileToIso(prototype.TileX, prototype.TileY).XY();
        Assert.True(Vector2.Distance(camera.Position.XY(), middle) < 1, "The prototype is not in the middle.");
        game.CheckScreen("shop-prototype-selected");

        game.TapContextButton(ContextButtonId.Buy).Settle();
        // A vault still under construction counts as bought just like a finished one, so the check
        // does not depend on the building time.
        Assert.Single(game.Buildings("Gold Vault"), it => it.IsConstructing || it.UpgradeLevel >= 0);

        // Once built, the vault is capped: it moves behind what can still be built and says why.
        OpenShop(game);
        Assert.True(game.Sees("23"), "The tab's badge did not count the new vault.");
        game.Tap("Gold Vault").Frames(2);
        var reason = game.Text("TID_UPGRADE_CASTLE_TO_UNLOCK_MORE").Replace("<number>", "3");
        // One copy of the reason is not enough: the tap has to bring the same text onto the screen
        // a second time.
        game.Until(() => game.Sight.Texts.Count(text => text == reason) == 2);
        Assert.True(game.Scene.Windows.IsAnyActive);
        game.CheckScreen("shop-capped");
    }

    /// <summary>The widgets' buttons open the one shop that they stand for.</summary>
    [Theory]
    [InlineData("Shield/Plus", "TID_SHOP_CATEGORY_SHIELD", "Night Watch")]
    [InlineData("Food/Plus", "TID_SHOP_CATEGORY_RESOURCES", "Light Snack")]
    [InlineData("Gems/IconButton", "TID_SHOP_CATEGORY_BILLING", "Pinch of Gems")]
    public void AWidgetOpensItsOwnShop(string button, string titleTID, string firstItem)
    {
        using var game = Game.AtHome();
        game.Tap(button).Find(game.Text(titleTID));
        game.Find(firstItem);
        game.Seconds(0.4f);
        // The part before the slash names the picture, so "Shield/Plus" is checked as
        // "widget-shop-shield".
        game.CheckScreen($"widget-shop-{button.Split('/')[0].ToLowerInvariant()}");
    }

    /// <summary>The back key closes the shop as it goes; a change of mode closes it at once.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShopClosedWhileItsObjectIsOnTheWayTakesTapsAgainAndTheObjectStillArrivesSelected(bool atOnce)
    {
        using var game = Game.AtHome();
        OpenShop(game).Press(game.PointOf("Gold Vault")).Release();
        // Proves that the shop is closed while the vault is still on its way; had it arrived
        // already, the rest would pass without testing that.
        Assert.True(game.Selection.Count == 0 && game.Scene.Windows.IsAnyActive, "The vault came before the back key.");
        if (atOnce)
        {
            game.Scene.Windows.RemoveAllImmediate();
        }
        else
        {
            game.Back();
        }

        game.Until(() => game.Selection.Count == 1 && !game.Scene.Windows.IsAnyActive);
        Assert.Equal("Gold Vault", ((BuildingPkg)game.Selection.First).CurrentData.Name);

        // A tap lock left over from the interrupted opening would swallow this tap, and the
        // extractor would never be selected.
        OpenShop(game).Tap("Gold Extractor");
        game.Until(() => !game.Scene.Windows.IsAnyActive && game.Selection.Count == 1);
        Assert.Equal("Gold Extractor", ((BuildingPkg)game.Selection.First).CurrentData.Name);
        // The first vault was never paid for, so choosing something else must leave none behind.
        Assert.Empty(game.Buildings("Gold Vault"));
    }

    [Fact]
    public void PacksShieldsAndOffersAreBoughtOnceAndMissingGemsLeadToTheGemShop()
    {
        using var game = Game.AtHome();
        // Recording starts before the shop is first opened, because that opening sends the first
        // command expected at the end.
        var sent = game.RecordSentCommands();
        var gold = game.Gold;

        OpenShop(game, "Treasure").CheckScreen("shop-treasure").Tap("Purse of Gold");
        DoubleTap(game, PriceButton).Until(() => game.Gold > gold && !game.Scene.Windows.IsAnyActive);
        // Read after the gold pack is paid, so the sum at the end covers just the shield and the
        // offers.
        var gems = game.Gems;

        OpenShop(game, "Treasure").Tap("Night Watch");
        DoubleTap(game, PriceButton).Until(() => game.Avatar.ShieldDuration > 0 && !game.Scene.Windows.IsAnyActive);
        // With the shield running, the same card answers with the cooldown message instead of a
        // price, and no second BuyShieldCommand may follow.
        OpenShop(game, "Treasure").Tap("Night Watch").Find(game.Text("TID_SHIELD_ON_COOLDOWN"));
        Assert.True(game.Sees(game.Text("TID_WAITING_FOR_COOLDOWN")));
        game.Seconds(0.5f);
        game.CheckScreen("shop-shield-cooldown");

        OpenShop(game, "Offers").Tap("VIP Trial");
        game.Find("BuyButton");
        game.Seconds(0.4f);
        game.CheckScreen("offer-info");
        var bonus = game.Text("TID_OFFER_LEAGUE_BONUS_INFO");
        game.Tap("+25%").Find(bonus);
        game.Seconds(0.3f);
        game.CheckScreen("offer-benefit-bubble");
        game.Tap("+25%").Until(() => !game.Sees(bonus));
        DoubleTap(game, "BuyButton").Until(() => game.Level.Avatar.OfferPurchases.Count == 1 && !game.Scene.Windows.IsAnyActive);
        OpenShop(game, "Offers").Tap("VIP Week").Seconds(0.4f);
        // Unlike the trial, this offer asks for its price in a further dialog, hence the second
        // button.
        game.Tap("BuyButton").Tap(PriceButton).Until(() => game.Level.Avatar.OfferPurchases.Count == 2 && !game.Scene.Windows.IsAnyActive);
        OpenShop(game, "Offers");
        Assert.False(game.Sees("VIP Trial"), "A bought-out offer is still on sale.");

        OpenShop(game, "Treasure").Tap("Royal Peace").Tap(PriceButton);
        game.Find(game.Text("TID_POPUP_NOT_ENOUGH_GEMS"));
        game.Seconds(0.4f);
        game.CheckScreen("not-enough-gems");
        DoubleTap(game, game.Text("TID_POPUP_NOT_ENOUGH_GEMS_BUTTON")).Find("Pinch of Gems");
        game.Seconds(0.4f);
        game.CheckScreen("gem-shop");

        // The exact list proves several things at once: double taps bought once, the shield on
        // cooldown and the unaffordable Royal Peace sent nothing, and only the first of the many
        // openings reported the new items as seen.
        Assert.Equal(
            [NewShopItemsSeenCommand.ID, BuyResourcesCommand.ID, BuyShieldCommand.ID, BuyOfferCommand.ID, BuyOfferCommand.ID],
            sent);
        Assert.Equal(gems - 30 - 150, game.Gems);
        // The left side is read before the relaunch, so the balance shown by the running game is
        // compared with the one loaded afterwards.
        Assert.Equal(game.Gems, game.Relaunch().Gems);
    }

    [Fact]
    public void AGemPackFromTheStandInStoreIsCreditedOnceAndIsStillThereAfterARelaunch()
    {
        using var game = Game.AtHome();
        var gems = game.Gems;
        // The store starts up on its own time; waiting for it keeps the purchase from depending on
        // how quickly that happens.
        game.Until(() => game.App.IAP.IsInitializedSuccess);

        OpenShop(game, "Gems").Seconds(0.3f);
        DoubleTap(game, "Pinch of Gems").Until(() => SystemAlert.IsAnyShowing);
        game.Tap(game.Text("TID_LOCAL_STORE_BUTTON"));
        game.Find(game.Text("TID_IAP_PURCHASE_SUCCESSFUL"));
        game.Until(() => game.Gems > gems && !game.Scene.Windows.IsAnyActive);
        // Gives a purchase begun by the second tap time to show its alert before the check that
        // there is none.
        game.Hurry(1);

        Assert.False(SystemAlert.IsAnyShowing, "A second purchase was started.");
        Assert.Equal(gems + 200, game.Gems);
        Assert.Equal(gems + 200, game.Relaunch().Gems);
    }

    [Fact]
    public void AGemPackThatTheAccountCannotHoldIsRefusedWithAMessageAndCostsNothing()
    {
        // Leaves room for exactly 100 gems: the balance becomes 2147483547, and the pack's 200
        // would pass int.MaxValue by 100.
        using var game = Game.AtHome(new Account { With = player => player.Avatar.AddFreeGems(int.MaxValue - 100 - player.Avatar.Gems) });
        var gems = game.Gems;
        game.Until(() => game.App.IAP.IsInitializedSuccess);

        OpenShop(game, "Gems").Seconds(0.3f);
        DoubleTap(game, "Pinch of Gems").Until(() => SystemAlert.IsAnyShowing);
        game.Tap(game.Text("TID_LOCAL_STORE_BUTTON"));
        game.Find(game.Text("TID_IAP_PURCHASE_FAIL_SIGNATURE_INVALID"));
        game.Hurry(1);

        Assert.False(SystemAlert.IsAnyShowing, "The game stopped.");
        // Confirms that the prepared balance came through the login unchanged; otherwise the
        // refusal would prove nothing about the limit.
        Assert.Equal(int.MaxValue - 100, gems);
        Assert.Equal(gems, game.Gems);
        Assert.Equal(gems, game.Relaunch().Gems);
    }

    [Fact]
    public void TheVillagersGiftFeedsTheWaitingAttackOnce()
    {
        // Giving the negative of the amount held empties the food store, so the attack cannot be
        // paid for and the dialog has to come up.
        using var game = Game.AtHome(new Account
        {
            With = player => player.Give(ResourceNames.Food, -player.Avatar.GetResourceAmount(ResourceNames.Food)),
        });
        var sent = game.RecordSentCommands();
        var attacks = 0;

        // The callback stands for the waiting attack. It is counted rather than just noted, so
        // that a second run would show.
        Assert.True(Procedure.BuyDeployResource(game.Scene, game.Level, () => attacks++));
        game.Find("AcceptGiftButton");
        game.Seconds(0.4f);
        game.CheckScreen("not-enough-food-gift");
        DoubleTap(game, "AcceptGiftButton").Until(() => !game.Scene.Windows.IsAnyActive);
        game.Hurry(0.3);

        // One attack and two gifts left: a double tap that took two gifts, or resumed the attack
        // twice, would change one of the numbers.
        Assert.Equal((1, 2), (attacks, game.Avatar.FoodGiftsLeft));
        Assert.True(game.Food >= 40);
        Assert.Equal([FoodGiftReceivedCommand.ID], sent);
    }

    [Fact]
    public void WithoutGiftsTheMissingFoodIsBoughtBeforeTheAttack()
    {
        using var game = Game.AtHome(new Account
        {
            With = player =>
            {
                player.Give(ResourceNames.Food, -player.Avatar.GetResourceAmount(ResourceNames.Food));
                // With no gift left the dialog offers food for sale instead, which is the only
                // difference from the journey above.
                player.Avatar.FoodGiftsLeft = 0;
            },
        });
        var sent = game.RecordSentCommands();
        var attacks = 0;

        Assert.True(Procedure.BuyDeployResource(game.Scene, game.Level, () => attacks++));
        game.Find("BuyFoodButton");
        game.Seconds(0.4f);
        game.CheckScreen("not-enough-food-buy");
        // Two dialogs follow each other here, and each gets its own double tap: first the offer to
        // buy food, then its price.
        DoubleTap(game, "BuyFoodButton").Seconds(0.4f);
        DoubleTap(game, PriceButton).Until(() => !game.Scene.Windows.IsAnyActive);
        game.Hurry(0.3);

        Assert.Equal(1, attacks);
        Assert.True(game.Food >= 40);
        Assert.Equal([BuyResourcesCommand.ID], sent);
    }

    /// <summary>
    /// Taps twice on a point looked up once, so the second tap needs no target that is still there.
    /// Callers wait for the result themselves, since only two frames pass here.
    /// </summary>
    private static Game DoubleTap(Game game, string target)
    {
        var point = game.PointOf(target);
        game.Press(point).Release().Press(point).Release().Frames(2);
        return game;
    }

    /// <summary>
    /// The buildings tab counts what the castle still allows of buildings and traps, however often the player has
    /// looked; the shop button's badge is the one that goes once the shop has been seen.
    /// </summary>
    [Fact]
    public void TheBuildingsTabCountsWhatTheCastleStillAllowsEvenOnceSeen()
    {
        using var game = Game.AtHome();
        Assert.False(game.Avatar.NewShopItemsSeen);
        OpenShop(game).CheckScreen("shop-badge");
        Assert.Equal(Unbuilt(game), BadgeCount(game));
        // Opening the shop sets this flag. The counts below are taken after it, to show that the
        // tab's number does not depend on it.
        game.Until(() => game.Avatar.NewShopItemsSeen);

        foreach (var tab in (string[])["Treasure", "Buildings"])
        {
            OpenShop(game, tab);
            Assert.Equal(Unbuilt(game), BadgeCount(game));
        }

        OpenShop(game.Relaunch());
        Assert.Equal(Unbuilt(game), BadgeCount(game));
    }

    /// <summary>
    /// What the castle level allows minus what stands or is being built, put through NumberString
    /// so that it can be compared with the label as text.
    /// </summary>
    private static string Unbuilt(Game game) => KJGameVeyraUtils.NumberString(
        game.Village.NumberOfBuildingsAndTrapsPerCastleLevel - game.Village.NumberOfBuildingsTrapsAndConstructed);

    private static string BadgeCount(Game game) => game.Find("TabBadgeView/Text").Get<Label>().Text;

    internal static Game OpenShop(Game game, string tab)
    {
        OpenShop(game).Tap(tab);
        game.Seconds(0.3f);
        return game;
    }

    /// <summary>Closes whatever is open, as a player would, and opens the shop on its first tab.</summary>
    internal static Game OpenShop(Game game)
    {
        // A window left open could keep the tap from reaching the shop button, so the screen is
        // cleared first.
        while (game.Scene.Windows.IsAnyActive)
        {
            game.Tap("CloseButton").Until(() => !game.Scene.Windows.IsAnyActive);
        }

        game.Tap("Shop");
        // The window counts as active before it has finished sliding in, so half a second more
        // passes before anything in it is tapped.
        game.Until(() => game.Scene.Windows.IsAnyActive).Seconds(0.5f);
        return game;
    }
}
