namespace KJGame.Client.Battle;

/// <summary>The result of a replay, from which the player goes home or watches it again.</summary>
public sealed class EndReplayController(EndReplayModel model, EndReplayView view, GameSceneController scene)
    : KJGameDialogContentController<EndReplayModel, EndReplayView>(model, view, scene)
{
    public static EndReplayController GetInstance(GameSceneController scene) =>
        Obtain(ContentKind.EndReplay, scene, () => new(scene.Model), (model, view) => new EndReplayController(model, view, scene));

    public override void InitContentArea()
    {
        Subscriptions.Add(View.ReturnHomeButton, ReturnHome_TouchUpInside);
        Subscriptions.Add(View.ReplayAgainButton, ReplayAgain_TouchUpInside);
        Scene.Sounds.PlayResultJingle(Model.Stars);
    }

    private void ReturnHome_TouchUpInside()
    {
        Scene.PlayTapSound();
        Scene.ReturnHome();
    }

    private void ReplayAgain_TouchUpInside()
    {
        Scene.PlayTapSound();
        Scene.SwitchMode(new ReplayBattleLogClientMessage { BattleLogId = Scene.App.Session.BattleLogPlayingIdTmp });
    }
}
