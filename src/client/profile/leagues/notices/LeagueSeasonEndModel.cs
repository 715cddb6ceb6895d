/*
 * Holds what the season's end page shows, worked out from the avatar's previous season and the
 * data of its league. InitLeagueSeasonEndModel must run before the medals, the crown or the
 * prestige message are read; it also fills the nested profile model that feeds the result card.
 */
namespace KJGame.Client.Profile;

/// <summary>The news of a season's end: the player's result, prestige medals above the reset, and a crown.</summary>
public sealed class LeagueSeasonEndModel : KJGameDialogContentModel
{
    private static readonly string[] s_crowns = ["gui_golden_crown", "gui_silver_crown", "gui_bronze_crown"];

    private SeasonStats _seasonStats;
    private LeagueData? _leagueData;
    private AvatarModel? _avatar;

    public LeagueSeasonEndModel(GameSceneModel scene)
        : base(scene) => SeasonProfileModel = new AvatarSeasonProfileModel(scene, isLocal: false);

    public override int KindId => ContentKind.LeagueSeasonEnd;

    public AvatarSeasonProfileModel SeasonProfileModel { get; }

    public AvatarModel? Avatar => _avatar;

    /// <summary>
    /// Trophies above the league's reset: 4250 with a reset of 4000 give 250. A league without a
    /// reset gives 0, and trophies below the reset give a negative number, which the view treats
    /// like 0.
    /// </summary>
    public int PrestigeMedals => LeagueData.SeasonReset < 1 ? 0 : _seasonStats.Trophies - LeagueData.SeasonReset;

    /// <summary>The first three places; no place, written as a negative one, is none of them.</summary>
    public bool GotCrown => (uint)_seasonStats.Position < 3;

    public string SeasonTitleText => Locales.GetTextTID("TID_SEASON_TITLE");

    public Sprite SeasonIcon => Bundles.Sprite("gui_king_spearman");

    public string PrestigeMedalsLabelText => Locales.GetTextTID("TID_CHALLENGER_MEDALS_LABEL");

    public Sprite PrestigeMedalIcon => Bundles.Sprite("gui_challenger_medal_icon");

    public string CrownLabelText => Locales.GetTextTID("TID_TORIA_CROWN_LABEL");

    /// <summary>
    /// GotCrown guards the index: positions count from 0, so 0 takes the golden crown and 2 the
    /// bronze one, while -1 or 3 gives null.
    /// </summary>
    public Sprite? CrownIcon => GotCrown ? Bundles.Sprite(s_crowns[_seasonStats.Position]) : null;

    public string TopMessage => Locales.GetTextTID("TID_LEAGUE_SEASON_END_MESSAGE");

    public string PrestigeMessage =>
        Locales.BuildTID("TID_LEAGUE_SEASON_END_PRESTIGE_MESSAGE").Number(LeagueData.SeasonReset).Text();

    public string Sfx => "sfx/ogg/league_promoted.ogg";

    private LeagueData LeagueData => _leagueData.Bound();

    public void InitLeagueSeasonEndModel(AvatarModel avatar)
    {
        _avatar = avatar;
        _seasonStats = avatar.PreviousSeason;
        // The reset comes from the avatar's league, the trophies and the position from the
        // previous season's stats.
        _leagueData = Assets.Data<LeagueData>(avatar.League);
        SeasonProfileModel.Kind = AvatarSeasonProfileModel.SeasonKind.Previous;
        SeasonProfileModel.SeasonStats = _seasonStats;
        SeasonProfileModel.Active = true;
    }

    /// <summary>
    /// Drops the avatar and the stats, here and in the nested profile model, so the page does not
    /// hold on to them between uses.
    /// </summary>
    public override void ResetContentArea()
    {
        base.ResetContentArea();
        SeasonProfileModel.Reset();
        _seasonStats = default;
        _avatar = null;
    }
}
