namespace KJGame.Net;

/// <summary>The social-network user is now tied to this account.</summary>
public sealed class FacebookAccountBoundResponseMessage : WireMessage
{
    public string? FacebookUserId;

    public override ushort Id => 24201;

    protected override void Transfer(Wire wire) => wire.Field(ref FacebookUserId);
}
