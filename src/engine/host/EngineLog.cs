namespace KJGame.Engine;

/// <summary>How grave a log entry is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nobody caught.</summary>
    Exception,
}

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogKind Kind, string Text, Exception? Exception = null)
{
    public string StackTrace => Exception?.ToString() ?? "";

    public override string ToString() => $"{Kind}: {Exception?.ToString() ?? Text}";
}

/// <summary>The log. It writes nowhere itself: whoever starts the game listens and keeps the entries.</summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string text) => Logged?.Invoke(new LogEntry(LogKind.Info, text));

    public static void Warning(string text) => Logged?.Invoke(new LogEntry(LogKind.Warning, text));

    public static void Error(string text) => Logged?.Invoke(new LogEntry(LogKind.Error, text));

    public static void Exception(Exception error) =>
        Logged?.Invoke(new LogEntry(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error));

    /// <summary>Calls into the game; what it throws is logged, so that the frame goes on.</summary>
    internal static void Guard<T>(T argument, Action<T> call)
    {
        try
        {
            call(argument);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
