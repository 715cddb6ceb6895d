namespace KJGame.Core;

/// <summary>Marks named stretches of work for a profiler.</summary>
public interface IProfiler
{
    void BeginSample(string name);

    void EndSample();

    void BeginThreadProfiling(string threadGroupName, string threadName);

    void EndThreadProfiling();
}

/// <summary>The process's profiler, which does nothing until the application installs one.</summary>
public static class Profiler
{
    public static IProfiler Instance { get; set; } = new DummyProfiler();
}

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
