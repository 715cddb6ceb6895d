namespace KJGame.Net;

/// <summary>Logs in by an earlier session. The client never sends it.</summary>
public sealed class LoginUsingSessionRequestMessage : WireMessage
{
    public long SessionId;

    public override ushort Id => 10102;

    protected override void Transfer(Wire wire) => wire.Field(ref SessionId);
}
