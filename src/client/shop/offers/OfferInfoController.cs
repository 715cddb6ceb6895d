using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Shop;

/// <summary>
/// An offer's page. Its button buys the offer for gems after a confirmation, or at once when it is free; an offer
/// that is no longer on sale is refused before anything is promised or sent.
/// </summary>
public sealed class OfferInfoController : KJGameDialogContentController<OfferInfoModel, OfferInfoView>
{
    private readonly OfferPackItemController[] _benefits;
    private readonly TapGuard _tapGuard = new();

    private OfferInfoController(OfferInfoModel model, OfferInfoView view, GameSceneController scene)
        : base(model, view, scene) =>
        _benefits = [.. view.Benefits.Select(benefit => new OfferPackItemController(benefit, scene))];

    public static OfferInfoController GetInstance(LevelModel level, OfferPackageData offer, GameSceneController gameScene)
    {
        var page = Obtain(OfferInfoModel.Kind, gameScene, () => new OfferInfoModel(gameScene.Model),
            (model, view) => new OfferInfoController(model, view, gameScene));
        page.Model.InitOfferInfoModel(level, offer);
        page.View.InitOfferInfoView();
        page.InitOfferInfoController();
        return page;
    }

    /// <summary>The page in a square dialog, titled with the offer's name.</summary>
    public static DialogController Show(GameSceneController gameScene, LevelModel level, OfferPackageData offer) =>
        DialogUtils.ShowPage(gameScene, gameScene.Locales.GetTextTID(offer.TID), GetInstance(level, offer, gameScene),
            Sizes.SquareWinSize);

    public override void ResetContent()
    {
        Array.ForEach(_benefits, static benefit => benefit.RemoveBubble());
        base.ResetContent();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _tapGuard.Update(dt);
    }

    /// <summary>Only a tap on the shown page counts, so that a double tap buys once.</summary>
    public void BuyClick()
    {
        if (!_tapGuard.Allows(Window))
        {
            return;
        }

        Scene.PlayTapSound();
        (GameSceneController scene, LevelModel level, OfferPackageData offer) = (Scene, Model.LevelModel, Model.OfferPackageData);
        if (offer.GemCost == 0)
        {
            BuyOfferPackage(scene, level, offer);
            return;
        }

        DialogUtils.ShowQuestionDialog_OneBtn_CloseOnBg(
            scene,
            Locales.GetTextTID("TID_BUY_OFFER_HEADER"),
            Locales.BuildTID("TID_BUY_OFFER_TEXT").Name(Model.Title).Text(),
            KJGameVeyraUtils.NumberString(offer.GemCost),
            Model.CostResourceIcon,
            () => Confirm(scene, level, offer),
            null);
    }

    /// <summary>Checked against the snapshot of this moment: the logic refuses an offer that is not on sale.</summary>
    public static void BuyOfferPackage(GameSceneController scene, LevelModel level, OfferPackageData offer)
    {
        if (!OfferShopItem.IsOnSale(offer, level.Avatar))
        {
            scene.Msgs.NegativeMsg(scene.Locales.GetTextTID("TID_OFFER_NOT_ON_SALE"));
            scene.Windows.RemoveAll();
            return;
        }

        string? title = scene.Locales.GetTextTID(offer.TID);
        scene.Msgs.PositiveMsg(scene.Locales.BuildTID("TID_BUY_OFFER_CONFIRMATION").Name(title).Text());
        scene.Sounds.PlayOneShoot("sfx/ogg/offer_jingle.ogg");
        var command = Command.GetInstance<BuyOfferCommand>();
        command.OfferPackageDataID = offer.Id;
        scene.Scheduler.ScheduleNextTick(command, level.Avatar.Id, sendMsgOverNetwork: true);
        scene.Windows.RemoveAll();
    }

    private static void Confirm(GameSceneController scene, LevelModel level, OfferPackageData offer)
    {
        string gems = ResourceData.GetPremiumCurrencyData(scene.Assets).Name;
        if (PkgLogicUtils.GetAvatarResourceAmount(scene.Assets, gems, level.Avatar.Pkg) >= offer.GemCost)
        {
            BuyOfferPackage(scene, level, offer);
        }
        else
        {
            DialogUtils.ShowNotEnoughtGemsDialog(scene, level);
        }
    }

    private void InitOfferInfoController()
    {
        _tapGuard.Open();
        Array.ForEach(_benefits, static benefit => benefit.CreateBubble());
        Subscriptions.Add(View.BuyButton, BuyClick);
    }
}
