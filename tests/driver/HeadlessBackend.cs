namespace KJGame.Driver;

/// <summary>A backend without window or sound. It decodes no picture unless a screenshot is taken.</summary>
public sealed class HeadlessBackend : IBackend
{
    public string Clipboard { get; set; } = "";

    /// <summary>The names of the clips that were started, in order.</summary>
    public List<string> PlayedClips { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>False plays a machine without a browser.</summary>
    public bool HasBrowser { get; set; } = true;

    public void PollInput(Queue<InputEvent> events)
    {
        // A driver posts its input straight to the host.
    }

    public void Prepare(Texture texture)
    {
        // Most runs never look at a pixel.
    }

    public void Draw(DrawList frame)
    {
        // There is nothing to show the frame on.
    }

    public Bitmap Capture(DrawList frame) => new Rasteriser().Draw(frame);

    public IVoice? CreateVoice(SoundClip clip, bool loops)
    {
        PlayedClips.Add(clip.Name);
        return null;
    }

    public bool OpenAddress(Uri address)
    {
        OpenedAddresses.Add(address);
        return HasBrowser;
    }

    public void Dispose()
    {
        // Nothing is held.
    }
}
