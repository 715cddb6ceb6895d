namespace KJGame.Client.Shop;

/// <summary>The card of a trap.</summary>
public sealed class TrapShopItemView : BuildableShopItemView<TrapData>
{
    public static Node Build(TrapShopItemView view) => BuildableCard(view);
}
