/*
 * Answers a tap on an offer's card by opening the offer's page and then reporting the click under
 * the offer's name.
 */
namespace KJGame.Client.Shop;

/// <summary>Opens the offer's page, where it is bought.</summary>
public sealed class OfferShopItemController(OfferShopItem item, OfferShopItemView view, OfferShopController parent)
    : ShopItemController<OfferPackageData>(item, view, parent)
{
    public override void OnClick()
    {
        PlayTapSound();
        OfferInfoController.Show(GameScene, LevelModel, Item.Data);
        Events.OnButtonClickEvent(ButtonID.ShopOffer, Item.Data.Name);
    }
}
