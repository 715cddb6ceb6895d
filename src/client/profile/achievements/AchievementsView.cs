/*
 * Puts one card per entry model into a one-column grid inside a vertical scroll area. Constructor
 * creates the cards in the order of model.EntryModels, so one index serves both arrays;
 * AchievementsController relies on this to pair entries and to scroll. InitAchievementsView then
 * prepares the existing cards for a showing, and UpdateView fits their size to the width before it
 * moves the scroll on.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A scrolling column of achievement cards, in table order; only each chain's level on show is drawn.</summary>
public sealed class AchievementsView : KJGameDialogContentView<AchievementsModel>
{
    /// <summary>An entry as designed, across the content of a dialog of the default size.</summary>
    private static readonly Vector2 DesignedEntry = new(1292, AchievementEntryView.EntryHeight);

    private readonly CellLayout _entries =
        Grid("Entries", DesignedEntry, Theme.Gap).Columns(1).Size(0, 0);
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

    /// <summary>
    /// The index is used unchecked, so it must lie within EntryViews. The controller passes a
    /// duration of 0 to jump and 0.7 to glide.
    /// </summary>
    public void ScrollToIndex(int itemIndex, float duration) => _animator.ScrollTo(EntryViews[itemIndex], duration);

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        // Runs before the animator, so the scroll step works with the cell size of this frame.
        KeepEntryProportions();
        _animator.UpdateScroll(dt);
    }

    /// <summary>Entries span the content's width, and keep their designed proportions at any width.</summary>
    private void KeepEntryProportions()
    {
        var width = _entries.Node.Width;
        // A width of 0 leaves the last cell size in place. Otherwise the height is width ×
        // EntryHeight / 1292, so a width of 646 gives cells half as high as EntryHeight.
        if (width > 0)
        {
            _entries.CellSize = new Vector2(width, width / (DesignedEntry.X / DesignedEntry.Y));
        }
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
        // The rewind is asked for while the animator is still enabled; the switch-off comes after
        // it.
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
