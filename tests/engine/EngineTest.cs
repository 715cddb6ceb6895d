/*
 * Supplies tests with a driver, a list of heard notes and rectangle checks. xUnit builds a new
 * instance for each test and disposes it afterwards, so both start fresh, while the attribute
 * keeps tests in this assembly from running side by side.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace KJGame.Engine.Tests;

/// <summary>Gives each test a fresh, headless scene.</summary>
public abstract class EngineTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    protected static void AssertArea(Rect expected, INodeHolder holder)
    {
        // Vector2 distance under 0.01 counts as equal, which absorbs float rounding.
        AssertNear(expected.Min, holder.Node.WorldRect.Min);
        AssertNear(expected.Size, holder.Node.WorldRect.Size);
    }

    /// <summary>Checks what the probes have noted since the last check.</summary>
    protected void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(", ", Heard));
        Heard.Clear();
    }
}
