using KJGame.Veyra;

namespace KJGame.App;

/// <summary>
/// The root of the client. It owns the long-lived services, connects and logs in, steps the scenes while it is
/// running, and restarts in place, one step a frame.
/// </summary>
public class KJVeyraApplication : VeyraApplication, IVeyraApp
{
    /// <summary>The title of the alert that stops play for a fault that no restart mends.</summary>
    public const string StoppedTitle = "The game has to stop";

    private const int TargetFrameRate = 60;
    private const int BytesPerMegabyte = 1 << 20;

    private static readonly NotificationChannel Channel = new("1", "Brennick", "Notifications");

    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly SynchronizationContext? _mainThread = SynchronizationContext.Current;
    private readonly AppConfiguration _config;
    private readonly VeyraClient _client;
    private readonly Localization _localization;
    private readonly Maintenance _maintenance;
    private readonly StoredSignIn _signIn;
    private bool _didUnpauseBefore;
    private bool _isStoppedForAFile;
    private RebootStep _rebootState;
    private bool _rebootHard;
    private Task _rebootTask = Task.CompletedTask;
    private Task _startUp = Task.CompletedTask;
    private readonly Func<string?> _replacedWorldFile;

    private KJVeyraApplication(AppOptions options)
    {
        VeyraSystemConsoleRedirector.Redirect();
        VeyraDebugTraceListener.Redirect();
        Scenes = options.Scenes;
        Clock = options.Clock;
        Settings = options.Settings;
        WorldFile = options.WorldFile;
        _replacedWorldFile = options.ReplacedWorldFile ?? (() => null);
        Machine.Preferences.WriteRefused += StopForAnUnwritableFile;
        _config = new AppConfiguration(Machine.Preferences, Settings);
        _client = new VeyraClient(this);

        // Which preferences file holds the sign-in decides what the configuration reads from, too.
        Session.SetPlayerDataKey(_config.CurrentPlayer);
        _signIn = StoredSignIn.Find(Session, Machine.Device, Machine.Preferences);
        _config.Load();
        new KJApplicationMessageHandler(this).Listen();
        _localization = new Localization(SystemLanguage.English, Clock);
        _maintenance = new Maintenance(this);
        Assets = new VeyraAssetManager();
        Assets.CachedFileDropped += ForgetDownloadedContent;
        Sounds = new Sounds(Assets, _config);
        IAP = new IAP(new LocalStore(_localization, Machine.Preferences));
        NotificationManager = new NotificationManager(Clock);
        AttributionTracker = new AttributionTracker(this, new LocalAttribution());
        Help = new Help(this, new LocalHelpDesk(_localization));
    }

    private enum RebootStep
    {
        Announce,
        CancelLoading,
        AwaitCancellation,
        TearDown,
    }

    /// <summary>Raised as a restart begins, for whatever keeps state of one run.</summary>
    public event EventHandler? ApplicationWillRestart;

    /// <summary>
    /// Raised as the loading hands over to a village, after a start or a restart: from then on the start has come to
    /// play. One that ends at an alert before it has done nothing the player came for.
    /// </summary>
    public event EventHandler? VillageShown;

    public KJApplicationState State { get; private set; }

    public TimeProvider Clock { get; }

    public DeploymentSettings Settings { get; }

    public IVeyraAppConfiguration Configuration => _config;

    public IClient Client => _client;

    public LocalSession Session => _client.Session;

    public ILocales Locales => _localization;

    public IVeyraMaintenance Maintenance => _maintenance;

    public VeyraAssetManager Assets { get; }

    public KJVeyraEventManager Events { get; } = new();

    public InputController Input { get; } = new();

    public Sounds Sounds { get; }

    public IAP IAP { get; }

    public NotificationManager NotificationManager { get; }

    public Help Help { get; }

    /// <summary>How long a village held under attack waits between logins once the end it was told has passed.</summary>
    public HeldLogins HeldLogins { get; } = new();

    public AttributionTracker AttributionTracker { get; }

    public CrashReport CrashReport { get; } = new();

    /// <summary>Fills the window while there is no scene. The loading scene deactivates its node.</summary>
    public Camera SysCamera { get; } = new() { Background = Theme.Ink };

    /// <summary>The level editor's files; null without the developer tools.</summary>
    public ILevelManager? Levels { get; set; }

    /// <inheritdoc cref="Levels"/>
    public IAttackInfoManager? AttackInfos { get; set; }

    /// <summary>The latest alert whose button restarts, while it is shown.</summary>
    public SystemAlert? NativeAlertDialog { get; set; }

    internal ISceneHost Scenes { get; }

    /// <summary>The file that holds the world of the game's own server; null when the game plays on another.</summary>
    internal string? WorldFile { get; }

    /// <summary>Counts the restarts, so that work which was awaited across one can tell.</summary>
    internal int RunNumber { get; private set; }

    /// <summary>
    /// Builds the application and puts it into the running host's scene. It starts with the next frame.
    /// </summary>
    public static KJVeyraApplication Create(AppOptions options)
    {
        var app = new KJVeyraApplication(options);
        Elements.Group("Application",
                app.Sounds,
                Elements.Group("Notifications").With(app.NotificationManager),
                Elements.Group("SysCamera").With(app.SysCamera))
            .With(app)
            .SetParent(null);
        return app;
    }

    /// <summary>Restarts the client. A hard restart also drops every loaded asset and pooled view.</summary>
    public void Reboot(bool hard)
    {
        if (State is KJApplicationState.Rebooting or KJApplicationState.Disposed)
        {
            return;
        }

        State = KJApplicationState.Rebooting;
        RunNumber++;
        _rebootState = RebootStep.Announce;
        _rebootHard = hard;
        SysCamera.Node.Active = true;
    }

    /// <summary>
    /// Stops play for a fault that no restart mends, and says why in place of any alert that offered a restart: the
    /// only way on is to quit. In English, as the fault is worded where it was found.
    /// </summary>
    public void Halt(string title, string message)
    {
        if (State == KJApplicationState.Disposed)
        {
            return;
        }

        State = KJApplicationState.Unhealthy;
        _client.Disconnect();
        NativeAlertDialog?.Dismiss();
        NativeAlertDialog = null;
        EngineLog.Error($"{title}: {message}");
        NativeDialogsUtils.ShowQuestionDialog_ExitOnClick_NothingOnBg(this, title, message, "Exit");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FrameClock.FrameRate = TargetFrameRate;
        EngineLog.Logged += OnLogged;
        Core.Profiler.Instance = new ProxyProfiler();
        CustomSampler.Instance = new ProxyCustomSampler();
        NotificationManager.Initialize(Channel);
        NotificationManager.DismissAllNotifications();

        // The identifier that the device record carries is the one that unlocks the stored sign-in.
        var device = LocalDevice.Describe();
        Session.Set(device);
        Assets.UseLowResolutionAssetBundles = LocalDevice.NeedsLowResolution(device);
    }

    protected override void OnFirstFrame() => _startUp = StartUpAsync();

    protected override void Update(float dt)
    {
        if (State == KJApplicationState.Running)
        {
            base.Update(dt);
            Events.DispatchEvents();
            _client.Update(dt);
        }
        else if (State == KJApplicationState.Rebooting)
        {
            StepReboot();
        }
    }

    protected override void OnPause(bool paused)
    {
        try
        {
            if (_didUnpauseBefore && !_client.IsConnected)
            {
                OnPauseWithoutConnection(paused);
            }
        }
        catch (Exception error)
        {
            Console.WriteLine($"===============WINDOWS_STANDALONE_ERROR:{error}");
        }

        _didUnpauseBefore |= !paused;
        base.OnPause(paused);
    }

    protected override void OnAndroidBackButtonPress()
    {
        if (State == KJApplicationState.Running)
        {
            base.OnAndroidBackButtonPress();
        }
        else
        {
            Reboot(hard: false);
        }
    }

    protected override void OnLowMemory() => Console.WriteLine(
        "=============!!! MEMORY LOW !!!============ "
        + $"{Environment.WorkingSet / BytesPerMegabyte}/{Machine.MemoryMegabytes} MB");

    protected override void OnQuit()
    {
        try
        {
            base.OnQuit();

            // Leaving the game scene is what stops its logic thread.
            Director.PopAllScenes();
            GenericPool.ClearAll();
        }
        finally
        {
            DisposeServices();
        }
    }

    protected override void OnDestroy()
    {
        DisposeServices();
        base.OnDestroy();
    }

    private static bool IsDiskFull(LogEntry entry) => IsDiskFull(entry.Text, entry.Exception);

    private static bool IsDiskFull(string text, Exception? error)
    {
        const int UnixNoSpace = 28;
        const int WindowsDiskFull = unchecked((int)0x80070070);
        return text.Contains("Disk full", StringComparison.Ordinal)
            || error is IOException { HResult: UnixNoSpace or WindowsDiskFull };
    }

    private static bool IsFolderUnwritable(LogEntry entry) => IsFolderUnwritable(entry.Exception);

    private static bool IsFolderUnwritable(Exception? error)
    {
        const int UnixReadOnlyFileSystem = 30;
        return error is UnauthorizedAccessException or IOException { HResult: UnixReadOnlyFileSystem };
    }

    /// <summary>
    /// A file of the folder refused a save, which no restart mends until the player lets the game write it: the game
    /// stops and names the file, once, whatever thread saved; in English while the texts are not loaded yet.
    /// </summary>
    private void StopForAnUnwritableFile(UnwritableFileException error)
    {
        if (Environment.CurrentManagedThreadId != _mainThreadId)
        {
            _mainThread?.Post(_ => StopForAnUnwritableFile(error), null);
            return;
        }

        if (State == KJApplicationState.Disposed || _isStoppedForAFile)
        {
            return;
        }

        _isStoppedForAFile = true;
        State = KJApplicationState.Unhealthy;
        _client.Disconnect();
        NativeAlertDialog?.Dismiss();
        NativeAlertDialog = null;
        if (_localization is not { TextData: not null })
        {
            NativeDialogsUtils.ShowQuestionDialog_ExitOnClick_NothingOnBg(this, "Cannot save", error.Message, "Exit");
        }
        else
        {
            NativeDialogsUtils.ShowClientFileNotWritableErrorDialog(this, error.FilePath);
        }
    }

    /// <summary>A folder that refuses a write, or a full disk, is the same at every try: quitting is offered.</summary>
    private void ShowStartUpFailure(Exception error)
    {
        if (DamagedContentException.FoundIn(error) is { } damaged)
        {
            NativeDialogsUtils.ShowStartUpFailedAlertDialog(this, Describe(damaged));
        }
        else if (IsDiskFull(error.Message, error))
        {
            NativeDialogsUtils.ShowShowClientDiskFullErrorDialog(this);
        }
        else if (error is UnwritableFileException unwritable)
        {
            NativeDialogsUtils.ShowClientFileNotWritableErrorDialog(this, unwritable.FilePath);
        }
        else if (IsFolderUnwritable(error))
        {
            NativeDialogsUtils.ShowClientFolderNotWritableErrorDialog(this, Machine.DataFolder);
        }
        else
        {
            NativeDialogsUtils.ShowStartUpFailedAlertDialog(this, error.Message);
        }
    }

    private async Task StartUpAsync()
    {
        State = KJApplicationState.Starting;
        try
        {
            var isConnected = await LoadAndConnectAsync();
            if (State == KJApplicationState.Starting)
            {
                FinishStartUp(isConnected);
            }
        }
        catch (Exception error)
        {
            EngineLog.Error($"The game could not start: {error}");
            if (State == KJApplicationState.Starting)
            {
                State = KJApplicationState.Unhealthy;
                _client.Disconnect();
                ShowStartUpFailure(error);
            }
        }
    }

    private async Task<bool> LoadAndConnectAsync()
    {
        AdoptPackagedContent();
        var (host, port) = (_config.RemoteHost, _config.RemotePort);
        var connecting = Task.Run(() => _client.Connect(host, port));
        var globals = Task.Run(LoadTable<ClientGlobalData>);
        var texts = Task.Run(LoadTable<TextData>);
        var hints = Task.Run(LoadTable<HintData>);
        await Task.WhenAll(connecting, globals, texts, hints, Assets.LoadAssetBundleAsync(SA.ab.font.name));

        _localization.TextData = await texts;
        _localization.SysLanguage = _config.Language;
        _config.LoadConfigFromGlobals(await globals);
        return await connecting;
    }

    /// <summary>
    /// A new package, at the first start or after a rebuild, overrules whatever was downloaded before.
    /// </summary>
    private void AdoptPackagedContent()
    {
        var packagedHash = Assets.ReadFingerprintJson().MasterHash;
        if (_config.MasterHash is null || _config.PackagedHash != packagedHash)
        {
            Assets.DropCache();
            _config.MasterHash = _config.PackagedHash = packagedHash;
            _config.Save();
        }
    }

    /// <summary>
    /// A dropped file may have come with a download. Claiming no more than the package's content makes the next
    /// login ask for the download again, which fetches whatever the cache no longer holds.
    /// </summary>
    private void ForgetDownloadedContent(string path)
    {
        if (_config.MasterHash != _config.PackagedHash)
        {
            EngineLog.Info($"The content is to be downloaded again at the next start, for '{path}'.");
            _config.MasterHash = _config.PackagedHash;
            _config.Save();
        }
    }

    private CsvDataTable<T> LoadTable<T>()
        where T : CsvData, new()
    {
        GameTables.For<T>().Load(Assets, AppConfiguration.CsvPlatformCompression);
        return Assets.DataTables.Get<T>() ?? throw new InvalidDataException($"There is no table of {typeof(T).Name}.");
    }

    private void FinishStartUp(bool isConnected)
    {
        Session.SetPlayerDataKey(_config.CurrentPlayer);
        Session.LoadPlayerData(_config);
        if (_signIn.LostFile is { } lostFile)
        {
            // A login now would make a new account, and leave the old village without a way back to it.
            State = KJApplicationState.Unhealthy;
            _client.Disconnect();
            if (_signIn.LostWith is { } deviceFile)
            {
                NativeDialogsUtils.ShowSignInMismatchAlertDialog(this, lostFile, deviceFile, StartNewVillage);
            }
            else
            {
                NativeDialogsUtils.ShowSignInLostAlertDialog(this, lostFile, StartNewVillage);
            }
        }
        else if (isConnected)
        {
            _client.Login(Session.UserId, Session.UserToken);
            _maintenance.Start();
            State = KJApplicationState.Running;
        }
        else if (_client.HostNotFound is { } why && _config.RemoteHost == Settings.ServerHost)
        {
            // The settings name a host that is not there: a setting to mend, not a network to wait for.
            State = KJApplicationState.Unhealthy;
            NativeDialogsUtils.ShowSettingsFaultAlertDialog(
                this,
                SettingsFile.HostNotFound(DeploymentSettings.FilePath(Machine.DataFolder), Settings.ServerHost, why, "the game"));
        }
        else
        {
            State = KJApplicationState.Unhealthy;
            NativeDialogsUtils.ShowConnectionErrorAlertDialog(this);
        }
    }

    /// <summary>The server has accepted the sign-in that the session holds, which keeps the device identifier.</summary>
    internal void SignInAccepted()
    {
        try
        {
            _signIn.Accepted();
        }
        catch (UnwritableFileException error)
        {
            EngineLog.Error($"The device identifier cannot be kept. {error.Message}");
            StopForAnUnwritableFile(error);
        }
    }

    /// <summary>The loading has handed over to the village, which is now on show.</summary>
    public void ReportVillageShown() => VillageShown?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// Deletes every value of the preferences (configuration, user settings and the kept session alike), so that the
    /// next start is a first start.
    /// </summary>
    public void ClearPreferences() => _signIn.Clear();

    /// <summary>
    /// The home that followed the login has been read, which makes the preferences that keep the sign-in good copies.
    /// </summary>
    public void OwnHomeLoaded()
    {
        _signIn.HomeLoaded();
        HeldLogins.Reset();
    }

    /// <summary>
    /// The server does not recognise the sign-in: when the last one whose home came is another, restarts with that.
    /// Says whether it did.
    /// </summary>
    internal bool GoBackToTheLastGoodSignIn()
    {
        if (!_signIn.TakeLastGoodInstead())
        {
            return false;
        }

        Reboot(hard: false);
        return true;
    }

    /// <summary>
    /// The world of the game's own server does not hold the village of the sign-in: offers a new one, and until then
    /// leaves every file as it is.
    /// </summary>
    internal void SignInOutsideTheWorld(string worldFile)
    {
        _signIn.Refused();
        NativeDialogsUtils.ShowWorldGoneAlertDialog(this, worldFile, _replacedWorldFile(), StartNewVillage);
    }

    /// <summary>On the player's word: sets the old sign-in aside and starts again, which makes a new account.</summary>
    private void StartNewVillage()
    {
        _signIn.StartAfresh();
        Reboot(hard: false);
    }

    private void StepReboot()
    {
        try
        {
            // A start-up that the restart overtook must have let go of the client first.
            if (_startUp.IsCompleted)
            {
                RunRebootStep();
            }
        }
        catch (Exception error)
        {
            // Tried again, the step would fail in every frame behind an empty window.
            State = KJApplicationState.Unhealthy;
            EngineLog.Exception(error);
            NativeDialogsUtils.ShowClientUnexpectedErrorOccurredDialog(this);
        }
    }

    private void RunRebootStep()
    {
        switch (_rebootState)
        {
            case RebootStep.Announce:
                ApplicationWillRestart?.Invoke(this, EventArgs.Empty);
                _client.Messages.Clear();
                Sounds.StopMusic();
                _rebootState = RebootStep.CancelLoading;
                break;
            case RebootStep.CancelLoading when Director.RunningScene is { KindId: SceneKind.Loading } loading:
                _rebootTask = Scenes.CancelLoading(loading);
                _rebootState = RebootStep.AwaitCancellation;
                break;
            case RebootStep.CancelLoading:
            case RebootStep.AwaitCancellation when _rebootTask.IsCompleted:
                _rebootState = RebootStep.TearDown;
                break;
            case RebootStep.TearDown:
                TearDown();
                _startUp = StartUpAsync();
                break;
        }
    }

    private void TearDown()
    {
        Director.PopAllScenes();
        Director.ActionManager.RemoveAllActions();
        _maintenance.Reset();
        _client.Disconnect();

        // The old connection has gone on receiving since the restart began.
        _client.Messages.Clear();
        if (_rebootHard)
        {
            Sounds.StopEffects();
            Assets.UnloadAllAssets();
            GenericPool.ClearAll();
        }
    }

    private void OnPauseWithoutConnection(bool paused)
    {
        if (paused)
        {
            NativeAlertDialog?.Dismiss();
            NativeAlertDialog = null;
        }
        else
        {
            Reboot(hard: false);
        }
    }

    private void OnLogged(LogEntry entry)
    {
        if (entry.Kind != LogKind.Exception)
        {
            return;
        }

        if (Environment.CurrentManagedThreadId != _mainThreadId)
        {
            _mainThread?.Post(_ => OnLogged(entry), null);
        }
        else if (State == KJApplicationState.Running)
        {
            ReportUnexpected(entry);
        }
    }

    private void ReportUnexpected(LogEntry entry)
    {
        if (DamagedContentException.FoundIn(entry.Exception) is { } damaged)
        {
            ReportDamaged(damaged);
            return;
        }

        State = KJApplicationState.Unhealthy;
        Console.WriteLine($"Oops, unexpected error happened:\n{entry.StackTrace}\n{CrashReport}");
        if (IsDiskFull(entry))
        {
            NativeDialogsUtils.ShowShowClientDiskFullErrorDialog(this);
        }
        else if (entry.Exception is UnwritableFileException unwritable)
        {
            NativeDialogsUtils.ShowClientFileNotWritableErrorDialog(this, unwritable.FilePath);
        }
        else if (IsFolderUnwritable(entry))
        {
            // The log lies in the same folder, so it could not have been written either.
            NativeDialogsUtils.ShowClientFolderNotWritableErrorDialog(this, Machine.DataFolder);
        }
        else
        {
            NativeDialogsUtils.ShowClientUnexpectedErrorOccurredDialog(this);
        }
    }

    /// <summary>
    /// A file of the content that does not read is named in the same words wherever it is found. Until the game scene
    /// runs, the start has failed, and trying again once the file is mended goes on from there, as a fault of the files
    /// read before the sign-in does. Once the player plays, a page that fails when it is first drawn stops the game: a
    /// restart would leave the page as it is, and play on would show screens with pictures missing. The village lives
    /// on the server, so the stop loses nothing.
    /// </summary>
    private void ReportDamaged(DamagedContentException damaged)
    {
        if (Director.RunningScene is { KindId: SceneKind.Game })
        {
            Halt(StoppedTitle, Describe(damaged));
        }
        else
        {
            State = KJApplicationState.Unhealthy;
            _client.Disconnect();
            NativeDialogsUtils.ShowStartUpFailedAlertDialog(this, Describe(damaged));
        }
    }

    /// <summary>What is damaged, and what the player can do about it.</summary>
    private string Describe(DamagedContentException damaged)
    {
        var isCached = Assets.Cache is { } cache && damaged.File.StartsWith(cache.RootDir, StringComparison.Ordinal);
        var remedy = isCached
            ? "The game drops this copy at its next start and uses its own."
            : "Put a good copy in its place: install the game again, or delete the file and build the game again.";
        return $"{damaged.Message.TrimEnd('.')}. {remedy}";
    }

    private void DisposeServices()
    {
        if (State == KJApplicationState.Disposed)
        {
            return;
        }

        State = KJApplicationState.Disposed;
        EngineLog.Logged -= OnLogged;
        Machine.Preferences.WriteRefused -= StopForAnUnwritableFile;
        _client.Dispose();
        if (Help.Initialized)
        {
            Help.Dispose();
        }

        Sounds.StopMusic();
        Sounds.StopEffects();
        Assets.Dispose();
        VeyraDebugTraceListener.UnRedirect();
        VeyraSystemConsoleRedirector.UnRedirect();
    }
}
