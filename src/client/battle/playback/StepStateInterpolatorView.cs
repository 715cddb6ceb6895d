/*
 * Shows playback's pause, single-step and speed buttons and keeps the first and last of them in
 * line with a StepStateInterpolatorModel. Init ties the view to the model, after which each change
 * of pause or speed arrives through PropertyChanged and rewrites the one button it concerns.
 * OnEnter writes both from the model's current values, so it needs Init to have run. Taps are not
 * handled here: the buttons are public for other code to attach to.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The speed, pause and single-step buttons.</summary>
public sealed class StepStateInterpolatorView : NodeComponent
{
    private const float Height = 88;

    public const string PlayIcon = "kit_play_icon";

    public const string PauseIcon = "kit_pause_icon";

    public SimpleButton SpeedUpButton { get; } =
        Kit.SmallButton("Speed", ButtonColor.Green, "", "kit_forward_icon").Size(170, Height);

    public SimpleButton PauseButton { get; } = Kit.IconButton("Pause", PauseIcon).Size(Height, Height);

    public SimpleButton StepButton { get; } = Kit.IconButton("Step", "kit_step_icon").Size(Height, Height);

    private StepStateInterpolatorModel Model { get => field.Bound(); set; }

    public static Node Build(StepStateInterpolatorView view) =>
        Row("Playback", Theme.TightGap, view.PauseButton, view.StepButton, view.SpeedUpButton).Size(0, Height).Node;

    public void Init(StepStateInterpolatorModel model)
    {
        Model = model;
        model.PropertyChanged += Model_PropertyChanged;
    }

    /// <summary>
    /// Writes both buttons without waiting for a change, since PropertyChanged says nothing about
    /// values that were set before Init subscribed.
    /// </summary>
    public void OnEnter()
    {
        UpdatePauseButton();
        UpdateSpeedUpButton();
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // Any other property name falls through and leaves both buttons as they are.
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

    // The button shows what a tap does: play while paused, pause while running.
    private void UpdatePauseButton() => PauseButton.SetIcon(Bundles.Sprite(Model.IsPaused ? PlayIcon : PauseIcon));

    /// <summary>
    /// One decimal is kept even for whole speeds, so 2 reads "x2.0" and 0.5 reads "x0.5"; the
    /// invariant culture keeps the point where the player's locale would write a comma.
    /// </summary>
    private void UpdateSpeedUpButton() =>
        SpeedUpButton.SetTitle(FormattableString.Invariant($"x{Model.SimulationSpeed:0.0}"));
}
