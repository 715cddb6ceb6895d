namespace KJGame.Net;

/// <summary>The link is made: the device logs in with this account from now on.</summary>
public sealed class LinkDeviceSuccessMessage : WireMessage
{
    public long NewUserId;
    public string? NewToken;

    public override ushort Id => 26007;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref NewUserId);
        wire.Field(ref NewToken);
    }
}
