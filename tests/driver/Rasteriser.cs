/*
 * Turns a draw list into a picture on the processor. Draw fills the pixel buffer with the
 * background and then takes the batches in order, splitting each into horizontal bands that run in
 * parallel. A band walks the batch's quads in order, cuts each into two triangles, and samples,
 * shades and blends every covered pixel. All bands write to the same buffer, but each keeps to its
 * own rows and so needs no lock. Reduce then averages the buffer down to the output size.
 */
namespace KJGame.Driver;

/// <summary>
/// Draws a frame on the processor, by the same rules as the window's shader, at the window's first size.
/// </summary>
internal sealed class Rasteriser
{
    private const int OutputWidth = 1280;
    private const int OutputHeight = 720;

    // Drawing at twice the size and averaging stands in for the graphics card's reduced copies of a texture.
    private const int Width = 2 * OutputWidth;
    private const int Height = 2 * OutputHeight;
    /// <summary>
    /// Buffer pixels per display unit. It is taken from the widths but serves both axes.
    /// </summary>
    private const float Scale = (float)Width / Display.Width;
    /// <summary>
    /// Must divide Height without remainder, as 1440 / 48 = 30 does; the division rounds down, and
    /// rows left over would not be drawn.
    /// </summary>
    private const int BandHeight = 48;

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    /// <summary>
    /// Rows run from the bottom up. The background is taken as opaque, so no alpha is stored.
    /// </summary>
    private readonly Vector3[] _pixels = new Vector3[Width * Height];

    public Bitmap Draw(DrawList frame)
    {
        Array.Fill(_pixels, new Vector3(frame.Background.R, frame.Background.G, frame.Background.B));
        var vertices = frame.Vertices.ToArray();
        foreach (var batch in frame.Batches)
        {
            var textures = batch.Textures.ToArray();
            // Reading Bitmap decodes a texture and keeps its pixels, so this is done before many
            // bands ask for them.
            Parallel.ForEach(textures, texture => _ = texture.Bitmap);
            // Returns only when all bands are done; the next batch blends over this one and must
            // not start sooner.
            Parallel.For(0, Height / BandHeight, band => DrawBand(vertices, batch, textures, band * BandHeight));
        }

        return Reduce();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest: 0xFF0000FF becomes (1, 0, 0, 1).
    /// </summary>
    private static Vector4 Unpack(uint color) =>
        new Vector4(color & 0xFF, (color >> 8) & 0xFF, (color >> 16) & 0xFF, color >> 24) / 255;

    private static Vector4 Texel(Texture texture, int x, int y)
    {
        var (width, height) = (texture.Width, texture.Height);
        // The remainder of a negative number is negative, hence the second step: x = -1 at width 8
        // gives -1, then 7.
        var color = texture.Repeats
            ? texture.Bitmap[(x % width + width) % width, (y % height + height) % height]
            : texture.Bitmap[Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1)];
        // Multiplied by alpha before any blending, so that the colour of transparent texels does
        // not bleed into their neighbours.
        return new Vector4(color.R, color.G, color.B, 1) * color.A;
    }

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        // Texel centres lie at halves: u = 0.5 at width 8 gives 3.5, an even mix of texels 3 and
        // 4.
        var at = uv * new Vector2(texture.Width, texture.Height) - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        return Vector4.Lerp(
            Vector4.Lerp(Texel(texture, x, y), Texel(texture, x + 1, y), at.X - x),
            Vector4.Lerp(Texel(texture, x, y + 1), Texel(texture, x + 1, y + 1), at.X - x),
            at.Y - y);
    }

    /// <summary>The premultiplied colour of a pixel.</summary>
    private static Vector4 Shade(in Vertex vertex, Vector4 texel, Vector4 tint, float texelsPerPixel)
    {
        var color = texel.AsVector3() * tint.AsVector3();
        // Coverage of a glyph's edge: one half where the texel equals the ink level, and full or
        // none half a pixel's change of level to either side.
        var ink = 0.5f + (texel.X - vertex.InkLevel / 255f) / (Typeface.LevelPerTexel * texelsPerPixel);
        // The switch binds tighter than the product, so the tint's alpha scales colour and alpha
        // of the chosen result alike.
        return tint.W * vertex.Shading switch
        {
            Shading.Doubled => new Vector4(Vector3.Min(2 * color, new Vector3(texel.W)), texel.W),
            Shading.Greyscale => new Vector4(new Vector3(Vector3.Dot(color, Luminance)), texel.W),
            Shading.Additive => new Vector4(color, 0),
            Shading.Glyph => tint with { W = 1 } * Maths.Clamp01(ink),
            _ => new Vector4(color, texel.W),
        };
    }

    private static bool IsClipped(in Vertex vertex, Vector2 point)
    {
        var half = vertex.Clip.Extents;
        var radius = MathF.Min(vertex.ClipRadius, MathF.Min(half.X, half.Y));
        // How far the point lies past the centre of the corner's arc. With half sizes 50 and 20
        // and radius 10, an offset of (48, 18) gives (8, 8), whose length 11.3 exceeds 10:
        // clipped.
        var beyond = Vector2.Abs(point - vertex.Clip.Center) - half + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() > radius;
    }

    private void DrawBand(Vertex[] vertices, DrawBatch batch, Texture[] textures, int bottom)
    {
        for (var index = batch.FirstQuad; index < batch.FirstQuad + batch.QuadCount; index++)
        {
            var quad = vertices.AsSpan(index * DrawList.VerticesPerQuad, DrawList.VerticesPerQuad);
            if (textures[quad[0].TextureIndex] is { IsDisposed: false } texture)
            {
                DrawTriangle(quad[0], quad[1], quad[2], texture, bottom);
                DrawTriangle(quad[0], quad[2], quad[3], texture, bottom);
            }
        }
    }

    private void DrawTriangle(in Vertex a, in Vertex b, in Vertex c, Texture texture, int bottom)
    {
        var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
        // Twice the signed area. The sign cancels out in the weights below, so either winding
        // draws; zero skips the loop.
        var area = Cross(ab, ac);
        var uvArea = Cross(b.UV - a.UV, c.UV - a.UV) * texture.Width * texture.Height;
        var texelsPerPixel = MathF.Sqrt(MathF.Abs(uvArea / area)) / Scale;
        var min = Vector2.Max(Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position)), a.Clip.Min) * Scale;
        var max = Vector2.Min(Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)), a.Clip.Max) * Scale;
        var (tintA, tintB, tintC) = (Unpack(a.Color), Unpack(b.Color), Unpack(c.Color));
        for (var y = Math.Max((int)min.Y, bottom); area != 0 && y < MathF.Min(max.Y, bottom + BandHeight); y++)
        {
            for (var x = Math.Max((int)min.X, 0); x < MathF.Min(max.X, Width); x++)
            {
                // Slightly off centre, so that no sample lies on the edge that two triangles share.
                var point = new Vector2(x + 0.513f, y + 0.479f) / Scale;
                // Weights of b and c, such that the point equals a + u * ab + v * ac; a has the
                // rest.
                var (u, v) = (Cross(point - a.Position, ac) / area, Cross(ab, point - a.Position) / area);
                if (u >= 0 && v >= 0 && u + v <= 1 && !IsClipped(a, point))
                {
                    var texel = Sample(texture, a.UV + (b.UV - a.UV) * u + (c.UV - a.UV) * v);
                    var color = Shade(a, texel, tintA + (tintB - tintA) * u + (tintC - tintA) * v, texelsPerPixel);
                    _pixels[y * Width + x] = color.AsVector3() + _pixels[y * Width + x] * (1 - color.W);
                }
            }
        }
    }

    private Bitmap Reduce()
    {
        var picture = new Bitmap(OutputWidth, OutputHeight);
        for (var y = 0; y < OutputHeight; y++)
        {
            for (var x = 0; x < OutputWidth; x++)
            {
                var at = 2 * y * Width + 2 * x;
                var mean = (_pixels[at] + _pixels[at + 1] + _pixels[at + Width] + _pixels[at + Width + 1]) / 4;
                // Flipped, because the buffer starts at the bottom row and the picture at the top.
                picture[x, OutputHeight - 1 - y] = new Color(mean.X, mean.Y, mean.Z);
            }
        }

        return picture;
    }
}
