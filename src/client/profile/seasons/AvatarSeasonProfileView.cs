/*
 * Draws one season card and keeps it in step with its model. The constructor method binds the
 * model and subscribes to it, and Init then fills the icons, the visibility and the texts. After
 * that, a change of Active shows or hides the whole card, and a change of SeasonStats rewrites its
 * contents. The numbers and the message for a missing result share one area, and only one of them
 * is visible at a time.
 */
using System.ComponentModel;
using System.Globalization;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A season card: its title and date, then the league, medals and place, or why there are none.</summary>
public sealed class AvatarSeasonProfileView : NodeComponent
{
    /// <summary>
    /// The default size; the list header gives the card a smaller width.
    /// </summary>
    public static readonly Vector2 CardSize = new(560, 250);

    private const float RowHeight = 56;
    private const float LeagueIconSide = 120;

    private readonly Label _titleText = Label("Title", Theme.Text).OneLine();
    private readonly Label _seasonDateText = Label("Date", Theme.Caption).OneLine();
    private readonly Node _rankInfoContainer = Panel("RankInfo");
    private readonly LeagueIconView _leagueIconView = Embed<LeagueIconView>(LeagueIconView.Build);
    private readonly ImageTextPair _medalsImageText = Kit.IconText("Medals");
    private readonly ImageTextPair _rankImageText = Kit.IconText("Rank");
    private readonly Label _disabledMessageText = Label("Disabled", Theme.Body);

    private AvatarSeasonProfileModel Model { get => field.Bound(); set; }

    /// <summary>
    /// The title row takes 56 and the date 36 below it. The rest starts at 56 + 48 = 104, with the
    /// same edges for the numbers and the message, since they replace each other.
    /// </summary>
    public static Node Build(AvatarSeasonProfileView view) =>
        Panel("AvatarSeasonProfileView", CardSize,
            Kit.Card("Card"),
            view._titleText.Dock(Edge.Top, RowHeight, new Insets(Theme.Gap, Theme.TightGap)),
            view._seasonDateText.Dock(Edge.Top, 36, new Insets(Theme.Gap, RowHeight + Theme.TightGap)),
            view._rankInfoContainer.Stretch(Theme.Gap, RowHeight + 48, Theme.Gap, Theme.Gap).Containing(
                view._leagueIconView.Size(LeagueIconSide, LeagueIconSide).Anchor(Edge.Left),
                Column("Numbers", Theme.TightGap, view._medalsImageText, view._rankImageText)
                    .Align(Edge.Left).Stretch(LeagueIconSide + Theme.Gap, 0, 0, 0)),
            view._disabledMessageText.Stretch(Theme.Gap, RowHeight + 48, Theme.Gap, Theme.Gap));

    public void AvatarSeasonProfileViewConstructor(AvatarSeasonProfileModel model)
    {
        Model = model;
        _leagueIconView.Constructor(model.LeagueIconModel);
        // To be run once for each view: a second call would add the handler again and do the work
        // of every change twice.
        model.PropertyChanged += OnModelChanged;
    }

    public void Init()
    {
        _medalsImageText.Image.Sprite = Model.MedalIcon;
        _rankImageText.Image.Sprite = Model.RankIcon;
        _leagueIconView.Init();
        // The model resets itself without announcing it, so visibility and texts are read afresh
        // here and do not rely on an earlier change.
        UpdateActive();
        UpdateSeasonStats();
    }

    public void UpdateView(float dt) => _leagueIconView.UpdateView(dt);

    /// <summary>
    /// Only the emblem is reset. The texts stay until the next Init or the next stats overwrite
    /// them.
    /// </summary>
    public void ResetSeason() => _leagueIconView.Reset();

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(AvatarSeasonProfileModel.Active):
                UpdateActive();
                break;
            case nameof(AvatarSeasonProfileModel.SeasonStats):
                UpdateSeasonStats();
                break;
        }
    }

    private void UpdateActive()
    {
        // Compared first, so that the node is not switched again to the state it is already in.
        if (Node.Active != Model.Active)
        {
            Node.Active = Model.Active;
        }
    }

    private void UpdateSeasonStats()
    {
        // The title depends on the model's kind, which announces nothing, so it is read again
        // along with the stats.
        _titleText.Text = Model.TitleText;
        _seasonDateText.Text = Model.DateText;
        var enabled = Model.SeasonEnabled;
        _rankInfoContainer.Active = enabled;
        _disabledMessageText.Node.Active = !enabled;
        // Only the visible half is written; the hidden one keeps its old text until its turn
        // comes.
        if (enabled)
        {
            _medalsImageText.Text.Text = Model.Trophies.ToString(CultureInfo.InvariantCulture);
            // Positions count from 0: 0 gives 1, 998 gives 999, and from 999 on the text is 999+.
            // A negative position gives a dash.
            _rankImageText.Text.Text = RankText(Model.SeasonRank);
        }
        else
        {
            _disabledMessageText.Text = Model.DisblaedMessageText;
        }
    }

    /// <summary>The place from 1, or the last place shown with a plus beyond it; a dash for no place.</summary>
    public static string RankText(int position) => position switch
    {
        < 0 => "-",
        < AvatarSeasonProfileModel.MaxRankToShow => (position + 1).ToString(CultureInfo.InvariantCulture),
        _ => $"{AvatarSeasonProfileModel.MaxRankToShow}+",
    };
}
