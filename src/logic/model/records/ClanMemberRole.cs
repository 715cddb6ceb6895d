namespace KJGame.Logic.Model;

/// <summary>A member's standing in a clan. The numbers travel on the wire and are no ranking.</summary>
public enum ClanMemberRole
{
    Member = 1,
    Leader = 2,
    Elder = 3,
    CoLeader = 4,
}
