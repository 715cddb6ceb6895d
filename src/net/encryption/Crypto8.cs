using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Sodium;

namespace KJGame.Net;

/// <summary>One connection's cipher: public-key boxes for the login exchange, then secret boxes with counting nonces.</summary>
public sealed class Crypto8 : MessageCrypto
{
    public const int KeyLength = 32;
    public const int NonceLength = 24;

    private const int NonceStep = 2;

    private static readonly Lazy<KeyPair> Probe = new(GenerateKeyPair);

    private byte[] _blake2bNonce = [];
    private byte[] _encryptNonce = [];
    private byte[] _decryptNonce = [];
    private CryptoState _cryptoState;

    public Crypto8(MessageDirection direction)
        : this(direction, GenerateKeyPair())
    {
    }

    public Crypto8(MessageDirection direction, KeyPair keyPair)
    {
        if (direction is not (MessageDirection.Client or MessageDirection.Server))
        {
            throw new ArgumentException($"Cannot initialize Crypto8 with direction '{direction}'.", nameof(direction));
        }

        ArgumentNullException.ThrowIfNull(keyPair, nameof(KeyPair));
        Direction = direction;
        KeyPair = keyPair;
    }

    private enum CryptoState
    {
        None,
        InitialKey,
        BlakeNonce,
        SecoundKey,
    }

    public override int Version => 8;

    public KeyPair KeyPair { get; }

    /// <summary>First the peer's public key, finally the secret-box key.</summary>
    public byte[] SharedKey { get; private set; } = [];

    /// <summary>Where this end's messages go: to the server, in a client.</summary>
    public MessageDirection Direction { get; }

    public static KeyPair GenerateKeyPair()
    {
        using Sodium.KeyPair pair = PublicKeyBox.GenerateKeyPair();
        return new KeyPair([.. pair.PublicKey], [.. pair.PrivateKey]);
    }

    /// <summary>Whether the public key is the one that belongs to the private key.</summary>
    public static bool AreAPair(byte[] publicKey, byte[] privateKey) =>
        privateKey.Length == KeyLength && ScalarMult.Base(privateKey).AsSpan().SequenceEqual(publicKey);

    public static byte[] GenerateNonce() => SodiumCore.GetRandomBytes(NonceLength);

    /// <summary>
    /// Whether a key can be a peer's public key: one with which the encryption makes a shared key. A point of low
    /// order, all zeros among them, makes none, and every box sealed to it fails.
    /// </summary>
    public static bool IsUsablePublicKey(byte[] publicKey)
    {
        ArgumentNullException.ThrowIfNull(publicKey);
        if (publicKey.Length != KeyLength)
        {
            return false;
        }

        try
        {
            // Any private key shows it: each is a multiple of the order of every such point.
            _ = PublicKeyBox.Create([0], new byte[NonceLength], Probe.Value.PrivateKey, publicKey);
            return true;
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    public void UpdateSharedKey(byte[] publicKey)
    {
        ArgumentNullException.ThrowIfNull(publicKey);
        if (publicKey.Length != KeyLength)
        {
            throw new ArgumentOutOfRangeException(nameof(publicKey), "Key must be 32 bytes in length.");
        }

        if (_cryptoState == CryptoState.None)
        {
            SharedKey = publicKey;
            _blake2bNonce = HashWithPublicKeys([]);
            _cryptoState = CryptoState.InitialKey;
            return;
        }

        Refuse(_cryptoState == CryptoState.SecoundKey, "Cannot update 'k' because it has already been set.");
        Refuse(_decryptNonce.Length == 0, "Cannot update shared key 'k' because did not provide a decrypt nonce.");
        Refuse(_encryptNonce.Length == 0, "Cannot update shared key 'k' because did not provide an encrypt nonce.");
        SharedKey = publicKey;
        _cryptoState = CryptoState.SecoundKey;
    }

    /// <summary>The array is kept, and advanced in place.</summary>
    public void UpdateNonce(byte[] nonce, UpdateNonceType nonceType)
    {
        Refuse(_cryptoState == CryptoState.SecoundKey, "Cannot update nonce after updated with shared key 'k'.");
        ArgumentNullException.ThrowIfNull(nonce);
        if (nonce.Length != NonceLength)
        {
            throw new ArgumentOutOfRangeException(nameof(nonce), "nonce must be 24 bytes in length.");
        }

        switch (nonceType)
        {
            case UpdateNonceType.Encrypt:
                _encryptNonce = nonce;
                break;
            case UpdateNonceType.Decrypt:
                _decryptNonce = nonce;
                break;
            case UpdateNonceType.Blake when _cryptoState == CryptoState.InitialKey:
                _blake2bNonce = HashWithPublicKeys(nonce);
                _cryptoState = CryptoState.BlakeNonce;
                break;
            case not UpdateNonceType.Blake:
                throw new ArgumentException($"Unexpected NonceType: {nonceType}", nameof(nonceType));
        }
    }

    public override void Encrypt([NotNullIfNotNull(nameof(data))] ref byte[]? data) =>
        data = data is null ? null : Encrypt(data);

    public override void Decrypt([NotNullIfNotNull(nameof(data))] ref byte[]? data) =>
        data = data is null ? null : Decrypt(data);

    public byte[] Encrypt(byte[] data) => _cryptoState switch
    {
        CryptoState.None => throw new InvalidOperationException("Cannot encrypt in current state."),
        CryptoState.SecoundKey => SecretBox.Create(data, Advance(_encryptNonce), SharedKey),
        _ => PublicKeyBox.Create(data, _blake2bNonce, KeyPair.PrivateKey, SharedKey),
    };

    public byte[] Decrypt(byte[] data) => _cryptoState switch
    {
        CryptoState.None => throw new InvalidOperationException("Cannot decrypt in current state."),
        CryptoState.SecoundKey => SecretBox.Open(data, Advance(_decryptNonce), SharedKey),
        _ => PublicKeyBox.Open(data, _blake2bNonce, KeyPair.PrivateKey, SharedKey),
    };

    private static void Refuse(bool condition, string reason)
    {
        if (condition)
        {
            throw new InvalidOperationException(reason);
        }
    }

    /// <summary>Counts the nonce up as a little-endian number.</summary>
    private static byte[] Advance(byte[] nonce)
    {
        int carry = NonceStep;
        for (int i = 0; i < nonce.Length && carry != 0; i++)
        {
            carry += nonce[i];
            nonce[i] = unchecked((byte)carry);
            carry >>= 8;
        }

        return nonce;
    }

    /// <summary>Both ends hash the client's key before the server's.</summary>
    private byte[] HashWithPublicKeys(byte[] prefix)
    {
        byte[] text = Direction == MessageDirection.Server
            ? [.. prefix, .. KeyPair.PublicKey, .. SharedKey]
            : [.. prefix, .. SharedKey, .. KeyPair.PublicKey];
        return GenericHash.Hash(text, null, NonceLength);
    }
}
