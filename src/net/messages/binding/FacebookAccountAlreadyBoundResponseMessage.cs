/*
 * Reads or writes the social-network user first and then the account already tied to it, in the
 * fixed order of Transfer. Several neighbours are strings, so swapping two of them would still
 * compile but exchange their values.
 */
namespace KJGame.Net;

/// <summary>Describes the other account that the social-network user is tied to.</summary>
public sealed class FacebookAccountAlreadyBoundResponseMessage : WireMessage
{
    public string? BindFacebookUserId;
    public string? BindFacebookUserToken;
    public long UserId;
    public string? UserToken;
    public string? AvatarName;
    public int CastleLevel;

    public override ushort Id => 24202;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref BindFacebookUserId);
        wire.Field(ref BindFacebookUserToken);
        wire.Field(ref UserId);
        wire.Field(ref UserToken);
        wire.Field(ref AvatarName);
        wire.Field(ref CastleLevel);
    }
}
