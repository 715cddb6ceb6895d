namespace KJGame.Client.Shop;

/// <summary>The shop of offer packages; each card opens its offer's page.</summary>
public sealed class OfferShopController(OfferShopModel model, OfferShopView view, GameSceneController scene)
    : ShopBaseController(model, view, scene)
{
    /// <summary>Whether any offer is on sale, without which the home's shop greys its tab.</summary>
    public bool IsAnyActive => Items.Any(static item => item.IsActive);

    public static OfferShopController GetInstance(GameSceneController gameScene, LevelModel level) =>
        Open<OfferShopController, OfferShopModel, OfferShopView>(
            OfferShopModel.Kind, gameScene, level, () => new OfferShopModel(gameScene),
            static _ => UiTemplates.Create<OfferShopView>(),
            (model, view) => new OfferShopController(model, view, gameScene));

    public override ShopItemController GetInstance(ShopItem item, ShopItemView view) =>
        new OfferShopItemController((OfferShopItem)item, (OfferShopItemView)view, this);
}
