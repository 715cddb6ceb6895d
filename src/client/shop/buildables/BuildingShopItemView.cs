namespace KJGame.Client.Shop;

/// <summary>The card of a building, with the figures that man a defence on its picture.</summary>
public sealed class BuildingShopItemView : BuildableShopItemView<BuildingData>
{
    public static Node Build(BuildingShopItemView view) => BuildableCard(view);

    public override void Init()
    {
        base.Init();
        UpdateDefendersExportImages();
    }

    private void UpdateDefendersExportImages() =>
        ExportImage.InitDefenderImages(Item.Data, attackMode: false, ShopView.Assets);
}
