/*
 * Turns playback time into a frame number and gives that frame's shape to a single
 * ShapeSpriteRenderer. ExportSpriteRenderer calls UpdateView on its active clips, and one that
 * plays by itself then moves PlaybackTime on. The setter changes the shape only when the frame
 * number differs from _lastPlayedFrame. The Goto methods skip that comparison and set frame and
 * time directly.
 */
namespace KJGame.App;

/// <summary>Plays a movie clip on the shape renderer on or beneath its node.</summary>
public sealed class MovieClipSpriteRenderer : CompositeSpriteRenderer
{
    private const int NoFrame = -1;

    private float _stateTime;
    private ShapeSpriteRenderer? _shape;
    private int _lastPlayedFrame;

    public MovieClipSprite? Clip { get; private set; }

    public bool HasClip => Clip is not null;

    /// <summary>Whether <see cref="PlaybackTime"/> drives the clip, which then does not advance by itself.</summary>
    public bool PlaybackMode { get; set; }

    public bool Loops { get; set; } = true;

    public bool StopAtLast { get; set; }

    public bool IsPlaying { get; set; } = true;

    public float PlaybackTime
    {
        get => _stateTime;
        set
        {
            _stateTime = value;
            // HasClip is tested first, as CurrentFrame throws without a clip. At 15 frames a
            // second, moving from 0.21 to 0.25 stays on frame 3 and leaves the shape alone.
            if (HasClip && CurrentFrame is var frame && frame != _lastPlayedFrame)
            {
                ShowFrame(frame);
            }
        }
    }

    public int CurrentFrame => ShownClip.GetFrameNumber(_stateTime, Loops, StopAtLast);

    public int TotalFrames => ShownClip.Length;

    public override Rect Bounds => Shape.Bounds;

    private MovieClipSprite ShownClip => Clip ?? throw new NullReferenceException(nameof(Clip));

    private ShapeSpriteRenderer Shape => _shape ??= Node.FindInChildren<ShapeSpriteRenderer>()
        ?? throw new InvalidOperationException(
            "MovieClipSpriteRenderer needs at least 1 <ShapeSpriteRenderer> child object");

    /// <summary>Whether <see cref="UpdateView"/> moves the playback time on.</summary>
    public bool AdvancesByItself => IsPlaying && !PlaybackMode && HasClip;

    public void UpdateView(float dt)
    {
        if (AdvancesByItself)
        {
            PlaybackTime += dt;
        }
    }

    public void Goto(int frame)
    {
        var clip = ShownClip;
        if (frame < 0 || frame >= clip.Length)
        {
            throw new IndexOutOfRangeException($"index. {frame} len: {clip.Length} {clip.Name}");
        }

        ShowFrame(frame);
        // Written to the field, because the setter would work the frame out again from the time.
        // At 10 frames a second, frame 5 gives 0.5.
        _stateTime = clip.FrameDuration * frame;
    }

    public void GotoAndStop(int frame)
    {
        Goto(frame);
        IsPlaying = false;
    }

    public void GotoAndPlay(int frame)
    {
        Goto(frame);
        IsPlaying = true;
    }

    /// <summary>Restores the playback switches; the clip and its time stay.</summary>
    public void Reset()
    {
        // Frame indexes start at 0, so the next PlaybackTime at or after zero shows its frame even
        // if the number is the same as before.
        _lastPlayedFrame = NoFrame;
        PlaybackMode = false;
        Loops = true;
        StopAtLast = false;
        IsPlaying = true;
    }

    /// <summary>
    /// Compares with the name of the frame on show, not of the clip, so the answer can change as
    /// the clip plays.
    /// </summary>
    public override TextureObjectSpriteRenderer? FindBySprite(string name) => Shape.Sprite?.Name == name ? Shape : null;

    protected override TextureObjectSpriteRenderer[] CollectChildren() => [Shape];

    protected override void SetSpriteInternal(TextureObjectSprite sprite)
    {
        Clip = (MovieClipSprite)sprite;
        Shape.Sprite = Clip.StartFrame;
        // The playback switches are left alone, so a stopped renderer stays stopped with its new
        // clip.
        _stateTime = Clip.StartStateTime;
    }

    protected override void SetSpriteNullInternal()
    {
        Clip = null;
        Shape.Sprite = null;
        _stateTime = 0;
    }

    private void ShowFrame(int frame)
    {
        _lastPlayedFrame = frame;
        Shape.Sprite = ShownClip[frame];
    }
}
