/*
 * Supplies cells to a recycling scroll list from the model's entries. GetViewType gives the list a
 * kind number for a position, and GetView either takes over the view on the cell the list offers
 * back or gets one to suit the kind, then fills it from the entry. Views that pass through GetView
 * are remembered, so that UpdateView can pass on the frame time and the reset can reach them. The
 * constructor method must run before the list asks for anything.
 */
namespace KJGame.Client.Profile;

/// <summary>Hands a ranking's cells to its scroll list, and keeps every view it made or was given.</summary>
public sealed class AvatarRankingAdapter : RecyclingListAdapter
{
    private readonly List<AvatarRankingEntryBaseView> _views = [];

    private AvatarRankingsView RankingsView { get => field.Bound(); set; }

    private AvatarRankingsModel Model { get => field.Bound(); set; }

    public override int NumberOfViews => Model.TotalNumberOfEntries;

    public override int ViewTypeCount => 3;

    public void AvatarRankingAdapterConstructor(AvatarRankingsModel model, AvatarRankingsView rankingsView)
    {
        Model = model;
        RankingsView = rankingsView;
    }

    public override int GetViewType(int pos) => Model.Entries[pos].KindId;

    public override Node GetView(int pos, Node? convertView)
    {
        var entry = Model.Entries[pos];
        AvatarRankingEntryBaseView view;
        if (convertView is null)
        {
            // Kinds 1 and 2 get a new view; the header's kind falls to the default, which hands
            // out the one HeaderView the rankings view owns.
            view = entry.KindId switch
            {
                AvatarRankingSpaceEntry.Kind => AvatarRankingSpaceEntryView.GetInstance(RankingsView),
                AvatarRankingAvatarEntry.Kind => AvatarRankingAvatarEntryView.GetInstance(RankingsView),
                _ => RankingsView.HeaderView,
            };
        }
        else
        {
            view = convertView.Get<AvatarRankingEntryBaseView>();
        }

        // A cell that the list kept from an earlier opening is handed out again, and must be followed again.
        if (!_views.Contains(view))
        {
            _views.Add(view);
        }

        view.UpdateFromEntry(entry);
        return view.Node;
    }

    public void UpdateView(float dt)
    {
        foreach (var view in _views)
        {
            view.UpdateView(dt);
        }
    }

    public void ResetAvatarRankingAdapter()
    {
        foreach (var view in _views)
        {
            view.ResetAvatarRankingEntry();
        }

        // Forgetting the views stops their updates; GetView adds them again when they are next
        // shown.
        _views.Clear();
    }
}
