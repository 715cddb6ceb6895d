/*
 * Lays out and fills the promotion page on top of the shared league change view. Build places the
 * rules row, the constructor methods bind the model, and InitLeaguePromotionView copies the
 * model's texts, so the model must be filled before it runs.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A promotion: the new league's name on a flag, its emblem, its bonus, and a challenger league's rules.</summary>
public sealed class LeaguePromotionView : LeagueChangeView<LeaguePromotionModel>
{
    private readonly Label _rulesLabelText = Label("RulesLabel", Theme.Body).OneLine();

    public LeaguePromotionView()
        : base("gui_promo_flag")
    {
    }

    public SimpleButton InfoButton { get; } = Kit.InfoButton().Size(64, 64);

    protected override LeagueNewsTempo Tempo => LeagueNewsTempo.Promotion;

    protected override bool TrumpetsArePositive => true;

    /// <summary>
    /// The rules row is anchored 262 below EmblemY, which is 77 lower than the height handed to
    /// Body.
    /// </summary>
    public static Node Build(LeaguePromotionView view) =>
        view.Body("LeaguePromotionView", EmblemY - 185,
            Row("Rules", Theme.TightGap, view._rulesLabelText, view.InfoButton).Anchor(Edge.Center, 0, EmblemY - 262));

    public override void Constructor(LeaguePromotionModel model, GameSceneView scene) =>
        LeaguePromotionViewConstructor(model, scene);

    public void LeaguePromotionViewConstructor(LeaguePromotionModel model, GameSceneView scene) =>
        BindLeagueChange(model, scene);

    public void InitLeaguePromotionView()
    {
        InitLeagueChange(Model.PromotedLeagueTitleText);
        _rulesLabelText.Text = Model.ChallengerRulesLabelText;
        // Label and button are switched together, and in both directions, so a page used before
        // for a challenger league does not keep its rules row for an ordinary one.
        _rulesLabelText.Node.Active = InfoButton.Node.Active = Model.IsChallengerLeague;
        InitDecorations();
    }
}
