namespace KJGame.Net;

/// <summary>The social-network user is no longer tied to this account.</summary>
public sealed class FacebookAccountUnBoundResponseMessage : WireMessage
{
    public string? FacebookUserId;

    public override ushort Id => 24214;

    protected override void Transfer(Wire wire) => wire.Field(ref FacebookUserId);
}
