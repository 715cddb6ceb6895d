namespace KJGame.Net;

/// <summary>The link could not be made.</summary>
public sealed class LinkDeviceFailMessage : WireMessage
{
    public LinkDeviceFailureReason Reason;

    public override ushort Id => 26008;

    protected override void Transfer(Wire wire) => wire.Enum(ref Reason);
}
