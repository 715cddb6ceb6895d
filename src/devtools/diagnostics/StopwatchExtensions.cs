using System.Diagnostics;

namespace KJGame.DevTools;

/// <summary>Times a piece of work with a stopwatch.</summary>
public static class StopwatchExtensions
{
    public delegate void TestFunction();

    /// <summary>Runs the work once on a restarted stopwatch.</summary>
    /// <returns>The whole milliseconds it took.</returns>
    public static long RunTest(this Stopwatch stopwatch, TestFunction testFunction)
    {
        stopwatch.Reset();
        stopwatch.Start();
        testFunction();
        stopwatch.Stop();
        return stopwatch.ElapsedMilliseconds;
    }
}
