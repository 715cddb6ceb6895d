/*
 * Builds one card for each item of the shop model, in the model's order, when the view is
 * constructed.
 */
namespace KJGame.Client.Shop;

/// <summary>The row of gem-pack cards.</summary>
public sealed class BillingShopView : ShopBaseView
{
    public static Node Build(BillingShopView view) => Frame(view);

    public override void Constructor(ShopBaseModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        foreach (ShopItem item in model.ShopItems)
        {
            // The cast holds because BillingShopModel adds only BillingShopItem.
            var card = Card<BillingShopItemView, BillingPackageData>((BillingShopItem)item);
            card.Fill();
            AddItemView(card);
        }
    }
}
