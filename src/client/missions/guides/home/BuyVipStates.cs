namespace KJGame.Client.Missions;

// The buy-VIP guide: to the offer shop, the mission's offer recommended, its buy button, until the player is VIP.

/// <summary>The guide rests.</summary>
public sealed class BuyVipIdleState(MissionController mission) : IdleMissionState(mission);

/// <summary>Points at the home's shop button, the way to the offers.</summary>
public sealed class OpenOfferShopState(MissionController mission)
    : ButtonGuideState(mission, rotation: -90, offset: new(0, 0.675f))
{
    protected override INodeHolder? PointerTarget => Mission.Home.ShopButton;

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        if (args.ButtonId == ButtonID.Shop)
        {
            Mission.BuyVipFSM.ChangeState(Mission.VipShopDialogState);
        }
    }

    protected override void SetButtonActive(bool active) => Mission.Home.ShopButton.SetActive(active);
}

/// <summary>Leaves only the tutorial offers in the shop, the mission's own recommended.</summary>
public sealed class OfferShopDialogState(MissionController mission) : GuideState(mission)
{
    private const string OfferTag = "Offer";

    private DialogController? _dialog;

    public override void OnEnter()
    {
        string? name = Mission.Data.BuyVip;
        CsvDataRow<OfferPackageData> row = Mission.Assets.Rows<OfferPackageData>()[name ?? ""]
            ?? throw new NullReferenceException($"OfferPackageData '{name}' not found in offer_packages.csv");
        int dataId = row.First.Id;
        _dialog = TopDialog;
        if (_dialog is { } dialog)
        {
            ReduceToTutorialOffers(dialog, dataId);
            dialog.ActionBar.SetTabSizePercentage(new Vector2(50, 200));
            dialog.SetOnCloseAndBackgroundClick(() =>
            {
                dialog.Remove();
                Mission.BuyVipFSM.ChangeState(Mission.OpenVipShopState);
            });
        }

        Mission.Speech.Stop();
    }

    /// <summary>
    /// A shop closed by other means than its own buttons, or gone before the guide came to it, sends the player
    /// back to the shop button.
    /// </summary>
    public override void Update(float dt)
    {
        if (IsGone(_dialog))
        {
            Mission.BuyVipFSM.ChangeState(Mission.OpenVipShopState);
        }
    }

    public override void OnExit() => _dialog = null;

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        if (args.ButtonId != ButtonID.ShopOffer || args.ExtraInfo as string != Mission.Data.BuyVip)
        {
            return;
        }

        _dialog?.DoNothingOnBackgroundClick();
        _dialog?.DoNothingOnCloseClick();
        Mission.BuyVipFSM.ChangeState(Mission.VipPassDialogState);
    }

    private static void ReduceToTutorialOffers(DialogController dialog, int dataId)
    {
        ActionBarController bar = dialog.ActionBar;
        for (var i = bar.TabCount - 1; i >= 0; i--)
        {
            TabController tab = bar.GetTabAt(i);
            if (tab.Tag != OfferTag)
            {
                tab.SetActive(false);
                continue;
            }

            if (!tab.Selected)
            {
                bar.SelectTab(tab);
            }

            if (tab.Content is OfferShopController offers)
            {
                offers.Model.ShopFilter.Clear().RegisterOr(ShopItem.TutorialFilter).Process();
                offers.RushToBuy(dataId);
            }

            tab.TabBadge.SetText(null);
        }
    }
}

/// <summary>Points at the buy button of the mission's offer, until the player is VIP.</summary>
/// <remarks>
/// The offer's page closes every window as soon as it has scheduled the purchase, and the player becomes VIP only
/// when the purchase has reached a snapshot. So a page that goes away makes the guide wait until the snapshots have
/// passed the tick that a purchase would have taken; only then, still not VIP, does it lead the player back.
/// </remarks>
public sealed class VipPassDialogState(MissionController mission) : GuideState(mission)
{
    // Ticks past the one a purchase was scheduled for, after which its effect is surely in the snapshot on show.
    private const int SnapshotMargin = 2;
    private const int NoPurchase = -1;

    private readonly Subscriptions _avatar = new();
    private DialogController? _dialog;
    private int _purchaseTick = NoPurchase;

    public override void OnEnter()
    {
        _purchaseTick = NoPurchase;
        DialogController? dialog = _dialog = TopDialog;
        INodeHolder? buyButton = dialog is { Contents.Count: > 0 } info && info.GetContent(0) is OfferInfoController page
            ? page.View.BuyButton
            : null;
        ShowPointer(buyButton, 180);
        if (dialog is { } offer)
        {
            offer.SetOnCloseAndBackgroundClick(() =>
            {
                offer.Remove();
                Mission.BuyVipFSM.RevertToPreviousState();
            });
        }

        _avatar.OnChange(Mission.Level.Avatar, KJProperty.Vip, BecameVip);
        Mission.Speech.Stop();
    }

    public override void Update(float dt)
    {
        if (!IsGone(_dialog))
        {
            PointAt(0.525f, 0);
            return;
        }

        if (_purchaseTick == NoPurchase)
        {
            _purchaseTick = Scene.Scheduler.SimulationTick + SnapshotMargin;
            HidePointer();
            return;
        }

        if (Scene.Model.Simulation.Tick > _purchaseTick)
        {
            LeadBack();
        }
    }

    public override void OnExit()
    {
        _avatar.Clear();
        HidePointer();
        _dialog = null;
        _purchaseTick = NoPurchase;
    }

    /// <summary>No purchase came of the page: back to the shop when it is still open, else to its button.</summary>
    private void LeadBack()
    {
        if (Scene.Windows.Top is DialogController { IsRemoving: false, IsReseted: false })
        {
            Mission.BuyVipFSM.RevertToPreviousState();
        }
        else
        {
            Mission.BuyVipFSM.ChangeState(Mission.OpenVipShopState);
        }
    }

    private void BecameVip()
    {
        Scene.Windows.RemoveAll();
        Mission.BuyVipFSM.ChangeState(Mission.BuyVipIdleState);
        Mission.StepLevelFoward();
    }
}
