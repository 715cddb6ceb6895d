/*
 * Shows the popup for a fall to a lower league. Constructor ties the emblem and bonus views to
 * their models, and InitLeagueDemotionView fills in the texts for the news at hand. The overridden
 * properties hand the shared base view this popup's title, emblem, tempo and sound.
 * InitLeagueDemotionModel must run before InitLeagueDemotionView, because the title is read from
 * the league it looks up.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A demotion: the lower league's name on a flag, its emblem and its bonus, to slower, darker music.</summary>
public sealed class LeagueDemotionView : LeagueNewsView<LeagueDemotionModel>
{
    private const float EmblemSide = 260;

    private readonly Label _messageText = Label("Message", Theme.Subheading).OneLine();
    private readonly Label _leagueTitle = Label("LeagueTitle", Theme.Title).OneLine();
    private readonly LeagueIconView _leagueIconView = Embed<LeagueIconView>(LeagueIconView.Build);
    private readonly LeagueBonusView _leagueBonusView = Embed<LeagueBonusView>(LeagueBonusView.Build);

    public LeagueDemotionView()
        : base("gui_demo_flag")
    {
    }

    protected override Label FlagTitle => _leagueTitle;

    protected override Node EmblemTarget => _leagueIconView.Node;

    protected override LeagueNewsTempo Tempo => LeagueNewsTempo.Demotion;

    protected override string Sound => Model.DemotedSfx;

    protected override bool TrumpetsArePositive => false;

    /// <summary>
    /// The emblem and the bonus are added between the back and front decorations, and that order
    /// must be kept. Both are placed from EmblemY, the bonus at an offset of 200, so they move
    /// together when EmblemY changes.
    /// </summary>
    public static Node Build(LeagueDemotionView view) =>
        Panel("LeagueDemotionView")
            .Containing(view._messageText.Dock(Edge.Top, 56))
            .Containing(view.BackDecorations())
            .Containing(
                Panel("EmblemHolder", new Vector2(EmblemSide, EmblemSide)).Anchor(Edge.Center, 0, EmblemY)
                    .Containing(view._leagueIconView.Size(EmblemSide, EmblemSide).Anchor(Edge.Center)),
                view._leagueBonusView.Anchor(Edge.Center, 0, EmblemY - 200))
            .Containing(view.FrontDecorations());

    public override void Constructor(LeagueDemotionModel model, GameSceneView scene) =>
        LeagueDemotionViewConstructor(model, scene);

    public void LeagueDemotionViewConstructor(LeagueDemotionModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        // The model returns its demoted league's icon under this name, so the emblem is that of
        // the lower league.
        _leagueIconView.Constructor(model.PromotedLeagueIcon);
        _leagueBonusView.Constructor(model.LeagueBonus);
    }

    public void InitLeagueDemotionView()
    {
        _leagueIconView.Init();
        _leagueBonusView.Init();
        _messageText.Text = Model.MessageText;
        _leagueTitle.Text = Model.DemotedLeagueTitleText;
        // Called once the title and the emblem are filled, as the base view reaches both through
        // FlagTitle and EmblemTarget.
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
        // Hides the bonus, so that the last league's amounts are not left on show.
        _leagueBonusView.Node.Active = false;
    }
}
