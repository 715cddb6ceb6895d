/*
 * Builds SkiaSharp paths from SVG text, simple shapes and the letters of a font, and joins, cuts,
 * moves and thickens them. The operations extend SKPath, so that a shape can be written as one
 * chain of calls. They return a new path and leave their operands as they were, so a path can be
 * used again after it has been moved or cut. Lines get their area from the round stroke that Pen
 * defines.
 */
using SkiaSharp;

namespace KJGame.Content.Interface;

/// <summary>Makes and combines the paths that vector pictures are drawn from.</summary>
internal static class Outlines
{
    /// <summary>A path in the notation of SVG.</summary>
    public static SKPath Path(string data) => SKPath.ParseSvgPathData(data);

    /// <summary>The area that a round-ended line covers.</summary>
    public static SKPath Line(string data, float width) => Path(data).Traced(width);

    public static SKPath Rounded(float left, float top, float right, float bottom, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius);
        return builder.Detach();
    }

    public static SKPath Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    /// <summary>
    /// Across and down are radii, not full lengths: Oval(36, 94, 20, 16) runs from 16 to 56 and
    /// from 78 to 110.
    /// </summary>
    public static SKPath Oval(float x, float y, float across, float down)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(new SKRect(x - across, y - down, x + across, y + down));
        return builder.Detach();
    }

    public static SKPath Polygon(IEnumerable<(double X, double Y)> corners) =>
        Path($"M{string.Join('L', corners.Select(corner => $"{corner.X:0.##} {corner.Y:0.##}"))}Z");

    /// <summary>
    /// Corners alternate between the two radii in steps of 180 / points degrees, so five points
    /// give ten corners, 36 degrees apart.
    /// </summary>
    public static SKPath Star(float x, float y, int points, float outer, float inner) =>
        Polygon(Enumerable.Range(0, 2 * points)
            .Select(i => Point.Polar(180.0 * i / points - 90, i % 2 == 0 ? outer : inner))
            .Select(corner => (x + corner.X, y + corner.Y)));

    public static SKPath Lettering(string text, float size, float centre, float baseline)
    {
        using SKTypeface typeface = SKTypeface.FromFile(Repository.Font);
        using var font = new SKFont(typeface, size);
        SKPath letters = font.GetTextPath(text, SKPoint.Empty);
        // The text path starts at the origin with its baseline at zero. Centring goes by the
        // middle of the drawn shapes, not by the advance width.
        return letters.Moved(centre - letters.TightBounds.MidX, baseline);
    }

    extension(SKPath path)
    {
        public SKPath Plus(SKPath other) => path.Op(other, SKPathOp.Union);

        public SKPath Minus(SKPath other) => path.Op(other, SKPathOp.Difference);

        public SKPath Moved(float x, float y) => path.Mapped(SKMatrix.CreateTranslation(x, y));

        public SKPath Mapped(SKMatrix matrix)
        {
            // Transform changes a path in place, so it works on a copy; Emboss, for one, draws the
            // same path again after moving it.
            var mapped = new SKPath(path);
            mapped.Transform(matrix);
            return mapped;
        }

        /// <summary>Grown on every side, which also rounds its corners.</summary>
        public SKPath Swollen(float reach) => path.Plus(path.Traced(2 * reach));

        // Half the width falls on either side of the path, which is why Swollen passes twice its
        // reach.
        public SKPath Traced(float width)
        {
            using SKPaint pen = Pen.Round(width);
            return pen.GetFillPath(path, resScale: 4);
        }
    }
}
