/*
 * Builds one card for each item of the shop model, choosing the view type by the item's type. The
 * cards are made in the constructor step, before the shop's controller pairs items and views.
 */
namespace KJGame.Client.Shop;

/// <summary>The row of building, trap and decoration cards.</summary>
public sealed class BuildableShopView : ShopBaseView
{
    public static Node Build(BuildableShopView view) => Frame(view);

    public override void Constructor(ShopBaseModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        CreateViews(model);
    }

    private void CreateViews(ShopBaseModel model)
    {
        // One view per item, in model order: the controller matches ShopItems[i] with
        // ShopItemViews[i], so a skipped item would shift every later pair.
        foreach (ShopItem item in model.ShopItems)
        {
            AddItemView(item switch
            {
                BuildingShopItem building => Card<BuildingShopItemView, BuildingData>(building),
                TrapShopItem trap => Card<TrapShopItemView, TrapData>(trap),
                DecorationShopItem decoration => Card<DecorationShopItemView, DecorationData>(decoration),
                _ => throw new NotImplementedException($"Item kind '{item.KindId}' not implemented"),
            });
        }
    }
}
