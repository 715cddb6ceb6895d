/*
 * Fills the shop at construction with one item per resource-pack row and then one per shield row,
 * wrapping each row's first entry.
 */
namespace KJGame.Client.Shop;

/// <summary>Resource packs, then shields, in the order of their tables.</summary>
public sealed class TreasureShopModel : ShopBaseModel
{
    public const int Kind = ContentKind.TreasureShop;

    public TreasureShopModel(GameSceneController gameScene)
        : base(gameScene)
    {
        CsvDataRowCollection<ResourcePackageData> packs = Assets.Rows<ResourcePackageData>();
        CsvDataRowCollection<ShieldData> shields = Assets.Rows<ShieldData>();
        // Reserves the sum of both row counts, such as 5 for 3 packs and 2 shields, before the
        // loops add items.
        ShopItems.Capacity = packs.Count + shields.Count;
        foreach (CsvDataRow<ResourcePackageData> row in packs)
        {
            AddItem(new ResourceShopItem(row.First, this));
        }

        foreach (CsvDataRow<ShieldData> row in shields)
        {
            AddItem(new ShieldShopItem(row.First, this));
        }
    }

    public override int KindId => Kind;
}
