namespace KJGame.Client.Shop;

/// <summary>The shop of gem packs. The store credits the gems once the server has accepted the receipt.</summary>
public sealed class BillingShopController(BillingShopModel model, BillingShopView view, GameSceneController scene)
    : ShopBaseController(model, view, scene)
{
    public static BillingShopController GetInstance(GameSceneController gameScene, LevelModel level) =>
        Open<BillingShopController, BillingShopModel, BillingShopView>(
            BillingShopModel.Kind, gameScene, level, () => new BillingShopModel(gameScene),
            static _ => UiTemplates.Create<BillingShopView>(),
            (model, view) => new BillingShopController(model, view, gameScene));

    public override ShopItemController GetInstance(ShopItem item, ShopItemView view) =>
        new BillingShopItemController((BillingShopItem)item, (BillingShopItemView)view, this);
}
