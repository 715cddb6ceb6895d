namespace KJGame.Net;

/// <summary>The code as typed on the new device, without its spaces.</summary>
public sealed class LinkDeviceEnterCodeMessage : WireMessage
{
    public string? Token;
    public int ExpireUnixTime;

    public override ushort Id => 16002;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Token);
        wire.Field(ref ExpireUnixTime);
    }
}
