/*
 * Swaps Console.Out for a writer that gathers text in a buffer and sends it to the engine's log
 * when a written value ends in a line feed or Flush is called. The replaced writer is kept, both
 * to be restored by UnRedirect and to take what the log itself prints.
 */
using System.Text;

namespace KJGame.App;

/// <summary>Routes the whole process's console output into the engine's log, one entry for each line written.</summary>
public static class VeyraSystemConsoleRedirector
{
    private static TextWriter? _console;

    public static void Redirect()
    {
        // A second call keeps the first writer; otherwise the redirecting writer would be taken
        // for the real console.
        _console ??= Console.Out;
        Console.SetOut(new VeyraTextWriter(_console));
    }

    public static void UnRedirect()
    {
        if (_console is not null)
        {
            Console.SetOut(_console);
            _console = null;
        }
    }

    private sealed class VeyraTextWriter(TextWriter console) : TextWriter
    {
        private readonly Lock _sync = new();
        private readonly StringBuilder _buffer = new();
        private bool _isLogging;

        public override Encoding Encoding => Encoding.Default;

        public override void Write(char value) => Write(value.ToString());

        public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

        public override void Write(string? value)
        {
            lock (_sync)
            {
                // A log that echoes to the console must reach the real one, or it would feed itself for ever.
                if (_isLogging)
                {
                    console.Write(value);
                    return;
                }

                _buffer.Append(value);
                // Only the value's end counts: "a\nb" waits, and a following "\n" sends both lines
                // as one entry.
                if (value is [.., '\n'])
                {
                    Flush();
                }
            }
        }

        public override void Flush()
        {
            lock (_sync)
            {
                if (_buffer.Length == 0)
                {
                    return;
                }

                var line = _buffer.ToString().TrimEnd('\r', '\n');
                _buffer.Clear();
                // The lock lets its own thread in again, so only output made by this log call sees
                // the flag.
                _isLogging = true;
                try
                {
                    EngineLog.Info(line);
                }
                finally
                {
                    _isLogging = false;
                }
            }
        }
    }
}
