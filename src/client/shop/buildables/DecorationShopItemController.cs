/*
 * Supplies a decoration's footprint to the shared purchase flow, which does the placing and the
 * waiting.
 */
namespace KJGame.Client.Shop;

/// <summary>Puts an unbought decoration on the map.</summary>
public sealed class DecorationShopItemController(
    DecorationShopItem item, DecorationShopItemView view, BuildableShopController parent)
    : BuildableShopItemController<DecorationData>(item, view, parent)
{
    /// <summary>
    /// Read from the row, as the search for free tiles needs it before the object exists.
    /// </summary>
    public override int Width => Item.Data.Width;

    public override int Height => Item.Data.Height;
}
