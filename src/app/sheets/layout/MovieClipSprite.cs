namespace KJGame.App;

/// <summary>A movie clip with its frames, and the arithmetic between time and frame.</summary>
public sealed class MovieClipSprite : TextureObjectSprite
{
    public const int DefaultFPS = 15;

    private int _fps = DefaultFPS;
    private int _startFrameIndex;

    public ShapeSprite[] Shapes { get; private set; } = [];

    public ShapeSprite[] KeyFrames => Shapes;

    public int Length => Shapes.Length;

    public bool StartPaused { get; private set; }

    public ShapeSprite? StartFrame => this[_startFrameIndex];

    public float FrameDuration => 1f / _fps;

    public float Duration => CalculateTimeAtFrame(Length);

    public float StartStateTime => CalculateTimeAtFrame(_startFrameIndex);

    /// <summary>The nearest frame to an index; null only for a clip without frames.</summary>
    public ShapeSprite? this[int index] => Length == 0 ? null : Shapes[Math.Clamp(index, 0, Length - 1)];

    public override void Load(TextureObject data, IReadOnlyDictionary<string, Sprite> sprites)
    {
        base.Load(data, sprites);
        var clip = (MovieClip)data;
        Shapes = LoadAll<ShapeSprite>(clip.Shapes, sprites);
        _startFrameIndex = clip.StartFrame;
        StartPaused = clip.StartPaused;
        _fps = clip.Fps == 0 ? DefaultFPS : clip.Fps;
    }

    public float CalculateTimeAtFrame(int frame) => (float)frame / _fps;

    /// <summary>The frame at a time. Past its end a clip loops, holds its last frame or rests on its first.</summary>
    public int GetFrameNumber(float stateTime, bool loops, bool stopAtLast)
    {
        var frame = (int)(_fps * stateTime);
        if (loops)
        {
            return Length == 0 ? frame : frame % Length;
        }

        if (frame < Length)
        {
            return frame;
        }

        return stopAtLast ? Length - 1 : 0;
    }

    public ShapeSprite? GetShapeSpriteFrame(float stateTime, bool loops, bool stopAtLast) =>
        this[GetFrameNumber(stateTime, loops, stopAtLast)];
}
