namespace KJGame.Net;

/// <summary>The server's first message, sent in the clear: a key that the login must repeat.</summary>
public sealed class HandshakeSuccessMessage : WireMessage
{
    public byte[]? SessionKey;

    public override ushort Id => 20100;

    protected override void Transfer(Wire wire)
    {
        wire.Require(SessionKey);
        wire.Bytes(ref SessionKey);
    }
}
