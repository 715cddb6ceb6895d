namespace KJGame.Client.Profile;

/// <summary>The achievements tab: one entry for each achievement that belongs to no storyline, in table order.</summary>
public sealed class AchievementsModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.Achievements;

    private bool _didInit;

    public AchievementsModel(GameSceneModel scene)
        : base(scene) => EntryModels = CreateAchievementEntries();

    public override int KindId => Kind;

    public AchievementEntryModel[] EntryModels { get; }

    public LevelModel LevelModel { get => field.Bound(); private set; }

    /// <summary>The level's achievement events, passed on while the tab is in use.</summary>
    public event KJEventHandler? OnAchievementEvent;

    public void InitAchievementsModel(LevelModel level)
    {
        LevelModel = level ?? throw new ArgumentNullException(nameof(LevelModel));
        foreach (var entry in EntryModels)
        {
            entry.Init(level);
        }

        Subscriptions.Add<KJEventHandler>(
            Achievements_Event, it => level.Achievements.OnEvent += it, it => level.Achievements.OnEvent -= it);
        _didInit = true;
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        if (_didInit)
        {
            Array.ForEach(EntryModels, static entry => entry.Reset());
        }

        _didInit = false;
    }

    private AchievementEntryModel[] CreateAchievementEntries() =>
    [
        .. Assets.Rows<AchievementData>()
            .Select(static row => row.First)
            .Where(static data => string.IsNullOrEmpty(data.Storyline))
            .Select(data => new AchievementEntryModel(data, Assets, Locales)),
    ];

    private void Achievements_Event(Pkg sender, KJEvent e) => OnAchievementEvent?.Invoke(sender, e);
}
