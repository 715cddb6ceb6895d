namespace KJGame.Net;

/// <summary>Asks for a code with which another device can take over the account.</summary>
public sealed class LinkDeviceCodeRequestMessage : EmptyMessage
{
    public override ushort Id => 16000;
}
