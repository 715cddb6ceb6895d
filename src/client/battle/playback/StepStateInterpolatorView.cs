using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The speed, pause and single-step buttons.</summary>
public sealed class StepStateInterpolatorView : NodeComponent
{
    private const float Height = 88;

    public SimpleButton SpeedUpButton { get; } = Kit.SmallButton("Speed", ButtonColor.Green).Size(140, Height);

    public SimpleButton PauseButton { get; } = Kit.SmallButton("Pause", ButtonColor.Blue).Size(Height, Height);

    public SimpleButton StepButton { get; } = Kit.IconButton("Step", "kit_forward_icon").Size(Height, Height);

    private StepStateInterpolatorModel Model { get => field.Bound(); set; }

    public static Node Build(StepStateInterpolatorView view) =>
        Row("Playback", Theme.TightGap, view.PauseButton, view.StepButton, view.SpeedUpButton).Size(0, Height).Node;

    public void Init(StepStateInterpolatorModel model)
    {
        Model = model;
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void OnEnter()
    {
        UpdatePauseButton();
        UpdateSpeedUpButton();
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(StepStateInterpolatorModel.IsPaused):
                UpdatePauseButton();
                break;
            case nameof(StepStateInterpolatorModel.SimulationSpeed):
                UpdateSpeedUpButton();
                break;
        }
    }

    private void UpdatePauseButton() => PauseButton.SetTitle(Model.IsPaused ? ">" : "||");

    private void UpdateSpeedUpButton() =>
        SpeedUpButton.SetTitle(FormattableString.Invariant($"x{Model.SimulationSpeed:0.0}"));
}
