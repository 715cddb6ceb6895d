namespace KJGame.Core;

/// <summary>The sampler that records nothing.</summary>
public sealed class DummySampler : ISampler
{
    public string Name => "DummySampler";

    public void Begin()
    {
    }

    public void End()
    {
    }
}
