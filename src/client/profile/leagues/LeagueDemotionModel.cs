namespace KJGame.Client.Profile;

/// <summary>The news of a demotion: the league the player fell to, and its bonus.</summary>
public sealed class LeagueDemotionModel : KJGameDialogContentModel
{
    private AvatarModel? _avatar;
    private LeagueData? _leagueData;

    public LeagueDemotionModel(GameSceneModel scene)
        : base(scene)
    {
        DemotedLeagueIcon = new LeagueIconModel(scene.Assets);
        LeagueBonus = new LeagueBonusModel(scene);
    }

    public override int KindId => ContentKind.LeagueDemotion;

    /// <summary>The icon of the league the player fell to; the name is the promotion's.</summary>
    public LeagueIconModel PromotedLeagueIcon => DemotedLeagueIcon;

    public LeagueBonusModel LeagueBonus { get; }

    public AvatarModel? Avatar => _avatar;

    public string MessageText => Locales.GetTextTID("TID_LEAGUE_DEMOTION_MESSAGE");

    public string DemotedLeagueTitleText => Locales.GetTextTID(LeagueData.TIDShort) ?? "";

    public string DemotedSfx => "sfx/ogg/league_demoted.ogg";

    private LeagueIconModel DemotedLeagueIcon { get; }

    private LeagueData LeagueData => _leagueData.Bound();

    public void InitLeagueDemotionModel(AvatarModel avatar)
    {
        _avatar = avatar;
        _leagueData = LeagueNews.Fill(Assets, avatar, DemotedLeagueIcon, LeagueBonus);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        DemotedLeagueIcon.Reset();
        _avatar = null;
    }
}
