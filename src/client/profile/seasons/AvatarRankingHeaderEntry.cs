/*
 * Gathers the three models behind the head of a ranking list and fills them from one server reply.
 * Init sets which season they describe, Load then writes the data and switches each model to
 * active, and Reset empties them again. The views listen to these models directly, so within Load
 * the data is written before the flag that shows it.
 */
namespace KJGame.Client.Profile;

/// <summary>The head of a ranking list: the season's title and time left, last season's best, and the own place.</summary>
public sealed class AvatarRankingHeaderEntry : AvatarRankingEntryBase
{
    public const int Kind = 0;

    private bool _isPreviousSeason;

    public AvatarRankingHeaderEntry(AvatarRankingsModel rankings)
        : base(rankings)
    {
        SeasonDurationModel = new SeasonDurationModel(rankings.GameScene, rankings.IsLocal);
        PreviousSeasonRoyaltyModel = new SeasonRoyaltyModel(rankings.GameScene, rankings.IsLocal);
        SeasonProfileModel = new AvatarSeasonProfileModel(rankings.GameScene, rankings.IsLocal);
    }

    public override int KindId => Kind;

    public SeasonDurationModel SeasonDurationModel { get; }

    public SeasonRoyaltyModel PreviousSeasonRoyaltyModel { get; }

    public AvatarSeasonProfileModel SeasonProfileModel { get; }

    public bool IsPreviousSeason
    {
        get => _isPreviousSeason;
        set
        {
            // The two models are told only of a real change, so repeated writes of the same value
            // cost nothing.
            if (_isPreviousSeason != value)
            {
                _isPreviousSeason = value;
                PreviousSeasonRoyaltyModel.IsPreviousSeason = value;
                SeasonDurationModel.IsPreviousSeason = value;
            }
        }
    }

    public void Init(bool previousSeason)
    {
        SeasonDurationModel.Init(previousSeason);
        PreviousSeasonRoyaltyModel.Init(previousSeason);
        // The kind picks the card's title and messages but announces nothing when it changes, so
        // it has to be set before the view reads them.
        SeasonProfileModel.Kind = Rankings.IsPreviousSeason
            ? AvatarSeasonProfileModel.SeasonKind.Previous
            : AvatarSeasonProfileModel.SeasonKind.Current;
    }

    public void LoadFromMessage(AvatarRankingsListResponseMessage reply) => Load(reply);

    public void LoadFromMessage(AvatarLocalRankingsListResponseMessage reply) => Load(reply);

    public override void Reset()
    {
        // Written to the field, past the setter, so that a reset announces no change of season.
        _isPreviousSeason = false;
        SeasonDurationModel.Reset();
        PreviousSeasonRoyaltyModel.Reset();
        SeasonProfileModel.Reset();
    }

    internal void Load(RankingsResponseMessage reply)
    {
        // The reply carries a remaining time, not a date. With the clock at 12:00 and two hours
        // left, the end becomes 14:00. The countdown subtracts the same clock, so a clock that is
        // off by a constant amount still shows the right time left.
        SeasonDurationModel.SeasonEndDate = Rankings.GameScene.App.Clock.UtcNow() + reply.RemaingTimeUntilSeasonEnds;
        SeasonDurationModel.Active = true;

        // The widget holds three; further rows from outside are left out rather than refusing the whole reply.
        PreviousSeasonRoyaltyModel.SetRoyaltyData([.. reply.TopRankings.Take(SeasonRoyaltyModel.MaxRoyaltyEntries)]);
        PreviousSeasonRoyaltyModel.Active = true;

        // Assigned as one record, so the card redraws once. A player without a rank gets Enabled
        // false and sees the message instead of numbers.
        SeasonProfileModel.SeasonStats = new SeasonStats
        {
            Enabled = reply.Ranked,
            Position = reply.Position,
            Month = reply.SeasonMonth,
            Year = reply.SeasonYear,
            Trophies = reply.Trophies,
            League = reply.League,
        };
        SeasonProfileModel.Active = true;
    }
}
