/*
 * Builds and fills the cell that shows one player's row. The instance constructor composes the
 * image and text pairs, Build lays them out inside a button that fills the cell, and GetInstance
 * creates the view and then sets the texts and icons that stay the same for every row. After that
 * the adapter calls UpdateFromEntry whenever the cell is given an entry. Because cells are reused,
 * whatever depends on the row has to be written on each of those calls, or the previous player's
 * value would stay visible.
 */
using System.Globalization;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A player's row: place and its change, league, badge, level and name, wins and medals.</summary>
public sealed class AvatarRankingAvatarEntryView : AvatarRankingEntryBaseView
{
    /// <summary>What a row's cell is known by when it is tapped.</summary>
    public const string EntryTag = "Entry";

    private const float Height = 104;
    private const float PlateWidth = 110;
    private const float StatWidth = 170;

    // The arrow's picture points to the right.
    private const float ArrowUp = 90;

    private readonly SimpleButton _detailsButton;
    private readonly ImageTextPair _rankImageText;
    private readonly ImageTextPair _rankChangeImageText;
    private readonly LeagueIconView _leagueIconView = Embed<LeagueIconView>(LeagueIconView.Build);
    private readonly AvatarSeasonBadgeView _seasonBadgeView = Embed<AvatarSeasonBadgeView>(AvatarSeasonBadgeView.Build);
    private readonly Label _expLevelText = Label("ExpLevel", Theme.Small).OneLine();
    private readonly Label _nameText = Label("Name", Theme.Text).OneLine().AlignLeft();
    private readonly Label _attackWinsLabelText = Label("AttackWinsLabel", Theme.Caption).OneLine();
    private readonly Label _attackWinsCountText = Label("AttackWins", Theme.Small).OneLine();
    private readonly Label _defenseWinsLabelText = Label("DefenseWinsLabel", Theme.Caption).OneLine();
    private readonly Label _defenseWinsCountText = Label("DefenseWins", Theme.Small).OneLine();
    private readonly ImageTextPair _medalsImageText = Kit.IconText("Medals");

    /// <summary>
    /// These pairs are made here and not in field initialisers because each needs its image and
    /// label twice: once nested in the layout and once as the parts that UpdateFromEntry writes to.
    /// </summary>
    public AvatarRankingAvatarEntryView()
    {
        var plate = SlicedImage("RankPlate").Size(PlateWidth, 72).PassThrough();
        var rank = Label("Rank", Theme.Number).OneLine().Stretch(4, 4, 4, 10);
        _rankImageText = plate.Containing(rank).As(new ImageTextPair(plate, rank));
        var arrow = Image("Arrow", "gui_small_white_arrow").Size(28, 28).Rotate(ArrowUp).PassThrough();
        var change = Label("Change", Theme.Small).OneLine();
        _rankChangeImageText = Column("RankChange", 0, arrow, change).As(new ImageTextPair(arrow, change));
        _detailsButton = Kit.ListRow("Details").AsButton();
    }

    /// <summary>Where the row's popup points.</summary>
    public Node PopupAnchor { get; } = Group("PopupAnchor");

    /// <summary>
    /// Offsets on the left build on PlateWidth (110), so a wider plate pushes those parts along:
    /// the league starts at 190, the level badge at 286 and the name at 360. Those on the right are
    /// plain distances that must be kept in step by hand: with StatWidth at 170 the columns cover
    /// 190 to 360 and 370 to 540, the 64 wide season badge covers 560 to 624, and the name stops at
    /// 640.
    /// </summary>
    public static Node Build(AvatarRankingAvatarEntryView view) =>
        Panel("AvatarRankingAvatarEntryView", new Vector2(0, Height),
            view._detailsButton.Stretch().Containing(
                view._rankImageText.Anchor(Edge.Left, Theme.Gap),
                view._rankChangeImageText.Size(56, 72).Anchor(Edge.Left, PlateWidth + Theme.Gap + 4),
                view._leagueIconView.Size(84, 84).Anchor(Edge.Left, PlateWidth + 80),
                Image("LevelBadge", "gui_level_badge").Size(64, 64).PassThrough().Anchor(Edge.Left, PlateWidth + 176)
                    .Containing(view._expLevelText.Stretch(4, 4, 4, 8)),
                view._nameText.Stretch(PlateWidth + 250, 12, 640, 12),
                view._seasonBadgeView.Size(64, 64).Anchor(Edge.Right, -560),
                Column("Attacks", 0, view._attackWinsLabelText, view._attackWinsCountText)
                    .Size(StatWidth, 72).Anchor(Edge.Right, -370),
                Column("Defenses", 0, view._defenseWinsLabelText, view._defenseWinsCountText)
                    .Size(StatWidth, 72).Anchor(Edge.Right, -190),
                view._medalsImageText.Anchor(Edge.Right, -Theme.Gap),
                view.PopupAnchor.Anchor(Edge.Center)))
            .Set(row => row.Tag = EntryTag);

    public static AvatarRankingAvatarEntryView GetInstance(AvatarRankingsView rankingsView)
    {
        var view = UiTemplates.Create<AvatarRankingAvatarEntryView>();
        view.AvatarRankingEntryViewConstructor(rankingsView);
        return view;
    }

    /// <summary>
    /// Runs once per view, before its first entry. It holds the work that does not depend on the
    /// player, so that scrolling does not look up the same texts again.
    /// </summary>
    public void AvatarRankingEntryViewConstructor(AvatarRankingsView rankingsView)
    {
        RankingsView = rankingsView;
        var locales = rankingsView.Scene.Locales;
        _leagueIconView.Constructor();
        _seasonBadgeView.Constructor(rankingsView.Scene);
        _attackWinsLabelText.Text = locales.GetTextTID("TID_ATTACK_WINS");
        _defenseWinsLabelText.Text = locales.GetTextTID("TID_DEFENSE_WINS");
        _medalsImageText.Image.Sprite = Bundles.Sprite("gui_medal_icon");
    }

    /// <summary>
    /// An entry of another kind is ignored and leaves the cell as it was.
    /// </summary>
    public override void UpdateFromEntry(AvatarRankingEntryBase entry)
    {
        if (entry is not AvatarRankingAvatarEntry row)
        {
            return;
        }

        _leagueIconView.UpdateFromModel(row.LeagueIconModel);
        _seasonBadgeView.UpdateFromModel(row.SeasonBadgeModel);
        // The model's rank counts from 0, so rank 0 shows as "1". A rank of -1 shows as "-", and
        // so does int.MaxValue, for which adding 1 would overflow.
        _rankImageText.Text.Text = PlaceText(row.Rank);
        ShowRankChange(row);
        _rankImageText.Image.Sprite = row.RankPlateImage;
        _expLevelText.Text = Number(row.ExpLevel);
        _nameText.Text = row.AvatarName ?? "";
        _attackWinsCountText.Text = Number(row.AttacksWon);
        _defenseWinsCountText.Text = Number(row.DefensesWon);
        _medalsImageText.Text.Text = Number(row.Trophies);
    }

    public override void UpdateView(float dt) => _leagueIconView.UpdateView(dt);

    public override void ResetAvatarRankingEntry()
    {
        _leagueIconView.Reset();
        _seasonBadgeView.ResetBadge();
    }

    /// <summary>The place from 1; a rank from outside that is no place is left blank.</summary>
    public static string PlaceText(int rank) => rank is >= 0 and < int.MaxValue ? Number(rank + 1) : "-";

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever the device's language.
    /// </summary>
    private static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows the size of the change as a number without a sign and its direction by arrow and
    /// colour. From rank 5 to rank 2 the change is 3: the text is "3" and the arrow points up. From
    /// 2 to 5 it is -3: the text is again "3", with the arrow turned over. With no change the text
    /// is "=" and the arrow is hidden.
    /// </summary>
    private void ShowRankChange(AvatarRankingAvatarEntry row)
    {
        var change = row.RankChange;
        _rankChangeImageText.Text.Text = change == 0 ? "=" : Number(Math.Abs(change));
        _rankChangeImageText.Text.Color = row.RankChangeColor;
        var arrow = _rankChangeImageText.Image;
        arrow.Node.Active = change != 0;
        arrow.Color = row.RankChangeColor;

        // Upside down for a fall. A cell is reused, so an unchanged place must not flatten the arrow for good.
        if (change != 0)
        {
            // The absolute value drops the sign left by the cell's previous row; without it a fall
            // shown after a fall would turn the arrow up again. A scale of -1 and a change of 3
            // give 1.
            var scale = Math.Abs(arrow.Node.LocalScale.X) * Math.Sign(change);
            // Negating both axes amounts to a half turn, so the arrow points down without touching
            // its rotation.
            arrow.Node.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
