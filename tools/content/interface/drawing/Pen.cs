/*
 * Draws the raised look of the interface on a Skia canvas and sizes the pictures that carry it.
 * Sketch picks a density, scales the canvas by it and records it in the picture, so that drawing
 * code can think in design pixels; Sliced and PivotedAt read the density back to turn their
 * lengths into real pixels. On the canvas, Emboss stacks strokes, a gradient and two rims in a
 * fixed order. Glow and Rays share one radial gradient, Blend and Fade one vertical gradient.
 */
using SkiaSharp;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>The strokes that give the interface its one look: rounded, outlined and glossy, lit from above.</summary>
internal static class Pen
{
    /// <summary>
    /// Measured on the longer side, and still small at the limit itself: 200 design pixels become
    /// 300 real ones, but 201 stay 201.
    /// </summary>
    private const int LargestSmallPicture = 200;

    /// <summary>
    /// Pixels to a design pixel. Small pictures are often shown enlarged and get more; large ones would cost too much.
    /// </summary>
    public static float DensityFor(int width, int height) => Math.Max(width, height) > LargestSmallPicture ? 1 : 1.5f;

    /// <summary>Draws a picture in design pixels.</summary>
    public static Picture Sketch(int width, int height, Action<SKCanvas> draw)
    {
        float density = DensityFor(width, height);
        Picture picture = Picture.Draw(Pixels(width, density), Pixels(height, density), canvas =>
        {
            canvas.Scale(density);
            draw(canvas);
        });
        return picture with { PixelsPerUnit = Picture.InterfacePixelsPerUnit * density };
    }

    /// <summary>
    /// The caller owns the paint and must dispose of it. It has no colour set: Stroke adds one,
    /// while Traced needs only the geometry.
    /// </summary>
    public static SKPaint Round(float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Rounds up, so that a fraction of a pixel at the edge is kept: 85 design pixels at a density
    /// of 1.5 make 127.5 and get 128.
    /// </summary>
    private static int Pixels(int length, float density) => (int)MathF.Ceiling(length * density);

    extension(Picture sketch)
    {
        // Undoes the factor that Sketch stored, so a picture sketched at 1.5 gives 1.5 again.
        public float Density => sketch.PixelsPerUnit / Picture.InterfacePixelsPerUnit;

        public Picture Sliced(int border) => sketch.Sliced(border, border, border, border);

        public Picture Sliced(int left, int top, int right, int bottom)
        {
            int Margin(int length) => Pixels(length, sketch.Density);

            return sketch with { Border = (Margin(left), Margin(top), Margin(right), Margin(bottom)) };
        }

        public Picture PivotedAt(float x, float y) =>
            sketch with { Pivot = new(x * sketch.Density, y * sketch.Density) };
    }

    extension(SKCanvas canvas)
    {
        public void Fill(SKPath path, Rgb colour, double alpha = 1, float blur = 0)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colour.ToSkia(alpha) };
            paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            canvas.DrawPath(path, paint);
        }

        /// <summary>Fills with colours that run from the path's top to its bottom.</summary>
        public void Blend(SKPath path, params Rgb[] colours) => canvas.Wash(path, [.. colours.Select(c => c.ToSkia())]);

        /// <summary>Fills with one colour whose opacity changes from the path's top to its bottom.</summary>
        public void Fade(SKPath path, Rgb colour, double top, double bottom) =>
            canvas.Wash(path, [colour.ToSkia(top), colour.ToSkia(bottom)]);

        public void Stroke(SKPath path, Rgb colour, float width, double alpha = 1)
        {
            using SKPaint pen = Round(width);
            pen.Color = colour.ToSkia(alpha);
            canvas.DrawPath(path, pen);
        }

        // The clip lasts for the one call only: Restore drops it, together with any change that
        // draw made to the matrix.
        public void Within(SKPath clip, Action draw)
        {
            canvas.Save();
            canvas.ClipPath(clip, antialias: true);
            draw();
            canvas.Restore();
        }

        /// <summary>
        /// Colours the inner edge of a shape: its top for a positive depth, its bottom for a negative one.
        /// </summary>
        public void Rim(SKPath path, float depth, Rgb colour, double alpha = 1, float blur = 0) =>
            canvas.Within(path, () =>
            {
                // Takes the moved shape out of a larger rectangle; within the clip, only the strip
                // that the move uncovered is left. A depth of 3.5 moves the shape down and bares
                // 3.5 at its top. The 40 to spare must stay larger than the depth and the spread
                // of the blur, or the rectangle's own edge would show inside the shape.
                SKRect all = SKRect.Inflate(path.Bounds, 40, 40);
                SKPath outside = Outlines.Rounded(all.Left, all.Top, all.Right, all.Bottom, 0)
                    .Minus(path.Moved(0, depth));
                canvas.Fill(outside, colour, alpha, blur);
            });

        /// <summary>A raised, glossy shape with an ink outline that is heavier beneath.</summary>
        public void Emboss(SKPath path, Rgb colour, float outline = 5)
        {
            // The strokes come first because the fill then hides their inner half. At an outline
            // of 5, a stroke of 10 shows 5 all round, and the copy moved down by 3.5 makes that
            // 8.5 beneath.
            canvas.Stroke(path.Moved(0, outline * 0.7f), Ink, 2 * outline);
            canvas.Stroke(path, Ink, 2 * outline);
            canvas.Blend(path, colour.Lighter(0.42), colour, colour.Deeper(0.12));
            // The rims lie over the gradient, so they must follow it. An outline of 5 gives a dark
            // rim 5.5 deep at the bottom and a light one 3.5 deep at the top.
            canvas.Rim(path, -outline * 1.1f, colour.Deeper(0.36), blur: 0.5f);
            canvas.Rim(path, outline * 0.7f, White, 0.65, blur: 0.6f);
        }

        /// <summary>A round light that fades out at the radius.</summary>
        public void Glow(float x, float y, float radius, Rgb colour, double alpha) =>
            canvas.Radiate(Outlines.Disc(x, y, radius), new SKPoint(x, y), radius, colour, alpha);

        // A ray takes 170 of the 360 parts of its share, so the gaps are a little wider than the
        // rays: with 14, about 12.1 degrees out of 25.7. A count of zero draws nothing.
        public void Rays(float x, float y, float radius, Rgb colour, double alpha, int count = 14)
        {
            foreach (double angle in Enumerable.Range(0, count).Select(i => 360.0 * i / count))
            {
                (Point from, Point to) = (Point.Polar(angle, radius), Point.Polar(angle + 170.0 / count, radius));
                SKPath ray = Outlines.Polygon([(x, y), (x + from.X, y + from.Y), (x + to.X, y + to.Y)]);
                canvas.Radiate(ray, new SKPoint(x, y), radius, colour, alpha);
            }
        }

        public void Sparkle(float x, float y, float radius)
        {
            canvas.Glow(x, y, radius * 0.8f, White, 0.7);
            canvas.Fill(Outlines.Star(x, y, 4, radius, radius * 0.2f), White);
        }

        private void Wash(SKPath path, SKColor[] colours)
        {
            // Plain Bounds also takes in the control points of curves, which may lie outside the
            // shape; the end colours would then fall where nothing is drawn.
            SKRect bounds = path.TightBounds;
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), colours, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
        }

        private void Radiate(SKPath path, SKPoint centre, float radius, Rgb colour, double alpha)
        {
            // Without positions the four stops are spread evenly, at 0, 1/3, 2/3 and 1 of the
            // radius. Opacity drops to nothing at the last, so no hard edge shows there.
            SKColor[] colours =
                [colour.ToSkia(alpha), colour.ToSkia(alpha * 0.7), colour.ToSkia(alpha * 0.22), colour.ToSkia(0)];
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(centre, radius, colours, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, paint);
        }
    }
}
