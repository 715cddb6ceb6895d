/*
 * Checks the encrypted session between a client and a server processor, once against boxes opened
 * and sealed directly with Sodium and otherwise by letting the two processors talk. The
 * constructor passes the handshake request, and each test goes on from there in protocol order,
 * because a step leaves keys or nonces that later ones depend on. Pass seals on one side and opens
 * on the other, so it moves the state of both.
 */
using System.Numerics;
using System.Security.Cryptography;
using Sodium;

namespace KJGame.Net.Tests;

public class EncryptionTests
{
    private readonly KeyPair _serverKeys = Crypto8.GenerateKeyPair();
    private readonly KeyPair _clientKeys = Crypto8.GenerateKeyPair();
    private readonly byte[] _sessionKey = Crypto8.GenerateNonce();
    private readonly MessageProcessorNaCl _client;
    private readonly MessageProcessorNaCl _server;

    public EncryptionTests()
    {
        _client = new MessageProcessorNaCl(_clientKeys, _serverKeys.PublicKey);
        _server = new MessageProcessorNaCl(_serverKeys);
        Pass(_client, _server, new HandshakeRequestMessage());
    }

    [Fact]
    public void TheClientAgreesWithAServerWrittenOutByHand()
    {
        Pass(_server, _client, new HandshakeSuccessMessage { SessionKey = _sessionKey });
        var login = new LoginRequestMessage { UserId = 7 };
        byte[] bothKeys = [.. _clientKeys.PublicKey, .. _serverKeys.PublicKey];

        byte[] body = _client.ProcessOutgoing(login);
        // The first 32 bytes are the client's public key in the clear. The box behind them opens
        // under a nonce hashed from both public keys, client first, and holds 24 bytes of session
        // key, 24 of client nonce and then the login.
        byte[] opened = PublicKeyBox.Open(body[32..], Blake24(bothKeys), _serverKeys.PrivateKey, body[..32]);
        Assert.Equal([.. _sessionKey, .. opened[24..48], .. login.ToBytes()], opened);

        // Adding 2 to this nonce has to carry into its third byte.
        byte[] serverNonce = [0xFE, 0xFF, .. new byte[22]];
        byte[] clientNonce = opened[24..48];
        byte[] key = SecretBox.GenerateKey();
        byte[] reply = [.. serverNonce, .. key, .. new LoginSuccessMessage { Gems = 9 }.ToBytes()];
        reply = PublicKeyBox.Create(reply, Blake24([.. clientNonce, .. bothKeys]), _serverKeys.PrivateKey, body[..32]);
        Assert.Equal(9, ((LoginSuccessMessage)Open(_client, 20104, reply)).Gems);

        var alive = new KeepAliveRequestMessage { UserActive = true };
        // A nonce moves on by 2 for each message, so the first keep-alive is sealed under the
        // client nonce plus 2 and the second under plus 4.
        Assert.Equal([1], SecretBox.Open(_client.ProcessOutgoing(alive), Plus(clientNonce, 2), key));
        Assert.Equal([1], SecretBox.Open(_client.ProcessOutgoing(alive), Plus(clientNonce, 4), key));
        Assert.IsType<KeepAliveResponseMessage>(Open(_client, 20108, SecretBox.Create(Array.Empty<byte>(), Plus(serverNonce, 2), key)));
    }

    [Fact]
    public void ATamperedMessageFailsAloneAndTheNextStillOpens()
    {
        Pass(_server, _client, new HandshakeSuccessMessage { SessionKey = _sessionKey });
        Pass(_client, _server, new LoginRequestMessage());
        Pass(_server, _client, new LoginSuccessMessage());
        // Sealing has already moved the client's nonce on, so the server has to move its own even
        // when opening fails, or the next message would fail too.
        byte[] tampered = _client.ProcessOutgoing(new KeepAliveRequestMessage());
        tampered[^1] ^= 1;

        Assert.Throws<CryptographicException>(() => Open(_server, 10108, tampered));
        Assert.IsType<LeaveAllianceMessage>(Pass(_client, _server, new LeaveAllianceMessage()));
        Assert.Throws<InvalidOperationException>(() => _client.ProcessOutgoing(new KeepAliveResponseMessage()));
        Assert.Throws<InvalidOperationException>(() => Open(_server, 20108, new byte[16]));
    }

    [Fact]
    public void ALoginRecordedOnAnotherConnectionIsRefused()
    {
        // The server remembers one session key while the client is told another, so the login is
        // sealed for the right key pair but repeats the wrong session key.
        _server.ProcessOutgoing(new HandshakeSuccessMessage { SessionKey = _sessionKey });
        Open(_client, 20100, new HandshakeSuccessMessage { SessionKey = Crypto8.GenerateNonce() }.ToBytes());

        Assert.Throws<CryptographicException>(() => Pass(_client, _server, new LoginRequestMessage()));
    }

    private static byte[] Blake24(byte[] text) => GenericHash.Hash(text, null, 24);

    private static byte[] Plus(byte[] nonce, int step)
    {
        // BigInteger works in little-endian here, and the bytes above the sum stay zero: FE FF 00
        // plus 2 gives 00 00 01.
        var sum = new byte[24];
        (new BigInteger(nonce, isUnsigned: true) + step).TryWriteBytes(sum, out _, isUnsigned: true);
        return sum;
    }

    private static Message Pass(MessageProcessorNaCl from, MessageProcessorNaCl to, Message message) =>
        Open(to, message.Id, from.ProcessOutgoing(message));

    private static Message Open(MessageProcessorNaCl processor, ushort id, byte[] body) =>
        processor.ProcessIncoming(new MessageHeader(id, body.Length, 0), new MemoryStream(body), out _, out _);
}
