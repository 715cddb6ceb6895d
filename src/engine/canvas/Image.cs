namespace KJGame.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    /// <summary>The sprite is stretched over the rectangle, nine-sliced if it has a border.</summary>
    Stretched,

    /// <summary>A sprite without a border is as large as fits with its proportions kept.</summary>
    Fitted,

    /// <summary>The rectangle is filled with the colour alone while there is no sprite.</summary>
    Solid,

    /// <summary>The colour covers the whole display but for the circle around the rectangle's centre.</summary>
    Hole,
}

/// <summary>
/// A sprite or a plain colour on a canvas. Without a sprite it draws nothing but still takes the pointer.
/// </summary>
public sealed class Image : Graphic
{
    private const int HoleSegments = 96;

    // Most of an interface stays as it is from one picture to the next; a sliced frame is nine quads.
    private PaintedQuads<Look> _painted;

    public Image() => BlocksPointer = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            SetAndRelayout(ref field, value);
            _painted.Forget();
        }
    }

    public ImageMode Mode { get; set; }

    /// <summary>Rounds the corners of a solid image.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Multiplies the width at which a nine-slice border is drawn.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The share that is drawn, from the left or from the bottom.</summary>
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public Axis FillAxis { get; set; }

    /// <summary>Mirrors the picture within its rectangle, leaving the node's children alone.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    public bool FlipY { get; set; }

    /// <summary>Gives the rectangle the sprite's own size, collapsing stretched anchors.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            Node.AnchorMax = Node.AnchorMin;
            Node.SizeDelta = sprite.NativeSize;
        }
    }

    internal override float Measure(Axis axis) => Sprite?.NativeSize.On(axis) ?? 0;

    internal override void Paint(Painter painter)
    {
        // A hole reaches to the display's edges, which the look leaves out, so it is painted anew every time.
        var area = Node.Rect;
        if (Mode == ImageMode.Hole)
        {
            PaintAroundHole(painter, area.Transform(painter.Transform));
            return;
        }

        var look = new Look(
            painter.Current, area, Color, Mode, CornerRadius, BorderScale, FillAmount, FillAxis, FlipX, FlipY);
        if (_painted.TryRepeat(painter, TextureShown, look))
        {
            return;
        }

        _painted.Begin(painter);
        PaintShape(painter, area);
        _painted.End(painter, look);
    }

    // The one texture that all of the image's quads show.
    private Texture TextureShown =>
        Sprite?.Texture ?? (CornerRadius > 0 ? StockSprites.RoundedBox.Texture : Texture.White);

    private void PaintShape(Painter painter, Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        if (FillAmount < 1)
        {
            painter.ClipTo(new Rect(area.Min, area.Size * Vector2.One.With(FillAxis, FillAmount)));
        }

        if (FlipX || FlipY)
        {
            painter.Transform = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.Center) * painter.Transform;
        }

        if (Sprite is { } sprite)
        {
            PaintSprite(painter, sprite, area);
        }
        else if (Mode == ImageMode.Solid)
        {
            PaintSolid(painter, area);
        }
    }

    private void PaintSprite(Painter painter, Sprite sprite, Rect area)
    {
        if (sprite.Border != default)
        {
            PaintSliced(painter, sprite, area, BorderScale);
        }
        else if (Mode == ImageMode.Fitted)
        {
            var room = area.Size / sprite.Area.Size;
            var size = sprite.Area.Size * MathF.Min(room.X, room.Y);
            painter.Quad(sprite.Texture, Rect.FromCenter(area.Center, size), sprite.UV, Color);
        }
        else
        {
            painter.Quad(sprite.Texture, area, sprite.UV, Color);
        }
    }

    private void PaintSolid(Painter painter, Rect area)
    {
        if (CornerRadius > 0)
        {
            var disc = StockSprites.RoundedBox;
            PaintSliced(painter, disc, area, CornerRadius / disc.Border.Left);
        }
        else
        {
            painter.Quad(Texture.White, area, default, Color);
        }
    }

    private void PaintSliced(Painter painter, Sprite sprite, Rect area, float borderScale)
    {
        // Borders that do not fit shrink on both axes alike, so that round corners stay round.
        var border = sprite.Border;
        var scale = MathF.Min(
            borderScale * Sprite.DesignPixelsPerUnit / sprite.PixelsPerUnit,
            MathF.Min(area.Width / border.Horizontal, area.Height / border.Vertical));
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        var (uv, texel) = (sprite.UV, sprite.UV.Size / sprite.Area.Size);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + low * texel, uv.Max - high * texel, uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Slice(cuts, column, row) is { Width: > 0, Height: > 0 } slice)
                {
                    painter.Quad(sprite.Texture, slice, Slice(uvCuts, column, row), Color);
                }
            }
        }
    }

    private static Rect Slice(ReadOnlySpan<Vector2> cuts, int column, int row) => Rect.FromCorners(
        new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    private void PaintAroundHole(Painter painter, Rect hole)
    {
        painter.Transform = Matrix3x2.CreateTranslation(hole.Center);
        var inner = MathF.Max(hole.Width, hole.Height) / 2;
        var outer = inner + hole.Center.Length() + Display.Size.Length();
        for (var i = 0; i < HoleSegments; i++)
        {
            var from = Vectors.Direction(360f * i / HoleSegments);
            var to = Vectors.Direction(360f * ((i + 1) % HoleSegments) / HoleSegments);
            painter.Triangle(Texture.White, At(from * inner), At(from * outer), At(to * outer));
            painter.Triangle(Texture.White, At(from * inner), At(to * outer), At(to * inner));
        }

        Painter.Corner At(Vector2 position) => new(position, default, Color);
    }

    /// <summary>All that an image's quads are painted from besides its sprite.</summary>
    private readonly record struct Look(
        Painter.Setting Setting,
        Rect Area,
        Color Color,
        ImageMode Mode,
        float CornerRadius,
        float BorderScale,
        float FillAmount,
        Axis FillAxis,
        bool FlipX,
        bool FlipY);
}
