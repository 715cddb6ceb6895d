/*
 * Lets the application decide which sampler stands behind a given name.
 */
namespace KJGame.Core;

/// <summary>Makes samplers.</summary>
public interface ISamplerFactory
{
    ISampler Create(string name);
}
