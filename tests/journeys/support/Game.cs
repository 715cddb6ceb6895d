using System.Runtime.CompilerServices;
using KJGame.Client.Battlefield;
using KJGame.Desktop;

namespace KJGame.Journeys.Tests;

/// <summary>The whole game for a journey: a fresh data folder, a server of its own, and a client to play.</summary>
public sealed class Game : GameDriver
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(StepStateInterpolator.MS_PER_LOGIC_UPDATE);

    private readonly Func<IBackend> _newBackend;
    private readonly string _content;
    private readonly DeploymentSettings _settings;
    private readonly TimeProvider _clientClock;
    private Launcher _launcher;

    /// <summary>A first start on this machine, of which no frame has run yet.</summary>
    /// <param name="newBackend">Makes the backend of each start; headless by default.</param>
    /// <param name="developer">Whether the debug menus and the level editor are there.</param>
    /// <param name="server">A server elsewhere to play on, in place of a local one.</param>
    /// <param name="throughRelay">Whether the client reaches the local server through a <see cref="Relay"/>.</param>
    /// <param name="dateOff">How far the date of the client's machine is off the server's.</param>
    /// <param name="content">The built content that game and server read; <see cref="ContentFolder"/> by default.</param>
    public Game(
        Func<IBackend>? newBackend = null,
        bool developer = false,
        DeploymentSettings? server = null,
        bool throughRelay = false,
        TimeSpan dateOff = default,
        string? content = null)
        : base(OwnPointer(newBackend)?.Invoke(), content ?? ContentFolder)
    {
        _newBackend = OwnPointer(newBackend) ?? (() => new HeadlessBackend());
        _content = content ?? ContentFolder;
        _settings = server is null
            ? new DeploymentSettings { ServerPort = 0, Developer = developer }
            : server with { StartLocalServer = false, Developer = developer };
        _clientClock = Clock.Off(dateOff);
        FramePace = TimeSpan.FromMilliseconds(3);
        // Waits end as soon as their condition holds; this long only so that a busy machine, running several test
        // processes at once, fails no journey by slowness alone.
        Patience = TimeSpan.FromSeconds(60);
        _launcher = NewLauncher();
        Relay = throughRelay ? new Relay(_launcher.Settings.ServerPort) : null;
        App = WithPatientKeepAlive(StartClient());
    }

    /// <summary>
    /// Frames run several times faster than real time here, and the client counts its keep-alive in frame time, while
    /// the local server answers in real time: on a busy machine a raid's moves can keep the server longer than the
    /// client's frame-time budget, and the client would call the connection lost. The budget is widened to match.
    /// </summary>
    private static KJVeyraApplication WithPatientKeepAlive(KJVeyraApplication app)
    {
        ((VeyraClient)app.Client).Configuration.RequestTimeOutMS = (int)TimeSpan.FromMinutes(10).TotalMilliseconds;
        return app;
    }

    private static Func<IBackend>? OwnPointer(Func<IBackend>? newBackend) =>
        newBackend is null ? null : () => new OwnPointerBackend(newBackend());

    public static string ContentFolder => Path.Combine(RepositoryRoot, "artifacts", "content");

    /// <summary>The server's clock, and the client's unless its date is off.</summary>
    public JourneyClock Clock { get; } = new();

    /// <summary>What stands between client and server, when the game was asked to go through one.</summary>
    internal Relay? Relay { get; }

    public KJVeyraApplication App { get; private set; }

    public GameSceneController Scene =>
        App.Director.RunningScene as GameSceneController ?? throw new DriverException("The game scene is not running.");

    /// <summary>The level on show: the player's own at home, the other player's elsewhere.</summary>
    public LevelModel Level => Scene.BattleField.Model.Defender;

    public AvatarPkg Avatar => Level.Avatar.Pkg;

    public VillagePkg Village => Level.Village.Pkg;

    public int Gold => Amount(ResourceNames.Gold);

    public int Stones => Amount(ResourceNames.Stones);

    public int Food => Amount(ResourceNames.Food);

    public int Gems => Amount(ResourceNames.Gems);

    /// <summary>The clips that have been played so far, when the backend is headless.</summary>
    public IReadOnlyList<string> Sounds => ((HeadlessBackend)Host.Backend).PlayedClips;

    internal World World => (_launcher.Server ?? throw new DriverException("There is no server.")).World;

    /// <summary>Starts the game as a prepared player, and waits until the home village takes input.</summary>
    public static Game AtHome(Account? account = null, bool developer = false, bool throughRelay = false)
    {
        var game = new Game(developer: developer, throughRelay: throughRelay);
        try
        {
            return game.LogInAs(account ?? new Account()).UntilHome();
        }
        catch
        {
            // The host is the process's only one: left open, it would fail every later journey.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Before the first frame: makes this the machine of a player who has accepted the privacy policy.
    /// </summary>
    public Game LogInAs(Account account)
    {
        var (id, token) = OnServer(account.CreateIn);
        App.Session.SetPlayerDataKey(App.Configuration.CurrentPlayer);
        App.Session.NewUser(id, token);
        App.Configuration.PrivacyPolicyAccepted = true;
        App.Configuration.Save();
        return this;
    }

    public bool IsIn(GameSceneModel.State mode) =>
        App is { State: KJApplicationState.Running, Director.RunningScene: GameSceneController scene }
        && scene.Model.VillageState == mode
        && !scene.IsTransitioning;

    public Game UntilIn(GameSceneModel.State mode)
    {
        Until(() => IsIn(mode), $"the {mode} mode").Frames(2);
        return this;
    }

    public Game UntilHome() => UntilIn(GameSceneModel.State.Home);

    /// <summary>Quits client and server, stays away for a while, and comes back home.</summary>
    /// <param name="after">How long the player is away.</param>
    /// <param name="change">What happens to the stored player just before the return.</param>
    public Game Relaunch(TimeSpan after = default, Action<Player>? change = null)
    {
        var id = App.Session.UserId;
        ReplaceHost(_newBackend, _launcher.Dispose);
        Clock.Skip(after);
        _launcher = NewLauncher();
        if (change is not null)
        {
            OnServer(world => Save(world, id, change));
        }

        Relay?.ServerPort = _launcher.Settings.ServerPort;
        App = WithPatientKeepAlive(StartClient());
        return UntilHome();
    }

    /// <summary>Quits client and server, lets something befall the data folder meanwhile, and starts both again.</summary>
    public Game Restart(Action<string> meanwhile)
    {
        ReplaceHost(_newBackend, () =>
        {
            _launcher.Dispose();
            meanwhile(Host.DataFolder);
        });
        _launcher = NewLauncher();
        App = WithPatientKeepAlive(_launcher.StartClient());
        return this;
    }

    /// <summary>
    /// Quits the client alone and starts it again, on the server started here or on another one of this machine, which
    /// it plays as one of someone else's. The server started here goes on meanwhile.
    /// </summary>
    public Game RestartClient(int? serverPort = null)
    {
        ReplaceHost(_newBackend, () => { });
        var settings = _launcher.Settings;
        App = WithPatientKeepAlive(_launcher.StartClient(
            serverPort is { } port ? settings with { ServerPort = port } : settings));
        return this;
    }

    /// <summary>Runs the simulation several times faster than real time until a condition holds.</summary>
    public Game Hurry(Func<bool> until, [CallerArgumentExpression(nameof(until))] string what = "")
    {
        var pace = FramePace;
        FramePace = TimeSpan.Zero;
        Until(() => until() || !LetATickPass(), what);
        FramePace = pace;
        return this;
    }

    /// <summary>Runs the simulation for some of its seconds, several times faster than real time.</summary>
    public Game Hurry(double seconds)
    {
        var end = Scene.Scheduler.SimulationTick + seconds * TimeUtils.TicksPerSecond;
        return Hurry(() => Scene.Scheduler.SimulationTick >= end, $"{seconds} s of simulation");
    }

    /// <summary>Schedules a command as a screen would, sends it, and waits until its effect is on show.</summary>
    public Game Execute(Command command)
    {
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: true);
        return Hurry(0.2);
    }

    /// <summary>The player as the server has last stored it.</summary>
    public Player Stored() => OnServer(world => world.Load(App.Session.UserId));

    /// <summary>
    /// Waits until the stored player shows what the game has sent: the server takes each message in its own time,
    /// which on a busy machine can be longer than any number of frames.
    /// </summary>
    public Game UntilStored(Func<Player, bool> shows, [CallerArgumentExpression(nameof(shows))] string what = "")
    {
        Until(() => shows(Stored()), $"the server to store {what}");
        return this;
    }

    public string Text(string tid) => App.Locales.GetTextTID(tid);

    /// <summary>The buildings on show that belong to the table row of that name.</summary>
    public BuildingPkg[] Buildings(string name) =>
        [.. Village.GetBuildings().Where(it => it is { IsNullFlag: false } && it.CurrentData.Name == name)];

    /// <summary>Fails on a missing sprite or glyph, or on a text id that is shown in place of its text.</summary>
    public Game CheckScreen(string screenshotName)
    {
        Screenshot(screenshotName);
        CheckNothingIsMissing();
        Assert.DoesNotContain(Sight.Texts, text => text.Contains("TID_"));
        return this;
    }

    internal T OnServer<T>(Func<World, T> use)
    {
        lock (World.Gate)
        {
            return use(World);
        }
    }

    protected override void Dispose(bool disposing)
    {
        // The client goes first, the data folder last.
        Host.Dispose();
        Relay?.Dispose();
        _launcher.Dispose();
        base.Dispose(disposing);
    }

    private static Player Save(World world, long id, Action<Player> change)
    {
        // Made before the game's login, as a login that the world holds would find it.
        world.BeginWriting();
        var player = world.Load(id);
        change(player);
        world.Save(player);
        return player;
    }

    private Launcher NewLauncher() => new(_settings, _content, Host.DataFolder, Clock, _clientClock);

    private KJVeyraApplication StartClient() => Relay is { } relay
        ? _launcher.StartClient(_launcher.Settings with { ServerPort = relay.Port })
        : _launcher.StartClient();

    private int Amount(string resource) =>
        Level.Avatar.ResourcesAmount.GetSlot(ResourceData.Get(App.Assets, resource).Id)?.Pkg.Amount ?? 0;

    /// <summary>Keeps the logic thread just ahead of the frames, so that it drops no ticks.</summary>
    private bool LetATickPass()
    {
        if (App.Director.RunningScene is GameSceneController { Scheduler.PkgManagerSim.Count: 0 })
        {
            Clock.Hurry(2 * Tick);
            Thread.Sleep(2);
        }

        return true;
    }
}
