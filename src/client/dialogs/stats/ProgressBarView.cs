/*
 * Draws a fill over a capacity image, with both number setters going through one change check that
 * recomputes the fill.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>A stand-alone bar that shows an amount out of a capacity.</summary>
public class ProgressBarView : NodeComponent
{
    public Image CapacityImage { get; } = SlicedImage("Capacity", "gui_bar");

    public Image AmountImage { get; } = SlicedImage("Amount", "gui_green_bar_fill");

    public int Amount { get; set => Change(ref field, value); }

    public int Capacity { get; set => Change(ref field, value); }

    /// <summary>
    /// Assigning an equal value returns without a redraw; derived bars pass their own backing
    /// fields here to get the same behaviour.
    /// </summary>
    protected void Change(ref int number, int value)
    {
        if (number != value)
        {
            number = value;
            UpdateFill();
        }
    }

    protected virtual void UpdateFill() => AmountImage.FillAmount = InfoBarView.Fraction(Amount, Capacity);
}
