/*
 * Transfers the player's id, then the home id through OptionalId instead of Field, then one byte;
 * the order is the format.
 */
namespace KJGame.Net;

/// <summary>Asks for a player's profile.</summary>
public sealed class AvatarProfileRequestMessage : WireMessage
{
    public long UserId;
    public long HomeId;
    public byte Unknown1;

    public override ushort Id => 14325;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.OptionalId(ref HomeId);
        wire.Field(ref Unknown1);
    }
}
