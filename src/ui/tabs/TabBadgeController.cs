namespace KJGame.UI;

/// <summary>Sets the count on a tab's corner.</summary>
public sealed class TabBadgeController(TabBadgeModel model)
{
    public void SetText(string? text) => model.Text = text;

    public void SetEnabled(bool enabled) => model.Enabled = enabled;

    /// <summary>A sprite of the dialogs' tab bundle.</summary>
    public void SetBackground(string? exportName) => model.BackgroundExportName = exportName;
}
