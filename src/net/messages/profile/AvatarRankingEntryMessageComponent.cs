/*
 * Moves one ranking row between its fields and the wire, in a fixed order that serves reading and
 * writing alike. A flag at the end tells whether a clan follows, and ShortClan transfers that clan
 * as id, name and a cut-down number only.
 */
namespace KJGame.Net;

/// <summary>One row of a ranking. Ranks count from 0.</summary>
public sealed class AvatarRankingEntryMessageComponent : WireComponent
{
    public long UserId;
    public string? UserName;
    public int Rank;
    public int Trophies;
    public int League;
    public int PreviousRank;
    public int ExpLevels;
    public int AttacksWon;
    public int AttacksLost;
    public int DefensesWon;
    public int DefensesLost;
    public int Unknown1;
    public string? CountryCode;
    public long HomeId;
    public bool PreviousSeasonEnabled;
    public int PreviousSeasonRank;
    public int PreviousSeasonYear;
    public int PreviousSeasonMonth;
    public int Unknown2;
    public int Unknown3;
    public ClanMessageComponent? Clan;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Field(ref UserName);
        wire.Field(ref Rank);
        wire.Field(ref Trophies);
        wire.Field(ref League);
        wire.Field(ref PreviousRank);
        wire.Field(ref ExpLevels);
        wire.Field(ref AttacksWon);
        wire.Field(ref AttacksLost);
        wire.Field(ref DefensesWon);
        wire.Field(ref DefensesLost);
        wire.Field(ref Unknown1);
        wire.Field(ref CountryCode);
        wire.Field(ref HomeId);
        wire.Field(ref PreviousSeasonEnabled);
        wire.Field(ref PreviousSeasonRank);
        wire.Field(ref PreviousSeasonYear);
        wire.Field(ref PreviousSeasonMonth);
        wire.Field(ref Unknown2);
        wire.Field(ref Unknown3);
        // On reading, Clan may still be null when the flag announces one, so ??= makes the object
        // that ShortClan fills. Without a clan the row ends at the flag.
        if (wire.Flag(Clan is not null))
        {
            ShortClan(wire, Clan ??= new ClanMessageComponent());
        }
    }

    private static void ShortClan(Wire wire, ClanMessageComponent clan)
    {
        // Only the low 32 bits travel; unchecked drops higher ones instead of throwing, so
        // 4294967301 would go out as 5.
        int lowBits = unchecked((int)clan.Unknown2);
        wire.Field(ref clan.Id);
        wire.Field(ref clan.Name);
        wire.Field(ref lowBits);
        // Stored on reading only, so that sending a row does not cut down the value that the clan
        // holds.
        if (wire.IsReading)
        {
            clan.Unknown2 = lowBits;
        }
    }
}
