using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace KJGame.Driver;

/// <summary>
/// Plays the game as a player would, with real pointer events, on either backend. It owns the process's one host, so
/// tests that use it must not run in parallel, and each must stay on the thread that made it.
/// </summary>
public class GameDriver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private const int DragFrames = 12;
    private const float RestingPixels = 2;
    private const int FramesBeforeYielding = 600;

    // Enough to see what a fault followed without burying it: a few bursts of taps, and the log of their frames.
    private const int RememberedSteps = 32;
    private const int ReportedLogEntries = 60;

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<(long Frame, LogEntry Entry)> _recentLog = new();
    private readonly ConcurrentQueue<Exception> _exceptions = new();
    private readonly DirectoryInfo? _temporaryFolder;
    private readonly Stopwatch _sinceFrame = Stopwatch.StartNew();
    private readonly List<(long First, long Last, string What, int Times)> _steps = [];
    private long _frame;

    /// <param name="backend">Headless when null.</param>
    /// <param name="packageFolder">The built content; empty when null.</param>
    /// <param name="dataFolder">A temporary folder, deleted afterwards, when null.</param>
    public GameDriver(IBackend? backend = null, string? packageFolder = null, string? dataFolder = null)
    {
        dataFolder ??= (_temporaryFolder = Directory.CreateTempSubdirectory("veyra-")).FullName;
        EngineLog.Logged += Record;
        Host = new GameHost(backend ?? new HeadlessBackend(), packageFolder ?? dataFolder, dataFolder);
    }

    /// <summary>Raised before every frame: the place to advance a test's own clock.</summary>
    public event Action? FrameStarting;

    public static string RepositoryRoot { get; } = typeof(GameDriver).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(metadata => metadata.Key == nameof(RepositoryRoot)).Value ?? "";

    public GameHost Host { get; private set; }

    public Sight Sight { get; } = new();

    public IReadOnlyCollection<LogEntry> Log => _log;

    /// <summary>Whether an exception in the log fails the frame in which it appears.</summary>
    public bool FailsOnExceptions { get; set; } = true;

    /// <summary>The least real time a frame takes: for games whose other threads follow the wall clock.</summary>
    public TimeSpan FramePace { get; set; }

    /// <summary>How much real time a wait may take.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>Puts a tree into the scene, on a screen canvas of its own, and lets it settle.</summary>
    public T Show<T>(T content)
        where T : INodeHolder
    {
        Elements.ScreenCanvas("Canvas", 0, content).SetParent(null);
        Frames();
        return content;
    }

    public GameDriver Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            KeepPace();
            _frame++;
            FrameStarting?.Invoke();
            Host.Step(FrameSeconds);
            if (_exceptions.TryDequeue(out var error))
            {
                throw new DriverException($"The game logged an exception: {error.Message}", error);
            }
        }

        return this;
    }

    /// <summary>Runs the frames of some seconds of game time.</summary>
    public GameDriver Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until a condition holds.</summary>
    /// <exception cref="DriverException">It did not; the message lists what is on the display.</exception>
    public GameDriver Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        for (var frames = 0; !condition(); frames++)
        {
            if (waited.Elapsed > Patience)
            {
                throw new DriverException($"Waited in vain for {what}. On display: {string.Join(" | ", Sight.Texts)}");
            }

            // A long wait is one for another thread, which must not be starved.
            Thread.Sleep(frames < FramesBeforeYielding ? 0 : 1);
            Frames();
        }

        return this;
    }

    /// <summary>Whether a node with that text, name or path ending is visible now.</summary>
    public bool Sees(string target) => Sight.Find(target) is not null;

    /// <summary>Waits for a node with that text, name or path ending to be visible.</summary>
    public Node Find(string target)
    {
        Until(() => Sees(target), $"'{target}' to appear");
        return Sight.Find(target) ?? throw new UnreachableException();
    }

    /// <summary>
    /// Waits until the target can be reached and has come to rest, scrolling to it if need be, and taps it.
    /// </summary>
    public GameDriver Tap(string target) => TapAt(PointOf(target));

    /// <inheritdoc cref="Tap(string)"/>
    public GameDriver Tap(INodeHolder target) =>
        TapAt(Settled(() => Sight.Reach(target.Node), () => target.Node, target.Node.Path));

    /// <summary>Taps a point in display pixels, whatever lies there.</summary>
    public GameDriver TapAt(Vector2 point) => Press(point).Release().Frames();

    /// <summary>Where <see cref="Tap(string)"/> would tap.</summary>
    public Vector2 PointOf(string target) =>
        Settled(() => Sight.Reach(target), () => Sight.FindAnywhere(target), target);

    public GameDriver Press(Vector2 point) => Send(new InputEvent(InputKind.PointerPressed, point));

    public GameDriver MoveTo(Vector2 point, int frames = DragFrames)
    {
        var start = Controls.PointerPosition;
        for (var i = 1; i <= frames; i++)
        {
            Send(new InputEvent(InputKind.PointerMoved, Vector2.Lerp(start, point, (float)i / frames)));
        }

        return this;
    }

    public GameDriver Release() => Send(new InputEvent(InputKind.PointerReleased, Controls.PointerPosition));

    /// <summary>Drags, and rests before letting go so that nothing is flung.</summary>
    public GameDriver Drag(Vector2 from, Vector2 to) => Press(from).MoveTo(to).Seconds(0.75f).Release();

    /// <inheritdoc cref="Drag(Vector2, Vector2)"/>
    public GameDriver Drag(string target, Vector2 by)
    {
        var from = PointOf(target);
        return Drag(from, from + by);
    }

    /// <summary>Turns the wheel; negative notches scroll a list down.</summary>
    public GameDriver Scroll(Vector2 point, float notches) =>
        Send(new InputEvent(InputKind.WheelTurned, point, notches)).Seconds(0.5f);

    /// <inheritdoc cref="Scroll(Vector2, float)"/>
    public GameDriver Scroll(string target, float notches) => Scroll(PointOf(target), notches);

    public GameDriver Type(string text)
    {
        Note($"types '{text}'");
        foreach (var character in text)
        {
            Host.Post(new InputEvent(InputKind.CharacterTyped, Character: character));
        }

        return Frames();
    }

    public GameDriver Press(Key key) => Send(new InputEvent(InputKind.KeyPressed, Key: key));

    public GameDriver Back() => Press(Key.Back);

    public GameDriver Send(InputEvent input)
    {
        Remember(input);
        Host.Post(input);
        return Frames();
    }

    /// <summary>Writes a step that is no input, such as a clock pushed ahead, among the last inputs.</summary>
    public GameDriver Note(string step)
    {
        // A step done again and again, such as a back key pressed until something gives, is counted, so that it does
        // not push out what came before it.
        var frame = _frame + 1;
        if (_steps is [.., var last] && last.What == step)
        {
            _steps[^1] = last with { Last = frame, Times = last.Times + 1 };
            return this;
        }

        if (_steps.Count == RememberedSteps)
        {
            _steps.RemoveAt(0);
        }

        _steps.Add((frame, frame, step, 1));
        return this;
    }

    /// <summary>
    /// Tells what led to a fault in words that stand on their own: the failure with its whole stack, the alert and the
    /// texts on display, the last inputs, and the end of the log, where a fault that raised nothing left its reason.
    /// </summary>
    public string Report(Exception? failure = null)
    {
        var report = new StringBuilder();
        if (failure is not null)
        {
            report.AppendLine(CultureInfo.InvariantCulture, $"Failure: {failure}");
        }

        if (SystemAlert.Top is { } alert)
        {
            report.AppendLine(CultureInfo.InvariantCulture, $"Alert: {alert.Title}: {alert.Message}");
        }

        report.AppendLine(CultureInfo.InvariantCulture, $"On display: {ShownTexts()}");
        report.AppendLine(CultureInfo.InvariantCulture, $"Last steps, by frame (now {_frame}):");
        foreach (var (first, last, what, times) in _steps)
        {
            report.AppendLine(times == 1
                ? FormattableString.Invariant($"  {first}: {what}")
                : FormattableString.Invariant($"  {first} to {last}: {what}, {times} times"));
        }

        report.AppendLine("Last log entries, by frame:");
        foreach (var (frame, entry) in _recentLog)
        {
            report.AppendLine(CultureInfo.InvariantCulture, $"  {frame}: {entry}");
        }

        return report.ToString();
    }

    /// <summary>Saves the display as artifacts/screens/NAME.png.</summary>
    public Bitmap Screenshot(string name)
    {
        var picture = Host.Backend.Capture(Host.Compose());
        var folder = Directory.CreateDirectory(Path.Combine(RepositoryRoot, "artifacts", "screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.png"), picture.EncodePng());
        return picture;
    }

    /// <summary>Fails when a sprite, glyph or layer has been asked for and not found.</summary>
    public GameDriver CheckNothingIsMissing()
    {
        Host.Compose();
        return MissingAssets.All.Count == 0
            ? this
            : throw new DriverException($"Missing: {string.Join(", ", MissingAssets.All)}");
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Quits, lets something happen while nothing runs, and starts a new host on the same folders.</summary>
    protected void ReplaceHost(Func<IBackend> newBackend, Action meanwhile)
    {
        Host.Dispose();
        meanwhile();
        Host = new GameHost(newBackend(), Host.Package.Root, Host.DataFolder);
    }

    protected virtual void Dispose(bool disposing)
    {
        Host.Dispose();
        EngineLog.Logged -= Record;
        if (Directory.Exists(_temporaryFolder?.FullName))
        {
            _temporaryFolder.Delete(recursive: true);
        }
    }

    private void Record(LogEntry entry)
    {
        _log.Enqueue(entry);

        // Another thread may log during a frame: the frame is the one that runs, or the last one.
        _recentLog.Enqueue((Volatile.Read(ref _frame), entry));
        while (_recentLog.Count > ReportedLogEntries && _recentLog.TryDequeue(out _))
        {
            // The oldest goes.
        }

        if (FailsOnExceptions && entry.Exception is { } error)
        {
            _exceptions.Enqueue(error);
        }
    }

    private void Remember(InputEvent input)
    {
        // A drag is a run of moves: its last one says where it went.
        if (input.Kind == InputKind.PointerMoved && _steps is [.., var last] && IsMove(last.What))
        {
            _steps.RemoveAt(_steps.Count - 1);
        }

        Note(input.Kind switch
        {
            InputKind.KeyPressed => $"{input.Kind} {input.Key}",
            InputKind.CharacterTyped => $"{input.Kind} '{input.Character}'",
            InputKind.WheelTurned => $"{input.Kind} {Point(input.Position)} by {input.Wheel}",
            _ => $"{input.Kind} {Point(input.Position)}",
        });

        static string Point(Vector2 at) => FormattableString.Invariant($"({at.X:0}, {at.Y:0})");

        static bool IsMove(string step) => step.StartsWith(nameof(InputKind.PointerMoved), StringComparison.Ordinal);
    }

    // A report is asked for when something is wrong, which may be the very scene that the texts come from.
    private string ShownTexts()
    {
        try
        {
            return string.Join(" | ", Sight.Texts);
        }
        catch (Exception failure)
        {
            return $"unreadable ({failure.GetType().Name}: {failure.Message})";
        }
    }

    private void KeepPace()
    {
        while (_sinceFrame.Elapsed < FramePace)
        {
            Thread.Sleep(1);
        }

        _sinceFrame.Restart();
    }

    /// <summary>Waits for a point to exist and to be the same in two frames running.</summary>
    private Vector2 Settled(Func<Vector2?> reach, Func<Node?> find, string target)
    {
        Vector2? point = null;
        Until(IsSettled, $"'{target}' to be within reach");
        return point.GetValueOrDefault();

        bool IsSettled()
        {
            var before = point;
            point = reach();
            if (point is null && find() is { } hidden)
            {
                hidden.Parent?.FindInParents<ScrollArea>()?.Reveal(hidden);
            }

            return point is { } now && before is { } then && Vector2.Distance(now, then) < RestingPixels;
        }
    }
}
