/*
 * Runs the gameplay options page. GetInstance obtains the page, loads the model from the level and
 * then has the view draw it; the model goes first because the view reads the cooldown through the
 * level. After that, taps on the two entries drive the page.
 */
using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Profile;

/// <summary>Opens the name change, unless a cooldown runs, and switches the first slot's selection.</summary>
public sealed class ExtraGameSettingsController
    : KJGameDialogContentController<ExtraGameSettingsModel, ExtraGameSettingsView>
{
    public ExtraGameSettingsController(
        ExtraGameSettingsModel model, ExtraGameSettingsView view, GameSceneController scene)
        : base(model, view, scene)
    {
        view.ChangeNameEntry.OnButtonClick.AddListener(ChangeName_TouchUpInside);
        view.AutoSelectTroopEntry.OnButtonClick.AddListener(AutoSelectTroop_TouchUpInside);
    }

    public static ExtraGameSettingsController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = Obtain(ExtraGameSettingsModel.Kind, gameScene, () => new ExtraGameSettingsModel(gameScene.Model),
            (model, view) => new ExtraGameSettingsController(model, view, gameScene));
        page.Model.InitExtraGameSettingsModel(level);
        page.View.InitExtraGameSettingsView();
        return page;
    }

    private void ChangeName_TouchUpInside()
    {
        Scene.PlayTapSound();
        // Checked on the tap itself, since the button's disabled look does not block it. A running
        // cooldown ends here with a message.
        if (Model.ChangeNameIsInCooldown)
        {
            Scene.Msgs.NegativeMsg(Model.ChangeNameInCooldownMessage);
            return;
        }

        // The cooldown may have ended since the page was drawn, so the button's look is brought up
        // to date.
        View.UpdateChangeNameEntry();
        DialogUtils.ShowPage(
            Scene,
            Locales.GetTextTID("TID_CHANGE_NAME_TITLE"),
            ChangeNameController.GetInstance(Model.LevelModel, Scene),
            Sizes.AlertWinSize);
    }

    private void AutoSelectTroop_TouchUpInside()
    {
        Scene.PlayTapSound();
        // The setter notifies the view, which redraws the switch; the next line stores the same
        // value for later visits.
        Model.AutoSelectTroop = !Model.AutoSelectTroop;
        Model.Configuration.FirstAttackSlotSelected = Model.AutoSelectTroop;
    }
}
