using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>The card of an offer: a purple header for a pass, the offer's picture, and a call to look at it.</summary>
public sealed class OfferShopItemView : ShopItemView<OfferPackageData>
{
    public Label ViewLabel { get; } = Label("ViewLabelText", Theme.Button).OneLine();

    public new OfferShopItem Item => (OfferShopItem)base.Item;

    public static Node Build(OfferShopItemView view)
    {
        Node card = Card(view, [], [],
            [Kit.Card("ViewLabelBackground", CardColor.Green).Stretch(16, 8, 16, 12)
                .Containing(view.ViewLabel.Stretch(12, 4, 12, 10))]);
        view.CostRow.Active = false;
        return card;
    }

    /// <summary>Once, when the card is made.</summary>
    public void Fill()
    {
        HeaderImage.Sprite = Item.HeaderImage;
        ViewLabel.Text = Item.ViewLabel ?? "";
    }
}
