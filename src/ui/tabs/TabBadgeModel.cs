namespace KJGame.UI;

/// <summary>The state of the count on a tab's corner.</summary>
public sealed class TabBadgeModel : ObservableModel
{
    /// <summary>A new text shows the badge, and null hides it.</summary>
    public string? Text
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                Enabled = value is not null;
            }
        }
    }

    public string? BackgroundExportName { get; set => Set(ref field, value); }

    public bool Enabled { get; set => Set(ref field, value); }
}
