[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace KJGame.Engine.Tests;

/// <summary>Gives each test a fresh, headless scene.</summary>
public abstract class EngineTest : IDisposable
{
    protected GameDriver Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }
}
