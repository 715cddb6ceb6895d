namespace KJGame.Client.Shop;

/// <summary>One gem pack for each row of the billing table, in table order.</summary>
public sealed class BillingShopModel : ShopBaseModel
{
    public const int Kind = ContentKind.BillingShop;

    public BillingShopModel(GameSceneController gameScene)
        : base(gameScene)
    {
        CsvDataRowCollection<BillingPackageData> packages = Assets.Rows<BillingPackageData>();
        ShopItems.Capacity = packages.Count;
        foreach (CsvDataRow<BillingPackageData> row in packages)
        {
            AddItem(new BillingShopItem(row.First, this));
        }
    }

    public override int KindId => Kind;
}
