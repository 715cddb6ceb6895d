/*
 * Gives callers a profiler whose methods are all empty, so they can mark samples without first
 * checking for a real one.
 */
namespace KJGame.Core;

/// <summary>The profiler that records nothing.</summary>
public sealed class DummyProfiler : IProfiler
{
    public void BeginSample(string name)
    {
    }

    public void EndSample()
    {
    }

    public void BeginThreadProfiling(string threadGroupName, string threadName)
    {
    }

    public void EndThreadProfiling()
    {
    }
}
