namespace KJGame.Net;

/// <summary>The play-service user is now tied to this account.</summary>
public sealed class GoogleServiceAccountBoundResponseMessage : WireMessage
{
    public string? GoogleUserId;

    public override ushort Id => 24261;

    protected override void Transfer(Wire wire) => wire.Field(ref GoogleUserId);
}
