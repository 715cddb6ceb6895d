namespace KJGame.UI;

/// <summary>The state of a tab.</summary>
public sealed class TabModel : ObservableModel
{
    public const int InvalidPosition = -1;

    public TabModel(int kind, DialogConfiguration config)
    {
        KindId = kind;
        Config = config;
        (Bundle, ExportName) = config.TabTemplate(kind);
        SetConfigDefaults();
    }

    /// <summary>Which of the configuration's tab templates it uses.</summary>
    public int KindId { get; }

    public DialogConfiguration Config { get; }

    public string? Bundle { get; }

    public string? ExportName { get; }

    public TabBadgeModel Badge { get; } = new();

    public int Position { get; set => Set(ref field, value); } = InvalidPosition;

    public string? Text { get; set => Set(ref field, value); }

    public string? ContentDescription { get; set => Set(ref field, value); }

    /// <summary>The icon's bundle. It raises no change, so it is set before the icon's name.</summary>
    public string? IconSWF { get; set; }

    public string? IconExportName { get; set => Set(ref field, value); }

    /// <summary>The caller's key for finding the tab again.</summary>
    public string? Tag { get; set => Set(ref field, value); }

    public bool Selected { get; set => Set(ref field, value); }

    public ContentModel? Content { get; set => Set(ref field, value); }

    /// <summary>Whether it can be selected.</summary>
    public bool Enabled { get; set => Set(ref field, value); } = true;

    /// <summary>Whether it is shown.</summary>
    public bool Active { get; set => Set(ref field, value); } = true;

    public Color BackgroundColor { get; set => Set(ref field, value); }

    public string? BackgroundExportName { get; set => Set(ref field, value); }

    public Vector2 Size { get; set => Set(ref field, value); }

    public void ResetTab()
    {
        Tag = ContentDescription = IconExportName = Text = Badge.Text = null;
        Content = null;
        Position = InvalidPosition;
        Selected = Badge.Enabled = false;
        Enabled = Active = true;
        Size = Vector2.Zero;
        SetConfigDefaults();
    }

    private void SetConfigDefaults()
    {
        BackgroundColor = Config.TaViewbBackgroundColor;
        BackgroundExportName = Config.TabViewBackgroundExportName;
        Badge.BackgroundExportName = Config.TabBadgeBackgroundExportName;
    }
}
