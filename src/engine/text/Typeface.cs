namespace KJGame.Engine;

/// <summary>One character of a typeface. Lengths are in ems from the pen's place on the baseline.</summary>
internal sealed record Glyph(float Advance, Rect Box, Rect UV);

/// <summary>
/// The display font. Its sheet holds each texel's distance to the outline rather than ink, so that one sheet gives
/// sharp text, outlines and shadows at any size.
/// </summary>
public sealed class Typeface
{
    /// <summary>How far from the outline the distances reach, in ems. No text outline can be wider.</summary>
    public const float Reach = 0.22f;

    /// <summary>How much the sheet's value, from 0 to 1, changes from one texel to the next.</summary>
    public const float LevelPerTexel = 1 / (2 * Reach * TexelsPerEm);

    private const int TexelsPerEm = 80;
    private const int SheetWidth = 2048;
    private const char StandIn = '?';

    private readonly Dictionary<char, Glyph> _glyphs = [];
    private readonly List<Cell> _cells = [];

    private Typeface(TrueTypeFile file)
    {
        var height = PackCells(file);
        Sheet = new Texture("display font", SheetWidth, height, () => DrawSheet(height)) { IsDistanceField = true };
        var sheetSize = new Vector2(SheetWidth, height);
        foreach (var (character, advance, outline, box, area) in _cells)
        {
            var uv = new Rect(area.Min.WithY(area.Max.Y) / sheetSize, area.Size.WithY(-area.Height) / sheetSize);
            _glyphs[character] = new Glyph(advance, outline.Length == 0 ? default : box, uv);
        }

        CapHeight = _cells.Single(cell => cell.Character == 'H').Outline.Max(segment => segment.From.Y);
    }

    public static Typeface Display { get; } = new(new TrueTypeFile(ReadEmbeddedFont()));

    public Texture Sheet { get; }

    /// <summary>The height of a capital letter, in ems.</summary>
    internal float CapHeight { get; }

    /// <summary>Whether the character can be shown.</summary>
    public bool Has(char character) => char.IsWhiteSpace(character) || _glyphs.ContainsKey(character);

    /// <summary>The value of the sheet at a distance outside the outline, in ems.</summary>
    internal static byte LevelAt(float distance) => (byte)(Maths.Clamp01(0.5f - distance / (2 * Reach)) * 255 + 0.5f);

    /// <summary>The character's glyph. A character the font lacks is reported, and a question mark stands in.</summary>
    internal Glyph GlyphOf(char character)
    {
        if (_glyphs.TryGetValue(char.IsWhiteSpace(character) ? ' ' : character, out var glyph))
        {
            return glyph;
        }

        MissingAssets.Report($"glyph U+{(int)character:X4}");
        return _glyphs[StandIn];
    }

    private static byte[] ReadEmbeddedFont()
    {
        using var font = typeof(Typeface).Assembly.GetManifestResourceStream("DisplayFont.ttf")
            ?? throw new InvalidOperationException("The engine was built without its font.");
        var bytes = new byte[font.Length];
        font.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The distance from a point of a row to the nearest of the segments that may lie within reach of it, negative
    /// inside the outline. The winding is counted over the segments that cross the row, which are the only ones that
    /// can change it. Where no segment comes within reach, the distance is beyond reach, as that of the whole outline.
    /// </summary>
    private static float DistanceOutside(Vector2 point, ReadOnlySpan<Segment> near, ReadOnlySpan<Segment> crossing)
    {
        var (nearestSquared, winding) = (float.MaxValue, 0);
        foreach (var (from, to, low, high) in near)
        {
            if (point.X < low.X || point.X > high.X)
            {
                continue;
            }

            var (along, offset) = (to - from, point - from);
            var t = Maths.Clamp01(Vector2.Dot(offset, along) / (along.LengthSquared() + 1e-12f));
            nearestSquared = MathF.Min(nearestSquared, (offset - along * t).LengthSquared());
        }

        foreach (var (from, to, _, _) in crossing)
        {
            var (along, offset) = (to - from, point - from);
            if (along.X * offset.Y > along.Y * offset.X == along.Y > 0)
            {
                winding += along.Y > 0 ? 1 : -1;
            }
        }

        return MathF.Sqrt(nearestSquared) * (winding == 0 ? 1 : -1);
    }

    private static void DrawCell(Cell cell, Bitmap sheet)
    {
        var segments = cell.Outline.Select(Segment.Of).ToArray();
        var (near, crossing) = (new Segment[segments.Length], new Segment[segments.Length]);
        for (var y = 0; y < cell.Area.Height; y++)
        {
            var rowY = (cell.Box.Min + new Vector2(0.5f, cell.Area.Height - y - 0.5f) / TexelsPerEm).Y;
            var (nearCount, crossingCount) = (0, 0);
            foreach (var segment in segments)
            {
                if (rowY >= segment.Low.Y && rowY <= segment.High.Y)
                {
                    near[nearCount++] = segment;
                }

                if (segment.From.Y <= rowY != segment.To.Y <= rowY)
                {
                    crossing[crossingCount++] = segment;
                }
            }

            for (var x = 0; x < cell.Area.Width; x++)
            {
                var point = cell.Box.Min + new Vector2(x + 0.5f, cell.Area.Height - y - 0.5f) / TexelsPerEm;
                var distance = DistanceOutside(point, near.AsSpan(0, nearCount), crossing.AsSpan(0, crossingCount));
                var level = LevelAt(distance);
                sheet[(int)cell.Area.X + x, (int)cell.Area.Y + y] = Color.FromBytes(level, level, level);
            }
        }
    }

    /// <summary>Gives every character its area of the sheet, row by row, and returns the sheet's height.</summary>
    private int PackCells(TrueTypeFile file)
    {
        var (next, bottom) = (Vector2.Zero, 0f);
        foreach (var (character, glyph) in file.Characters())
        {
            var outline = file.Outline(glyph).ToArray();
            var points = outline.Select(segment => segment.From).DefaultIfEmpty().ToArray();
            var min = points.Aggregate(Vector2.Min) - new Vector2(Reach);
            var size = Vector2.Round((points.Aggregate(Vector2.Max) + new Vector2(Reach) - min) * TexelsPerEm);
            if (next.X + size.X > SheetWidth)
            {
                next = new Vector2(0, bottom);
            }

            var box = new Rect(min, size / TexelsPerEm);
            _cells.Add(new Cell(character, file.Advance(glyph), outline, box, new Rect(next, size)));
            bottom = MathF.Max(bottom, next.Y + size.Y);
            next.X += size.X;
        }

        return (int)bottom;
    }

    private Bitmap DrawSheet(int height)
    {
        var sheet = new Bitmap(SheetWidth, height);
        Parallel.ForEach(_cells, cell => DrawCell(cell, sheet));
        return sheet;
    }

    /// <summary>
    /// A segment of an outline, with its box grown by a little more than the reach. A point outside that box is
    /// farther than the reach from the segment however the rounding falls, and so cannot change its texel.
    /// </summary>
    private readonly record struct Segment(Vector2 From, Vector2 To, Vector2 Low, Vector2 High)
    {
        // The hundredth of the reach added is far more than rounding can move a distance of a few ems.
        private const float Margin = Reach * 1.01f;

        public static Segment Of((Vector2 From, Vector2 To) segment) => new(
            segment.From,
            segment.To,
            Vector2.Min(segment.From, segment.To) - new Vector2(Margin),
            Vector2.Max(segment.From, segment.To) + new Vector2(Margin));
    }

    private sealed record Cell(
        char Character, float Advance, (Vector2 From, Vector2 To)[] Outline, Rect Box, Rect Area);
}
