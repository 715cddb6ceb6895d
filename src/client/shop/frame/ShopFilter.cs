namespace KJGame.Client.Shop;

/// <summary>
/// Hides the items of a shop that fail its tests: an item shows when it passes every AND test and, if there are OR
/// tests, at least one of them. The tests stay registered from one opening to the next.
/// </summary>
public sealed class ShopFilter(ShopBaseModel shopBaseModel)
{
    private readonly List<IShopItemFilter> _shopFildersAnd = new(2);
    private readonly List<IShopItemFilter> _shopFildersOr = new(3);

    public ShopFilter RegisterOr(IShopItemFilter filter)
    {
        _shopFildersOr.Add(filter ?? throw new ArgumentNullException(nameof(filter)));
        return this;
    }

    public ShopFilter RegisterAnd(IShopItemFilter filter)
    {
        _shopFildersAnd.Add(filter ?? throw new ArgumentNullException(nameof(filter)));
        return this;
    }

    public ShopFilter Clear()
    {
        _shopFildersAnd.Clear();
        _shopFildersOr.Clear();
        return this;
    }

    /// <summary>Marks every active item; an inactive one keeps its mark, since it is hidden anyway.</summary>
    public ShopFilter Process()
    {
        shopBaseModel.FilteringItems = true;
        foreach (ShopItem item in shopBaseModel.ShopItems)
        {
            if (item.Active)
            {
                item.Filtered = Passes(item);
            }
        }

        shopBaseModel.FilteringItems = false;
        return this;
    }

    private bool Passes(ShopItem item) =>
        _shopFildersAnd.TrueForAll(filter => filter.Filtered(item))
        && (_shopFildersOr.Count == 0 || _shopFildersOr.Exists(filter => filter.Filtered(item)));
}
