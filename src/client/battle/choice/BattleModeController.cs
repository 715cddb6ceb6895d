/*
 * Routes the presses on the banners and the close button of the choice page. The constructor wires
 * the buttons, and a press on a banner goes on to its action if its model gives no reason against
 * it. The campaign opens its map, while multiplayer passes the village rest and a shield warning
 * before the search starts.
 */
namespace KJGame.Client.Battle;

/// <summary>Lets the player choose between the campaign and an attack on another player.</summary>
public sealed class BattleModeController : KJGameDialogContentController<BattleModeModel, BattleModeView>
{
    private BattleModeController(BattleModeModel model, BattleModeView view, GameSceneController scene)
        : base(model, view, scene)
    {
        scene.OnTap(view.CloseButton, () => Dialog.Remove());
        OnBanner(view.PvpBattleBannerView, ChooseMultiplayer);
        OnBanner(view.NpcBattleBannerView, OpenCampaign);
        // Needs no action: once entered, the clan model always has a reason, so a press ends in
        // the message.
        OnBanner(view.ClanBattleBannerView, whenEnabled: null);
    }

    public static BattleModeController GetInstance(GameSceneController scene) =>
        Obtain(ContentKind.BattleMode, scene, () => new(scene.Model), (model, view) => new BattleModeController(model, view, scene));

    private void OnBanner<TBanner>(BattleBannerView<TBanner> banner, Action? whenEnabled)
        where TBanner : BattleBannerModel =>
        Scene.OnTap(banner.Button, () =>
        {
            // Read at the press and not at the wiring, so maintenance that starts while the page
            // is open counts for the next press.
            if (banner.Model.DisabledReason is { } reason)
            {
                Scene.Msgs.NegativeMsg(reason);
            }
            else
            {
                whenEnabled?.Invoke();
            }
        });

    private void OpenCampaign()
    {
        var map = NpcController.GetInstance(Model.LevelModel, Scene);
        DialogUtils.ShowPage(Scene, Locales.GetTextTID("TID_NPC_TITLE"), map);
    }

    private void ChooseMultiplayer()
    {
        // Rest is checked before the shield, so a resting player does not use up the one warning.
        var rest = Scene.Home.VillageRestController;
        if (rest.VillageRestStarted)
        {
            rest.PrintVillageRestAttackDisabledMessage();
        }
        else if (Model.PvpBattleBannerModel.HasShield && !Scene.App.Session.AttackedWhileShieldedShown)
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
        // Saved before the alert is shown, so the warning counts as given even if the player
        // dismisses it; the next press goes straight to the search.
        Scene.App.Session.AttackedWhileShieldedShown = true;
        Scene.App.Session.Save();

        var alert = AlertDialogController.GetInstance(Scene.Windows);
        alert.SetDialogContent(AttackWhileShieldedController.GetInstance(Scene));
        alert.SetSize(VeyraInternalConstants.Dialog.AlertWinSize);
        alert.Center();
        alert.RemoveOnCloseAndBackgroundClick();
        alert.SetUndecorated(true);
        alert.SetPositiveButton(Locales.GetTextTID("TID_BUTTON_OK"), DialogUtils.Answer(alert, FindOpponent));
        alert.Show();
    }

    private void FindOpponent() => Matchmaking.Search(Scene, Model.LevelModel);
}
