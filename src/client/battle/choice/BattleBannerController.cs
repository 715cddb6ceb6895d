namespace KJGame.Client.Battle;

/// <summary>Answers a press on a banner: a closed one says why it is closed, an open one starts its way to fight.</summary>
public abstract class BattleBannerController
{
    protected BattleBannerController(BattleBannerModel model, SimpleButton button, BattleModeController battleMode)
    {
        Model = model;
        BattleMode = battleMode;
        button.onClick.AddListener(OnClick);
    }

    public BattleBannerModel Model { get; }

    public BattleModeController BattleMode { get; }

    protected GameSceneController Scene => BattleMode.Scene;

    protected virtual void OnClick()
    {
        Scene.PlayTapSound();
        if (Model.DisabledReason is { } reason)
        {
            Scene.Msgs.NegativeMsg(reason);
        }
        else
        {
            OnEnabledClick();
        }
    }

    protected abstract void OnEnabledClick();
}

/// <summary>Finds an opponent, after the one warning that an attack costs a shielded player shield.</summary>
public sealed class PvpBattleBannerController(
    PvpBattleBannerModel model, PvpBattleBannerView view, BattleModeController battleMode)
    : BattleBannerController(model, view.Button, battleMode)
{
    protected override void OnEnabledClick()
    {
        var rest = BattleMode.HomeStandard.Home.VillageRestController;
        if (rest.VillageRestStarted)
        {
            rest.PrintVillageRestAttackDisabledMessage();
        }
        else if (model.HasShield && !Scene.App.Session.AttackedWhileShieldedShown)
        {
            WarnOfShieldLoss();
        }
        else
        {
            FindOpponent();
        }
    }

    private void WarnOfShieldLoss()
    {
        Scene.App.Session.AttackedWhileShieldedShown = true;
        Scene.App.Session.Save();

        var alert = AlertDialogController.GetInstance(Scene.Windows);
        alert.SetDialogContent(AttackWhileShieldedController.GetInstance(model.LevelModel, Scene));
        alert.SetSize(VeyraInternalConstants.Dialog.AlertWinSize);
        alert.Center();
        alert.RemoveOnCloseAndBackgroundClick();
        alert.SetUndecorated(true);
        alert.SetPositiveButton(Scene.Locales.GetTextTID("TID_BUTTON_OK"), DialogUtils.Answer(alert, FindOpponent));
        alert.Show();
    }

    private void FindOpponent() => Matchmaking.Search(Scene, model.LevelModel);
}

/// <summary>Opens the map of the campaign.</summary>
public sealed class NpcBattleBannerController(
    NpcBattleBannerModel model, NpcBattleBannerView view, BattleModeController battleMode)
    : BattleBannerController(model, view.Button, battleMode)
{
    protected override void OnEnabledClick()
    {
        var map = NpcController.GetInstance(BattleMode.Model.LevelModel, Scene);
        DialogUtils.ShowPage(Scene, Scene.Locales.GetTextTID("TID_NPC_TITLE"), map);
    }
}

/// <summary>The clans' banner, which only ever says that they are coming.</summary>
public sealed class ClanBattleBannerController(
    ClanBattleBannerModel model, ClanBattleBannerView view, BattleModeController battleMode)
    : BattleBannerController(model, view.Button, battleMode)
{
    // Its model never lets it open, so a press always ends in the toast.
    protected override void OnEnabledClick() => Scene.Msgs.NegativeMsg(Scene.Locales.GetTextTID("TID_COMING_SOON"));
}
