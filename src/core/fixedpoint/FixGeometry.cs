namespace KJGame.Core;

/// <summary>Containment, overlap, nearest points and intersections. The tie-breaks here decide battles.</summary>
public static class FixGeometry
{
    public static bool PointInCircle(FixVec2 pos, Fix radius, FixVec2 p) =>
        (p - pos).GetSqrMagnitude() < radius * radius;

    public static bool PointInRectangle(Fix rx, Fix ry, Fix rw, Fix rh, FixVec2 point) =>
        new FixRect(rx, ry, rw, rh).Contains(point);

    public static bool CircleRectangleOverlap(FixVec2 pos, Fix radius, FixRect rect) =>
        PointInCircle(ClossestRectanglePointToPoint(rect, pos), radius, pos);

    public static bool CircleRectangleOverlap(Fix cx, Fix cy, Fix radius, FixRect rect) =>
        CircleRectangleOverlap(new FixVec2(cx, cy), radius, rect);

    public static bool TwoCirclesOverlapped(FixVec2 c1, Fix r1, FixVec2 c2, Fix r2) => PointInCircle(c2, r1 + r2, c1);

    /// <summary>
    /// Not a true overlap test: the last two comparisons are lopsided, and peers compute the same.
    /// For geometry use <see cref="FixRect.Overlaps"/>.
    /// </summary>
    public static bool TwoRectanglesOverlapped(Fix rx1, Fix ry1, Fix w1, Fix h1, Fix rx2, Fix ry2, Fix w2, Fix h2) =>
        rx2 <= rx1 + w1 && rx1 <= rx2 + w2 && rx2 + h2 <= ry1 && ry1 + h1 <= ry2;

    public static FixVec2 ClossestRectanglePointToPoint(FixRect rect, FixVec2 pos) => new(
        FixMath.Max(rect.xMin, FixMath.Min(pos.X, rect.xMax)),
        FixMath.Max(rect.yMin, FixMath.Min(pos.Y, rect.yMax)));

    public static FixVec2 ClossestRectangleEdgePointToPoint(
        FixRect rect, FixVec2 point, Fix xIfOverCenter, Fix yIfOverCenter) =>
        rect.Contains(point)
            ? ClossestRectangleEdgePointToInnerPoint(rect, point, xIfOverCenter, yIfOverCenter, false)
            : ClossestRectanglePointToPoint(rect, point);

    /// <summary>
    /// Moves an inner point to the edge along the axis on which it is farther from the centre. A point on one of
    /// the centre lines goes where the signs of the two "if over center" arguments say.
    /// </summary>
    public static FixVec2 ClossestRectangleEdgePointToInnerPoint(
        FixRect rect, FixVec2 point, Fix xIfOverCenter, Fix yIfOverCenter, bool useCornerIfEqualXY)
    {
        FixVec2 offset = point - rect.center;
        FixVec2 direction = offset.X == 0 || offset.Y == 0
            ? new FixVec2(xIfOverCenter, yIfOverCenter)
            : LongerAxis(offset, useCornerIfEqualXY);
        return MoveToEdge(point, direction, rect.min, rect.max);
    }

    public static FixVec2 GetPointOnCircle(FixVec2 c, Fix r, Fix degress) =>
        new(c.X + FixMath.Cos(degress) * r, c.Y + FixMath.Sin(degress) * r);

    /// <summary>
    /// Puts a circle at <paramref name="p"/> one unit clear of the rectangle. From the very centre it leaves
    /// toward <paramref name="from"/>.
    /// </summary>
    public static FixVec2 PushCircleOutsideRectangle(FixRect r, FixVec2 from, FixVec2 p, Fix radius)
    {
        FixRect grown = r;
        grown.Scale(radius);
        if (!grown.ContainsOrOverEdge(p))
        {
            return p;
        }

        FixVec2 center = r.center;
        FixVec2 direction = LongerAxis((p == center ? from : p) - center, keepBothIfEqual: true);
        return MoveToEdge(p, direction, grown.min - FixVec2.One, grown.max + FixVec2.One);
    }

    /// <summary>Whether the segments AB and CD cross strictly between their ends, tested on whole units.</summary>
    public static bool LineIntersection2D(FixVec2 a, FixVec2 b, FixVec2 c, FixVec2 d, out FixVec2 point)
    {
        point = default;
        Fix denominator = WholeCross(a, b, c, d);
        if (denominator == 0)
        {
            return false;
        }

        Fix alongAB = WholeCross(c, d, c, a) / denominator;
        Fix alongCD = WholeCross(a, b, c, a) / denominator;
        if (alongAB <= 0 || alongAB >= 1 || alongCD <= 0 || alongCD >= 1)
        {
            return false;
        }

        point = a + (b - a) * alongAB;
        return true;
    }

    /// <summary>The cross product of two spans in whole units, scaled down far enough to be divided.</summary>
    private static Fix WholeCross(FixVec2 from1, FixVec2 to1, FixVec2 from2, FixVec2 to2)
    {
        long cross = Span(from1.X, to1.X) * Span(from2.Y, to2.Y) - Span(from1.Y, to1.Y) * Span(from2.X, to2.X);
        return cross is < int.MinValue or > int.MaxValue
            ? Fix.Saturate(cross)
            : new Fix((int)((cross + Fix.ONE_RAW / 2) >> Fix.FRACTIONAL_BITS));

        static long Span(Fix from, Fix to) => (int)to - (int)from;
    }

    /// <summary>Zeroes the shorter component. On a tie X is kept, and Y only on request.</summary>
    private static FixVec2 LongerAxis(FixVec2 v, bool keepBothIfEqual)
    {
        Fix x = FixMath.Abs(v.X);
        Fix y = FixMath.Abs(v.Y);
        return new FixVec2(x >= y ? v.X : 0, y > x || (y == x && keepBothIfEqual) ? v.Y : 0);
    }

    private static FixVec2 MoveToEdge(FixVec2 point, FixVec2 direction, FixVec2 min, FixVec2 max)
    {
        return new FixVec2(BySign(direction.X, min.X, point.X, max.X), BySign(direction.Y, min.Y, point.Y, max.Y));

        static Fix BySign(Fix sign, Fix negative, Fix zero, Fix positive) => sign.Raw switch
        {
            < 0 => negative,
            > 0 => positive,
            _ => zero,
        };
    }
}
