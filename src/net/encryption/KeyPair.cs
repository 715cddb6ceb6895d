namespace KJGame.Net;

/// <summary>A Curve25519 key pair, 32 bytes each half.</summary>
public sealed class KeyPair(byte[] publicKey, byte[] privateKey)
{
    public byte[] PublicKey { get; } = publicKey;

    public byte[] PrivateKey { get; } = privateKey;
}
