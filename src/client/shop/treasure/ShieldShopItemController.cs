/*
 * Turns taps on a shield card into a purchase, an explanation or a reason for refusal. OnClick
 * asks for confirmation through AskToBuy, and the gems are counted only after the player agrees,
 * in Buy. Buy either opens the gem dialog or schedules the command that carries the purchase, then
 * closes the windows.
 */
namespace KJGame.Client.Shop;

/// <summary>Buys a shield once the player confirms its price; too few gems lead to the gem shop.</summary>
public sealed class ShieldShopItemController : ShopItemController<ShieldData>
{
    public ShieldShopItemController(ShieldShopItem item, ShieldShopItemView view, TreasureShopController parent)
        : base(item, view, parent) =>
        view.InfoButton.onClick.AddListener(OnInfoClick);

    public new ShieldShopItem Item => (ShieldShopItem)base.Item;

    public override void OnClick()
    {
        PlayTapSound();
        if (Item.InfoTextShowing)
        {
            // While the explanation covers the card, a tap just puts the card back, so nobody buys
            // a shield while reading about it.
            Item.InfoTextShowing = false;
        }
        else if (Item.Enabled)
        {
            AskToBuy();
            Events.OnButtonClickEvent(ButtonID.ShopShields, Item.Data.Name);
        }
        else if (!Item.IsBlocked)
        {
            Msgs.NegativeMsg(Item.LockedReason);
        }
    }

    public void OnInfoClick()
    {
        PlayTapSound();
        Item.InfoTextShowing = !Item.InfoTextShowing;
    }

    private void AskToBuy()
    {
        // What the answer needs is taken now: the shop may have gone back to its pool by then.
        (GameSceneController scene, LevelModel level, ShieldData shield) = (GameScene, LevelModel, Item.Data);
        ResourceData gems = Item.PremiumCurrency;
        DialogUtils.ShowQuestionDialog_OneBtn_CloseOnBg(
            scene,
            Locales.GetTextTID("TID_BUY_SHIELD_HEADER"),
            Locales.BuildTID("TID_BUY_SHIELD_TEXT").Name(Item.Title).Text(),
            KJGameVeyraUtils.NumberString(shield.Gems),
            scene.Assets.BundleTable.Get(UiTemplates.Bundle)?.Sprite(gems.ResourceIconExportName),
            () => Buy(scene, level, shield),
            null);
    }

    /// <summary>
    /// Static, so it works from its arguments alone and cannot lean on an item or controller that
    /// has since been reset.
    /// </summary>
    private static void Buy(GameSceneController scene, LevelModel level, ShieldData shield)
    {
        string gems = ResourceData.GetPremiumCurrencyData(scene.Assets).Name;
        // The balance is read at the answer, not at the question, as it may change in between.
        // Having exactly the price is enough: at a price of 100, 100 gems buy and 99 lead to the
        // gem dialog.
        if (PkgLogicUtils.GetAvatarResourceAmount(scene.Assets, gems, level.Avatar.Pkg) < shield.Gems)
        {
            DialogUtils.ShowNotEnoughtGemsDialog(scene, level);
            return;
        }

        scene.Msgs.PositiveMsg(scene.Locales.GetTextTID("TID_SHIELD_BUY_CONFIRMATION"));
        scene.Sounds.PlayOneShoot("sfx/ogg/collect_food.ogg");
        var command = Command.GetInstance<BuyShieldCommand>();
        command.ShieldDataID = shield.Id;
        // The command runs at the next tick and is sent over the network, so the message and sound
        // above come before the purchase has taken effect. No gems are deducted in this method.
        scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: true);
        scene.Windows.RemoveAll();
    }
}
