namespace KJGame.Client.Profile;

/// <summary>A demotion: the lower league's name on a flag, its emblem and its bonus, to slower, darker music.</summary>
public sealed class LeagueDemotionView : LeagueChangeView<LeagueDemotionModel>
{
    public LeagueDemotionView()
        : base("gui_demo_flag")
    {
    }

    protected override LeagueNewsTempo Tempo => LeagueNewsTempo.Demotion;

    protected override bool TrumpetsArePositive => false;

    public static Node Build(LeagueDemotionView view) => view.Body("LeagueDemotionView", EmblemY - 200);

    public override void Constructor(LeagueDemotionModel model, GameSceneView scene) =>
        LeagueDemotionViewConstructor(model, scene);

    public void LeagueDemotionViewConstructor(LeagueDemotionModel model, GameSceneView scene) =>
        BindLeagueChange(model, scene);

    public void InitLeagueDemotionView()
    {
        InitLeagueChange(Model.DemotedLeagueTitleText);
        InitDecorations();
    }
}
