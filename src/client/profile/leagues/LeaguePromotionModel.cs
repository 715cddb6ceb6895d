/*
 * Holds what the promotion popup shows for one avatar. InitLeaguePromotionModel comes first:
 * LeagueNews.Fill finds the row for avatar.League, fills the icon and bonus models from it, and
 * returns it for the title and the challenger test to read.
 */
namespace KJGame.Client.Profile;

/// <summary>The news of a promotion: the new league, its bonus and, for a challenger league, its rules.</summary>
public sealed class LeaguePromotionModel : KJGameDialogContentModel
{
    private AvatarModel? _avatar;
    private LeagueData? _leagueData;

    public LeaguePromotionModel(GameSceneModel scene)
        : base(scene)
    {
        PromotedLeagueIcon = new LeagueIconModel(scene.Assets);
        LeagueBonus = new LeagueBonusModel(scene);
    }

    public override int KindId => ContentKind.LeaguePromotion;

    public LeagueIconModel PromotedLeagueIcon { get; }

    public LeagueBonusModel LeagueBonus { get; }

    public AvatarModel? Avatar => _avatar;

    public string MessageText => Locales.GetTextTID("TID_LEAGUE_PROMOTION_MESSAGE");

    public string PromotedLeagueTitleText => Locales.GetTextTID(LeagueData.TIDShort) ?? "";

    /// <summary>
    /// A league counts as a challenger league when its SeasonReset is above 0; with 0 the view
    /// hides the rules label and the info button.
    /// </summary>
    public bool IsChallengerLeague => LeagueData.SeasonReset > 0;

    public string ChallengerRulesLabelText => Locales.GetTextTID("TID_CHALLENGER_RULES_LABEL");

    public string ChallengerRulesText => Locales.GetTextTID("TID_CHALLENGER_RULES");

    public string PromotedSfx => "sfx/ogg/league_promoted.ogg";

    private LeagueData LeagueData => _leagueData.Bound();

    public void InitLeaguePromotionModel(AvatarModel avatar)
    {
        _avatar = avatar;
        _leagueData = LeagueNews.Fill(Assets, avatar, PromotedLeagueIcon, LeagueBonus);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        PromotedLeagueIcon.Reset();
        // The league row is kept, so the title still answers for the last league until the next
        // InitLeaguePromotionModel.
        _avatar = null;
    }
}
