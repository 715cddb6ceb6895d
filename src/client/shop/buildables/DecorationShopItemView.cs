namespace KJGame.Client.Shop;

/// <summary>The card of a decoration.</summary>
public sealed class DecorationShopItemView : BuildableShopItemView<DecorationData>
{
    public static Node Build(DecorationShopItemView view) => BuildableCard(view);
}
