/*
 * Shows one ranking by connecting its model to a recycling list through the adapter. The
 * constructor method wires these up once, and InitAvatarRankingsView brings the view in line with
 * the model at an opening. From then on, changes of Active show or hide the node, and changes of
 * the entry count refill the list.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A ranking as a scroll list that keeps cells only for the rows in view.</summary>
public sealed class AvatarRankingsView : NodeComponent
{
    /// <summary>
    /// An inactive parent for the header view, which the adapter hands to the list as the cell of
    /// the header entry.
    /// </summary>
    private readonly Node _headerHolder = Group("HeaderHolder").Inactive();

    public AvatarRankingHeaderEntryView HeaderView { get; } =
        Embed<AvatarRankingHeaderEntryView>(AvatarRankingHeaderEntryView.Build);

    public AvatarRankingAdapter Adapter { get; } = new();

    public RecyclingList ScrollList { get; } = RecyclingList.Build("Rows", Axis.Vertical, Theme.TightGap / 2);

    public AvatarRankingsModel Model { get => field.Bound(); private set; }

    public TopPlayersView TopPlayersView { get => field.Bound(); private set; }

    public GameSceneView Scene => TopPlayersView.Scene;

    public static Node Build(AvatarRankingsView view) =>
        Panel("AvatarRankingsView",
            Kit.Inset("Well", view.ScrollList.Stretch(Theme.BarInset)),
            view._headerHolder.Containing(view.HeaderView));

    public void AvatarRankingsViewConstructor(AvatarRankingsModel model, TopPlayersView topPlayersView)
    {
        Model = model;
        TopPlayersView = topPlayersView;
        model.PropertyChanged += OnModelChanged;
        Adapter.AvatarRankingAdapterConstructor(model, this);
        HeaderView.AvatarRankingHeaderViewCostructor(model.HeaderEntry, this);
        ScrollList.SetAdapter(Adapter);
    }

    public void InitAvatarRankingsView()
    {
        HeaderView.Init();
        // The model sets Active inside Quietly when it is initialised, so the view reads the state
        // here and does not count on a change notice.
        UpdateActive();
        UpdateScrollCells();
        ScrollList.VerticalPosition = 0;
    }

    public void UpdateView(float dt)
    {
        HeaderView.UpdateView(dt);
        Adapter.UpdateView(dt);
    }

    /// <summary>
    /// The adapter resets the views it follows before the list clears its cells. The header is
    /// reset separately, as the adapter knows it only once the list has asked for that cell.
    /// </summary>
    public void ResetAvatarRankingsView()
    {
        Adapter.ResetAvatarRankingAdapter();
        HeaderView.ResetAvatarRankingEntry();
        ScrollList.ClearCells();
    }

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(AvatarRankingsModel.Active):
                UpdateActive();
                break;
            case nameof(AvatarRankingsModel.TotalNumberOfEntries):
                UpdateScrollCells();
                break;
        }
    }

    private void UpdateActive()
    {
        if (Node.Active != Model.Active)
        {
            Node.Active = Model.Active;
        }
    }

    private void UpdateScrollCells() => ScrollList.RefillCells(0);
}
