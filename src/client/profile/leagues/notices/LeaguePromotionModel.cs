namespace KJGame.Client.Profile;

/// <summary>The news of a promotion: the new league, its bonus and, for a challenger league, its rules.</summary>
public sealed class LeaguePromotionModel(GameSceneModel scene) : LeagueChangeModel(scene)
{
    public override int KindId => ContentKind.LeaguePromotion;

    public string PromotedLeagueTitleText => LeagueTitleText;

    public bool IsChallengerLeague => LeagueData.SeasonReset > 0;

    public string ChallengerRulesLabelText => Locales.GetTextTID("TID_CHALLENGER_RULES_LABEL");

    public string ChallengerRulesText => Locales.GetTextTID("TID_CHALLENGER_RULES");

    public string PromotedSfx => "sfx/ogg/league_promoted.ogg";

    public override string Sfx => PromotedSfx;

    protected override string MessageTID => "TID_LEAGUE_PROMOTION_MESSAGE";

    public void InitLeaguePromotionModel(AvatarModel avatar) => InitLeagueChangeModel(avatar);
}
