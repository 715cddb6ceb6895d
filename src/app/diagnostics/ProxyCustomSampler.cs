namespace KJGame.App;

/// <summary>Makes samplers that report to the engine's profiler.</summary>
public sealed class ProxyCustomSampler : ISamplerFactory
{
    public ISampler Create(string name) => new ProxySampler(name);
}
