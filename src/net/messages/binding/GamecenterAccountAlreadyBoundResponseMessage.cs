/*
 * Reads or writes the game-centre user first and then the account already tied to it. The layout
 * matches FacebookAccountAlreadyBoundResponseMessage field for field, so only the id tells the two
 * bodies apart.
 */
namespace KJGame.Net;

/// <summary>Describes the other account that the game-centre user is tied to.</summary>
public sealed class GamecenterAccountAlreadyBoundResponseMessage : WireMessage
{
    public string? BindGameCenterUserId;
    public string? BindGameCenterUserToken;
    public long UserId;
    public string? UserToken;
    public string? AvatarName;
    public int CastleLevel;

    public override ushort Id => 24212;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref BindGameCenterUserId);
        wire.Field(ref BindGameCenterUserToken);
        wire.Field(ref UserId);
        wire.Field(ref UserToken);
        wire.Field(ref AvatarName);
        wire.Field(ref CastleLevel);
    }
}
