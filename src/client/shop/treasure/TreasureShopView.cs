/*
 * Builds one card for each item of the shop model, in the model's order, once the base view has
 * been constructed.
 */
namespace KJGame.Client.Shop;

/// <summary>The row of resource-pack and shield cards.</summary>
public sealed class TreasureShopView : ShopBaseView
{
    public static Node Build(TreasureShopView view) => Frame(view);

    public override void Constructor(ShopBaseModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        foreach (ShopItem item in model.ShopItems)
        {
            // The item's runtime type picks the card, so a new item type in the model needs an arm
            // here or construction throws.
            AddItemView(item switch
            {
                ResourceShopItem pack => Card<ResourceShopItemView, ResourcePackageData>(pack),
                ShieldShopItem shield => Card<ShieldShopItemView, ShieldData>(shield),
                _ => throw new NotImplementedException($"Item kind '{item.KindId}' not implemented"),
            });
        }
    }
}
