namespace KJGame.Client.Battle;

/// <summary>The mode that watches a stored battle, which the simulation fights again from its commands.</summary>
public sealed class ReplayController : GameController
{
    private readonly ReplayBehaviour _behaviour;
    private float _endReplayDialogDelay;

    public ReplayController(ReplayModel model, ReplayView view, GameSceneController scene)
        : base(model, view, scene)
    {
        ToolsModel = model;
        ToolsView = view;
        ReplayControls = new ReplayControlsController(model.ReplayControls, view.ReplayControlsView, scene);
        _behaviour = new ReplayBehaviour(BattleField);
        view.ReturnHomeButton.onClick.AddListener(ReturnHome_TouchUpInside);
    }

    public ReplayModel ToolsModel { get; }

    public ReplayView ToolsView { get; }

    public ReplayControlsController ReplayControls { get; }

    public override void OnEnter()
    {
        Install(_behaviour);
        Scene.Sounds.EnsureMusic(BattleSound.Battle, loop: false);
        ReplayControls.StepStateInterpolator.OnEnter();
        Subscriptions.OnChange(BattleField.Model, KJProperty.MatchState, HandleMatchState);

        // A replay has no preparation: its match began during the steps that filled the first snapshots.
        HandleMatchState();
    }

    public override void OnExit()
    {
        base.OnExit();
        _behaviour.OnExit();
    }

    public override void Update(float dt)
    {
        ReplayControls.StepStateInterpolator.Update();
        if (ToolsModel.State != ReplayModelState.PostAttackReplay || !ToolsView.OverallStarsView.StarsDoneAnimating)
        {
            return;
        }

        _endReplayDialogDelay -= dt;
        if (_endReplayDialogDelay <= 0)
        {
            ToolsModel.State = ReplayModelState.PostAttackWithEndReplay;
            ShowEndReplayDialog();
        }
    }

    private void ShowEndReplayDialog() => Scene.ShowFullScreen(EndReplayController.GetInstance(Scene));

    private void HandleMatchState()
    {
        switch (BattleField.Model.Pkg.MatchState)
        {
            case BattleFieldMatchState.MatchOn:
                ToolsModel.State = ReplayModelState.AttackReplay;
                break;
            case BattleFieldMatchState.EndMatch when ToolsModel.State < ReplayModelState.PostAttackReplay:
                ToolsModel.State = ReplayModelState.PostAttackReplay;
                _endReplayDialogDelay = ToolsModel.EndReplayDelaySeconds;
                Scene.Windows.RemoveAll();
                ReplayControls.StepStateInterpolator.ResetPlaybackSettings();
                break;
        }
    }

    private void ReturnHome_TouchUpInside()
    {
        if (ToolsModel.State < ReplayModelState.PostAttackReplay && Scene.PlayTransition(fast: false))
        {
            Scene.PlayTapSound();
            Scene.Scheduler.ScheduleNextTick(Command.GetInstance<CancelMatchCommand>(), sendMsgOverNetwork: false);
            App.Client.SendMessage(new ReturnHomeMessage());
        }
    }
}
