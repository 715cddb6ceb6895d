/*
 * Turns the two buttons of the rating question into a command that is scheduled for the next tick
 * and sent over the network. GetInstance prepares the page, the model before the view, because the
 * view copies its picture and texts from the model. Either click then goes through RateAppInternal
 * and closes all windows.
 */
namespace KJGame.Client.Profile;

/// <summary>Stores the player's answer for good; a yes also opens the game's page in the store.</summary>
public sealed class RateAppController : KJGameDialogContentController<RateAppModel, RateAppView>
{
    public RateAppController(RateAppModel model, RateAppView view, GameSceneController scene)
        : base(model, view, scene)
    {
        view.ConfirmButton.onClick.AddListener(OnConfirmClick);
        view.DeclineButton.onClick.AddListener(OnDeclineClick);
    }

    public static RateAppController GetInstance(GameSceneController gameScene, LevelModel level)
    {
        var page = Obtain(RateAppModel.Kind, gameScene, () => new RateAppModel(gameScene.Model),
            (model, view) => new RateAppController(model, view, gameScene));
        // A null level throws here, before the view is filled.
        page.Model.InitRateAppModel(level);
        page.View.InitRateAppView();
        return page;
    }

    public void RateAppInternal(byte code)
    {
        var command = Command.GetInstance<RateAppCommand>();
        command.RateAppAnswer = code;
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: true);
    }

    private void OnConfirmClick()
    {
        // The answer is scheduled first, so it is already queued when the windows go and the
        // browser opens.
        RateAppInternal(Avatar.RateAppCodes.RatedYES);
        Scene.PlayTapSound();
        Scene.Windows.RemoveAll();
        BrowserPages.Open(Scene, VeyraInternalConstants.Url.StorePlatform);
    }

    private void OnDeclineClick()
    {
        RateAppInternal(Avatar.RateAppCodes.Rejected);
        Scene.PlayTapSound();
        Scene.Windows.RemoveAll();
    }
}
