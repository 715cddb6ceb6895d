/*
 * Fills the food stores, with or without a VIP pass, and checks that the avatar, the top bar, its
 * bubble and the storage's info page agree on the figures. The theory and the real-window test
 * share one body, which differs in the backend and in the prefix of the screen names.
 */
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>What the top bar and the food storage say of the food, with and without a VIP pass.</summary>
public class FoodStoreJourneys
{
    /// <summary>A VIP pass doubles what the stores hold, and the top bar then shows two attacks' worth over one.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFoodIsShownOutOfWhatOneAttackTakes(bool vip) => ShowFood(new Game(), vip, "");

    [WindowFact]
    public void TheFoodUnderAVipPassIsShownOutOfWhatOneAttackTakesInTheRealWindow() =>
        ShowFood(new Game(() => new WindowBackend("Veyra")), vip: true, "window-");

    private static void ShowFood(Game game, bool vip, string screens)
    {
        // Takes over the game passed in and disposes of it at the end, so callers hand over a new
        // one and keep no hold on it.
        using var _ = game;
        game.LogInAs(new Account
        {
            With = player =>
            {
                // The pass is bought before the food is given, because the gift is sized by the
                // capacity at that moment; the other order would leave the doubled stores half
                // full.
                if (vip)
                {
                    player.Avatar.BuyVip(player.Level.Assets.Rows<OfferPackageData>()["VIP Trial"]!.First);
                }

                player.Give(ResourceNames.Food, player.Avatar.GetResourceCapacity(ResourceNames.Food));
            },
        }).UntilHome();
        var capacity = game.Avatar.ResourcesCapacity.GetSlot(ResourceData.Get(game.App.Assets, ResourceNames.Food).Id)!.Capacity;
        Assert.Equal(vip ? 2 : 1, game.Avatar.FoodCapacityMultiplier);
        Assert.Equal(capacity, game.Food);

        // Dividing the pass out gives one attack's worth: a capacity of 2000 under a pass reads
        // 2000 over 1000, and without one both figures are the same.
        var attack = capacity / game.Avatar.FoodCapacityMultiplier;
        game.Hurry(1.5);
        Assert.Equal($"{attack}", game.Find("Food/Amounts/Capacity").Get<Label>().Text);
        Assert.Equal($"{capacity}", game.Find("Food/Amounts/Amount").Get<Label>().Text);
        game.CheckScreen($"{screens}food-bar-vip-{vip}");
        game.Tap("Food/IconButton").Seconds(0.5f);
        Assert.True(game.Sees(game.Text("TID_RESOURCE_FOOD_INFO")), "The bubble does not say what the figures are.");
        game.CheckScreen($"{screens}food-bubble-vip-{vip}");

        game.Select(game.Buildings("Food Storage")[0]).OpenFromContext(ContextButtonId.Info);
        Assert.True(game.Sees($"Food storage: {capacity}/{attack}"), string.Join(" | ", game.Sight.Texts));
        game.CheckScreen($"{screens}food-storage-info-vip-{vip}");
    }
}
