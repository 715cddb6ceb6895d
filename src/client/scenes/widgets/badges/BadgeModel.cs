namespace KJGame.Client.Scenes;

/// <summary>The counter or exclamation mark on a button that says something waits for the player.</summary>
public class BadgeModel(VeyraAssetManager assets) : ObservableModel
{
    private string? _text;
    private bool _enabled;
    private string? _backgroundExportName;

    public VeyraAssetManager Assets { get; } = assets ?? throw new ArgumentNullException(nameof(Assets));

    /// <summary>A new text enables the badge, and none disables it.</summary>
    public string? Text
    {
        get => _text;
        set
        {
            if (Set(ref _text, value))
            {
                Enabled = value is not null;
            }
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set => Set(ref _enabled, value);
    }

    public string? BackgroundBundleName { get; set; }

    public string? BackgroundExportName
    {
        get => _backgroundExportName;
        set => Set(ref _backgroundExportName, value);
    }

    /// <summary>What the badge follows until it is left.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public void OnEnter()
    {
        BackgroundBundleName = UiTemplates.Bundle;
        BackgroundExportName = "gui_notification_badge";
        Follow();
        Compute();
    }

    public void OnExit()
    {
        ResetBadge();
        Subscriptions.Clear();
    }

    /// <summary>Blanks the badge without telling its view.</summary>
    public virtual void ResetBadge()
    {
        _enabled = false;
        _text = null;
        _backgroundExportName = null;
        BackgroundBundleName = null;
    }

    /// <summary>Subscribes <see cref="Compute"/> to the changes of the badge's source.</summary>
    protected virtual void Follow()
    {
    }

    protected virtual void Compute()
    {
    }

    protected void ShowCount(int count)
    {
        Enabled = count > 0;
        if (Enabled)
        {
            Text = KJGameVeyraUtils.NumberString(count);
        }
    }

    protected void ShowMark(bool isShown) => Text = isShown ? "!" : null;
}
