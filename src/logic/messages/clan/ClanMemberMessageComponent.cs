/*
 * Describes one clan member for the wire. The constructor taking a ClanMember copies the member's
 * current figures, and Transfer moves them in order. The last field is conditional: the byte
 * Unknown4 decides whether Id2 follows.
 */
namespace KJGame.Logic.Messages;

/// <summary>One row of a clan's member list.</summary>
public sealed class ClanMemberMessageComponent : WireComponent
{
    public long Id;
    public string? Name;
    public ClanMemberRole Role;
    public int Level;
    public int LeagueLevel;
    public int Trophies;
    public int TroopsDonated;
    public int TroopsReceived;
    public int Rank;
    public int PreviousRank;
    public bool NewMember;
    public int WarCoolDown;
    public int WarPreference;
    public byte Unknown1;
    public byte Unknown2;
    public byte Unknown3;
    /// <summary>
    /// Acts as the flag for Id2 and therefore has to travel before it.
    /// </summary>
    public byte Unknown4;
    public long Id2;

    public ClanMemberMessageComponent()
    {
    }

    /// <summary>
    /// Throws on a null member. The four Unknown bytes are not set here and stay 0.
    /// </summary>
    public ClanMemberMessageComponent(ClanMember member)
    {
        ArgumentNullException.ThrowIfNull(member, nameof(ClanMember));
        Id = member.Id;
        Name = member.Name;
        Role = member.Role;
        Level = member.ExpLevels;
        LeagueLevel = member.League;
        Trophies = member.Trophies;
        TroopsDonated = member.TroopsDonated;
        TroopsReceived = member.TroopsReceived;
        Rank = member.Rank;
        PreviousRank = member.PreviousRank;
        NewMember = member.NewMember;
        WarCoolDown = member.WarCooldown;
        WarPreference = member.WarPreference;
        Id2 = member.Id;
    }

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Id);
        wire.Field(ref Name);
        wire.Enum(ref Role);
        wire.Field(ref Level);
        wire.Field(ref LeagueLevel);
        wire.Field(ref Trophies);
        wire.Field(ref TroopsDonated);
        wire.Field(ref TroopsReceived);
        wire.Field(ref Rank);
        wire.Field(ref PreviousRank);
        wire.Field(ref NewMember);
        wire.Field(ref WarCoolDown);
        wire.Field(ref WarPreference);
        wire.Field(ref Unknown1);
        wire.Field(ref Unknown2);
        wire.Field(ref Unknown3);
        wire.Field(ref Unknown4);
        // When reading, Unknown4 has just been filled from the wire, so both directions take the
        // same branch. With 1 the row ends with one more long; with 0, or another value such as 2,
        // it ends here and Id2 keeps what it held.
        if (Unknown4 == 1)
        {
            wire.Field(ref Id2);
        }
    }
}
