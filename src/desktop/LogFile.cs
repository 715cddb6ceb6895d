namespace KJGame.Desktop;

/// <summary>
/// Writes the engine's log to a file for as long as it exists. The logs of the last few runs that played are kept
/// beside it, so that the log of a fault outlives the restarts that follow it. A log that cannot be written goes to
/// the standard error instead, since the game can play on without it.
/// </summary>
/// <remarks>
/// Until a start comes to play, its lines go at the end of the last log, where whoever watches the log sees them as they
/// come. One that stops before (on a faulty file, without a display, at an alert before any village is shown) moves no
/// log and leaves its lines and the reason it stopped there, so that the logs of real play are not pushed out by starts
/// that did nothing, and whoever reads the last log finds why the game did not start. One that comes to play takes its
/// lines back out of the last log, moves the earlier logs up, and begins its own with them.
/// </remarks>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "veyra.log";

    /// <summary>How many earlier runs' logs are kept: veyra.1.log is the last run's, veyra.5.log the oldest.</summary>
    public const int EarlierLogs = 5;

    private readonly Lock _sync = new();
    private readonly string _folder;
    private readonly string _path;
    private List<string>? _held = [];
    private bool _isFile;
    private TextWriter? _writer;

    // The end of the last log, before this start added to it; none when it could not be opened.
    private long? _lastLogEnd;

    public LogFile(string folder)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        OpenTheLastLog();
        EngineLog.Logged += Write;
    }

    /// <summary>Whether the start has come to play, and this run has a log of its own.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (_sync)
            {
                return _held is null;
            }
        }
    }

    /// <summary>Where the log of the run that many runs ago lies.</summary>
    public static string EarlierLog(string folder, int age) =>
        Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(FileName)}.{age}{Path.GetExtension(FileName)}");

    /// <summary>The start is over and the game plays: the earlier logs move up, and this run's begins with its start.</summary>
    public void Playing()
    {
        lock (_sync)
        {
            if (_held is not { } held)
            {
                return;
            }

            _held = null;
            if (TakeBackFromTheLastLog())
            {
                // The last log held nothing before this start: there is nothing to move, and its lines are in place.
                return;
            }

            Open(() =>
            {
                MoveEarlierLogs();
                return new StreamWriter(_path);
            });
            held.ForEach(WriteLine);
        }
    }

    /// <summary>
    /// Notes why the game stops. A start that never came to play adds the reason after its lines at the end of the last
    /// log, and moves none.
    /// </summary>
    public void Stopping(string reason)
    {
        lock (_sync)
        {
            if (_held is not null)
            {
                Hold(Line($"The game stopped before it played: {reason}"));
            }
            else
            {
                WriteLine(Line($"The game stops: {reason}"));
            }
        }
    }

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        lock (_sync)
        {
            // A start that ended without a word of why still leaves what it logged, if it could not as it went.
            if (_held is { Count: > 0 } held && _writer is null)
            {
                AddToTheLastLog(held);
            }

            _held = null;
            if (_isFile)
            {
                _writer?.Dispose();
            }

            _writer = null;
        }
    }

    private static string Line(string text) => $"{DateTime.UtcNow:u} {text}";

    /// <summary>
    /// Opens the last log to add this start's lines to. One that cannot be opened is let be: the start holds its lines,
    /// and a reason to stop is told on the standard error.
    /// </summary>
    private void OpenTheLastLog()
    {
        try
        {
            var file = new FileStream(
                _path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _lastLogEnd = file.Seek(0, SeekOrigin.End);
            _writer = new StreamWriter(file) { AutoFlush = true };
            _isFile = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _lastLogEnd = null;
        }
    }

    /// <summary>
    /// Cuts this start's lines off the end of the last log. Says whether that log held nothing else, and stays open for
    /// this run.
    /// </summary>
    private bool TakeBackFromTheLastLog()
    {
        if (_lastLogEnd is not { } end || _writer is not StreamWriter { BaseStream: FileStream file } writer)
        {
            return false;
        }

        try
        {
            writer.Flush();
            if (end == 0)
            {
                return true;
            }

            file.SetLength(end);
        }
        catch (IOException)
        {
            // Its lines stay in the last log as well as in this run's own.
        }

        writer.Dispose();
        _writer = null;
        _isFile = false;
        return false;
    }

    /// <summary>Keeps a line of a start that has not come to play, and adds it to the last log.</summary>
    private void Hold(string line)
    {
        _held?.Add(line);
        WriteLine(line);
    }

    /// <summary>
    /// Appends to the log that is there. A log that cannot be written is let be: the reason was told on the standard
    /// error, where nothing more is wanted.
    /// </summary>
    private void AddToTheLastLog(List<string> lines)
    {
        _held = null;
        try
        {
            File.AppendAllLines(_path, lines);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing is lost that the player has not been told.
        }
    }

    private void MoveEarlierLogs()
    {
        for (var age = EarlierLogs; age > 0; age--)
        {
            var younger = age == 1 ? _path : EarlierLog(_folder, age - 1);
            if (File.Exists(younger))
            {
                File.Move(younger, EarlierLog(_folder, age), overwrite: true);
            }
        }
    }

    private void Open(Func<StreamWriter> open)
    {
        try
        {
            var writer = open();
            writer.AutoFlush = true;
            _writer = writer;
            _isFile = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log '{_path}' cannot be written, and goes here instead: {error.Message}");
            _writer = Console.Error;
            _isFile = false;
        }
    }

    private void Write(LogEntry entry)
    {
        lock (_sync)
        {
            var line = Line(entry.ToString());
            if (_held is not null)
            {
                Hold(line);
            }
            else
            {
                WriteLine(line);
            }
        }
    }

    private void WriteLine(string line)
    {
        try
        {
            _writer?.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk must not stop the game from saying so.
            _writer = null;
        }
    }
}
