using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>A stand-alone bar with an icon and its numbers written on it.</summary>
public class InfoProgressBarView : ProgressBarView
{
    public Image IconImage { get; } = Image("Icon");

    public Label ProgressText { get; } = Label("Progress", Theme.Text);

    public string PreText { get; set; } = "";

    public virtual void UpdateProgressBarText() => ProgressText.Text = $"{PreText}{Amount}/{Capacity}";
}
