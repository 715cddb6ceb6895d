/*
 * Describes a trap on sale; its base reads the row, and this class adds the kinds and the place in
 * the sort order.
 */
namespace KJGame.Client.Shop;

/// <summary>A trap for sale: after the buildings, before the decorations.</summary>
public sealed class TrapShopItem(TrapData data, ShopBaseModel shop) : ConstructedShopItem<TrapData>(data, shop)
{
    public const int Kind = 2;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    public override int KindId => Kind;

    public override int BuildableKind => TrapPkg.Kind;

    public override int CompareTo(ShopItem? other)
    {
        int standing = base.CompareTo(other);
        // Standing outweighs type, so a trap can still precede a building there.
        return standing != 0 ? standing
            : other is BuildingShopItem ? 1
            : other is DecorationShopItem ? -1
            : 0;
    }
}
