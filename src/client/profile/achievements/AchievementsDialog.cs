using KJGame.Client.Missions;

namespace KJGame.Client.Profile;

/// <summary>The dialog of the home's achievements button: the storylines tab, then the achievements tab.</summary>
public static class AchievementsDialog
{
    public const string StorylinesTag = "Storylines";
    public const string AchievementsTag = "Achievements";

    private static readonly Vector2 TabSizePercentage = new(75, 25);

    /// <summary>Shows the dialog on its storylines tab, with the home badge's count on the achievements tab.</summary>
    /// <param name="missions">Where a claimed storyline starts its chapter's missions.</param>
    public static DialogController Show(
        GameSceneController scene, LevelModel level, BadgeController homeBadge, MissionsController missions)
    {
        DialogController dialog = DialogController.GetInstance(scene.Windows);
        ActionBarController bar = dialog.ActionBar;
        TabController storylines = bar.NewTab(scene.Locales.GetTextTID("TID_STORYLINE_LOGS_TITLE"));
        storylines.SetContent(StorylinesController.GetInstance(level, scene, missions));
        storylines.SetTag(StorylinesTag);
        bar.AddTab(storylines);

        AchievementsController page = AchievementsController.GetInstance(level, scene);
        TabController achievements = bar.NewTab(scene.Locales.GetTextTID("TID_ACHIEVEMENT_LOGS_TITLE"));
        achievements.SetContent(page);
        achievements.SetTag(AchievementsTag);
        achievements.TabBadge.SetBackground(homeBadge.Model.BackgroundExportName);
        achievements.TabBadge.SetText(homeBadge.Text);
        achievements.TabBadge.SetEnabled(homeBadge.Enabled);
        achievements.SetOnClick(() =>
        {
            achievements.TabBadge.SetEnabled(false);
            page.ScrollToClaimable();
        });
        bar.AddTab(achievements);

        bar.SelectTab(storylines);
        dialog.SetSize(VeyraInternalConstants.Dialog.DefaultWinSize);
        dialog.Center();
        bar.SetTabSizePercentage(TabSizePercentage);
        dialog.RemoveOnCloseAndBackgroundClick();
        dialog.Show();
        return dialog;
    }
}
