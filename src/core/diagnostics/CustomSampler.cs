namespace KJGame.Core;

/// <summary>Times one named stretch of work, again and again.</summary>
public interface ISampler
{
    string Name { get; }

    void Begin();

    void End();
}

/// <summary>Makes samplers.</summary>
public interface ISamplerFactory
{
    ISampler Create(string name);
}

/// <summary>The process's source of samplers, which do nothing until the application installs a factory.</summary>
public static class CustomSampler
{
    private static readonly DummySampler _dummy = new();

    public static ISamplerFactory? Instance { get; set; }

    public static ISampler Create(string name) => Instance?.Create(name) ?? _dummy;
}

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
