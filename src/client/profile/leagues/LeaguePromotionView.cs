/*
 * Shows the popup for a rise to a new league. Constructor wires the emblem and bonus views to
 * their models, InitLeaguePromotionView writes the texts and decides whether the rules row is
 * seen, and the overridden properties give the shared base view its title, emblem, tempo and
 * sound. InitLeaguePromotionModel must run before InitLeaguePromotionView, since the title and the
 * challenger test need the league's row.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A promotion: the new league's name on a flag, its emblem, its bonus, and a challenger league's rules.</summary>
public sealed class LeaguePromotionView : LeagueNewsView<LeaguePromotionModel>
{
    private const float EmblemSide = 260;

    private readonly Label _messageText = Label("Message", Theme.Subheading).OneLine();
    private readonly Label _leagueTitle = Label("LeagueTitle", Theme.Title).OneLine();
    private readonly LeagueIconView _leagueIconView = Embed<LeagueIconView>(LeagueIconView.Build);
    private readonly LeagueBonusView _leagueBonusView = Embed<LeagueBonusView>(LeagueBonusView.Build);
    private readonly Label _rulesLabelText = Label("RulesLabel", Theme.Body).OneLine();

    public LeaguePromotionView()
        : base("gui_promo_flag")
    {
    }

    /// <summary>
    /// Public so that code outside the view can listen for the tap; the view adds no handler of its
    /// own.
    /// </summary>
    public SimpleButton InfoButton { get; } = Kit.InfoButton().Size(64, 64);

    protected override Label FlagTitle => _leagueTitle;

    protected override Node EmblemTarget => _leagueIconView.Node;

    protected override LeagueNewsTempo Tempo => LeagueNewsTempo.Promotion;

    protected override string Sound => Model.PromotedSfx;

    protected override bool TrumpetsArePositive => true;

    /// <summary>
    /// The bonus and the rules row are both placed from EmblemY, at offsets of 185 and 262. They
    /// stay 77 apart and follow the emblem when EmblemY changes.
    /// </summary>
    public static Node Build(LeaguePromotionView view) =>
        Panel("LeaguePromotionView")
            .Containing(view._messageText.Dock(Edge.Top, 56))
            .Containing(view.BackDecorations())
            .Containing(
                Panel("EmblemHolder", new Vector2(EmblemSide, EmblemSide)).Anchor(Edge.Center, 0, EmblemY)
                    .Containing(view._leagueIconView.Size(EmblemSide, EmblemSide).Anchor(Edge.Center)),
                view._leagueBonusView.Anchor(Edge.Center, 0, EmblemY - 185),
                Row("Rules", Theme.TightGap, view._rulesLabelText, view.InfoButton)
                    .Anchor(Edge.Center, 0, EmblemY - 262))
            .Containing(view.FrontDecorations());

    public override void Constructor(LeaguePromotionModel model, GameSceneView scene) =>
        LeaguePromotionViewConstructor(model, scene);

    public void LeaguePromotionViewConstructor(LeaguePromotionModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        // The icon and bonus models live as long as the popup's model and are refilled for each
        // news, so the child views are wired here and not again in InitLeaguePromotionView.
        _leagueIconView.Constructor(model.PromotedLeagueIcon);
        _leagueBonusView.Constructor(model.LeagueBonus);
    }

    public void InitLeaguePromotionView()
    {
        _leagueIconView.Init();
        _leagueBonusView.Init();
        _messageText.Text = Model.MessageText;
        _leagueTitle.Text = Model.PromotedLeagueTitleText;
        _rulesLabelText.Text = Model.ChallengerRulesLabelText;
        // Set in both directions on each showing, so a row hidden for an ordinary league comes
        // back for a challenger league. The label and the button are switched separately; the row
        // that holds them stays as it is.
        _rulesLabelText.Node.Active = InfoButton.Node.Active = Model.IsChallengerLeague;
        InitDecorations();
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        _leagueIconView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        _leagueIconView.Reset();
        // Hides the bonus, so that the amounts of the last promotion are not left on show.
        _leagueBonusView.Node.Active = false;
    }
}
