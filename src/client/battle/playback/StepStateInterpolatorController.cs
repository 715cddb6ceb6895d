namespace KJGame.Client.Battle;

/// <summary>Passes the playback buttons on to the simulation's clock, and keeps the model in step with it.</summary>
public sealed class StepStateInterpolatorController
{
    private readonly StepStateInterpolatorModel _model;
    private readonly StepStateInterpolator _clock;

    public StepStateInterpolatorController(
        StepStateInterpolatorModel model, StepStateInterpolatorView view, GameSceneController scene)
    {
        _model = model;
        _clock = scene.Scheduler.Interpolator;
        scene.OnTap(view.SpeedUpButton, _clock.NextSimulationSpeed);
        scene.OnTap(view.PauseButton, _clock.TogglePause);
        scene.OnTap(view.StepButton, _clock.Step);
    }

    public void OnEnter() => Update();

    /// <summary>Asks the clock instead of listening to it: after a single step it pauses without a word.</summary>
    public void Update()
    {
        _model.SimulationSpeed = _clock.SimulationSpeed;
        _model.IsPaused = _clock.IsPaused || _clock.StepCount > 0;
    }

    public void ResetPlaybackSettings()
    {
        _clock.SimulationSpeed = 1;

        // Passing through a pause also lifts the limit of a single step that is under way.
        _clock.IsPaused = true;
        _clock.IsPaused = false;
    }
}
