/*
 * Carries the member's id and then the role wanted, which passes through the wire's enum call.
 */
namespace KJGame.Net;

/// <summary>Promotes or demotes a clan member.</summary>
public sealed class AllianceChangeRoleMessage : WireMessage
{
    public long UserId;
    public ClanMemberRole Role;

    public override ushort Id => 14306;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref UserId);
        wire.Enum(ref Role);
    }
}
