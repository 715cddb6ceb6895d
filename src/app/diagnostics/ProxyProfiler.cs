namespace KJGame.App;

/// <summary>Passes the core library's profiler marks on to the engine's profiler.</summary>
public sealed class ProxyProfiler : IProfiler
{
    public void BeginSample(string name) => Engine.Profiler.Shared.BeginSample(name);

    public void EndSample() => Engine.Profiler.Shared.EndSample();

    public void BeginThreadProfiling(string threadGroupName, string threadName) =>
        Engine.Profiler.Shared.BeginThread(threadGroupName, threadName);

    public void EndThreadProfiling() => Engine.Profiler.Shared.EndThread();
}
