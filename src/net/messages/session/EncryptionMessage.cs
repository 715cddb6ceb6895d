namespace KJGame.Net;

/// <summary>Seeds a stream scrambler. The protocol reserves it; neither end uses it.</summary>
public sealed class EncryptionMessage : WireMessage
{
    public byte[]? ServerRandom;
    public int ScramblerVersion;

    public override ushort Id => 20000;

    protected override void Transfer(Wire wire)
    {
        wire.Bytes(ref ServerRandom);
        wire.Field(ref ScramblerVersion);
    }
}
