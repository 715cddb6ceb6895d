namespace KJGame.Engine;

/// <summary>
/// Says how many frames are due. The game takes one step of the logic a frame, so frames must keep their rate however
/// slowly they are drawn: when drawing falls behind, several frames share one picture.
/// </summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the rest is given up rather than hurried through.</summary>
    public const int MostFramesPerPicture = 12;

    private double _next;

    /// <summary>The seconds that the last call gave up.</summary>
    public double SkippedSeconds { get; private set; }

    public int FramesDue(double now, double interval)
    {
        var due = now < _next ? 0 : (int)((now - _next) / interval) + 1;
        _next += due * interval;
        SkippedSeconds = Math.Max(due - MostFramesPerPicture, 0) * interval;
        return Math.Min(due, MostFramesPerPicture);
    }
}
