using System.Security.Cryptography;
using static KJGame.Net.Crypto8;

namespace KJGame.Net;

/// <summary>
/// Seals and opens one connection's messages. The first each way travels in the clear, the second (the login and its
/// reply) in a public-key box, and all the rest in secret boxes under a key that the reply carries.
/// </summary>
/// <remarks>The direction of the first message it handles decides whether it acts as the client or the server.</remarks>
public sealed class MessageProcessorNaCl : MessageProcessor
{
    private const int HandshakeIndex = 0;
    private const int LoginIndex = 1;

    private readonly KeyPair _keyPair;
    private readonly byte[]? _serverKey;
    private int _incommingState;
    private int _outgoingState;
    private Crypto8? _crypto;
    private byte[] _localNonce = [];
    private byte[] _remoteNonce = [];

    /// <summary>For a server, with its long-term key pair.</summary>
    public MessageProcessorNaCl(KeyPair keyPair)
    {
        ArgumentNullException.ThrowIfNull(keyPair, nameof(KeyPair));
        _keyPair = keyPair;
    }

    /// <summary>For a client, with a key pair made for this connection.</summary>
    public MessageProcessorNaCl(KeyPair keyPair, byte[] serverKey)
        : this(keyPair) =>
        _serverKey = serverKey is { Length: > 0 } ? serverKey : throw new ArgumentNullException(nameof(serverKey));

    /// <summary>How far the exchange has come.</summary>
    public enum States
    {
        Handshaking = 0,
        Authentifying = 1,
        Authentified = 2,
        Completed = 3,
    }

    public States State { get; private set; }

    /// <summary>The key from the handshake reply, which the login repeats so that a recorded login is of no use.</summary>
    public byte[]? SessionKey { get; private set; }

    public override MessageCrypto? Crypto => _crypto;

    public override byte[] ProcessOutgoing(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        byte[] body = ProcessOutgoingData(Message.GetMessageDirection(message), message.ToBytes());
        KeepSessionKey(message);
        _outgoingState++;
        return body;
    }

    public override Message ProcessIncoming(MessageHeader header, Stream stream, out byte[]? raw, out byte[] plaintext)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var body = new byte[header.Length];
        stream.ReadExactly(body);
        raw = null;
        plaintext = ProcessIncomingData(Message.GetMessageDirection(header.Id), body);

        // The body was opened, so it counts, even if its fields turn out to be unreadable.
        _incommingState++;
        Message message = MessageFactory.Create(header.Id).FromBytes(plaintext);
        KeepSessionKey(message);
        return message;
    }

    private static void RequireLength(byte[] bytes, int least)
    {
        if (bytes.Length < least)
        {
            throw new CryptographicException("The login exchange is too short.");
        }
    }

    private void KeepSessionKey(Message message)
    {
        if (message is HandshakeSuccessMessage handshake)
        {
            SessionKey = handshake.SessionKey;
        }
    }

    private byte[] ProcessOutgoingData(MessageDirection direction, byte[] plaintext)
    {
        Crypto8 crypto = _crypto ??= new Crypto8(direction, _keyPair);
        if (direction != crypto.Direction)
        {
            throw new InvalidOperationException("2.Tried to process an outgoing message coming from a different direction.");
        }

        return _outgoingState switch
        {
            HandshakeIndex => plaintext,
            LoginIndex when direction == MessageDirection.Server => SealLogin(crypto, plaintext),
            LoginIndex => SealLoginReply(crypto, plaintext),
            _ => crypto.Encrypt(plaintext),
        };
    }

    private byte[] ProcessIncomingData(MessageDirection direction, byte[] body)
    {
        MessageDirection outgoing = direction == MessageDirection.Client ? MessageDirection.Server : MessageDirection.Client;
        Crypto8 crypto = _crypto ??= new Crypto8(outgoing, _keyPair);
        if (outgoing != crypto.Direction)
        {
            throw new InvalidOperationException(
                "1.Tried to process an incoming data from a message coming from the same direction.");
        }

        bool isClient = outgoing == MessageDirection.Server;
        switch (_incommingState)
        {
            case HandshakeIndex:
                return isClient && _serverKey is null ? throw NoServerKey() : body;
            case LoginIndex:
                return isClient ? OpenLoginReply(crypto, body) : OpenLogin(crypto, body);
            default:
                State = States.Completed;
                return crypto.Decrypt(body);
        }
    }

    private byte[] SealLogin(Crypto8 crypto, byte[] fields)
    {
        byte[] sessionKey = SessionKey ?? throw new InvalidOperationException("The handshake has not been answered.");
        _localNonce = GenerateNonce();
        crypto.UpdateSharedKey(_serverKey ?? throw NoServerKey());
        return [.. _keyPair.PublicKey, .. crypto.Encrypt([.. sessionKey, .. _localNonce, .. fields])];
    }

    private byte[] OpenLogin(Crypto8 crypto, byte[] body)
    {
        RequireLength(body, KeyLength);
        crypto.UpdateSharedKey(body[..KeyLength]);

        // A login sealed for another server's key can still be answered, under this one: that the client cannot open
        // the answer is how it learns that the key it holds is not this server's.
        _remoteNonce = GenerateNonce();
        byte[] opened = crypto.Decrypt(body[KeyLength..]);
        RequireLength(opened, NonceLength * 2);
        if (!CryptographicOperations.FixedTimeEquals(opened.AsSpan(0, NonceLength), SessionKey))
        {
            throw new CryptographicException("The login does not carry this connection's session key.");
        }

        _remoteNonce = opened[NonceLength..(NonceLength * 2)];
        State = States.Authentifying;
        return opened[(NonceLength * 2)..];
    }

    private byte[] SealLoginReply(Crypto8 crypto, byte[] fields)
    {
        byte[] key = RandomNumberGenerator.GetBytes(KeyLength);
        _localNonce = GenerateNonce();
        crypto.UpdateNonce(_remoteNonce, UpdateNonceType.Blake);
        byte[] box = crypto.Encrypt([.. _localNonce, .. key, .. fields]);
        SwitchToSecretBoxes(crypto, key);
        return box;
    }

    private byte[] OpenLoginReply(Crypto8 crypto, byte[] body)
    {
        crypto.UpdateNonce(_localNonce, UpdateNonceType.Blake);
        byte[] opened = crypto.Decrypt(body);
        RequireLength(opened, NonceLength + KeyLength);
        _remoteNonce = opened[..NonceLength];
        SwitchToSecretBoxes(crypto, opened[NonceLength..(NonceLength + KeyLength)]);
        return opened[(NonceLength + KeyLength)..];
    }

    private void SwitchToSecretBoxes(Crypto8 crypto, byte[] key)
    {
        crypto.UpdateNonce(_localNonce, UpdateNonceType.Encrypt);
        crypto.UpdateNonce(_remoteNonce, UpdateNonceType.Decrypt);
        crypto.UpdateSharedKey(key);
        State = States.Authentified;
    }

    private static InvalidOperationException NoServerKey() => new("Public key of server was not specified.");
}
