using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Channels = System.Threading.Channels;

namespace KJGame.Server;

/// <summary>One client's socket, as a queue of decoded messages. A frame that cannot be decoded ends it.</summary>
internal sealed class Connection
{
    // What a peer can make the server hold by sending too fast, or by not reading.
    private const int MaxQueuedBytes = 1024 * 1024;
    private const int QueueEntryBytes = 64;
    private const int MaxUnsentFrames = 256;
    private const int LoginRequestId = 10101;

    private static readonly TimeSpan s_flushLimit = TimeSpan.FromSeconds(2);

    private readonly Channels.Channel<MessageReceivedEventArgs> _inbox =
        Channels.Channel.CreateUnbounded<MessageReceivedEventArgs>();
    private readonly Socket _socket;
    private readonly NetworkManagerAsync _transport;
    private readonly TimeProvider _clock;
    private Task _lastSend = Task.CompletedTask;
    private int _queuedBytes;
    private volatile bool _isLoggedIn;

    public Connection(Socket socket, NetworkManagerAsyncSettings settings, KeyPair keys, Doors.Pass pass, TimeProvider clock)
    {
        _socket = socket;
        _clock = clock;
        Pass = pass;
        IsOfThisMachine = IsOfThisMachineAt(socket);
        _transport = new NetworkManagerAsync(socket, settings, new MessageProcessorNaCl(keys));
        _transport.MessageReceived += (_, frame) => Enqueue(frame);
        _transport.Disconnected += (_, _) => StopReceiving();
        _transport.Error += (_, _) => StopReceiving();
        pass.WhenShed(StopReceiving);
    }

    public bool IsLoggedIn => _isLoggedIn;

    /// <summary>Whether a program of this machine is at the other end, rather than one of another machine.</summary>
    public bool IsOfThisMachine { get; }

    /// <summary>Its place among its address's connections; given back once the socket is closed.</summary>
    public Doors.Pass Pass { get; }

    private static bool IsOfThisMachineAt(Socket socket)
    {
        try
        {
            return socket is { RemoteEndPoint: IPEndPoint peer, LocalEndPoint: IPEndPoint reached }
                && ThisMachine.IsPeer(peer.Address, reached.Address);
        }
        catch (SocketException)
        {
            // The peer has gone again, and is nobody's.
            return false;
        }
    }

    public void Start()
    {
        _socket.NoDelay = true;
        _transport.StartReceive();
    }

    /// <summary>False when a newcomer has taken its place already, and it is closing.</summary>
    public bool LogIn()
    {
        if (!Pass.LoggedIn())
        {
            return false;
        }

        _isLoggedIn = true;
        return true;
    }

    /// <summary>The next message; none once the connection has ended and its queue is empty.</summary>
    /// <exception cref="TimeoutException">Nothing came in time.</exception>
    public async Task<Message?> ReceiveAsync(TimeSpan limit)
    {
        if (!await _inbox.Reader.WaitToReadAsync().AsTask().WaitAsync(limit, _clock) || !_inbox.Reader.TryRead(out var frame))
        {
            return null;
        }

        Interlocked.Add(ref _queuedBytes, -Weight(frame));
        return frame.Message;
    }

    /// <summary>Safe from any thread, and harmless after the connection has ended.</summary>
    public void Send(Message message)
    {
        try
        {
            _lastSend = _transport.SendMessage(message);
            if (_transport.UnsentFrames > MaxUnsentFrames)
            {
                StopReceiving();
                _transport.Dispose();
            }
        }
        catch (ObjectDisposedException)
        {
            // Nobody is left to tell.
        }
    }

    public void StopReceiving() => _inbox.Writer.TryComplete();

    /// <summary>Gives the last words a moment to leave, then closes the socket and gives back its pass.</summary>
    public async Task CloseAsync()
    {
        StopReceiving();
        try
        {
            await Task.WhenAny(_lastSend, Task.Delay(s_flushLimit));
            _transport.Dispose();
            _socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The peer has reset the connection already.
        }
        finally
        {
            _socket.Dispose();
            Pass.Dispose();
        }
    }

    private static int Weight(MessageReceivedEventArgs frame) => frame.Header.Length + QueueEntryBytes;

    private void Enqueue(MessageReceivedEventArgs frame)
    {
        // Answered here, because the session may be busy with a long battle.
        if (frame.Message is KeepAliveRequestMessage && IsLoggedIn)
        {
            Send(new KeepAliveResponseMessage());
        }

        if (frame is { Message: null, Header.Id: LoginRequestId, Exception: CryptographicException } && !IsLoggedIn)
        {
            Send(new LoginFailedMessage { Message = "The login is sealed for another server's key." });
        }

        if (frame.Message is null || Interlocked.Add(ref _queuedBytes, Weight(frame)) > MaxQueuedBytes)
        {
            if (_inbox.Writer.TryComplete())
            {
                Console.WriteLine($"Server: dropped a client at message {frame.Header.Id} ({frame.Exception?.GetType().Name ?? "flood"}).");
            }

            return;
        }

        _inbox.Writer.TryWrite(frame);
    }
}
