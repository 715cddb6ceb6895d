namespace KJGame.Net;

/// <summary>Retires the link code.</summary>
public sealed class LinkDeviceMenuClosedMessage : EmptyMessage
{
    public override ushort Id => 16001;
}
