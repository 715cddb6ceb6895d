/*
 * Holds the state behind one player's row, which outlives the replies that fill it. SetData stores
 * the row and derives from it the badge, the league and the colour of the rank change, while the
 * other values are read from the stored row on demand. Reset drops the row and clears the league
 * and badge models, after which the numbers read as 0 and the name as null.
 */
namespace KJGame.Client.Profile;

/// <summary>One player's row of a ranking. Ranks count from 0.</summary>
public sealed class AvatarRankingAvatarEntry : AvatarRankingEntryBase
{
    public const int Kind = 1;

    private static readonly string[] s_plateExportNames =
    [
        "gui_leaderboard_gold_counter", "gui_leaderboard_silver_counter", "gui_leaderboard_bronze_counter",
        "gui_dialog_bar",
    ];

    /// <summary>
    /// Index 0 to 2 match ranks 0 to 2, and the last sprite serves the rest: rank 1 takes silver,
    /// while rank 3 or -1 takes the plain bar.
    /// </summary>
    private readonly Sprite[] _plates = [.. s_plateExportNames.Select(Bundles.Sprite)];

    public AvatarRankingAvatarEntry(AvatarRankingsModel rankings)
        : base(rankings)
    {
        LeagueIconModel = new LeagueIconModel(rankings.GameScene.Assets);
        SeasonBadgeModel = new AvatarSeasonBadgeModel(rankings.GameScene);
    }

    public override int KindId => Kind;

    public LeagueIconModel LeagueIconModel { get; }

    public AvatarSeasonBadgeModel SeasonBadgeModel { get; }

    public AvatarRankingEntryMessageComponent? Row { get; private set; }

    public Color RankChangeColor { get; private set; } = VeyraInternalConstants.ColorLib.White;

    public long HomeId => Row?.HomeId ?? 0;

    /// <summary>
    /// Without a row this is 0, which is also the rank of first place; ContaintsData tells the two
    /// apart.
    /// </summary>
    public int Rank => Row?.Rank ?? 0;

    public int PreviousRank => Row?.PreviousRank ?? 0;

    public int ExpLevel => Row?.ExpLevels ?? 0;

    public string? AvatarName => Row?.UserName;

    public int AttacksWon => Row?.AttacksWon ?? 0;

    public int DefensesWon => Row?.DefensesWon ?? 0;

    public int Trophies => Row?.Trophies ?? 0;

    /// <summary>Positive for places gained.</summary>
    public int RankChange => PreviousRank - Rank;

    /// <summary>Gold, silver and bronze for the first three places, the plain bar for every other.</summary>
    public Sprite RankPlateImage => _plates[Rank is >= 0 and < 3 ? Rank : _plates.Length - 1];

    public bool ContaintsData => Row is not null;

    public void SetData(AvatarRankingEntryMessageComponent row)
    {
        Row = row ?? throw new ArgumentNullException(nameof(AvatarRankingEntryMessageComponent));

        // The badge and the league come from outside: a place below 0 has no badge, an unknown league no emblem.
        SeasonBadgeModel.SetBadgeData(row.PreviousSeasonEnabled && row.PreviousSeasonRank >= 0, row.PreviousSeasonRank);
        // An id with no row in the table leaves LeagueId as it was, so the emblem then depends on
        // what the model held before.
        if (Rankings.GameScene.Assets.Rows<LeagueData>().Find(row.League) is not null)
        {
            LeagueIconModel.LeagueId = row.League;
        }

        // Rank counts down towards first place, so a previous rank of 5 and a rank of 2 give 3 and
        // green, while 2 and then 5 give -3 and red.
        RankChangeColor = RankChange switch
        {
            >= 1 => VeyraInternalConstants.ColorLib.Green,
            < 0 => VeyraInternalConstants.ColorLib.Red,
            _ => VeyraInternalConstants.ColorLib.White,
        };
    }

    public override void Reset()
    {
        LeagueIconModel.Reset();
        SeasonBadgeModel.OnExit();
        Row = null;
    }
}
