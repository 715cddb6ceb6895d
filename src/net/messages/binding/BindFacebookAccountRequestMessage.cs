namespace KJGame.Net;

/// <summary>Ties a social-network user to the account; confirmed, it takes the user from another account.</summary>
public sealed class BindFacebookAccountRequestMessage : WireMessage
{
    public string? FacebookUserId;
    public string? FacebookToken;
    public bool ConfirmBind;

    public override ushort Id => 14201;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref FacebookUserId);
        wire.Field(ref FacebookToken);
        wire.Field(ref ConfirmBind);
    }
}
