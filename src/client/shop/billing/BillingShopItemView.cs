using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>The card of a gem pack: its picture, how many gems, an optional label, and the store's price.</summary>
public sealed class BillingShopItemView : ShopItemView<BillingPackageData>
{
    public ImageTextPair Label { get; } = Kit.Ribbon("LabelImageText");

    public ImageTextPair SubTitle { get; } = Kit.IconText("SubtitleImageText", style: Theme.Number);

    public new BillingShopItem Item => (BillingShopItem)base.Item;

    public static Node Build(BillingShopItemView view) =>
        Card(view, [],
            [
                view.Label.Size(270, 82).Anchor(Edge.Top, 0, -4).Scale(0.8f),
                view.SubTitle.Anchor(Edge.Bottom, 0, 16),
            ],
            []);

    /// <summary>Once, when the card is made: what comes from the table.</summary>
    public void Fill()
    {
        Label.Text.Text = Item.LabelText ?? "";
        Label.Node.Active = Item.LabelText is not null;
        SubTitle.Image.Sprite = Item.SubTitleIcon;
        SubTitle.Text.Text = Item.SubTitleText;
    }

    public override void Init()
    {
        base.Init();
        CostAmountText.Text = Item.LocalizedPrice ?? "";
    }

    protected override void Item_PropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        base.Item_PropertyChanged(sender, e);
        if (e.PropertyName == nameof(BillingShopItem.LocalizedPrice))
        {
            CostAmountText.Text = Item.LocalizedPrice ?? "";
        }
    }
}
