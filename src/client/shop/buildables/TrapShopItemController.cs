namespace KJGame.Client.Shop;

/// <summary>Puts an unbought trap on the map.</summary>
public sealed class TrapShopItemController(TrapShopItem item, TrapShopItemView view, BuildableShopController parent)
    : BuildableShopItemController<TrapData>(item, view, parent)
{
    public override int Width => Item.Data.Width;

    public override int Height => Item.Data.Height;
}
