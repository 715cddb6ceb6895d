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

/// <summary>Makes samplers that report to the engine's profiler.</summary>
public sealed class ProxyCustomSampler : ISamplerFactory
{
    public ISampler Create(string name) => new ProxySampler(name);
}

/// <summary>A sampler that reports to the engine's profiler.</summary>
public sealed class ProxySampler(string name) : ISampler
{
    public string Name => name;

    public void Begin() => Engine.Profiler.Shared.BeginSample(name);

    public void End() => Engine.Profiler.Shared.EndSample();
}
