/*
 * Holds a depth and a triangle index for each sample, in rows from the top. Fill walks the samples
 * inside a triangle's bounding box and overwrites those where the triangle is nearer than what is
 * stored. The arrays are rented, so they may be read only until Dispose.
 */
using System.Buffers;
using System.Numerics;

namespace KJGame.Content;

/// <summary>Rasterises triangles, keeping for every sample the nearest one and its depth.</summary>
internal sealed class DepthBuffer : IDisposable
{
    public const int Nothing = -1;
    public const float Far = 1e9f;

    public DepthBuffer(int width, int height)
    {
        (Width, Height) = (width, height);
        // Rented arrays may be longer than asked and hold old values, so the part in use is filled
        // by hand.
        Depths = ArrayPool<float>.Shared.Rent(width * height);
        Owners = ArrayPool<int>.Shared.Rent(width * height);
        Array.Fill(Depths, Far, 0, width * height);
        Array.Fill(Owners, Nothing, 0, width * height);
    }

    public int Width { get; }

    public int Height { get; }

    public float[] Depths { get; }

    /// <summary>The index of the triangle seen at each sample.</summary>
    public int[] Owners { get; }

    /// <summary>
    /// Corners hold x and y in samples, depth in z, and in w a value below 0 where they are cut away.
    /// </summary>
    public void Fill(Vector4 a, Vector4 b, Vector4 c, int owner)
    {
        // A little slack, so that rounding does not leave holes along the edge between two
        // triangles.
        const float Overlap = -1e-4f;
        // Samples lie at pixel centres: x from 2.3 to 5.1 covers columns 2 to 4.
        Vector4 low = Vector4.Min(a, Vector4.Min(b, c));
        Vector4 high = Vector4.Max(a, Vector4.Max(b, c));
        (int left, int right) = (Math.Max((int)(low.X + 0.5f), 0), Math.Min((int)(high.X - 0.5f), Width - 1));
        (int top, int bottom) = (Math.Max((int)(low.Y + 0.5f), 0), Math.Min((int)(high.Y - 0.5f), Height - 1));
        (Vector4 ab, Vector4 ac) = (b - a, c - a);
        float area = ab.X * ac.Y - ab.Y * ac.X;
        // Written as a negation so that NaN is turned away too. Either sign of the area is
        // accepted, as dividing by it cancels the winding.
        if (!(MathF.Abs(area) > 1e-4f) || high.W < 0)
        {
            return;
        }

        (float stepB, float stepC) = (ac.Y / area, -ab.Y / area);
        for (int y = top; y <= bottom; y++)
        {
            (float dx, float dy) = (left + 0.5f - a.X, y + 0.5f - a.Y);
            // The shares weigh b and c, and a gets the rest; inside the triangle none is negative.
            float shareB = (dx * ac.Y - dy * ac.X) / area;
            float shareC = (dy * ab.X - dx * ab.Y) / area;
            bool entered = false;
            for (int i = y * Width + left; i <= y * Width + right; i++, shareB += stepB, shareC += stepC)
            {
                if (shareB < Overlap || shareC < Overlap || 1 - shareB - shareC < Overlap)
                {
                    if (entered)
                    {
                        // A triangle is convex, so a row that has left it does not enter it again.
                        break;
                    }

                    continue;
                }

                entered = true;
                float depth = a.Z + ab.Z * shareB + ac.Z * shareC;
                // At equal depth the earlier triangle stays. The blended w cuts within a triangle:
                // with 1 at a and -1 at b, the edge ends halfway.
                if (depth < Depths[i] && a.W + ab.W * shareB + ac.W * shareC >= 0)
                {
                    (Depths[i], Owners[i]) = (depth, owner);
                }
            }
        }
    }

    /// <summary>
    /// The cast turns negative coordinates into huge ones, so one comparison covers both ends.
    /// </summary>
    public float DepthAt(int x, int y) => (uint)x < Width && (uint)y < Height ? Depths[y * Width + x] : Far;

    public void Dispose()
    {
        ArrayPool<float>.Shared.Return(Depths);
        ArrayPool<int>.Shared.Return(Owners);
    }
}
