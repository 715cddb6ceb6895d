using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>A stand-alone bar that shows an amount out of a capacity.</summary>
public class ProgressBarView : NodeComponent
{
    public Image CapacityImage { get; } = SlicedImage("Capacity", "gui_bar");

    public Image AmountImage { get; } = SlicedImage("Amount", "gui_green_bar_fill");

    public int Amount { get; set => Change(ref field, value); }

    public int Capacity { get; set => Change(ref field, value); }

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

/// <summary>A stand-alone bar with an icon and its numbers written on it.</summary>
public class InfoProgressBarView : ProgressBarView
{
    public Image IconImage { get; } = Image("Icon");

    public Label ProgressText { get; } = Label("Progress", Theme.Text);

    public string PreText { get; set; } = "";

    public virtual void UpdateProgressBarText() => ProgressText.Text = $"{PreText}{Amount}/{Capacity}";
}

/// <summary>A stand-alone bar with a second amount behind the first.</summary>
public sealed class UpgradeProgressBarView : InfoProgressBarView
{
    public Image AmountImage2 { get; } = SlicedImage("Amount2", "gui_yellow_bar_fill");

    public int Amount2 { get; set => Change(ref field, value); }

    public override void UpdateProgressBarText() => ProgressText.Text = $"{Amount}/{Capacity}";

    protected override void UpdateFill()
    {
        base.UpdateFill();
        AmountImage2.FillAmount = InfoBarView.Fraction(Amount2, Capacity);
    }
}
