using System.ComponentModel;

namespace KJGame.Client.Battle;

/// <summary>Passes the playback buttons on to the simulation's clock, and keeps the model in step with it.</summary>
/// <remarks>
/// The clock tells of its changes on whichever thread makes them, so its handler only raises a flag, which the main
/// thread's <see cref="Update"/> takes down. Several changes between two frames come to one copy of the latest state.
/// </remarks>
public sealed class StepStateInterpolatorController
{
    private readonly StepStateInterpolatorModel _model;
    private readonly GameSceneController _scene;
    private readonly StepStateInterpolator _interpolator;
    private bool _dirty;

    // A single step ends with the clock pausing itself, which it does not announce.
    private bool _isStepping;

    public StepStateInterpolatorController(
        StepStateInterpolatorModel model, StepStateInterpolatorView view, GameSceneController scene)
    {
        _model = model;
        _scene = scene;
        _interpolator = scene.Scheduler.Interpolator;
        _interpolator.PropertyChanged += Interpolator_PropertyChanged;
        view.SpeedUpButton.onClick.AddListener(SimulationSpeed_TouchUpInside);
        view.PauseButton.onClick.AddListener(Pause_TouchUpInside);
        view.StepButton.onClick.AddListener(Step_TouchUpInside);
    }

    public void OnEnter() => CopyClock();

    public void OnExit()
    {
        Interlocked.MemoryBarrier();
        _dirty = false;
        _isStepping = false;
    }

    /// <summary>Once a frame, on the main thread.</summary>
    public void Update()
    {
        var dirty = _dirty;
        Interlocked.MemoryBarrier();
        if (dirty || _isStepping)
        {
            Interlocked.MemoryBarrier();
            _dirty = false;
            CopyClock();
        }
    }

    /// <summary>Back to normal speed, running. The owners call this when the battle ends.</summary>
    public void ResetPlaybackSettings()
    {
        // The reset also ends a single step under way and starts the speed sequence again from 1.
        _interpolator.Reset();
        _interpolator.IsPaused = false;
    }

    private void Interpolator_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        Interlocked.MemoryBarrier();
        _dirty = true;
    }

    private void SimulationSpeed_TouchUpInside()
    {
        _scene.PlayTapSound();
        _interpolator.NextSimulationSpeed();
        _model.SimulationSpeed = _interpolator.SimulationSpeed;
    }

    private void Pause_TouchUpInside()
    {
        _scene.PlayTapSound();
        _interpolator.TogglePause();
        _model.IsPaused = _interpolator.IsPaused;
    }

    private void Step_TouchUpInside()
    {
        _scene.PlayTapSound();
        _interpolator.Step();
        _isStepping = true;
    }

    private void CopyClock()
    {
        _isStepping &= _interpolator.StepCount > 0;
        _model.SimulationSpeed = _interpolator.SimulationSpeed;
        _model.IsPaused = _interpolator.IsPaused;
    }
}
