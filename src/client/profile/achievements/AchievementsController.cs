namespace KJGame.Client.Profile;

/// <summary>The achievements tab: claims, the toast of the gems won, and the scroll to what can be claimed.</summary>
public sealed class AchievementsController : KJGameDialogContentController<AchievementsModel, AchievementsView>
{
    private const float ScrollToClaimableSeconds = 0.7f;

    private readonly AchievementEntryController[] _entries;

    public AchievementsController(AchievementsModel model, AchievementsView view, GameSceneController scene)
        : base(model, view, scene)
    {
        _entries = [.. model.EntryModels.Select((entry, i) => new AchievementEntryController(entry, view.EntryViews[i], this))];
        model.OnAchievementEvent += Achievement_Event;
    }

    public static AchievementsController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = Obtain(AchievementsModel.Kind, gameScene, () => new AchievementsModel(gameScene.Model),
            (model, view) => new AchievementsController(model, view, gameScene));
        page.Model.InitAchievementsModel(level);
        page.View.InitAchievementsView();
        Array.ForEach(page._entries, static entry => entry.InitEntry());
        return page;
    }

    /// <summary>Glides to the first entry that can be claimed, or jumps to the top when there is none.</summary>
    public void ScrollToClaimable()
    {
        int index = Array.FindIndex(Model.EntryModels, static entry => entry.IsCompleted);
        View.ScrollToIndex(Math.Max(index, 0), index < 0 ? 0 : ScrollToClaimableSeconds);
    }

    private void Achievement_Event(Pkg sender, KJEvent e)
    {
        if (e.id == KJEventId.AchievementClaimed && IsActive
            && e.Args is AchievementRewardClaimedEventArgs { GemsReward: > 0 } claimed)
        {
            string gems = KJGameVeyraUtils.NumberString(claimed.GemsReward);
            Scene.Msgs.PositiveMsg(Locales.BuildTID("TID_ACHIEVEMENT_REWARD_CLAIMED").Number(gems).Text());
        }
    }
}
