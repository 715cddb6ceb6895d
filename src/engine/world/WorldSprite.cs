namespace KJGame.Engine;

/// <summary>Draws a sprite in the world, its pivot on the node.</summary>
public sealed class WorldSprite : WorldDrawable
{
    // The flips as the remembered quad's own state.
    private const byte MirroredX = 1;
    private const byte MirroredY = 2;

    // The sprite's texture and rectangles, copied in as it is set: a sprite never changes, and painting then reads
    // them here rather than from a sprite that may lie anywhere in memory.
    private Texture? _texture;
    private Rect _bounds;
    private Rect _uv;

    // A building's sprites stay where they are for a whole battle, and a troop's between the frames of its clips.
    private PaintedQuads<Painter.QuadSetting> _painted;

    public WorldSprite() => IsEmpty = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            IsEmpty = value is null;
            (_texture, _bounds, _uv) = value is null ? (null, default, default) : (value.Texture, value.Bounds, value.UV);
            _painted.Forget();
        }
    }

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    public bool FlipY { get; set; }

    private Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Paint(Painter painter)
    {
        if (_texture is not { } texture)
        {
            return;
        }

        // All that the quad comes from but the sprite itself, which forgets the quad as it changes.
        var look = painter.SettingOf(Color, (byte)((FlipX ? MirroredX : 0) | (FlipY ? MirroredY : 0)));
        if (_painted.TryRepeat(painter, texture, look))
        {
            return;
        }

        _painted.Begin(painter);

        // Most sprites face as drawn, and a mirror that mirrors nothing would leave the transform as it is.
        if (FlipX || FlipY)
        {
            painter.Transform = Mirror * painter.Transform;
        }

        painter.Quad(texture, _bounds, _uv, Color);
        _painted.End(painter, look);
    }
}
