namespace KJGame.Client.Profile;

/// <summary>The achievements tab: one entry for each achievement that belongs to no storyline, in table order.</summary>
public sealed class AchievementsModel(GameSceneModel scene) : AchievementListModel(scene, ofStorylines: false)
{
    public const int Kind = ContentKind.Achievements;

    public override int KindId => Kind;

    /// <summary>The level's achievement events, passed on while the tab is in use.</summary>
    public event KJEventHandler? OnAchievementEvent;

    public void InitAchievementsModel(LevelModel level)
    {
        InitEntries(level);
        Subscriptions.Add<KJEventHandler>(
            Achievements_Event, it => level.Achievements.OnEvent += it, it => level.Achievements.OnEvent -= it);
    }

    private void Achievements_Event(Pkg sender, KJEvent e) => OnAchievementEvent?.Invoke(sender, e);
}
