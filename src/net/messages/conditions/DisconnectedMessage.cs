namespace KJGame.Net;

/// <summary>Says why the server is about to close the connection.</summary>
public sealed class DisconnectedMessage : WireMessage
{
    public DisconnectReason Reason;

    public override ushort Id => 24006;

    public override ushort Version => 2;

    protected override void Transfer(Wire wire) => wire.Enum(ref Reason);
}
