/*
 * Speaks the game's protocol to a server under test, one message at a time. The transport's events
 * put each arriving message in an inbox, and the test takes them out in order with Expect, so
 * every message the server sends must be accounted for. LogIn and GoHome refresh the home, the
 * avatar and the logs; between those calls these properties stay as last received.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace KJGame.Server.Tests;

/// <summary>A bare client over a real socket.</summary>
internal sealed class TestClient : IDisposable
{
    /// <summary>
    /// Bounds each wait, so that a message that never comes fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(120);

    private readonly BlockingCollection<Message> _inbox = [];
    private readonly NetworkManagerAsync _transport;

    /// <param name="from">An address of this machine; by default a loopback one.</param>
    /// <param name="to">Where the server is reached; by default the loopback of the family of the first.</param>
    public TestClient(int port, byte[] serverKey, IPAddress? from = null, IPAddress? to = null)
    {
        from ??= IPAddress.Loopback;
        // Binding before connecting fixes the address the server sees; port 0 lets the system
        // choose a free one.
        Socket.Bind(new IPEndPoint(from, 0));
        to ??= from.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Loopback : IPAddress.Loopback;
        Socket.Connect(to, port);
        _transport = new NetworkManagerAsync(Socket, new MessageProcessorNaCl(Crypto8.GenerateKeyPair(), serverKey));
        // A frame without a message still takes its place in the inbox, so that it fails the next
        // Expect and is not lost.
        _transport.MessageReceived += (_, frame) => _inbox.Add(frame.Message ?? new UnknownMessage());
        _transport.Disconnected += (_, ending) =>
        {
            // Set before the inbox is completed, so a test that has seen the close can read it.
            Ending = ending.Error;
            _inbox.CompleteAdding();
        };
        // Started only once both handlers are attached, or an early message could be missed.
        _transport.StartReceive();
    }

    public Socket Socket { get; } = new(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };

    /// <summary>How the server ended the connection: success for a plain close, or the reset.</summary>
    public SocketError? Ending { get; private set; }

    public long Id { get; private set; }

    public string? Token { get; private set; }

    public OwnHomeDataMessage Home { get; private set; } = new();

    public BattleLogAvatarStreamEntry[] Logs { get; private set; } = [];

    public AvatarMessageComponent Avatar => Assert.IsType<AvatarMessageComponent>(Home.OwnAvatarData);

    /// <summary>
    /// Stops after sending the login, so the caller can expect either a welcome or a refusal.
    /// </summary>
    public TestClient Greet(long id = 0, string? token = null)
    {
        (Id, Token) = (id, token);
        Ask<HandshakeSuccessMessage>(new HandshakeRequestMessage());
        Send(new LoginRequestMessage { UserId = id, UserToken = token });
        return this;
    }

    public TestClient LogIn(long id = 0, string? token = null)
    {
        LoginSuccessMessage welcome = Greet(id, token).Expect<LoginSuccessMessage>();
        // The welcome carries a UserId only for a new account; HomeId therefore gives the Id in
        // both cases, and the given token stays when none is sent.
        Assert.Equal(id == 0, welcome.UserId != 0);
        (Id, Token) = (welcome.HomeId, welcome.UserToken ?? token);
        return ReceiveHome();
    }

    public TestClient GoHome()
    {
        Send(new ReturnHomeMessage());
        return ReceiveHome();
    }

    public void Send(Message message) => _transport.SendMessage(message);

    public void Send(Command command, int tick = 0) => Send(new CommandMessage { Tick = tick, Commands = [command] });

    public T Ask<T>(Message request)
    {
        Send(request);
        return Expect<T>();
    }

    public T Expect<T>()
    {
        // Once the connection has closed and the inbox is empty, this fails at once without
        // waiting out the time.
        Assert.True(_inbox.TryTake(out Message? message, s_patience), $"No {typeof(T).Name} came.");
        return Assert.IsType<T>(message);
    }

    /// <summary>Returns once the server has handled everything sent so far.</summary>
    public AvatarMessageComponent StoredAvatar() => Assert.IsType<AvatarMessageComponent>(
        Ask<AvatarProfileResponseMessage>(new AvatarProfileRequestMessage { UserId = Id }).AvatarData);

    public void ExpectClose()
    {
        Assert.False(_inbox.TryTake(out _, s_patience));
        // TryTake also returns false when time runs out; only a completed inbox proves the close.
        Assert.True(_inbox.IsCompleted);
    }

    public void Dispose()
    {
        _transport.Dispose();
        Socket.Dispose();
    }

    private TestClient ReceiveHome()
    {
        Home = Expect<OwnHomeDataMessage>();
        // Taken only to clear the way to the logs, which come third.
        Expect<AllianceStreamMessage>();
        Logs = [.. Expect<AvatarStreamMessage>().Entries.Cast<BattleLogAvatarStreamEntry>()];
        return this;
    }
}
