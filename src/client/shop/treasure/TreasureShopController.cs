/*
 * Opens the treasure shop through the shared Open method, giving it the ways to make the model,
 * view and controller. It also pairs each item with its controller and can scroll to a given
 * resource.
 */
namespace KJGame.Client.Shop;

/// <summary>The shop of resource packs and shields.</summary>
public sealed class TreasureShopController(TreasureShopModel model, TreasureShopView view, GameSceneController scene)
    : ShopBaseController(model, view, scene)
{
    private const float MiddleScrollSeconds = 0.75f;

    public static TreasureShopController GetInstance(GameSceneController gameScene, LevelModel level) =>
        Open<TreasureShopController, TreasureShopModel, TreasureShopView>(
            TreasureShopModel.Kind, gameScene, level, () => new TreasureShopModel(gameScene),
            static _ => UiTemplates.Create<TreasureShopView>(),
            (model, view) => new TreasureShopController(model, view, gameScene));

    /// <summary>
    /// The view must be of the type that belongs to the item, or the cast throws; a new kind of
    /// item needs its own case here.
    /// </summary>
    public override ShopItemController GetInstance(ShopItem item, ShopItemView view) => item switch
    {
        ShieldShopItem shield => new ShieldShopItemController(shield, (ShieldShopItemView)view, this),
        ResourceShopItem pack => new ResourceShopItemController(pack, (ResourceShopItemView)view, this),
        _ => throw new NotImplementedException("Kind not implemented"),
    };

    /// <summary>Scrolls to what follows the first pack of a resource, which brings that pack to the middle.</summary>
    public void ScrollToResourceInMiddle(int resourceId)
    {
        List<ShopItem> items = Model.ShopItems;
        int index = items.FindIndex(item => item is ResourceShopItem pack && pack.ResourceData.Id == resourceId);
        // Nothing scrolls when the resource has no pack or its first pack is the last item. Of 6
        // items with the pack at index 2, the target is 3; with the pack at 5 there is no next
        // item.
        if (index >= 0 && index < items.Count - 1)
        {
            View.ScrollToItem(index + 1, MiddleScrollSeconds);
        }
    }
}
