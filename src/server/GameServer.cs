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
    private readonly CrowdMemory _crowd = new(CrowdMemory.GiveBackEverything);
    private readonly CancellationTokenSource _stopping = new();
    private readonly KeyPair _keys;
    private readonly TimeProvider _connectionClock;
    private readonly Doors _doors;
    private readonly FolderLock _lock;
    private readonly TcpListener _listener;
    private readonly OpeningWorld _world;
    private Database? _database;
    private readonly Task _accepting;
    private int _turningAway;

    private GameServer(ServerOptions options)
    {
        CreateFolder(options.DataFolder);
        _lock = TakeWorld(options.DataFolder);
        _connectionClock = options.ConnectionClock;
        _doors = new Doors(options.Limits, options.ConnectionClock);
        WorldFile = Path.GetFullPath(Path.Combine(options.DataFolder, Database.FileName));
        try
        {
            _keys = ServerKeys.LoadOrCreate(options.DataFolder);
            // Where villages were kept, a world that does not hold the one asked for stays as it is.
            bool keepsVillages = !options.MakesMissingWorld;
            bool awaitsNewAccount = keepsVillages && Database.IsMissing(options.DataFolder);
            bool isOtherFile = false;
            if (!awaitsNewAccount)
            {
                awaitsNewAccount = OpenDatabase(options.DataFolder, keepsVillages) is null;

                // Only a file looked into gives none: an empty one, which holds nothing to keep, or another's.
                isOtherFile = awaitsNewAccount && new FileInfo(WorldFile).Length > 0;
            }

            _world = new OpeningWorld(
                () => new World(options, _database ?? OpenDatabase(options.DataFolder)!),
                () => SetWorldAside(options.DataFolder),
                awaitsNewAccount,
                isOtherFile);
            _listener = new TcpListener(options.Address, options.Port);

            // Set to the IPv6 any-address, a server means to be reached from anywhere; a socket of that family hears IPv4
            // clients only when told to.
            if (options.Address.Equals(IPAddress.IPv6Any))
            {
                _listener.Server.DualMode = true;
            }

            _listener.Start();
        }
        catch
        {
            _database?.Dispose();
            _lock.Dispose();
            throw;
        }

        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.WhenAll(Task.Run(OpenWorld), Task.Run(AcceptAsync));
    }

    /// <summary>
    /// Raised once, on a session's thread, when the database fails while serving in a way that stops all its writes
    /// (it is damaged, its disk is full, it can no longer be written). The message names the file and says what to do.
    /// </summary>
    public event Action<InvalidDataException>? StoreFailed;

    public int Port { get; }

    /// <summary>What stopped the database while serving, if anything has: see <see cref="StoreFailed"/>.</summary>
    public InvalidDataException? StoreFault => _database?.Fault;

    /// <summary>The file that holds the world.</summary>
    public string WorldFile { get; }

    /// <summary>What a client must know to trust this server.</summary>
    public byte[] PublicKey => _keys.PublicKey;

    internal World World => _world.Value;

    /// <summary>
    /// What the file in place would be set aside as, with its log and index, were a new village made now: a file that
    /// holds no world of this game, or a world that has refused the village kept on this computer, is not written
    /// into. None when the new village would go into the world in place.
    /// </summary>
    public string? ReplacedWorldFile =>
        _world.ReplacesFileInPlace ? ReplacedWorld.NextName(Path.GetDirectoryName(WorldFile)!) : null;

    /// <summary>The connections that hold a place, logged in or not.</summary>
    internal int Connections => _doors.Inside;

    /// <summary>The connections being served, each until its session has ended.</summary>
    internal int Served => _sessions.Count;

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
        if (_world.IfOpened is { } world)
        {
            lock (world.Gate)
            {
                world.Raids.Dispose();
            }
        }

        _database?.Dispose();

        _transport.Dispose();

        // Last, so that the next program finds every file closed.
        _lock.Dispose();
    }

    /// <summary>Keeps the world to this server until it is disposed, or its process ends.</summary>
    private static FolderLock TakeWorld(string folder)
    {
        try
        {
            return FolderLock.Take(
                folder,
                $"Veyra is already running on the world '{folder}': another game or server holds it. Two servers on "
                + "one world would each overwrite what the other stores: close the other one, and start again.");
        }
        catch (Exception failure)
            when (failure is UnauthorizedAccessException or IOException and not FolderInUseException)
        {
            throw StorageFault.DescribeFolder(folder, failure);
        }
    }

    /// <summary>
    /// Opens the world's file, or makes it; or only looks into it, when it is not to be written before a login shows
    /// that it holds the village. A failure that stops the file while serving is told on.
    /// </summary>
    /// <returns>None when there is nothing to look into.</returns>
    private Database? OpenDatabase(string folder, bool looks = false)
    {
        if ((looks ? Database.LookInto(folder) : new Database(folder)) is not { } database)
        {
            return null;
        }

        database.Failed += fault => StoreFailed?.Invoke(fault);
        _database = database;
        return database;
    }

    /// <summary>Closes the world in place and sets it aside whole, for a new one to be made in its place.</summary>
    private void SetWorldAside(string folder)
    {
        // Only a world of this game is open here: another file was found to hold none.
        string why = _database is null ? "holds no world of this game" : "does not hold the village that was asked for";
        _database?.Dispose();
        _database = null;
        string aside = ReplacedWorld.SetAside(folder);
        Console.WriteLine(
            $"Server: '{WorldFile}' {why}, and a new village is to have a world of its own: the file is set aside, "
            + $"with its log and index, as '{aside}', and a new world is made in its place.");
    }

    private static void CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw StorageFault.DescribeFolder(folder, failure);
        }
    }

    private void OpenWorld()
    {
        try
        {
            if (!_world.IsMissing)
            {
                _ = World;
            }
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
        if (PeerOf(socket) is not { } peer || _doors.Open(peer) is not { } pass)
        {
            TurnAway(socket);
            return;
        }

        var connection = new Connection(socket, _transport, _keys, pass, _connectionClock);
        // Listed before it starts, so that a connection that ends at once is taken off the list, not left on it.
        var serving = new Task<Task>(() => ServeAsync(connection));
        _sessions[connection] = serving.Unwrap();
        _crowd.Note(_sessions.Count);
        serving.Start(TaskScheduler.Default);
    }

    /// <summary>Serves one connection, and forgets it the moment it has ended.</summary>
    private async Task ServeAsync(Connection connection)
    {
        try
        {
            await Reception.ServeAsync(connection, _world);
        }
        finally
        {
            _sessions.TryRemove(connection, out _);
            _crowd.Note(_sessions.Count);
        }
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
