/*
 * Transfers both lists of rows, the season's figures and the player's own place, in one order for
 * reading and writing. A subclass supplies the id and may override TransferRegion to add to the
 * middle of the message.
 */
namespace KJGame.Net;

/// <summary>What the world and the regional ranking share: the rows, last season's best and the player's place.</summary>
public abstract class RankingsResponseMessage : WireMessage
{
    public AvatarRankingEntryMessageComponent[] Rankings = [];
    public AvatarRankingEntryMessageComponent[] TopRankings = [];
    public TimeSpan RemaingTimeUntilSeasonEnds;
    public int SeasonYear;
    public int SeasonMonth;
    public int PreviousSeasonYear;
    public int PreviousSeasonMonth;
    public int League;
    public int Trophies;
    public int Position;
    public bool Ranked;

    protected override void Transfer(Wire wire)
    {
        wire.Components(ref Rankings, "Encountered null ranking row.");
        wire.Components(ref TopRankings, "Encountered null ranking row.");
        wire.Field(ref RemaingTimeUntilSeasonEnds);
        wire.Field(ref SeasonYear);
        wire.Field(ref SeasonMonth);
        wire.Field(ref PreviousSeasonYear);
        wire.Field(ref PreviousSeasonMonth);
        wire.Field(ref League);
        wire.Field(ref Trophies);
        wire.Field(ref Position);
        // The region belongs between Position and Ranked; moved elsewhere, it would shift the
        // regional ranking's layout.
        TransferRegion(wire);
        wire.Field(ref Ranked);
    }

    /// <summary>
    /// Empty by default, so the world ranking has nothing at this place.
    /// </summary>
    protected virtual void TransferRegion(Wire wire) { }
}
