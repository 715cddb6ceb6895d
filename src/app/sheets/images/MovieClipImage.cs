/*
 * Turns playback time into a frame of the current clip and hands that frame to one ShapeImage,
 * which shows its chunks. Assigning the inherited Sprite sets the clip, its start frame and its
 * start time. From then on UpdateView adds elapsed time through PlaybackTime, or a caller sets
 * PlaybackTime or jumps with the Goto methods. Frames may differ in size and pivot, so fitting
 * calls are remembered in three flags, and AutoSetProperties repeats them after these steps.
 */
namespace KJGame.App;

/// <summary>Plays a movie clip on a shape image. Fitting that was asked for once is redone for every frame.</summary>
public sealed class MovieClipImage : CompositeImage
{
    private float _stateTime;
    private bool _setIsPausedFromClip;
    private bool _autoSetNativeSize;
    private bool _autoSetRectPivot;
    private bool _autoSetEnableIfSpriteNotNull;

    public MovieClipSprite? Clip { get; private set; }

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
            // Kept without wrapping, as GetFrameNumber does that: with 4 frames at 15 a second,
            // 0.5 gives (int)7.5 = 7, and a looping clip shows frame 7 % 4 = 3. With no clip the
            // time is only stored, and the next clip overwrites it.
            _stateTime = value;
            if (Clip is { } clip)
            {
                Shape.Sprite = clip.GetShapeSpriteFrame(value, Loops, StopAtLast);
                AutoSetProperties();
            }
        }
    }

    protected override ReadOnlySpan<TextureObjectImage> ActiveChildren => Children;

    private TextureObjectImage Shape => Children[0];

    public void UpdateView(float dt)
    {
        if (Clip is not null && IsPlaying && !PlaybackMode && Enabled)
        {
            PlaybackTime += dt;
        }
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

    public void AutoSetProperties()
    {
        if (_autoSetNativeSize)
        {
            SetNativeSize();
        }

        if (_autoSetRectPivot)
        {
            SpriteToRectTransformPivot();
        }

        if (_autoSetEnableIfSpriteNotNull)
        {
            EnableIfSpriteNotNull();
        }
    }

    /// <summary>Lets each clip's own flag decide whether it starts playing.</summary>
    public void SetIsPausedFromClip(bool set)
    {
        _setIsPausedFromClip = set;
        if (set && Clip is { } clip)
        {
            IsPlaying = !clip.StartPaused;
        }
    }

    public void Reset()
    {
        ForgetFitting();
        _setIsPausedFromClip = false;
        PlaybackMode = false;
        Loops = true;
        StopAtLast = false;
        IsPlaying = true;
    }

    public override void UpdateSortingOrderFromPivot() => Shape.UpdateSortingOrderFromPivot();

    public override void SetNativeSize()
    {
        // Stays set until Reset or an emptied image clears it, so later frames are fitted too.
        _autoSetNativeSize = true;
        base.SetNativeSize();
    }

    public override void SpriteToRectTransformPivot()
    {
        _autoSetRectPivot = true;
        base.SpriteToRectTransformPivot();
    }

    public override void EnableIfSpriteNotNull()
    {
        _autoSetEnableIfSpriteNotNull = true;
        base.EnableIfSpriteNotNull();
    }

    protected override TextureObjectImage[] CollectChildren() =>
    [
        Node.FindInChildren<ShapeImage>()
            ?? throw new InvalidOperationException("MovieClipImage needs at least 1 <ShapeImage> child object"),
    ];

    protected override void SetSpriteInternal(TextureObjectSprite sprite)
    {
        Clip = (MovieClipSprite)sprite;
        Shape.Sprite = Clip.StartFrame;
        _stateTime = Clip.StartStateTime;
        // Applies the new clip's StartPaused when the flag is set and changes nothing otherwise.
        SetIsPausedFromClip(_setIsPausedFromClip);
    }

    protected override void SetImageNullInternal()
    {
        Clip = null;
        Shape.Sprite = null;
        _stateTime = 0;
        // Without the flag, a stop made on the old clip is lifted here; with it, IsPlaying stays
        // until the next clip decides.
        IsPlaying |= !_setIsPausedFromClip;
        ForgetFitting();
    }

    private void Goto(int frame)
    {
        var clip = Clip ?? throw new NullReferenceException(nameof(Clip));
        // The clip's indexer clamps, so without this check frame 9 of a 4-frame clip would quietly
        // show frame 3.
        if (frame < 0 || frame >= clip.Length)
        {
            throw new IndexOutOfRangeException($"index. {frame} {frame} len: {clip.Length} {clip.Name}");
        }

        Shape.Sprite = clip[frame];
        _stateTime = clip.FrameDuration * frame;
        AutoSetProperties();
    }

    private void ForgetFitting() => _autoSetNativeSize = _autoSetRectPivot = _autoSetEnableIfSpriteNotNull = false;
}
