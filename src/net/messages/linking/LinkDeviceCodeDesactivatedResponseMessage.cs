namespace KJGame.Net;

/// <summary>The link code is no longer valid.</summary>
public sealed class LinkDeviceCodeDesactivatedResponseMessage : EmptyMessage
{
    public override ushort Id => 26004;
}
