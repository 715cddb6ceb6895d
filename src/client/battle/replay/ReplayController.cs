namespace KJGame.Client.Battle;

/// <summary>The mode that watches a stored battle, which the simulation fights again from its commands.</summary>
public sealed class ReplayController : GameController
{
    private readonly ReplayBehaviour _behaviour;

    // The two buttons work only until the battle is over or the player leaves.
    private readonly Subscriptions _buttons = new();
    private float _endReplayDialogDelay;

    public ReplayController(ReplayModel model, ReplayView view, GameSceneController scene)
        : base(model, view, scene)
    {
        ToolsModel = model;
        ToolsView = view;
        ReplayControls = new ReplayControlsController(model.ReplayControls, view.ReplayControlsView, scene);
        _behaviour = new ReplayBehaviour(BattleField);
    }

    public ReplayModel ToolsModel { get; }

    public ReplayView ToolsView { get; }

    public ReplayControlsController ReplayControls { get; }

    public override void OnEnter()
    {
        Install(_behaviour);
        Scene.Sounds.EnsureMusic(BattleSound.Battle, loop: false);
        var home = ToolsView.ReturnHomeButton;
        home.onClick.AddListener(ReturnHome_TouchUpInside);
        _buttons.Add(() => home.onClick.RemoveListener(ReturnHome_TouchUpInside));
        var end = ToolsView.EndReplayButton;
        end.onClick.AddListener(EndReplay_TouchUpInside);
        _buttons.Add(() => end.onClick.RemoveListener(EndReplay_TouchUpInside));
        Subscriptions.OnBackKey(App, OnBackKey);
        ReplayControls.OnEnter();
        Subscriptions.OnChange(BattleField.Model, KJProperty.MatchState, HandleMatchState);

        // A replay has no preparation: its match began during the steps that filled the first snapshots.
        HandleMatchState();
    }

    public override void OnExit()
    {
        base.OnExit();
        _buttons.Clear();
        _behaviour.OnExit();
        ReplayControls.OnExit();
        _endReplayDialogDelay = 0;
    }

    public override void Update(float dt)
    {
        ReplayControls.Update();
        if (ToolsModel.State == ReplayModelState.PostAttackReplay)
        {
            CountDownToEndReplayDialog(dt);
        }
    }

    public void ShowEndReplayDialog() =>
        Scene.ShowFullScreen(EndReplayController.GetInstance(BattleField.Model, Scene), FullScreenDialog.Dimmed);

    private void CountDownToEndReplayDialog(float dt)
    {
        // The delay counts only once the last star has landed.
        if (!ToolsView.OverallStarsView.StarsDoneAnimating || _endReplayDialogDelay <= 0)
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

    private void HandleMatchState()
    {
        switch (BattleField.Model.Pkg.MatchState)
        {
            case BattleFieldMatchState.MatchOn:
                ToolsModel.State = ReplayModelState.AttackReplay;
                break;
            case BattleFieldMatchState.EndMatch when ToolsModel.State < ReplayModelState.PostAttackReplay:
                _buttons.Clear();
                ToolsModel.State = ReplayModelState.PostAttackReplay;
                _endReplayDialogDelay = ToolsModel.EndReplayDelaySeconds;
                Scene.Windows.RemoveAll();
                ReplayControls.StepStateInterpolator.ResetPlaybackSettings();
                break;
            case BattleFieldMatchState.CancelMatch:
                _buttons.Clear();
                break;
        }
    }

    /// <summary>A replay is watched to its end or left for home; neither the end button nor the back key cuts it short.</summary>
    private static void EndReplay_TouchUpInside()
    {
        // Deliberately ignored, like the back key below.
    }

    private static void OnBackKey()
    {
        // The back key neither leaves a replay nor closes its end dialog, which holds the way home.
    }

    private void ReturnHome_TouchUpInside()
    {
        Scene.PlayTapSound();
        if (Scene.PlayTransition(fast: false))
        {
            Scene.Scheduler.ScheduleNextTick(Command.GetInstance<CancelMatchCommand>(), sendMsgOverNetwork: false);
            App.Client.SendMessage(new ReturnHomeMessage());
            _buttons.Clear();
        }
    }
}
