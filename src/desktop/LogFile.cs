namespace KJGame.Desktop;

/// <summary>
/// Writes the engine's log to a file for as long as it exists. The last run's log is kept beside it. A log that cannot
/// be written goes to the standard error instead, since the game can play on without it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "veyra.log";

    private readonly Lock _sync = new();
    private readonly bool _isFile;
    private TextWriter? _writer;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, "veyra.previous.log"), overwrite: true);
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
