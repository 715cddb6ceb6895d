/*
 * Averages each row and then each column over a sliding window, twice over, with one scratch
 * buffer that is long enough for either direction.
 */
using System.Numerics;

namespace KJGame.Content;

/// <summary>Softens a grid of colours in place; two box passes come close to a bell curve.</summary>
internal static class Blur
{
    public static void Apply(Vector4[] grid, int width, int height, int radius)
    {
        var line = new Vector4[Math.Max(width, height)];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int y = 0; y < height; y++)
            {
                Line(grid, y * width, 1, line.AsSpan(0, width), radius);
            }

            for (int x = 0; x < width; x++)
            {
                Line(grid, x, width, line.AsSpan(0, height), radius);
            }
        }
    }

    private static void Line(Vector4[] grid, int start, int stride, Span<Vector4> line, int radius)
    {
        for (int i = 0; i < line.Length; i++)
        {
            line[i] = grid[start + i * stride];
        }

        Vector4 sum = default;
        // Starting at -radius fills the window before the first write. With radius 1, step 2 adds
        // line[3] and drops line[0], leaving cells 1 to 3. Cells beyond the ends count as zero, so
        // edges fade.
        for (int i = -radius; i < line.Length; i++)
        {
            sum += i + radius < line.Length ? line[i + radius] : default;
            sum -= i > radius ? line[i - radius - 1] : default;
            if (i >= 0)
            {
                grid[start + i * stride] = sum / (2 * radius + 1);
            }
        }
    }
}
