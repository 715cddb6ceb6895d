using System.Net;
using System.Net.Sockets;
using KJGame.App;
using KJGame.Client;
using KJGame.Client.Scenes;
using KJGame.Data;
using KJGame.DevTools;
using KJGame.Net;
using KJGame.Server;

namespace KJGame.Desktop;

/// <summary>
/// Wires a game together: the local server, if the settings ask for one, and a client that trusts it.
/// </summary>
public sealed class Launcher : IDisposable
{
    private const string ServerFolder = "server";

    private readonly DeploymentSettings _settings;
    private readonly TimeProvider _clientClock;
    private readonly Task<GameServer>? _serverStart;
    private DeploymentSettings? _settingsWithServer;

    // Written before the server's start ends, and read only once it has.
    private IPAddress _serverAddress = IPAddress.Loopback;

    /// <summary>
    /// Starts the server in the background: it opens its key and database, which wait mostly on the disk, while the
    /// window opens. A port of 0 in the settings takes any free one. A server that cannot start raises its fault
    /// where it is first asked for.
    /// </summary>
    /// <param name="clientClock">
    /// The client's own clock, when it is not the server's: as on a machine other than the server's, whose date may be
    /// set wrong.
    /// </param>
    public Launcher(
        DeploymentSettings settings, string contentFolder, string dataFolder, TimeProvider clock, TimeProvider? clientClock = null)
    {
        _clientClock = clientClock ?? clock;
        _settings = settings;
        if (settings.StartLocalServer)
        {
            var options = new ServerOptions
            {
                DataFolder = Path.Combine(dataFolder, ServerFolder),
                Content = new FolderFiles(contentFolder),
                Port = settings.ServerPort,
                Clock = clock,
                Developer = settings.Developer,

                // A world that is not there where a village was kept may have been moved away, to be put back.
                MakesMissingWorld = !GameHost.HasKeptASignIn(dataFolder),
            };
            var settingsFile = Path.Combine(dataFolder, DeploymentSettings.FileName);
            _serverStart = Task.Run(() => StartServer(options, settings, settingsFile));
        }
    }

    /// <summary>The local server, once it has started.</summary>
    /// <exception cref="InvalidDataException">The server's key or database cannot be used; the message names the file.</exception>
    /// <exception cref="IOException">The server cannot listen on its port; the message names it and its setting.</exception>
    public GameServer? Server => _serverStart?.GetAwaiter().GetResult();

    /// <summary>What a client is given: the local server's address and key, if one was started.</summary>
    public DeploymentSettings Settings =>
        _settingsWithServer ??= Server is { } server
            ? _settings.WithServer(server.Port, server.PublicKey) with { ServerHost = _serverAddress.ToString() }
            : _settings;

    /// <summary>Puts a client into the scene of the running host. It starts with the next frame.</summary>
    public KJVeyraApplication StartClient() => StartClient(Settings);

    /// <summary>Puts a client that plays with other settings into the scene, as one that reaches the server another way.</summary>
    public KJVeyraApplication StartClient(DeploymentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ClientTemplates.Register();
        DeveloperTools.Install(settings.Developer);
        var options = new AppOptions
        {
            Scenes = new SceneHost(),
            Clock = _clientClock,
            Settings = settings,

            // A client that reaches the server another way plays as on a server of someone else's.
            WorldFile = settings == Settings ? Server?.WorldFile : null,
            ReplacedWorldFile = settings == Settings && Server is { } server ? () => server.ReplacedWorldFile : null,
        };
        var app = KJVeyraApplication.Create(options);
        if (settings.Developer)
        {
            DeveloperTools.Equip(app);
        }

        StopWithTheServer(app);
        return app;
    }

    /// <summary>
    /// A database that fails while the game plays (damaged, its disk full, no longer writable) stops the server's
    /// writes, and the game with it: a restart would only meet the same fault, or write into a damaged file.
    /// </summary>
    private void StopWithTheServer(KJVeyraApplication app)
    {
        if (_serverStart is not { IsCompletedSuccessfully: true }
            || SynchronizationContext.Current is not { } mainThread)
        {
            return;
        }

        GameServer server = _serverStart.Result;
        server.StoreFailed += Stop;
        if (server.StoreFault is { } fault)
        {
            Stop(fault);
        }

        void Stop(InvalidDataException fault) =>
            mainThread.Post(_ => app.Halt(KJVeyraApplication.StoppedTitle, fault.Message), null);
    }

    /// <summary>
    /// Starts the server where the settings say, as the server run alone does ("::" lets other machines in too), and
    /// has the game connect to it there. A host that names no address, and a port or an address on which it cannot
    /// listen, are told with the settings that chose them.
    /// </summary>
    /// <remarks>
    /// Where other machines reach it, it lets them in by the limits of the settings, as the server run alone does. On
    /// loopback it serves this machine alone, and keeps its own: limits written for a server alone, a few new accounts
    /// an hour say, are not to hold out the player of this game.
    /// </remarks>
    private GameServer StartServer(ServerOptions options, DeploymentSettings settings, string settingsFile)
    {
        var address = ServerSettings.ListeningAddress(settings.ServerHost, settingsFile, Dns.GetHostAddresses, "the game");
        var isEveryAddress = address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any);
        _serverAddress = isEveryAddress ? IPAddress.Loopback : address;
        var limits = IsLoopback(address) ? new ServerLimits() : settings.ServerLimits ?? new ServerLimits();
        try
        {
            return GameServer.Start(options with { Address = address, Limits = limits });
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new IOException(
                $"The local server cannot listen on port {options.Port}: another program listens on it (another copy "
                + "of the game, or a server run alone). Close that program, or set another \"serverPort\" in "
                + $"'{settingsFile}' (0 lets the server pick a free one), and start the game again.",
                error);
        }
        catch (SocketException error)
        {
            throw new IOException(
                $"The local server cannot listen on port {options.Port} of {address}: {error.Message.TrimEnd('.')}. Set "
                + $"another \"serverHost\" or \"serverPort\" in '{settingsFile}' (0 lets the server pick a free port), "
                + "and start the game again.",
                error);
        }
    }

    private static bool IsLoopback(IPAddress address) =>
        IPAddress.IsLoopback(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    /// <summary>Closes the server, once its start is over. A start that failed leaves nothing to close.</summary>
    public void Dispose()
    {
        if (_serverStart is null)
        {
            return;
        }

        // Waits without raising a fault of the start: that is for whoever asks for the server.
        ((IAsyncResult)_serverStart).AsyncWaitHandle.WaitOne();
        if (_serverStart.IsCompletedSuccessfully)
        {
            _serverStart.Result.Dispose();
        }
    }
}
