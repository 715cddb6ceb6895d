namespace KJGame.Net;

/// <summary>The link code to show, and when it expires.</summary>
public sealed class LinkDeviceCodeResponseMessage : WireMessage
{
    public string? Token;
    public DateTime ExpireDate;

    public override ushort Id => 26002;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref Token);
        wire.Field(ref ExpireDate);
    }
}
