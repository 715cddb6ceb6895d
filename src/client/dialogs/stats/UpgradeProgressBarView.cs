/*
 * Adds a second fill measured against the same capacity, redrawn together with the first whenever
 * any of the three numbers changes.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>A stand-alone bar with a second amount behind the first.</summary>
public sealed class UpgradeProgressBarView : InfoProgressBarView
{
    public Image AmountImage2 { get; } = SlicedImage("Amount2", "gui_yellow_bar_fill");

    public int Amount2 { get; set => Change(ref field, value); }

    /// <summary>
    /// Leaves out PreText, which the base version puts in front.
    /// </summary>
    public override void UpdateProgressBarText() => ProgressText.Text = $"{Amount}/{Capacity}";

    protected override void UpdateFill()
    {
        base.UpdateFill();
        AmountImage2.FillAmount = InfoBarView.Fraction(Amount2, Capacity);
    }
}
