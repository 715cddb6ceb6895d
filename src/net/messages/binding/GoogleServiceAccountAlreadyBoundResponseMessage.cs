/*
 * Reads or writes the play-service user first and then the account already tied to it. The field
 * types run in the same order as in the Facebook and game-centre counterparts, under a different
 * id.
 */
namespace KJGame.Net;

/// <summary>Describes the other account that the play-service user is tied to.</summary>
public sealed class GoogleServiceAccountAlreadyBoundResponseMessage : WireMessage
{
    public string? BindGoogleUserId;
    public string? BindGoogleUserToken;
    public long UserId;
    public string? UserToken;
    public string? AvatarName;
    public int CastleLevel;

    public override ushort Id => 24262;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref BindGoogleUserId);
        wire.Field(ref BindGoogleUserToken);
        wire.Field(ref UserId);
        wire.Field(ref UserToken);
        wire.Field(ref AvatarName);
        wire.Field(ref CastleLevel);
    }
}
