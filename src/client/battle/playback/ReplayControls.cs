using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The state of a replay's playback controls.</summary>
public sealed class ReplayControlsModel
{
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

    public void Init(ReplayControlsModel model, GameSceneView scene)
    {
        TitleText.Text = scene.Locales.GetTextTID("TID_REPLAY_SPEED");
        StepStateInterpolatorView.Init(model.StepStateInterpolator);
    }
}

/// <summary>Runs a replay's playback controls.</summary>
public sealed class ReplayControlsController(ReplayControlsModel model, ReplayControlsView view, GameSceneController scene)
{
    public StepStateInterpolatorController StepStateInterpolator { get; } =
        new(model.StepStateInterpolator, view.StepStateInterpolatorView, scene);
}
