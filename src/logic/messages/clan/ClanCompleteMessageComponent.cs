/*
 * Holds a clan's summary for the messages that embed it. One constructor copies the figures from a
 * live Clan, and Transfer moves them in a fixed order, whether reading or writing. The copy is a
 * snapshot, so later changes to the clan do not reach it.
 */
namespace KJGame.Logic.Messages;

/// <summary>One clan, as searches and its own page list it.</summary>
public sealed class ClanCompleteMessageComponent : WireComponent
{
    public long Id;
    public string? Name;
    public int Badge;
    public int InviteType;
    public int MemberCount;
    public int TotalTrophies;
    public int RequiredTrophies;
    public int WarsWon;
    public int WarsLost;
    public int WarsTried;
    public int Language;
    public int WarFrequency;
    public int Location;

    /// <summary>The clan's perk points.</summary>
    public int PerkFixVec2s;

    public int Level;
    public int WinStreak;
    public bool WarLogsPublic;
    public int Unknown1;
    public byte Unknown2;

    /// <summary>
    /// Has to be spelled out, because declaring the other constructor removes the implicit one.
    /// </summary>
    public ClanCompleteMessageComponent()
    {
    }

    /// <summary>
    /// Throws on a null clan before anything is copied. Unknown1 and Unknown2 have no source in the
    /// clan and stay 0.
    /// </summary>
    public ClanCompleteMessageComponent(Clan clan)
    {
        ArgumentNullException.ThrowIfNull(clan, nameof(Clan));
        Id = clan.Id;
        Name = clan.Name;
        Badge = clan.Badge;
        InviteType = clan.InviteType;
        // Only the count is kept; the member rows travel separately in
        // AllianceDataResponseMessage.
        MemberCount = clan.Members.Count;
        TotalTrophies = clan.TotalTrophies;
        RequiredTrophies = clan.RequiredTrophies;
        WarsWon = clan.WarsWon;
        WarsLost = clan.WarsLost;
        WarsTried = clan.WarsTried;
        Language = clan.Language;
        WarFrequency = clan.WarFrequency;
        Location = clan.Location;
        PerkFixVec2s = clan.PerkPoints;
        Level = clan.ExpLevels;
        WinStreak = clan.WinStreak;
    }

    /// <summary>
    /// Each field is found by its position alone, so a new one must be added at the same place for
    /// reader and writer.
    /// </summary>
    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Id);
        wire.Field(ref Name);
        wire.Field(ref Badge);
        wire.Field(ref InviteType);
        wire.Field(ref MemberCount);
        wire.Field(ref TotalTrophies);
        wire.Field(ref RequiredTrophies);
        wire.Field(ref WarsWon);
        wire.Field(ref WarsLost);
        wire.Field(ref WarsTried);
        wire.Field(ref Language);
        wire.Field(ref WarFrequency);
        wire.Field(ref Location);
        wire.Field(ref PerkFixVec2s);
        wire.Field(ref Level);
        wire.Field(ref WinStreak);
        wire.Field(ref WarLogsPublic);
        wire.Field(ref Unknown1);
        wire.Field(ref Unknown2);
    }
}
