/*
 * Supplies a building's footprint to the shared purchase flow, which does the placing and the
 * waiting.
 */
namespace KJGame.Client.Shop;

/// <summary>Puts an unbought building on the map.</summary>
public sealed class BuildingShopItemController(
    BuildingShopItem item, BuildingShopItemView view, BuildableShopController parent)
    : BuildableShopItemController<BuildingData>(item, view, parent)
{
    /// <summary>
    /// Width and Height set the area searched for a free spot.
    /// </summary>
    public override int Width => Item.Data.Width;

    public override int Height => Item.Data.Height;
}
