namespace KJGame.Client.Battle;

/// <summary>The result of a replay, from which the player goes home or watches it again.</summary>
public sealed class EndReplayController(EndReplayModel model, EndReplayView view, GameSceneController scene)
    : KJGameDialogContentController<EndReplayModel, EndReplayView>(model, view, scene)
{
    public static EndReplayController GetInstance(BattleFieldModel battleFieldModel, GameSceneController scene)
    {
        var page = Obtain(
            ContentKind.EndReplay, scene, () => new(scene.Model), (model, view) => new EndReplayController(model, view, scene));
        page.Model.InitEndReplayModel(battleFieldModel);
        page.View.InitEndReplayView();
        page.InitEndReplayController();
        return page;
    }

    public void InitEndReplayController()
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

    /// <summary>Asks again for the battle log on show; the replay then starts over.</summary>
    private void ReplayAgain_TouchUpInside()
    {
        Scene.PlayTapSound();
        Scene.SwitchMode(new ReplayBattleLogClientMessage { BattleLogId = Scene.App.Session.BattleLogPlayingIdTmp });
    }
}
