/*
 * Joins the playback buttons of a replay to the simulation's clock, in a model, a view and a
 * controller that each wrap their step-state interpolator counterpart. The view shows the model's
 * state, and the controller forwards entry, frames and exit.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The state of a replay's playback controls.</summary>
public sealed class ReplayControlsModel(ReplayModel replay) : ObservableModel
{
    public ReplayModel ReplayModel { get; } = replay;

    public StepStateInterpolatorModel StepStateInterpolator { get; } = new();
}

/// <summary>The playback buttons under their title.</summary>
public sealed class ReplayControlsView : NodeComponent
{
    public Label TitleText { get; } = Label("Title", Theme.Small).Tint(Theme.Gold).OneLine();

    public StepStateInterpolatorView StepStateInterpolatorView { get; } =
        Embed<StepStateInterpolatorView>(StepStateInterpolatorView.Build);

    public static Node Build(ReplayControlsView view) =>
        Panel("ReplayControls", new Vector2(332, 128),
            view.TitleText.Dock(Edge.Top, 36),
            view.StepStateInterpolatorView.Anchor(Edge.Bottom));

    /// <summary>
    /// Binds the buttons' view to the model; the clock is joined separately, by the controller.
    /// </summary>
    public void Init(ReplayControlsModel model, ReplayView replayView)
    {
        TitleText.Text = replayView.Scene.Locales.GetTextTID("TID_REPLAY_SPEED");
        StepStateInterpolatorView.Init(model.StepStateInterpolator);
    }

    public void OnEnter() => StepStateInterpolatorView.OnEnter();
}

/// <summary>Runs a replay's playback controls.</summary>
public sealed class ReplayControlsController(ReplayControlsModel model, ReplayControlsView view, GameSceneController scene)
{
    /// <summary>
    /// Making this already subscribes to the clock and adds the click listeners, so make one
    /// controller for each view.
    /// </summary>
    public StepStateInterpolatorController StepStateInterpolator { get; } =
        new(model.StepStateInterpolator, view.StepStateInterpolatorView, scene);

    public void OnEnter() => StepStateInterpolator.OnEnter();

    /// <summary>
    /// Needed each frame, as changes made by the clock itself reach the model only from here.
    /// </summary>
    public void Update() => StepStateInterpolator.Update();

    public void OnExit() => StepStateInterpolator.OnExit();
}
