namespace KJGame.Core;

/// <summary>Times one named stretch of work, again and again.</summary>
public interface ISampler
{
    string Name { get; }

    void Begin();

    void End();
}
