using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A scrolling column of achievement cards, in table order; only each chain's level on show is drawn.</summary>
public sealed class AchievementsView : KJGameDialogContentView<AchievementsModel>
{
    private readonly LineLayout _entries = Column("Entries", Theme.Gap).StretchAcross().Size(0, 0);
    private readonly ScrollArea _scroll;
    private readonly ScrollRectAnimate _animator = new();

    public AchievementsView() => _scroll = Scroll("ScrollRect", Axis.Vertical, _entries);

    public AchievementEntryView[] EntryViews { get; private set; } = [];

    public static Node Build(AchievementsView view) =>
        Panel("AchievementsView",
            Panel("PaddedContainer", view._scroll.With(view._animator)).Stretch(Theme.Gap, 0, Theme.Gap, 0));

    public override void Constructor(AchievementsModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        EntryViews = [.. model.EntryModels.Select(CreateEntryView)];
    }

    public void InitAchievementsView()
    {
        foreach (var entry in EntryViews)
        {
            entry.Init();
        }
    }

    public void ScrollToIndex(int itemIndex, float duration) => _animator.ScrollTo(EntryViews[itemIndex], duration);

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        _animator.UpdateScroll(dt);
    }

    public override void ResetContentArea()
    {
        _animator.ScrollToBeginning();
        base.ResetContentArea();
    }

    protected override void OnActive()
    {
        base.OnActive();
        _animator.Enabled = true;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        _animator.ScrollToBeginning();
        _animator.Enabled = false;
    }

    private AchievementEntryView CreateEntryView(AchievementEntryModel model)
    {
        var view = UiTemplates.Create<AchievementEntryView>(_entries);
        view.Constructor(model, this);
        return view;
    }
}
