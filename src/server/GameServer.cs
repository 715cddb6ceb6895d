using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace KJGame.Server;

/// <summary>Listens for clients and gives each a session in one shared world.</summary>
public sealed class GameServer : IDisposable
{
    public const int MajorVersion = 1;
    public const int MinorVersion = 0;

    // A refused game is told with a plain close, once it has closed its end too; a flood of them is not waited for.
    private const int MaxTurningAway = 64;

    private static readonly TimeSpan s_turnAwayLimit = TimeSpan.FromSeconds(1);

    // Whatever a turned-away peer sent lands here unread, from any number of sockets at once.
    private static readonly byte[] s_scrap = new byte[1024];

    /// <summary>The longest message a client has reason to send is a battle result of a few kilobytes.</summary>
    private const int MaxMessageBytes = 256 * 1024;

    private readonly NetworkManagerAsyncSettings _transport = new() { MaxIncomingLength = MaxMessageBytes };
    private readonly ConcurrentDictionary<Connection, Task> _sessions = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly KeyPair _keys;
    private readonly TimeProvider _connectionClock;
    private readonly Doors _doors;
    private readonly Database _database;
    private readonly TcpListener _listener;
    private readonly Lazy<World> _world;
    private readonly Task _accepting;
    private int _turningAway;

    private GameServer(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        _keys = ServerKeys.LoadOrCreate(options.DataFolder);
        _connectionClock = options.ConnectionClock;
        _doors = new Doors(options.Limits, options.ConnectionClock);
        _database = new Database(options.DataFolder);
        WorldFile = Path.GetFullPath(Path.Combine(options.DataFolder, Database.FileName));
        try
        {
            _listener = new TcpListener(options.Address, options.Port);
            _listener.Start();
        }
        catch
        {
            _database.Dispose();
            throw;
        }

        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _world = new Lazy<World>(() => new World(options, _database));
        _accepting = Task.WhenAll(Task.Run(OpenWorld), Task.Run(AcceptAsync));
    }

    public int Port { get; }

    /// <summary>The file that holds the world.</summary>
    public string WorldFile { get; }

    /// <summary>What a client must know to trust this server.</summary>
    public byte[] PublicKey => _keys.PublicKey;

    internal World World => _world.Value;

    /// <summary>The connections that hold a place, logged in or not.</summary>
    internal int Connections => _doors.Inside;

    /// <summary>
    /// Returns as soon as it listens, its key and database open; the tables load while the first client starts up.
    /// </summary>
    /// <exception cref="InvalidDataException">The key or the database cannot be used; the message names the file.</exception>
    public static GameServer Start(ServerOptions options) => new(options);

    /// <summary>Ends every session once it has worked off the messages it had received.</summary>
    public void Dispose()
    {
        if (_stopping.IsCancellationRequested)
        {
            return;
        }

        _stopping.Cancel();
        _accepting.Wait();
        _listener.Dispose();
        // A clean close would show the players nothing, so those in the game are told first.
        foreach (Connection connection in _sessions.Keys)
        {
            if (connection.IsLoggedIn)
            {
                connection.Send(new ServerErrorMessage { ErrorCode = ServerErrorErrorCode.ServiceUnavailable });
            }

            connection.StopReceiving();
        }

        Task.WaitAll(_sessions.Values);
        _database.Dispose();

        _transport.Dispose();
    }

    private void OpenWorld()
    {
        try
        {
            _ = World;
        }
        catch (Exception failure)
        {
            // Every login meets the same failure, and is answered with a server error.
            Console.WriteLine($"Server: cannot open the world. {failure}");
        }
    }

    private async Task AcceptAsync()
    {
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                Admit(await _listener.AcceptSocketAsync(_stopping.Token));
            }
            catch (Exception failure) when (failure is OperationCanceledException or SocketException)
            {
                // Either the server is stopping, or the peer hung up before it was accepted.
            }
        }
    }

    private void Admit(Socket socket)
    {
        foreach ((Connection finished, _) in _sessions.Where(session => session.Value.IsCompleted))
        {
            _sessions.TryRemove(finished, out _);
        }

        if (PeerOf(socket) is not { } peer || _doors.Open(peer) is not { } pass)
        {
            TurnAway(socket);
            return;
        }

        var connection = new Connection(socket, _transport, _keys, pass, _connectionClock);
        _sessions[connection] = Task.Run(() => Reception.ServeAsync(connection, _world));
    }

    private static IPAddress? PeerOf(Socket socket)
    {
        try
        {
            return (socket.RemoteEndPoint as IPEndPoint)?.Address;
        }
        catch (SocketException)
        {
            // The peer has gone again.
            return null;
        }
    }

    /// <summary>
    /// Closes the way a server that had nothing to say does. A socket closed with unread bytes in it is reset instead,
    /// and a game reports that as a lost connection, so what it sent is read and dropped first.
    /// </summary>
    private void TurnAway(Socket socket)
    {
        try
        {
            Discard(socket);
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // The peer has reset it already.
            socket.Dispose();
            return;
        }

        // The game closes its end when it sees the close; a flood that does not is not waited for.
        if (Interlocked.Increment(ref _turningAway) > MaxTurningAway)
        {
            Interlocked.Decrement(ref _turningAway);
            Discard(socket);
            socket.Dispose();
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                using var patience = new CancellationTokenSource(s_turnAwayLimit);
                while (await socket.ReceiveAsync(s_scrap, patience.Token) > 0)
                {
                    // What the game sends goes unread.
                }
            }
            catch (Exception failure) when (failure is SocketException or OperationCanceledException)
            {
                // It did not close its end in time, or has reset it.
            }
            finally
            {
                socket.Dispose();
                Interlocked.Decrement(ref _turningAway);
            }
        });
    }

    private static void Discard(Socket socket)
    {
        try
        {
            while (socket.Available > 0 && socket.Receive(s_scrap) > 0)
            {
                // Dropped.
            }
        }
        catch (SocketException)
        {
            // Reset by the peer: nothing is left to read.
        }
    }
}
