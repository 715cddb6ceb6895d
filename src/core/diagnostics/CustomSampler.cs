namespace KJGame.Core;

/// <summary>The process's source of samplers, which do nothing until the application installs a factory.</summary>
public static class CustomSampler
{
    private static readonly DummySampler _dummy = new();

    public static ISamplerFactory? Instance { get; set; }

    public static ISampler Create(string name) => Instance?.Create(name) ?? _dummy;
}
