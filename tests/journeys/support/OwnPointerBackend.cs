namespace KJGame.Journeys.Tests;

/// <summary>
/// A backend whose own pointer never reaches the game, so that the journey's events are the only pointer there is.
/// The real window reads the mouse whenever it crosses into the window, and on a screen shared with other test
/// processes that happens whenever one of their windows comes or goes above it: such a move in the middle of a
/// journey's drag would carry the drag off to wherever the mouse happens to rest.
/// </summary>
internal sealed class OwnPointerBackend(IBackend backend) : IBackend
{
    /// <summary>The backend whose pointer is kept out.</summary>
    public IBackend Window => backend;

    public bool HasSoftwareDriver => backend.HasSoftwareDriver;

    public string Clipboard
    {
        get => backend.Clipboard;
        set => backend.Clipboard = value;
    }

    public void PollInput(Queue<InputEvent> events)
    {
        var first = events.Count;
        backend.PollInput(events);
        var polled = events.Count - first;
        for (var i = 0; i < first; i++)
        {
            events.Enqueue(events.Dequeue());
        }

        for (var i = 0; i < polled; i++)
        {
            var input = events.Dequeue();
            if (!IsPointer(input.Kind))
            {
                events.Enqueue(input);
            }
        }
    }

    public void Prepare(Texture texture) => backend.Prepare(texture);

    public void Draw(DrawList frame) => backend.Draw(frame);

    public Bitmap Capture(DrawList frame) => backend.Capture(frame);

    public IVoice? CreateVoice(SoundClip clip, bool loops) => backend.CreateVoice(clip, loops);

    public bool OpenAddress(Uri address) => backend.OpenAddress(address);

    public void Dispose() => backend.Dispose();

    private static bool IsPointer(InputKind kind) =>
        kind is InputKind.PointerMoved or InputKind.PointerPressed or InputKind.PointerReleased or InputKind.WheelTurned;
}
