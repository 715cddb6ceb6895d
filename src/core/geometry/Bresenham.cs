namespace KJGame.Core;

/// <summary>Lists the grid cells along a line.</summary>
public static class Bresenham
{
    /// <summary>
    /// Writes the cells as x, y pairs, always from the end with the smaller major coordinate. A buffer that is too
    /// short cuts the line off.
    /// </summary>
    /// <returns>The number of integers written, two for each cell.</returns>
    public static int Line(int x0, int y0, int x1, int y1, Span<int> points)
    {
        bool steep = Math.Abs(x1 - x0) < Math.Abs(y1 - y0);
        if (steep)
        {
            Swap(ref x0, ref y0);
            Swap(ref x1, ref y1);
        }

        if (x1 < x0)
        {
            Swap(ref x0, ref x1);
            Swap(ref y0, ref y1);
        }

        int dx = x1 - x0;
        int dy = Math.Abs(y1 - y0);
        int step = y0 < y1 ? 1 : -1;
        int error = 0;
        int written = 0;
        for (int x = x0, y = y0; x <= x1 && written + 1 < points.Length; x++)
        {
            points[written++] = steep ? y : x;
            points[written++] = steep ? x : y;
            error += dy;
            if (2 * error >= dx)
            {
                y += step;
                error -= dx;
            }
        }

        return written;
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
