/*
 * Keeps at most one listener registered with Trace, so debug output reaches the engine's log from
 * Redirect until UnRedirect.
 */
using System.Diagnostics;

namespace KJGame.App;

/// <summary>Routes debug traces into the engine's log.</summary>
public sealed class VeyraDebugTraceListener : TraceListener
{
    private static VeyraDebugTraceListener? _instance;

    public static void Redirect()
    {
        if (_instance is null)
        {
            Trace.Listeners.Add(_instance = new VeyraDebugTraceListener());
        }
    }

    public static void UnRedirect()
    {
        Trace.Listeners.Remove(_instance);
        _instance = null;
    }

    public override void Write(string? message) => EngineLog.Info(message ?? "");

    /// <summary>
    /// Each Write is a log entry of its own, so no line break is added.
    /// </summary>
    public override void WriteLine(string? message) => Write(message);
}
