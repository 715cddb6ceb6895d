namespace KJGame.Net;

/// <summary>Shows that the server is there.</summary>
public sealed class KeepAliveResponseMessage : EmptyMessage
{
    public override ushort Id => 20108;
}
