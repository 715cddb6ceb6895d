/*
 * Describes the clan a player belongs to, with the player's role in it, as an optional part of
 * AvatarMessageComponent.
 */
namespace KJGame.Logic.Messages;

/// <summary>A player's clan membership, inside the profile.</summary>
public sealed class ClanMessageComponent : WireComponent
{
    public long Id;
    public string? Name;
    public int Badge;
    public ClanMemberRole Role;
    public int Level;
    public byte Unknown1;
    public long Unknown2;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Id);
        wire.Field(ref Name);
        wire.Field(ref Badge);
        wire.Enum(ref Role);
        wire.Field(ref Level);
        wire.Field(ref Unknown1);
        // Unknown2 follows only if the byte moved just before is 1; otherwise it keeps its value
        // and takes no room.
        if (Unknown1 == 1)
        {
            wire.Field(ref Unknown2);
        }
    }
}
