/*
 * Adds the amount and icon of the resource to the common shop card. Init writes the cost and the
 * amount once, and Item_PropertyChanged rewrites just the part that the item reports as changed.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>The card of a resource pack: how much of the resource it gives, for how many gems.</summary>
public sealed class ResourceShopItemView : ShopItemView<ResourcePackageData>
{
    public Image SubTitleImage { get; } = Image("SubTitleImage").Size(Theme.IconSize).PassThrough();

    public Label SubTitleText { get; } = Label("SubTitleText", Theme.Number).OneLine();

    public new ResourceShopItem Item => (ResourceShopItem)base.Item;

    public static Node Build(ResourceShopItemView view) =>
        Card(view, [],
            [Row("SubTitle", Theme.TightGap, view.SubTitleText.Size(0, 56), view.SubTitleImage)
                .Align(Edge.Center).Dock(Edge.Bottom, 72, new Insets(12, 0, 12, 10))],
            []);

    public override void Init()
    {
        base.Init();
        ShowCost();
        ShowSubTitle();
    }

    protected override void Item_PropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        base.Item_PropertyChanged(sender, e);
        switch (e.PropertyName)
        {
            // These are the names ResourceShopItem passes to SetChange, not its property names:
            // CostAmount is reported as "ResourceCost" and ResourceAmount as "BuyResourceAmount".
            // Renaming one side alone would stop the refresh without a compile error.
            case "ResourceCost":
                ShowCost();
                // Whether the player can pay depends on the price, so a new price calls for this
                // check as well.
                UpdateHasSufficientFunds();
                break;
            case "BuyResourceAmount" or "IsLocked":
                ShowSubTitle();
                break;
        }
    }

    private void ShowCost()
    {
        CostResourceIcon.ShowSprite(Item.CostResourceIcon);
        CostAmountText.Text = KJGameVeyraUtils.NumberString(Item.CostAmount);
    }

    private void ShowSubTitle()
    {
        SubTitleImage.Sprite = Item.SubTitleIcon;
        SubTitleText.Text = Item.SubTitle;
    }
}
