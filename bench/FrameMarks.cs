using System.Diagnostics.Tracing;

namespace KJGame.Bench;

/// <summary>
/// Marks the frame benchmark's passes, and each picture that allocated on the main thread with its bytes, in a trace:
/// a sampled allocation event carries the count of its kind since the one before, so only these say exactly which
/// picture allocated how much. Nothing is written unless a trace listens.
/// </summary>
[EventSource(Name = "VeyraFrameBench")]
internal sealed class FrameMarks : EventSource
{
    public static readonly FrameMarks Log = new();

    [Event(1)]
    public void PassBegins(string pass) => WriteEvent(1, pass);

    [Event(2)]
    public void PassEnds(string pass) => WriteEvent(2, pass);

    /// <param name="bytes">Allocated on the main thread while the picture was stepped and composed.</param>
    [Event(3)]
    public void PictureAllocated(long bytes) => WriteEvent(3, bytes);
}
