using System.Collections.Concurrent;
using System.ComponentModel;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace KJGame.App;

/// <summary>
/// The client's side of the session: connects, shakes hands, logs in, keeps the connection alive, and turns its
/// failures into alerts. The transport calls in on socket threads; alerts and listeners run in <see cref="Update"/>.
/// </summary>
public sealed class VeyraClient : IClient, IDisposable
{
    private const int OperationSlots = 64;
    private const int MillisecondsPerSecond = 1000;

    private static readonly PropertyChangedEventArgs KeepAliveStateChanged = new(nameof(KeepAliveState));
    private static readonly PropertyChangedEventArgs ClientStateChanged = new(nameof(ClientState));
    private static readonly NetworkManagerAsyncSettings TransportSettings = new(OperationSlots, OperationSlots);

    private readonly KJVeyraApplication _app;
    private readonly VeyraClientMessages _messages = new();
    private readonly KeepAliveRequestMessage _keepAliveRequest = new();

    // What could not be read since the connection was made, by the name of the message's class.
    private readonly ConcurrentDictionary<string, string> _unreadableByName = new();
    private NetworkManagerAsync? _networkManager;
    private LoginRequestMessage? _loginReqMessage;
    private DisconnectedEventArgs? _disconnectedEventArgs;
    private NetworkManagerErrorEventArgs? _networkManagerErrorEventArgs;
    private KeepAliveState _keepAliveState;
    private float _keepAliveDeadline;
    private float _requestTimeOutSec;
    private bool _userActive;
    private volatile ClientState _clientState;
    private volatile bool _isLoginUnanswered;
    private volatile bool _hasHandshakeFailed;
    private volatile bool _wasSendRefused;
    private volatile bool _hasLoggedIn;
    private volatile bool _disposed;
    private volatile string? _unreadable;
    private volatile string? _sealedForAnotherKey;
    private bool _wasClosedCleanly;
    private LoginAnswer? _loginAnswer;
    private int _answersAwaited;

    public VeyraClient(KJVeyraApplication app)
    {
        _app = app;
        Session = new LocalSession(this);
    }

    public event PropertyChangedEventHandler? PropertyChanged;

    public VeyraClientConfiguration Configuration { get; } = new();

    public LocalSession Session { get; }

    public IVeyraApp VeyraApp => _app;

    public IMessageHandler Messages => _messages;

    public NetworkManagerAsync? NetworkManagerAsync => Volatile.Read(ref _networkManager);

    public Socket? Connection => NetworkManagerAsync?.Socket;

    public bool IsConnected => Connection is { Connected: true };

    public bool IsLoggedIn => State == ClientState.LoggedIn;

    public bool HandsShaking => State == ClientState.HandsShaking;

    /// <summary>False from the moment the connection is gone, before the player has been told.</summary>
    public bool CanSend => State == ClientState.LoggedIn && NetworkManagerAsync is not null && !_wasSendRefused;

    public ClientState State
    {
        get => _clientState;
        set
        {
            if (value is ClientState.HandsShaking or ClientState.LoginIn)
            {
                _requestTimeOutSec = Configuration.RequestTimeOutMS / MillisecondsPerSecond;
            }
            else if (value != ClientState.Disconnected)
            {
                _isLoginUnanswered = false;
                _hasLoggedIn |= value == ClientState.LoggedIn;
            }

            _clientState = value;
            if (value == ClientState.LoggedIn)
            {
                KeepAliveState = KeepAliveState.SendKeepAlive;
            }

            PropertyChanged?.Invoke(this, ClientStateChanged);
        }
    }

    public KeepAliveState KeepAliveState
    {
        get => _keepAliveState;
        private set
        {
            if (_keepAliveState != value)
            {
                _keepAliveState = value;
                _keepAliveDeadline = FrameClock.RealTime + MillisecondsIn(value) / MillisecondsPerSecond;
                PropertyChanged?.Invoke(this, KeepAliveStateChanged);
            }
        }
    }

    /// <summary>
    /// Why the last connection found no address for its host, when that is why it failed: the host is named wrong,
    /// which no retry mends.
    /// </summary>
    public string? HostNotFound { get; private set; }

    public bool Connect(string hostName, int port)
    {
        if (_disposed)
        {
            throw new ObjectDisposedException(null, "Can't Start disposed VeyraClient object.");
        }

        _disconnectedEventArgs = null;
        _networkManagerErrorEventArgs = null;
        _isLoginUnanswered = _hasHandshakeFailed = _wasSendRefused = _hasLoggedIn = false;
        _unreadable = null;
        _unreadableByName.Clear();
        HostNotFound = null;
        try
        {
            var pause = TimeSpan.FromMilliseconds(Configuration.RetryIntervalMS);
            Retry.Do(() => ConnectOnce(hostName, port), pause, Configuration.ReconnectAttempts);
        }
        catch (AggregateException failures)
        {
            Console.WriteLine($"No connection to {hostName}:{port}: {failures.InnerException?.Message}");
            HostNotFound = failures.InnerExceptions.OfType<SocketException>()
                .LastOrDefault(failure => failure.SocketErrorCode == SocketError.HostNotFound)?.Message;
        }

        if (_disposed)
        {
            Disconnect();
        }

        return IsConnected;
    }

    public void Login(long userId, string? token)
    {
        _loginReqMessage = LoginRequests.Login(_app, userId, token);
        _sealedForAnotherKey = null;
        var handshake = LoginRequests.Handshake(PublicIpLookup.Find(_app.Settings.PublicIpEndpoints));

        // The reply may arrive on a socket thread before the send returns.
        _isLoginUnanswered = true;
        State = ClientState.HandsShaking;
        SendMessage(handshake);
    }

    /// <summary>Sends from any thread. Without a connection the next frame tells the player that it is lost.</summary>
    public void SendMessage(Message message)
    {
        try
        {
            if (NetworkManagerAsync?.SendMessage(message) is null)
            {
                _wasSendRefused = true;
            }
        }
        catch (ObjectDisposedException)
        {
            _wasSendRefused = true;
        }
    }

    public void SendMessageLocal(Message message) => _messages.EnqueueMessage(message);

    public void KeepAliveResponse() => KeepAliveState = KeepAliveState.SendKeepAlive;

    public IDisposable AwaitAnswer()
    {
        Interlocked.Increment(ref _answersAwaited);
        return new AwaitedAnswer(this);
    }

    public IDisposable AwaitLoginAnswer(Func<string> missing)
    {
        var seconds = Configuration.RequestTimeOutMS / MillisecondsPerSecond;
        return _loginAnswer = new LoginAnswer(this, missing, AwaitAnswer(), seconds);
    }

    public void Update(float dt)
    {
        if (_wasSendRefused)
        {
            Disconnect();
        }

        if (_sealedForAnotherKey is { } failure)
        {
            RefuseServerKey(failure);
            return;
        }

        // Read before the dispatch, which then holds everything that arrived before the connection ended.
        var state = State;
        switch (state)
        {
            case ClientState.HandsShaking or ClientState.LoginIn:
                StepLoginTimeOut(dt);
                break;
            case ClientState.LoggedIn:
                if (!HasLoginAnswerTimedOut(dt))
                {
                    StepKeepAlive();
                }

                break;
            case ClientState.Disconnected:
                ReportTransportFailure();
                break;
        }

        _messages.Update();
        if (state == ClientState.Disconnected)
        {
            ReportSilentClose();
        }
    }

    /// <summary>Closes the connection in whatever state. Safe to call from two threads at once.</summary>
    public void Disconnect()
    {
        if (Interlocked.Exchange(ref _networkManager, null) is { } transport)
        {
            Console.WriteLine("================= Disconnect ===============");
            transport.Dispose();
            Close(transport.Socket);
        }

        if (State != ClientState.Disconnected)
        {
            State = ClientState.Disconnected;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        Disconnect();
    }

    private static void Close(Socket socket)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The peer was quicker.
        }

        socket.Dispose();
    }

    private void ConnectOnce(string hostName, int port)
    {
        var serverKey = _app.Configuration.KJGamePublicKey
            ?? throw new InvalidOperationException("The server's public key is not set.");
        var wait = TimeSpan.FromMilliseconds(Configuration.SocketConnectTimeOutMS);
        var socket = ServerDialer.Connect(hostName, port, wait);
        try
        {
            var processor = new MessageProcessorNaCl(Crypto8.GenerateKeyPair(), serverKey);
            var transport = new NetworkManagerAsync(socket, TransportSettings, processor);
            transport.MessageReceived += OnMessageReceived;
            transport.Disconnected += OnDisconnected;
            transport.Error += OnTransportError;
            Volatile.Write(ref _networkManager, transport);
            transport.StartReceive();
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private void OnMessageReceived(object? transport, MessageReceivedEventArgs received)
    {
        if (transport != NetworkManagerAsync || _hasHandshakeFailed)
        {
            return;
        }

        // Only the login's reply is sealed with the server's key: one that cannot be opened was sealed for another.
        if (received is { Message: null, Exception: CryptographicException sealing } && State == ClientState.LoginIn)
        {
            _sealedForAnotherKey = sealing.Message;
        }

        if (received.Message is not { } message)
        {
            ReportUnreadable(received.Header, received.Exception?.Message);
        }
        else if (!HandsShaking)
        {
            message.ArrivalTimestamp = _app.Clock.GetTimestamp();
            _messages.EnqueueMessage(message);
        }
        else if (message is HandshakeSuccessMessage && _loginReqMessage is { } login)
        {
            State = ClientState.LoginIn;
            SendMessage(login);
        }
        else
        {
            _hasHandshakeFailed = true;
            EngineLog.Error($"Client Handshaking failed. The server answered with message {message.Id}.");
        }
    }

    private void OnDisconnected(object? transport, DisconnectedEventArgs reason)
    {
        if (transport == NetworkManagerAsync)
        {
            Volatile.Write(ref _disconnectedEventArgs, reason);
            Disconnect();
        }
    }

    private void OnTransportError(object? transport, NetworkManagerErrorEventArgs error)
    {
        if (transport == NetworkManagerAsync)
        {
            Volatile.Write(ref _networkManagerErrorEventArgs, error);
            Disconnect();
        }
    }

    private void ReportUnreadable(MessageHeader header, string? reason)
    {
        var name = MessageFactory.TryCreate(header.Id, out var known) ? known.GetType().Name : "unknown";
        var report = $"Message {header.Id} ({name}) could not be decoded: {reason}";
        _unreadable = report;
        _unreadableByName[name] = report;
        EngineLog.Warning(report);
    }

    /// <summary>Fails the login when what it awaits has not come in time, or came and could not be read; returns whether it did.</summary>
    private bool HasLoginAnswerTimedOut(float dt)
    {
        if (_loginAnswer is not { } wait)
        {
            return false;
        }

        // What came and could not be read will not come again on this connection.
        if (_unreadableByName.TryGetValue(wait.Missing, out var broken))
        {
            EngineLog.Error($"The login failed: {broken}");
        }
        else if ((wait.SecondsLeft -= dt) > 0)
        {
            return false;
        }
        else
        {
            var seconds = Configuration.RequestTimeOutMS / MillisecondsPerSecond;
            var unread = _unreadable is { } unreadable ? $" The last message that could not be read: {unreadable}" : "";
            EngineLog.Error($"The login failed: no {wait.Missing} came within {seconds} s.{unread}");
        }

        _loginAnswer = null;
        Disconnect();
        NativeDialogsUtils.ShowLoginFailedAlertDialog(_app);
        return true;
    }

    private void StepLoginTimeOut(float dt)
    {
        _requestTimeOutSec -= dt;
        if (_requestTimeOutSec <= 0)
        {
            Disconnect();
            NativeDialogsUtils.ShowLoginFailedAlertDialog(_app);
        }
    }

    /// <summary>No login succeeds until the settings hold this server's key, which only the player can give.</summary>
    private void RefuseServerKey(string failure)
    {
        _sealedForAnotherKey = null;
        _isLoginUnanswered = false;
        Disconnect();
        EngineLog.Error(
            $"The login failed: the server's reply cannot be opened ({failure}), so the server's key is not the "
            + $"one in the settings (\"serverPublicKey\" of {DeploymentSettings.FileName}).");
        NativeDialogsUtils.ShowServerKeyMismatchAlertDialog(_app);
    }

    private void StepKeepAlive()
    {
        _userActive |= _app.Input.TouchCount > 0;
        if (FrameClock.RealTime <= _keepAliveDeadline)
        {
            return;
        }

        switch (KeepAliveState)
        {
            case KeepAliveState.SendKeepAlive:
                KeepAliveState = KeepAliveState.WaitingKeepAliveResponse;
                _keepAliveRequest.UserActive = _userActive;
                SendMessage(_keepAliveRequest);
                _userActive = false;
                break;
            case KeepAliveState.WaitingKeepAliveResponse:
                KeepAliveState = KeepAliveState.keepAliveTimmingOut;
                break;
            case KeepAliveState.keepAliveTimmingOut:
                KeepAliveState = KeepAliveState.KeepAliveTimeOut;
                Disconnect();
                NativeDialogsUtils.ShowConnectionLostAlertDialog(_app);
                break;
        }
    }

    private int MillisecondsIn(KeepAliveState state) => state switch
    {
        KeepAliveState.SendKeepAlive => Configuration.KeepAliveIntervalMS,
        KeepAliveState.WaitingKeepAliveResponse => Configuration.KeepAliveNotifyMS,
        KeepAliveState.keepAliveTimmingOut => Configuration.RequestTimeOutMS - Configuration.KeepAliveNotifyMS,
        _ => 0,
    };

    private void ReportTransportFailure()
    {
        if (Interlocked.Exchange(ref _disconnectedEventArgs, null) is { } disconnection)
        {
            if (disconnection.Error == SocketError.ConnectionReset)
            {
                NativeDialogsUtils.ShowConnectionLostAlertDialog(_app);
            }
            else if (disconnection.Error != SocketError.Success)
            {
                NativeDialogsUtils.ShowConnectionErrorAlertDialog(_app);
            }
            else
            {
                // Told after the messages that came before the close, which may explain it with alerts of their own.
                _wasClosedCleanly = true;
            }
        }
        else if (Interlocked.Exchange(ref _networkManagerErrorEventArgs, null) is not null)
        {
            NativeDialogsUtils.ShowConnectionErrorAlertDialog(_app);
        }
    }

    /// <summary>
    /// A clean close says nothing of its own. It is lost play when the server closes a connection that had logged
    /// in: the player must not go on doing what the server would never learn of. Before that, it is an error once
    /// something depends on the connection: a login, a send, a keep-alive in flight or another answer awaited. An
    /// answer awaited later, on the closed connection, is lost as well.
    /// </summary>
    private void ReportSilentClose()
    {
        var (wasLoggingIn, wasSending) = (_isLoginUnanswered, _wasSendRefused);
        var wasPlaying = _wasClosedCleanly && _hasLoggedIn;
        var isAwaiting = Volatile.Read(ref _answersAwaited) > 0
            || KeepAliveState is KeepAliveState.WaitingKeepAliveResponse or KeepAliveState.keepAliveTimmingOut;
        _isLoginUnanswered = _wasSendRefused = _wasClosedCleanly = false;
        if (_app.NativeAlertDialog is not null || _app.State != KJApplicationState.Running)
        {
            return;
        }

        if (wasLoggingIn)
        {
            NativeDialogsUtils.ShowLoginFailedAlertDialog(_app);
        }
        else if (wasPlaying || wasSending || isAwaiting)
        {
            NativeDialogsUtils.ShowConnectionLostAlertDialog(_app);
        }
    }

    /// <summary>The wait that ends the login, and the time it has left.</summary>
    private sealed class LoginAnswer(VeyraClient client, Func<string> missing, IDisposable awaited, float seconds)
        : IDisposable
    {
        public float SecondsLeft { get; set; } = seconds;

        public string Missing => missing();

        public void Dispose()
        {
            if (client._loginAnswer == this)
            {
                client._loginAnswer = null;
            }

            awaited.Dispose();
        }
    }

    private sealed class AwaitedAnswer(VeyraClient client) : IDisposable
    {
        private int _isDisposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _isDisposed, 1) == 0)
            {
                Interlocked.Decrement(ref client._answersAwaited);
            }
        }
    }
}
