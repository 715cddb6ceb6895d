/*
 * Builds and fills the part of a league notice that promotion and demotion have in common, on top
 * of the flag, rays and trumpets of LeagueNewsView. A subclass calls Body while building,
 * BindLeagueChange when it gets its model, and InitLeagueChange once that model holds the player's
 * league.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>What the promotion and demotion notices draw alike: the message, the new league's name and emblem, and its bonus.</summary>
public abstract class LeagueChangeView<TModel> : LeagueNewsView<TModel>
    where TModel : LeagueChangeModel
{
    private const float EmblemSide = 260;

    private readonly Label _messageText = Label("Message", Theme.Subheading).OneLine();
    private readonly Label _leagueTitle = Label("LeagueTitle", Theme.Title).OneLine();
    private readonly LeagueIconView _leagueIconView = Embed<LeagueIconView>(LeagueIconView.Build);
    private readonly LeagueBonusView _leagueBonusView = Embed<LeagueBonusView>(LeagueBonusView.Build);

    protected LeagueChangeView(string flagSprite)
        : base(flagSprite)
    {
    }

    protected override Label FlagTitle => _leagueTitle;

    /// <summary>
    /// The base class animates this node and resets its anchored position to zero. That is why Body
    /// puts the icon in a holder at EmblemY: zero then means the holder's centre, not the dialog's.
    /// </summary>
    protected override Node EmblemTarget => _leagueIconView.Node;

    protected override string Sound => Model.Sfx;

    /// <summary>The notice's body, with what it shows below the bonus, if anything.</summary>
    protected Node Body(string name, float bonusY, params INodeHolder?[] below) =>
        Panel(name)
            .Containing(_messageText.Dock(Edge.Top, 56))
            .Containing(BackDecorations())
            .Containing(
                Panel("EmblemHolder", new Vector2(EmblemSide, EmblemSide)).Anchor(Edge.Center, 0, EmblemY)
                    .Containing(_leagueIconView.Size(EmblemSide, EmblemSide).Anchor(Edge.Center)),
                _leagueBonusView.Anchor(Edge.Center, 0, bonusY))
            .Containing(below)
            .Containing(FrontDecorations());

    protected void BindLeagueChange(TModel model, GameSceneView scene)
    {
        // Calls the base version explicitly. LeagueDemotionView overrides Constructor to end up
        // here, so a virtual call would recurse without end.
        base.Constructor(model, scene);
        _leagueIconView.Constructor(model.PromotedLeagueIcon);
        _leagueBonusView.Constructor(model.LeagueBonus);
    }

    protected void InitLeagueChange(string leagueTitle)
    {
        _leagueIconView.Init();
        _leagueBonusView.Init();
        _messageText.Text = Model.MessageText;
        _leagueTitle.Text = leagueTitle;
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        _leagueIconView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        // The base reset stops the emblem's actions and restores its scale before the icon itself
        // is reset.
        base.ResetContentArea();
        _leagueIconView.Reset();
        _leagueBonusView.Node.Active = false;
    }
}
