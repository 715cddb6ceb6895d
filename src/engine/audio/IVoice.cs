namespace KJGame.Engine;

/// <summary>One clip sounding through a backend. It is silent until first adjusted; disposing it ends it.</summary>
public interface IVoice : IDisposable
{
    void Adjust(float volume, float pitch, bool isPaused);
}
