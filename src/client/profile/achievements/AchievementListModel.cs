namespace KJGame.Client.Profile;

/// <summary>
/// What the achievements and storylines tabs share: an entry for each achievement of their kind, in table order,
/// each following the level while the tab is in use.
/// </summary>
public abstract class AchievementListModel : KJGameDialogContentModel
{
    private bool _didInit;

    /// <param name="ofStorylines">Whether the tab lists the achievements that belong to a storyline, or the others.</param>
    protected AchievementListModel(GameSceneModel scene, bool ofStorylines)
        : base(scene) => EntryModels = CreateAchievementEntries(ofStorylines);

    public AchievementEntryModel[] EntryModels { get; }

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        if (_didInit)
        {
            Array.ForEach(EntryModels, static entry => entry.Reset());
        }

        _didInit = false;
    }

    /// <summary>Binds every entry to the level.</summary>
    protected void InitEntries(LevelModel level)
    {
        LevelModel = level ?? throw new ArgumentNullException(nameof(LevelModel));
        foreach (var entry in EntryModels)
        {
            entry.Init(level);
        }

        _didInit = true;
    }

    private AchievementEntryModel[] CreateAchievementEntries(bool ofStorylines) =>
    [
        .. Assets.Rows<AchievementData>()
            .Select(static row => row.First)
            .Where(data => string.IsNullOrEmpty(data.Storyline) != ofStorylines)
            .Select(data => new AchievementEntryModel(data, Assets, Locales)),
    ];
}
