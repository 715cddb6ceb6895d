/*
 * Gives the cells of a ranking list a common type, so that the adapter can fill, update and reset
 * them without knowing their kind. The three hooks do nothing by default, and a view overrides
 * those it needs. The gap's view overrides none of them, as it has nothing that changes.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The view of a cell of a ranking list.</summary>
public abstract class AvatarRankingEntryBaseView : NodeComponent
{
    public AvatarRankingsView RankingsView { get => field.Bound(); protected set; }

    public virtual void UpdateFromEntry(AvatarRankingEntryBase entry)
    {
    }

    public virtual void UpdateView(float dt)
    {
    }

    public virtual void ResetAvatarRankingEntry()
    {
    }
}

/// <summary>The gap between two groups of places.</summary>
public sealed class AvatarRankingSpaceEntryView : AvatarRankingEntryBaseView
{
    private const float Height = 36;

    public static Node Build(AvatarRankingSpaceEntryView view) =>
        Panel("AvatarRankingSpaceEntryView", new Vector2(0, Height), Kit.Separator());

    public static AvatarRankingSpaceEntryView GetInstance(AvatarRankingsView rankingsView)
    {
        var view = UiTemplates.Create<AvatarRankingSpaceEntryView>();
        view.RankingsView = rankingsView;
        return view;
    }
}
