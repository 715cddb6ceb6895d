namespace KJGame.Desktop;

/// <summary>
/// Writes the engine's log to a file for as long as it exists. The logs of the last few runs are kept beside it, so
/// that the log of a fault outlives the restarts that follow it. A log that cannot be written goes to the standard
/// error instead, since the game can play on without it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "veyra.log";

    /// <summary>How many earlier runs' logs are kept: veyra.1.log is the last run's, veyra.5.log the oldest.</summary>
    public const int EarlierLogs = 5;

    private readonly Lock _sync = new();
    private readonly bool _isFile;
    private TextWriter? _writer;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            for (var age = EarlierLogs; age > 0; age--)
            {
                var younger = age == 1 ? path : EarlierLog(folder, age - 1);
                if (File.Exists(younger))
                {
                    File.Move(younger, EarlierLog(folder, age), overwrite: true);
                }
            }

            _writer = new StreamWriter(path) { AutoFlush = true };
            _isFile = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log '{path}' cannot be written, and goes here instead: {error.Message}");
            _writer = Console.Error;
        }

        EngineLog.Logged += Write;
    }

    /// <summary>Where the log of the run that many runs ago lies.</summary>
    public static string EarlierLog(string folder, int age) =>
        Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(FileName)}.{age}{Path.GetExtension(FileName)}");

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        lock (_sync)
        {
            if (_isFile)
            {
                _writer?.Dispose();
            }

            _writer = null;
        }
    }

    private void Write(LogEntry entry)
    {
        lock (_sync)
        {
            try
            {
                _writer?.WriteLine($"{DateTime.UtcNow:u} {entry}");
            }
            catch (IOException)
            {
                // A full disk must not stop the game from saying so.
                _writer = null;
            }
        }
    }
}
