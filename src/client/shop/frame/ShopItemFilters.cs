namespace KJGame.Client.Shop;

/// <summary>Says whether a value passes.</summary>
public interface IFilter<in T>
{
    bool Filtered(T input);
}

/// <summary>A test that a shop's filter asks of each of its items.</summary>
public interface IShopItemFilter : IFilter<ShopItem>;

/// <summary>Passes what the player can afford.</summary>
public sealed class HasSufficientResourcesShopItemFilter : IShopItemFilter
{
    public bool Filtered(ShopItem input) => input.HasSufficientResources;
}

/// <summary>Passes the items of one kind.</summary>
public sealed class KindShopItemFilter(int kindId) : IShopItemFilter
{
    public bool Filtered(ShopItem input) => input.KindId == kindId;
}

/// <summary>Passes the offers that the tutorial sells, and nothing else.</summary>
public sealed class TutorialShopItemFilter : IShopItemFilter
{
    public bool Filtered(ShopItem input) => input is OfferShopItem { IsTutorial: true };
}
