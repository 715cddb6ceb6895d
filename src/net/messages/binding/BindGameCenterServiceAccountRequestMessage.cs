namespace KJGame.Net;

/// <summary>Ties a game-centre user to the account; confirmed, it takes the user from another account.</summary>
public sealed class BindGameCenterServiceAccountRequestMessage : WireMessage
{
    public string? GameCenterUserId;
    public string? GameCenterToken;
    public bool Confirm;

    public override ushort Id => 14212;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref GameCenterUserId);
        wire.Field(ref GameCenterToken);
        wire.Field(ref Confirm);
    }
}
