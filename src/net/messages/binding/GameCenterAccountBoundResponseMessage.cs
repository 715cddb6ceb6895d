namespace KJGame.Net;

/// <summary>The game-centre user is now tied to this account.</summary>
public sealed class GameCenterAccountBoundResponseMessage : WireMessage
{
    public string? GameCenterUserId;

    public override ushort Id => 24211;

    protected override void Transfer(Wire wire) => wire.Field(ref GameCenterUserId);
}
