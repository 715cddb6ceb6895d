namespace KJGame.Engine;

/// <summary>The frame count and the time as the game's frames see it.</summary>
public static class FrameClock
{
    private static double _realTime;

    /// <summary>Counts the frames of the process; it never starts over.</summary>
    public static int Frame { get; private set; }

    /// <summary>The seconds that this frame covers.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds since the start of the process, with those spent minimised or stalled.</summary>
    public static float RealTime => (float)_realTime;

    /// <summary>Frames a second.</summary>
    public static int FrameRate { get; set; } = 60;

    internal static void BeginFrame(float dt)
    {
        Frame++;
        DeltaTime = dt;
        _realTime += dt;
    }

    /// <summary>Accounts for time in which no frame ran.</summary>
    internal static void Skip(double seconds) => _realTime += seconds;
}
