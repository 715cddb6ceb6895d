namespace KJGame.Core;

/// <summary>Marks named stretches of work for a profiler.</summary>
public interface IProfiler
{
    void BeginSample(string name);

    void EndSample();

    void BeginThreadProfiling(string threadGroupName, string threadName);

    void EndThreadProfiling();
}
