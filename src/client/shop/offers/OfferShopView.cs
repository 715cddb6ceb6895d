/*
 * Makes the cards once, on construction, and accepts no item but an OfferShopItem: another kind
 * throws.
 */
namespace KJGame.Client.Shop;

/// <summary>The row of offer cards.</summary>
public sealed class OfferShopView : ShopBaseView
{
    public static Node Build(OfferShopView view) => Frame(view);

    public override void Constructor(ShopBaseModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        foreach (ShopItem item in model.ShopItems)
        {
            var card = Card<OfferShopItemView, OfferPackageData>(
                item as OfferShopItem ?? throw new NotImplementedException($"Item kind '{item.KindId}' not implemented"));
            // Fill reads the card's Item, so it can only follow the call that binds the card to
            // it.
            card.Fill();
            AddItemView(card);
        }
    }
}
