/*
 * Runs the shop's pages on the real window backend instead of the usual one, and compares each
 * with its own picture. It borrows OpenShop from ShopJourneys, which closes the previous page
 * before each new tab.
 */
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>The shop's tabs, an offer, the gem popup and the castle's strip of unlocks in the real window.</summary>
public class ShopWindowJourneys
{
    [WindowFact]
    public void EveryTabOfTheShopAndTheOfferPageDrawInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"));
        // A castle just arrived at level 2, with nothing improved yet, fixes the village that the
        // pictures show.
        game.LogInAs(new Account { Castle = 2, Maturity = 0 }).UntilHome();

        foreach (var tab in (string[])["Buildings", "Decorations", "Treasure", "Offers", "Gems"])
        {
            ShopJourneys.OpenShop(game, tab).Seconds(0.3f);
            game.CheckScreen($"window-shop-{tab.ToLowerInvariant()}");
        }

        ShopJourneys.OpenShop(game, "Offers").Tap("VIP Week").Find("BuyButton");
        game.Seconds(0.4f);
        game.CheckScreen("window-offer-info");
        game.Scene.Windows.RemoveAllImmediate();

        ShopJourneys.OpenShop(game, "Treasure").Tap("Royal Peace").Tap("PositiveButton");
        game.Find(game.Text("TID_POPUP_NOT_ENOUGH_GEMS"));
        game.Seconds(0.4f);
        game.CheckScreen("window-not-enough-gems");

        // The popup is removed at once, so that the castle can be selected and its upgrade window
        // opened over the bare village.
        game.Scene.Windows.RemoveAllImmediate();
        game.Select(game.Buildings("Castle")[0]).OpenFromContext(ContextButtonId.Upgrade).Seconds(0.5f);
        Assert.True(game.Sees("BuildingUnlockSlotView"));
        game.CheckScreen("window-castle-upgrade");
    }
}
