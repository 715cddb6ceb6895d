using System.Collections;
using System.Diagnostics;

namespace KJGame.DevTools;

/// <summary>A timing test: how long it takes to start many frame-stepped routines.</summary>
public sealed class CoTest : NodeComponent, IFrameListener
{
    private const float StartDelaySeconds = 3;

    public Rect drawRect { get; private set; }

    public bool showModeScreen { get; private set; }

    /// <summary>In milliseconds: how long the last <see cref="StartTest"/> took.</summary>
    public long startTime { get; private set; }

    /// <summary>In seconds, until the first test runs.</summary>
    public float tim { get; private set; } = StartDelaySeconds;

    public float nextTaskTimer { get; private set; }

    // The settings of a frame-rate meter that the test once had; nothing reads them any more.
    public float UpdateInterval { get; set; }

    public float totalTime { get; set; }

    public int numFrames { get; set; }

    public float timeleft { get; set; }

    public float fps { get; set; }

    public float nextTask { get; set; }

    public int iterations { get; set; }

    public void OnFrame(float dt)
    {
        if (tim > 0)
        {
            tim -= dt;
            if (tim <= 0)
            {
                _ = Test2();
            }
        }

        nextTaskTimer -= dt;
    }

    /// <summary>Starts <paramref name="count"/> routines that each pause once and end on the next frame.</summary>
    public void StartTest(int count)
    {
        showModeScreen = false;
        startTime = new Stopwatch().RunTest(() =>
        {
            for (int i = 0; i < count; i++)
            {
                StartRoutine(OneFrame());
            }
        });
    }

    public static Task Test2()
    {
        EngineLog.Info("Waiting 1 second...");
        return Task.CompletedTask;
    }

    protected override void OnFirstFrame()
    {
        drawRect = new Rect(Vector2.Zero, Display.Size);
        showModeScreen = true;
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
