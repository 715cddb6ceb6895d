/*
 * Fills the shop with its items once, on construction, from the first entry of each table row;
 * whether an item is listed is left to OfferShopItem.
 */
namespace KJGame.Client.Shop;

/// <summary>One item for each offer package, in table order.</summary>
public sealed class OfferShopModel : ShopBaseModel
{
    public const int Kind = ContentKind.OfferShop;

    public OfferShopModel(GameSceneController gameScene)
        : base(gameScene)
    {
        foreach (CsvDataRow<OfferPackageData> row in Assets.Rows<OfferPackageData>())
        {
            AddItem(new OfferShopItem(row.First, this));
        }
    }

    public override int KindId => Kind;
}
