namespace KJGame.Net;

/// <summary>Shows that the client is there, and whether the player touched it since the last time.</summary>
public sealed class KeepAliveRequestMessage : WireMessage
{
    public bool UserActive;

    public override ushort Id => 10108;

    protected override void Transfer(Wire wire) => wire.Field(ref UserActive);
}
