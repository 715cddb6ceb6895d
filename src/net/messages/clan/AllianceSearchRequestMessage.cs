/*
 * Carries the search text and its filters in the order of Transfer. Most filters are plain
 * integers, so a swapped pair would still compile and read, but each would then filter by the
 * other's value.
 */
namespace KJGame.Net;

/// <summary>Searches for clans.</summary>
public sealed class AllianceSearchRequestMessage : WireMessage
{
    public string? TextSearch;
    public int WarFrequency;
    public int ClanLocation;
    public int MinimumMembers;
    public int MaximumMembers;
    public int TrophyLimit;
    public bool OnlyCanJoin;
    public int Unknown1;
    public int ExpLevels;

    public override ushort Id => 14324;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref TextSearch);
        wire.Field(ref WarFrequency);
        wire.Field(ref ClanLocation);
        wire.Field(ref MinimumMembers);
        wire.Field(ref MaximumMembers);
        wire.Field(ref TrophyLimit);
        wire.Field(ref OnlyCanJoin);
        wire.Field(ref Unknown1);
        wire.Field(ref ExpLevels);
    }
}
