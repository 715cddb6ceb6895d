namespace KJGame.Engine;

/// <summary>
/// All that the engine needs of the machine: a real window, or a stand-in for tests. Main thread only.
/// </summary>
public interface IBackend : IDisposable
{
    /// <summary>Whether a window is drawn by the processor, with every texture held in the main memory.</summary>
    bool HasSoftwareDriver => false;

    string Clipboard { get; set; }

    /// <summary>Appends what the player has done since the last call.</summary>
    void PollInput(Queue<InputEvent> events);

    /// <summary>A hint that a texture will be drawn soon, so that it can be decoded in the background.</summary>
    void Prepare(Texture texture);

    void Draw(DrawList frame);

    /// <summary>Draws a frame and returns its pixels.</summary>
    Bitmap Capture(DrawList frame);

    /// <summary>Null when the clip cannot be sounded.</summary>
    IVoice? CreateVoice(SoundClip clip, bool loops);

    /// <summary>False when no browser could be asked to show the page.</summary>
    bool OpenAddress(Uri address);
}
