using System.Diagnostics;

namespace KJGame.Engine;

/// <summary>
/// Runs the scene on a backend. The thread that creates it is the main thread. The scene is process-wide, so there is
/// one host at a time; disposing it quits the game and empties the scene.
/// </summary>
public sealed class GameHost : IDisposable
{
    private const string PreferencesFile = "preferences.json";
    private const string DeviceIdFile = "device-id";
    private const int MinimisedPollMilliseconds = 50;
    private const double LowMemoryShare = 0.95;

    // How many items ahead of the painting their drawables are fetched. Placing the items has read the first line of
    // every drawable, but painting reads further in: a world sprite keeps its remembered quad two and three lines in,
    // which nothing before the paint has touched. Without the hint each paint call would wait on them in turn.
    private const int PaintFetchAhead = 8;

    // The lines of a drawable that painting reads beyond the first: a world sprite's fields reach into its fourth.
    private const int PaintFetchLines = 3;

    private readonly MainThreadContext _context = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly Queue<InputEvent> _input = new();
    private readonly PointerRouter _pointer = new();
    private readonly DrawOrder _order = new();
    private readonly DrawList _drawList = new();
    private readonly Painter _painter;
    private volatile bool _isQuitting;
    private bool _hasLaunched;
    private int _fullCollections;

    /// <param name="backend">Disposed with the host.</param>
    /// <param name="packageFolder">Where the built content lies.</param>
    /// <param name="dataFolder">Where the game keeps what it writes.</param>
    public GameHost(IBackend backend, string packageFolder, string dataFolder)
    {
        if (Current is not null)
        {
            throw new InvalidOperationException("Another game host is still running in this process.");
        }

        Backend = backend;
        Package = new PackagedFiles(packageFolder);
        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        Preferences = new Preferences(Path.Combine(DataFolder, PreferencesFile));
        Device = new DeviceIdentity(Path.Combine(DataFolder, DeviceIdFile));
        _painter = new Painter(_drawList);
        Current = this;
        SynchronizationContext.SetSynchronizationContext(_context);
        MissingAssets.Clear();
        Controls.Reset();
        backend.Prepare(Typeface.Display.Sheet);
    }

    public static GameHost? Current { get; private set; }

    /// <summary>Whether the folder keeps the sign-in of a village, so that the world that holds it should be there.</summary>
    public static bool HasKeptASignIn(string dataFolder) =>
        DeviceIdentity.WasKept(Path.Combine(dataFolder, DeviceIdFile));

    public IBackend Backend { get; }

    public PackagedFiles Package { get; }

    public string DataFolder { get; }

    public Preferences Preferences { get; }

    public DeviceIdentity Device { get; }

    /// <summary>No frame runs while the window is minimised.</summary>
    public bool IsPaused { get; private set; }

    public bool IsQuitting => _isQuitting;

    /// <summary>Ends <see cref="Run"/> after this frame. Any thread may ask, a signal handler too.</summary>
    public void Quit() => _isQuitting = true;

    /// <summary>Runs and draws frames at <see cref="FrameClock.FrameRate"/> until the game quits.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer();
        while (!IsQuitting)
        {
            var due = StepDue(pacer, clock.Elapsed.TotalSeconds);
            if (due > 0 && !IsPaused)
            {
                Draw();
            }
            else
            {
                // Looking between frames too catches clicks that are shorter than one.
                Thread.Sleep(IsPaused ? MinimisedPollMilliseconds : 1);
                Backend.PollInput(_input);
            }
        }
    }

    /// <summary>Runs the frames that are due by now, and says how many those were.</summary>
    public int StepDue(FramePacer pacer, double now)
    {
        var interval = 1.0 / FrameClock.FrameRate;
        var due = pacer.FramesDue(now, interval);
        FrameClock.Skip(pacer.SkippedSeconds);
        for (var i = 0; i < due && !IsQuitting; i++)
        {
            Step((float)interval);
        }

        return due;
    }

    /// <summary>Runs one frame without drawing it: input, continuations, components, layout.</summary>
    public void Step(float dt)
    {
        if (IsPaused)
        {
            FrameClock.Skip(dt);
        }
        else
        {
            FrameClock.BeginFrame(dt);
        }

        AnnounceLaunch();
        DeliverInput();
        if (!IsPaused)
        {
            _context.Pump();
            SceneTree.RunFrame(dt);
            LayoutPass.Flush();
            WatchMemory();
        }
    }

    public void Draw() => Backend.Draw(Compose());

    /// <summary>The scene as it stands, as quads; valid until the next call.</summary>
    public DrawList Compose()
    {
        _drawList.Restart(Camera.Main?.Background ?? Color.Black);
        var items = _order.Collect();
        _painter.Place(items);
        for (var i = 0; i < items.Length; i++)
        {
            if (i + PaintFetchAhead < items.Length)
            {
                CacheHint.FetchLines(items[i + PaintFetchAhead].Drawable, firstLine: 1, PaintFetchLines);
            }

            ref readonly var item = ref items[i];
            if (Painter.IsShown(item))
            {
                _painter.Begin(item, i);
                item.Drawable.Paint(_painter);
            }
        }

        return _drawList;
    }

    /// <summary>Adds an event as if the backend had reported it.</summary>
    public void Post(InputEvent input) => _input.Enqueue(input);

    public void Dispose()
    {
        if (Current != this)
        {
            return;
        }

        SceneTree.Broadcast(static component => component.NotifyQuit());
        SystemAlert.DismissAll();
        SceneTree.Clear();
        LayoutPass.Flush();
        Bundles.UnloadAll();
        EngineLog.Guard(Preferences, static preferences => preferences.Save());
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Current = null;
        Backend.Dispose();
    }

    private static void PressKey(Key key)
    {
        if (SystemAlert.IsAnyShowing)
        {
            SystemAlert.Press(key);
        }
        else if (key == Key.Back)
        {
            Controls.BackPressed = true;
        }
        else
        {
            TextField.Focused?.Press(key);
        }
    }

    private void AnnounceLaunch()
    {
        if (!_hasLaunched)
        {
            _hasLaunched = true;
            SceneTree.Broadcast(static component => component.NotifyPause(false));
        }
    }

    private void DeliverInput()
    {
        Controls.BackPressed = false;
        Backend.PollInput(_input);
        while (_input.TryDequeue(out var input))
        {
            var isOvertaken = input.Kind == InputKind.PointerMoved
                && _input.TryPeek(out var next)
                && next.Kind == InputKind.PointerMoved;
            if (!isOvertaken)
            {
                EngineLog.Guard((host: this, input), static call => call.host.Deliver(call.input));
            }

            // A press and its release never share a frame, however short the click.
            if (input.Kind is InputKind.PointerPressed or InputKind.PointerReleased)
            {
                return;
            }
        }
    }

    private void Deliver(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMoved:
                _pointer.Move(input.Position);
                break;
            case InputKind.PointerPressed:
                _pointer.Press(input.Position);
                break;
            case InputKind.PointerReleased:
                _pointer.Release(input.Position, isCancelled: false);
                break;
            case InputKind.WheelTurned:
                _pointer.TurnWheel(input.Position, input.Wheel);
                break;
            case InputKind.KeyPressed:
                PressKey(input.Key);
                break;
            case InputKind.CharacterTyped:
                TextField.Focused?.Enter([input.Character]);
                break;
            case InputKind.Minimised or InputKind.Restored:
                SetPaused(input.Kind == InputKind.Minimised);
                break;
            case InputKind.CloseRequested:
                Quit();
                break;
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        _pointer.Release(Controls.PointerPosition, isCancelled: true);
        SceneTree.Broadcast(component => component.NotifyPause(paused));
        Preferences.Save();
    }

    // The runtime measures the machine's memory when it collects, so that is when to look.
    private void WatchMemory()
    {
        if (_fullCollections == GC.CollectionCount(GC.MaxGeneration))
        {
            return;
        }

        _fullCollections = GC.CollectionCount(GC.MaxGeneration);
        var memory = GC.GetGCMemoryInfo();
        if (memory.MemoryLoadBytes > memory.TotalAvailableMemoryBytes * LowMemoryShare)
        {
            SceneTree.Broadcast(static component => component.NotifyLowMemory());
            _fullCollections = GC.CollectionCount(GC.MaxGeneration);
        }
    }
}
