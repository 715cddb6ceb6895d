namespace KJGame.App;

/// <summary>A sampler that reports to the engine's profiler.</summary>
public sealed class ProxySampler(string name) : ISampler
{
    public string Name => name;

    public void Begin() => Engine.Profiler.Shared.BeginSample(name);

    public void End() => Engine.Profiler.Shared.EndSample();
}
