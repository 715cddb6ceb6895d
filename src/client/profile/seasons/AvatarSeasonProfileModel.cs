/*
 * Holds one season record and turns it into the texts and icons of a season card. Writing
 * SeasonStats updates the league emblem and then tells the view, which reads the derived
 * properties back. Kind chooses among the titles and messages and announces nothing, so it must be
 * set before the stats are written or the view is filled.
 */
namespace KJGame.Client.Profile;

/// <summary>One player's result in one season: the current, the last or the best one.</summary>
public sealed class AvatarSeasonProfileModel : ObservableModel
{
    /// <summary>
    /// The highest place written as a plain number; the places after it share one text with a plus.
    /// </summary>
    public const int MaxRankToShow = 999;

    private readonly GameSceneModel _gameScene;
    private SeasonStats _seasonStats;

    public AvatarSeasonProfileModel(GameSceneModel gameScene, bool isLocal)
    {
        _gameScene = gameScene ?? throw new ArgumentNullException(nameof(GameSceneModel));
        IsLocal = isLocal;
        LeagueIconModel = new LeagueIconModel(gameScene.Assets);
    }

    public enum SeasonKind
    {
        Current = 0,
        Previous = 1,
        Best = 2,
    }

    public bool IsLocal { get; }

    public LeagueIconModel LeagueIconModel { get; }

    public bool Active { get; set => Set(ref field, value); }

    public SeasonKind Kind { get; set; }

    /// <summary>Copied in; every write is announced, also of an equal record.</summary>
    public SeasonStats SeasonStats
    {
        get => _seasonStats;
        set
        {
            _seasonStats = value;
            // The emblem is updated before the change is announced, so listeners find the new
            // league already in place.
            UpdateLeagueIcon();
            Raise();
        }
    }

    /// <summary>
    /// False for an empty record too, so after a reset the card counts as having no result.
    /// </summary>
    public bool SeasonEnabled => _seasonStats.Enabled;

    public int Trophies => _seasonStats.Trophies;

    /// <summary>From 0.</summary>
    public int SeasonRank => _seasonStats.Position;

    public string TitleText => Locales.GetTextTID(Kind switch
    {
        SeasonKind.Previous => "TID_AVATAR_LAST_SEASON_STANDING_TITLE",
        SeasonKind.Best => "TID_AVATAR_BEST_SEASON_STANDING_TITLE",
        _ => "TID_AVATAR_SEASON_STANDING_TITLE",
    });

    public string DateText
    {
        get
        {
            // A record without a result has no meaningful month or year, so neither is formatted.
            if (!_seasonStats.Enabled)
            {
                return "-";
            }

            // Month and year come from outside. If the date cannot be built from them, the raw
            // numbers are shown, and the failure does not reach the view.
            try
            {
                return Locales.BuildTID("TID_SEASON_DATE").Month(_seasonStats.Month).Year(_seasonStats.Year).Text();
            }
            catch (Exception)
            {
                return $"Debug season: {_seasonStats.Year}h {_seasonStats.Month}m";
            }
        }
    }

    public string DisblaedMessageText => Locales.BuildTID(Kind switch
    {
        SeasonKind.Previous => "TID_AVATAR_LAST_SEASON_DISABLED_MESSAGE",
        SeasonKind.Best => "TID_AVATAR_BEST_SEASON_DISABLED_MESSAGE",
        _ => "TID_AVATAR_SEASON_DISABLED_MESSAGE",
    }).EscapeChars();

    public Sprite MedalIcon => Bundles.Sprite("gui_medal_icon");

    public Sprite RankIcon => Bundles.Sprite("gui_leaderboard_icon");

    private ILocales Locales => _gameScene.Locales;

    public void Init(SeasonKind seasonKind) => Kind = seasonKind;

    /// <summary>Forgets the season without a word to the view.</summary>
    public void Reset()
    {
        LeagueIconModel.Reset();
        // Written to the field, since the property would announce the change.
        _seasonStats = default;
        // The view does not hear of this and keeps its visibility until its next Init.
        this.Quietly(() => Active = false);
    }

    /// <summary>
    /// Runs at each write of the stats. The league of a record without a result is not looked up,
    /// and the emblem then stays as it was.
    /// </summary>
    private void UpdateLeagueIcon()
    {
        // A league id from outside that no row has keeps the emblem there is.
        if (_seasonStats.Enabled && _gameScene.Assets.Rows<LeagueData>().Find(_seasonStats.League) is not null)
        {
            LeagueIconModel.LeagueId = _seasonStats.League;
        }
    }
}
