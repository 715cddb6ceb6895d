using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace KJGame.Server;

/// <summary>Listens for clients and gives each a session in one shared world.</summary>
public sealed class GameServer : IDisposable
{
    public const int MajorVersion = 1;
    public const int MinorVersion = 0;

    private const int MaxConnections = 256;

    /// <summary>The longest message a client has reason to send is a battle result of a few kilobytes.</summary>
    private const int MaxMessageBytes = 256 * 1024;

    private readonly NetworkManagerAsyncSettings _transport = new() { MaxIncomingLength = MaxMessageBytes };
    private readonly ConcurrentDictionary<Connection, Task> _sessions = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly KeyPair _keys;
    private readonly Database _database;
    private readonly TcpListener _listener;
    private readonly Lazy<World> _world;
    private readonly Task _accepting;

    private GameServer(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        _keys = ServerKeys.LoadOrCreate(options.DataFolder);
        _database = new Database(options.DataFolder);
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

    /// <summary>What a client must know to trust this server.</summary>
    public byte[] PublicKey => _keys.PublicKey;

    internal World World => _world.Value;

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

        if (_sessions.Count >= MaxConnections)
        {
            socket.Dispose();
            return;
        }

        var connection = new Connection(socket, _transport, _keys);
        _sessions[connection] = Task.Run(() => Reception.ServeAsync(connection, _world));
    }
}
