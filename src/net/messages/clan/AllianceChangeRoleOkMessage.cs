/*
 * Carries the same two values in the same order as AllianceChangeRoleMessage, under the id of the
 * reply.
 */
namespace KJGame.Net;

/// <summary>Confirms a clan member's new role.</summary>
public sealed class AllianceChangeRoleOkMessage : WireMessage
{
    public long UserId;
    public ClanMemberRole Role;

    public override ushort Id => 24306;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Enum(ref Role);
    }
}
