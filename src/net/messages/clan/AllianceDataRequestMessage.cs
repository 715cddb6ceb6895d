namespace KJGame.Net;

/// <summary>Asks for a clan's page.</summary>
public sealed class AllianceDataRequestMessage : WireMessage
{
    public long ClanId;

    public override ushort Id => 14302;

    protected override void Transfer(Wire wire) => wire.Field(ref ClanId);
}
