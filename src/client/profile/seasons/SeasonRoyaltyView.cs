/*
 * Shows the season's figure, a label, the entry rows and a button to the past season's rankings.
 * SeasonRoyaltyViewConstructor binds the model, hands each row its entry model and subscribes to
 * changes; Init may only be called after it. Init draws everything from the model's present state,
 * and later notifications redraw just the part that changed. Rows listen to their own entry
 * models, so this view does not forward entry changes.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>Last season's three best under the season's figure, and the button to that season's rankings.</summary>
public sealed class SeasonRoyaltyView : NodeComponent
{
    public static readonly Vector2 WidgetSize = new(520, 250);

    private const float IconSide = 110;

    private readonly Image _seasonIcon = Image("SeasonIcon").PassThrough();
    private readonly Label _labelText = Label("Label", Theme.Small).OneLine();

    /// <summary>
    /// Sized by the same constant as the model's EntryModels, which keeps the index pairing in the
    /// constructor within range.
    /// </summary>
    public SeasonRoyaltyEntryView[] EntryViews { get; } =
        Repeat(SeasonRoyaltyModel.MaxRoyaltyEntries, _ => Embed<SeasonRoyaltyEntryView>(SeasonRoyaltyEntryView.Build));

    public SimpleButton LastSeasonButton { get; } =
        Kit.SmallButton("LastSeasonButton", ButtonColor.Blue, icon: "gui_leaderboard_icon").Size(120, 72);

    /// <summary>Where the entry views are put.</summary>
    public LineLayout EntriesContainer { get; } = Column("Entries", 2).Align(Edge.Top);

    private SeasonRoyaltyModel Model { get => field.Bound(); set; }

    /// <summary>
    /// Label and entries both start IconSide + TightGap from the left, clear of the figure. The
    /// entries begin 44 down, below the label's 40.
    /// </summary>
    public static Node Build(SeasonRoyaltyView view) =>
        Panel("SeasonRoyaltyView", WidgetSize,
            Panel("Figure", new Vector2(IconSide, IconSide)).Anchor(Edge.TopLeft, 0, -Theme.TightGap)
                .Containing(view._seasonIcon.Anchor(Edge.Center)),
            view._labelText.Dock(Edge.Top, 40, new Insets(IconSide + Theme.TightGap, 0, 0, 0)),
            view.EntriesContainer.Stretch(IconSide + Theme.TightGap, 44, 0, 0),
            view.LastSeasonButton.Anchor(Edge.BottomLeft, 0, Theme.TightGap));

    public void SeasonRoyaltyViewConstructor(SeasonRoyaltyModel model)
    {
        Model = model;
        for (var i = 0; i < EntryViews.Length; i++)
        {
            // Row i gets entry model i. The row attaches itself to EntriesContainer through the
            // view passed here, so the loop order is the order in which rows are added.
            EntryViews[i].SeasonRoyaltyEntryViewConstructor(model.EntryModels[i], this);
        }

        model.PropertyChanged += OnModelChanged;
    }

    public void Init()
    {
        foreach (var entry in EntryViews)
        {
            entry.Init();
        }

        _labelText.Text = Model.RoyaltyLabelText;
        UpdateActive();
        UpdateSeasonIcon();
        UpdatePreviousSeason();
    }

    /// <summary>Nothing runs on the widget: its entries are cleared with their models.</summary>
    public void ResetSeason()
    {
    }

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(SeasonRoyaltyModel.Active):
                UpdateActive();
                if (Model.Active)
                {
                    // The icon is read again only when the widget appears; while it is hidden
                    // there is nothing to show.
                    UpdateSeasonIcon();
                }

                break;
            // The model raises this literal for IsPreviousSeason, so nameof would not match.
            case "PreviousSeason":
                UpdatePreviousSeason();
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

    private void UpdateSeasonIcon()
    {
        _seasonIcon.ShowNative(Model.SeasonIcon, IconSide);
    }

    /// <summary>
    /// The button leads to the previous season, so it is hidden when that season is already the one
    /// on show.
    /// </summary>
    private void UpdatePreviousSeason() => LastSeasonButton.SetActive(!Model.IsPreviousSeason);
}
