/*
 * Lays out the season's end page and fills it from its model. Build places the emblem and result
 * card in the middle, the crown on the left and the prestige medals on the right.
 * InitLeagueSeasonEndView copies the values and hides the side panels that do not apply. The
 * embedded result card has its own life cycle, so construction, filling, updates and reset are
 * each passed on to it.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A season's end: the player's result card, prestige medals and a crown for the first three.</summary>
public sealed class LeagueSeasonEndView : LeagueNewsView<LeagueSeasonEndModel>
{
    private const float EmblemSide = 220;
    /// <summary>
    /// The distance of both side columns from the middle: the crown uses it negated, the medals and
    /// their message as it is.
    /// </summary>
    private const float SideX = 420;

    // The middle of the side columns, below the lower trumpets, whose pennants hang beside the emblem.
    private const float SidesY = EmblemY - 130;

    private readonly AvatarSeasonProfileView _seasonProfileView =
        Embed<AvatarSeasonProfileView>(AvatarSeasonProfileView.Build);

    private readonly Label _TopMessageText = Label("TopMessage", Theme.Subheading).OneLine();
    private readonly Label _seasonTitle = Label("SeasonTitle", Theme.Title).OneLine();
    private readonly Image _seasonIcon = Image("SeasonIcon").Size(EmblemSide, EmblemSide).PassThrough();
    private readonly Node _prestigeMedalsContainer = Panel("PrestigeMedals", new Vector2(300, 130));
    private readonly Label _prestigeMedalsLabelText = Label("PrestigeMedalsLabel", Theme.Body).OneLine();
    private readonly ImageTextPair _prestigeMedalsImageText = Kit.IconText("PrestigeMedalsCount");
    /// <summary>
    /// Its height of 190 holds the 44 of the label and the 120 of the icon, with 26 to spare.
    /// </summary>
    private readonly Node _crownContainer = Panel("Crown", new Vector2(300, 190));
    private readonly Label _crownLabelText = Label("CrownLabel", Theme.Body).OneLine();
    private readonly Image _crownIcon = Image("CrownIcon").Size(120, 120).PassThrough();
    private readonly Label _prestigeMessageText = Label("PrestigeMessage", Theme.Body);

    public LeagueSeasonEndView()
        : base("gui_promo_flag")
    {
    }

    protected override Label FlagTitle => _seasonTitle;

    protected override Node EmblemTarget => _seasonIcon.Node;

    protected override LeagueNewsTempo Tempo => LeagueNewsTempo.SeasonEnd;

    protected override string Sound => Model.Sfx;

    protected override bool TrumpetsArePositive => true;

    /// <summary>
    /// The order of the children matters: the back decorations come before the emblem, card and
    /// panels, and the front decorations after them. On the right the medals panel reaches 65 below
    /// SidesY and the message starts 80 below it, which leaves 15 between them; a change to either
    /// height or offset has to keep that gap.
    /// </summary>
    public static Node Build(LeagueSeasonEndView view) =>
        Panel("LeagueSeasonEndView")
            .Containing(view._TopMessageText.Dock(Edge.Top, 56))
            .Containing(view.BackDecorations())
            .Containing(
                Panel("EmblemHolder", new Vector2(EmblemSide, EmblemSide)).Anchor(Edge.Center, 0, EmblemY)
                    .Containing(view._seasonIcon.Anchor(Edge.Center)),
                view._seasonProfileView.Scale(0.7f).Anchor(Edge.Center, 0, EmblemY - 220),
                view._crownContainer.Anchor(Edge.Center, -SideX, SidesY - 40).Containing(
                    view._crownLabelText.Dock(Edge.Top, 44),
                    view._crownIcon.Anchor(Edge.Bottom)),
                view._prestigeMedalsContainer.Anchor(Edge.Center, SideX, SidesY).Containing(
                    view._prestigeMedalsLabelText.Dock(Edge.Top, 44),
                    view._prestigeMedalsImageText.Anchor(Edge.Bottom, 0, Theme.Gap)),
                view._prestigeMessageText.Size(360, 120).Anchor(Edge.Center, SideX, SidesY - 140))
            .Containing(view.FrontDecorations());

    public override void Constructor(LeagueSeasonEndModel model, GameSceneView scene) =>
        LeagueSeasonEndViewConstructor(model, scene);

    /// <summary>
    /// The card is bound to the profile model nested in this page's model, the same one that
    /// InitLeagueSeasonEndModel fills later.
    /// </summary>
    public void LeagueSeasonEndViewConstructor(LeagueSeasonEndModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        _seasonProfileView.AvatarSeasonProfileViewConstructor(model.SeasonProfileModel);
    }

    /// <summary>
    /// Needs a filled model. Everything shown is written again on each call, and both side panels
    /// are switched on or off explicitly, so nothing remains from an earlier season.
    /// </summary>
    public void InitLeagueSeasonEndView()
    {
        _seasonProfileView.Init();
        _seasonTitle.Text = Model.SeasonTitleText;
        _seasonIcon.Sprite = Model.SeasonIcon;
        _TopMessageText.Text = Model.TopMessage;
        _prestigeMessageText.Text = Model.PrestigeMessage;
        var medals = Model.PrestigeMedals;
        // The message and the panel are separate nodes and must be hidden together. With 0 or
        // fewer medals both go, and the label, count and icon keep their old values unseen.
        _prestigeMessageText.Enabled = medals > 0;
        _prestigeMedalsContainer.Active = medals > 0;
        if (medals > 0)
        {
            _prestigeMedalsLabelText.Text = Model.PrestigeMedalsLabelText;
            _prestigeMedalsImageText.Text.Text = KJGameVeyraUtils.NumberString(medals);
            _prestigeMedalsImageText.Image.Sprite = Model.PrestigeMedalIcon;
        }

        _crownContainer.Active = Model.GotCrown;
        // CrownIcon is null without a crown, so the icon is set only when there is one.
        if (Model.GotCrown)
        {
            _crownLabelText.Text = Model.CrownLabelText;
            _crownIcon.Sprite = Model.CrownIcon;
        }

        // The decorations start once the title, emblem and panels have their content.
        InitDecorations();
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        // The card is a view of its own and gets its frame time from here.
        _seasonProfileView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Resets the card along with the page, so that the next use starts it afresh.
        _seasonProfileView.ResetSeason();
    }
}
