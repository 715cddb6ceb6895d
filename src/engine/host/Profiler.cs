using System.Diagnostics.Tracing;

namespace KJGame.Engine;

/// <summary>
/// Marks stretches of work for a tracing tool that listens to "Veyra-Profiler". Safe on any thread, and next to free
/// while nothing listens.
/// </summary>
[EventSource(Name = "Veyra-Profiler")]
public sealed class Profiler : EventSource
{
    private Profiler()
    {
    }

    public static Profiler Shared { get; } = new();

    [Event(1)]
    public void BeginSample(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("Argument should be a valid string.", nameof(name));
        }

        WriteEvent(1, name);
    }

    [Event(2)]
    public void EndSample() => WriteEvent(2);

    /// <summary>Names the calling thread in the trace.</summary>
    [Event(3)]
    public void BeginThread(string group, string name) => WriteEvent(3, group, name);

    [Event(4)]
    public void EndThread() => WriteEvent(4);
}
