namespace KJGame.Client.Shop;

/// <summary>Puts an unbought decoration on the map.</summary>
public sealed class DecorationShopItemController(
    DecorationShopItem item, DecorationShopItemView view, BuildableShopController parent)
    : BuildableShopItemController<DecorationData>(item, view, parent)
{
    public override int Width => Item.Data.Width;

    public override int Height => Item.Data.Height;

    public override Command GetPrototypeCommandInstance(Vec2Int tile)
    {
        var command = Command.GetInstance<PrototypeDecorationCommand>();
        (command.X, command.Y, command.DecorationDataID, command.UpgradeLevel) = (tile.x, tile.y, Item.Data.Id, -1);
        return command;
    }
}
