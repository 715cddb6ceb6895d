namespace KJGame.Desktop;

/// <summary>
/// Writes the engine's log to a file for as long as it exists. The logs of the last few runs that played are kept
/// beside it, so that the log of a fault outlives the restarts that follow it. A log that cannot be written goes to
/// the standard error instead, since the game can play on without it.
/// </summary>
/// <remarks>
/// A start holds its lines until it comes to play. One that stops before, on a faulty file or without a display,
/// moves no log: it adds its lines and the reason it stopped at the end of the last one, so that the logs of real play
/// are not pushed out by starts that did nothing, and whoever reads the last log finds why the game did not start.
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

    public LogFile(string folder)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        EngineLog.Logged += Write;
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
            Open(() =>
            {
                MoveEarlierLogs();
                return new StreamWriter(_path);
            });
            held.ForEach(WriteLine);
        }
    }

    /// <summary>
    /// Notes why the game stops. A start that never came to play adds its lines and the reason at the end of the last
    /// log, and moves none.
    /// </summary>
    public void Stopping(string reason)
    {
        lock (_sync)
        {
            if (_held is { } held)
            {
                held.Add(Line($"The game stopped before it played: {reason}"));
                AddToTheLastLog(held);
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
            // A start that ended without a word of why still leaves what it logged.
            if (_held is { Count: > 0 } held)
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
        }
    }

    private void Write(LogEntry entry)
    {
        lock (_sync)
        {
            var line = Line(entry.ToString());
            if (_held is { } held)
            {
                held.Add(line);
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
