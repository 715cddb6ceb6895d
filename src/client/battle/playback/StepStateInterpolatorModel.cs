namespace KJGame.Client.Battle;

/// <summary>The speed and the pause of the simulation's clock, as the main thread last read them.</summary>
public sealed class StepStateInterpolatorModel : ObservableModel
{
    public float SimulationSpeed { get; set => Set(ref field, value); }

    public bool IsPaused { get; set => Set(ref field, value); }
}
