namespace KJGame.Client.Scenes;

/// <summary>Lets a screen read a badge, or set it by hand.</summary>
public class BadgeController(BadgeModel model, BadgeView view)
{
    public BadgeModel Model { get; } = model ?? throw new ArgumentNullException(nameof(BadgeModel));

    public BadgeView View { get; } = view ?? throw new ArgumentNullException(nameof(BadgeView));

    public bool Enabled => Model.Enabled;

    public string? Text => Model.Text;

    public void SetEnabled(bool enabled) => Model.Enabled = enabled;

    public void SetText(string? text) => Model.Text = text;

    public void SetBackground(string bundleName, string exportName)
    {
        Model.BackgroundBundleName = bundleName;
        Model.BackgroundExportName = exportName;
    }

    public void ResetBadge() => Model.ResetBadge();
}

/// <summary>The battle log's badge, which goes for good once the log has been seen.</summary>
public sealed class BattleLogBadgeController(BattleLogBadgeModel model, BadgeView view) : BadgeController(model, view)
{
    public void SetSeen(bool seen) => ((BattleLogBadgeModel)Model).Seen = seen;
}

/// <summary>The achievements' badge, which the dialog of achievements and storylines repeats on its tab.</summary>
public sealed class AchievementsBadgeController(AchievementsBadgeModel model, BadgeView view)
    : BadgeController(model, view);
