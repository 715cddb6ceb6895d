/*
 * Passes a tap on an enabled pack to the purchase flow and, for a pack that is neither enabled nor
 * blocked, shows why it is locked.
 */
namespace KJGame.Client.Shop;

/// <summary>Buys a resource pack through the purchase flow, which asks first and checks the gems and the room.</summary>
public sealed class ResourceShopItemController(
    ResourceShopItem item, ResourceShopItemView view, TreasureShopController parent)
    : ShopItemController<ResourcePackageData>(item, view, parent)
{
    public new ResourceShopItem Item => (ResourceShopItem)base.Item;

    public override void OnClick()
    {
        PlayTapSound();
        if (Item.Enabled)
        {
            // Read before the purchase starts, so the callback need not go back to the item once
            // it has closed the windows.
            string? sound = Item.BuySFX;
            Procedure.BuyResourcePackage(GameScene, LevelModel, Item.ResourceData.Name, Item.ResourceAmount, () =>
            {
                CloseAllWindows();
                if (sound is not null)
                {
                    GameScene.Sounds.PlayOneShoot(sound);
                }
            });
            // Reports the tap itself: it is sent once the flow has been started, whether or not
            // the purchase goes through.
            Events.OnButtonClickEvent(ButtonID.ShopResources, Item.Data.Name);
        }
        else if (!Item.IsBlocked)
        {
            Msgs.NegativeMsg(Item.LockedReason);
        }
    }
}
