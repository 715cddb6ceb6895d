/*
 * Carries the clan's id as its whole body, in either direction.
 */
namespace KJGame.Net;

/// <summary>Joins a clan.</summary>
public sealed class JoinAllianceMessage : WireMessage
{
    public long ClanId;

    public override ushort Id => 14305;

    protected override void Transfer(Wire wire) => wire.Field(ref ClanId);
}
