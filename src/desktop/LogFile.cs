namespace KJGame.Desktop;

/// <summary>Writes the engine's log to a file for as long as it exists. The last run's log is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _sync = new();
    private StreamWriter? _writer;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "veyra.log");
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(folder, "veyra.previous.log"), overwrite: true);
        }

        _writer = new StreamWriter(path) { AutoFlush = true };
        EngineLog.Logged += Write;
    }

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        lock (_sync)
        {
            _writer?.Dispose();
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
