using KJGame.App;
using KJGame.Client;
using KJGame.Client.Scenes;
using KJGame.Data;
using KJGame.DevTools;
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

    /// <summary>Starts the server. A port of 0 in the settings takes any free one.</summary>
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
            Server = GameServer.Start(new ServerOptions
            {
                DataFolder = Path.Combine(dataFolder, ServerFolder),
                Content = new FolderFiles(contentFolder),
                Port = settings.ServerPort,
                Clock = clock,
                Developer = settings.Developer,
            });
            _settings = settings.WithServer(Server.Port, Server.PublicKey);
        }
    }

    public GameServer? Server { get; }

    /// <summary>What a client is given: the local server's address and key, if one was started.</summary>
    public DeploymentSettings Settings => _settings;

    /// <summary>Puts a client into the scene of the running host. It starts with the next frame.</summary>
    public KJVeyraApplication StartClient() => StartClient(_settings);

    /// <summary>Puts a client that plays with other settings into the scene, as one that reaches the server another way.</summary>
    public KJVeyraApplication StartClient(DeploymentSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ClientTemplates.Register();
        DeveloperTools.Install(settings.Developer);
        var options = new AppOptions { Scenes = new SceneHost(), Clock = _clientClock, Settings = settings };
        var app = KJVeyraApplication.Create(options);
        if (settings.Developer)
        {
            DeveloperTools.Equip(app);
        }

        return app;
    }

    public void Dispose() => Server?.Dispose();
}
