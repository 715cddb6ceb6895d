namespace KJGame.Net;

/// <summary>Ties a play-service user to the account; confirmed, it takes the user from another account.</summary>
public sealed class BindGoogleServiceAccountRequestMessage : WireMessage
{
    public string? GooglePlayUserId;
    public string? GooglePlayUserToken;
    public bool Confirm;

    public override ushort Id => 14262;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref GooglePlayUserId);
        wire.Field(ref GooglePlayUserToken);
        wire.Field(ref Confirm);
    }
}
