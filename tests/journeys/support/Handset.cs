using System.Collections.Concurrent;
using System.Net.Sockets;

namespace KJGame.Journeys.Tests;

/// <summary>Another device of a player, which talks to the journey's server on the wire alone and shows nothing.</summary>
public sealed class Handset : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(20);

    private readonly BlockingCollection<Message> _inbox = [];
    private readonly Socket _socket;
    private readonly NetworkManagerAsync _transport;

    /// <summary>Connects to the server that a game plays on, at the host and port that the game was given.</summary>
    public Handset(Game game)
    {
        var configuration = game.App.Configuration;
        _socket = ServerDialer.Connect(configuration.RemoteHost, configuration.RemotePort, s_patience);
        _transport = new NetworkManagerAsync(
            _socket, new MessageProcessorNaCl(Crypto8.GenerateKeyPair(), configuration.KJGamePublicKey ?? throw new DriverException("The game knows no server key.")));
        _transport.MessageReceived += (_, frame) => _inbox.Add(frame.Message ?? new UnknownMessage());
        _transport.Disconnected += (_, _) => _inbox.CompleteAdding();
        _transport.StartReceive();
    }

    /// <summary>Logs in as a player made on the server, and waits for the home village.</summary>
    public Handset LogIn(Game game, Account account)
    {
        var (id, token) = game.OnServer(account.CreateIn);
        Id = id;
        Expect<HandshakeSuccessMessage>(new HandshakeRequestMessage());
        Expect<OwnHomeDataMessage>(new LoginRequestMessage { UserId = id, UserToken = token });
        return this;
    }

    public long Id { get; private set; }

    public void Send(Message message) => _transport.SendMessage(message);

    /// <summary>Sends a request and waits for a message of a kind, passing over the others.</summary>
    public T Expect<T>(Message? request = null)
        where T : Message
    {
        if (request is not null)
        {
            Send(request);
        }

        var until = DateTime.UtcNow + s_patience;
        while (_inbox.TryTake(out Message? message, TimeSpan.FromTicks(Math.Max(0, (until - DateTime.UtcNow).Ticks))))
        {
            if (message is T wanted)
            {
                return wanted;
            }
        }

        throw new DriverException($"No {typeof(T).Name} came to the other device.");
    }

    public void Dispose()
    {
        _transport.Dispose();
        _socket.Dispose();
    }
}
