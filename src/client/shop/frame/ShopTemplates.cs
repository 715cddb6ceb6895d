/*
 * Hands UiTemplates a Build method for each view type, so that views can later be made by type
 * alone, as ShopBaseView.Card does with UiTemplates.Create. Register must therefore run before the
 * first card is created, and a new card type needs its own line here.
 */
namespace KJGame.Client.Shop;

/// <summary>Registers the templates of the shops, their cards and the purchase popups.</summary>
public static class ShopTemplates
{
    public static void Register()
    {
        // The Build methods are handed over, not called here.
        UiTemplates.Add<BuildableShopView>(BuildableShopView.Build);
        UiTemplates.Add<BuildingShopItemView>(BuildingShopItemView.Build);
        UiTemplates.Add<TrapShopItemView>(TrapShopItemView.Build);
        UiTemplates.Add<DecorationShopItemView>(DecorationShopItemView.Build);
        UiTemplates.Add<TreasureShopView>(TreasureShopView.Build);
        UiTemplates.Add<ResourceShopItemView>(ResourceShopItemView.Build);
        UiTemplates.Add<ShieldShopItemView>(ShieldShopItemView.Build);
        UiTemplates.Add<BillingShopView>(BillingShopView.Build);
        UiTemplates.Add<BillingShopItemView>(BillingShopItemView.Build);
        UiTemplates.Add<OfferShopView>(OfferShopView.Build);
        UiTemplates.Add<OfferShopItemView>(OfferShopItemView.Build);
        UiTemplates.Add<OfferInfoView>(OfferInfoView.Build);
        UiTemplates.Add<NotEnoughGemsView>(NotEnoughGemsView.Build);
        UiTemplates.Add<NotEnoughFoodView>(NotEnoughFoodView.Build);
    }
}
