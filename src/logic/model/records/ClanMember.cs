/*
 * Carries one clan member's data as plain settable values, so a row can be filled property by
 * property or started from a player's level and completed by the caller.
 */
namespace KJGame.Logic.Model;

/// <summary>A player's row in a clan's list.</summary>
public sealed class ClanMember
{
    public ClanMember()
    {
    }

    /// <summary>
    /// Copies the avatar's figures as they stand at this moment; later changes to the avatar do not
    /// reach the row. Role stays 0, which no ClanMemberRole has, until it is set.
    /// </summary>
    public ClanMember(Level level)
    {
        ArgumentNullException.ThrowIfNull(level, nameof(Level));
        Id = level.Avatar.Id;
        Name = level.Avatar.Name;
        ExpLevels = level.Avatar.ExpLevels;
        League = level.Avatar.League;
        Trophies = level.Avatar.Trophies;
    }

    public long Id { get; set; }
    public string? Name { get; set; }
    public ClanMemberRole Role { get; set; }
    public int ExpLevels { get; set; }
    public int League { get; set; }
    public int Trophies { get; set; }
    public int TroopsDonated { get; set; }
    public int TroopsReceived { get; set; }

    /// <summary>The place by trophies, from 1.</summary>
    public int Rank { get; set; }

    public int PreviousRank { get; set; }
    public bool NewMember { get; set; }
    public int WarCooldown { get; set; }
    public int WarPreference { get; set; }
    public DateTime DateJoined { get; set; }
}
