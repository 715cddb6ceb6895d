namespace KJGame.Logic.Components;

/// <summary>The geometry of walking around a rectangle. Its eight surrounding areas count clockwise from top left.</summary>
public static class PathUtils
{
    public const int InsideRect = -1;
    public const int TL = 0;
    public const int T = 1;
    public const int TR = 2;
    public const int R = 3;
    public const int BR = 4;
    public const int B = 5;
    public const int BL = 6;
    public const int L = 7;

    private const int AreaCount = 8;

    /// <summary>A point exactly on an edge, or on its extension, counts as inside.</summary>
    public static int CalculateAreaRelativeToRect(FixRect r, FixVec2 point) =>
        (Band(point.X, r.xMin, r.xMax), Band(point.Y, r.yMin, r.yMax)) switch
        {
            (-1, 1) => TL,
            (0, 1) => T,
            (1, 1) => TR,
            (1, 0) => R,
            (1, -1) => BR,
            (0, -1) => B,
            (-1, -1) => BL,
            (-1, 0) => L,
            _ => InsideRect,
        };

    /// <summary>Adds the corners to walk by on the way from start to end; false when either lies in the rectangle.</summary>
    public static bool OverTakeRectangle(FixVec2 start, FixVec2 end, FixRect r, Fix marging, List<FixVec2> path)
    {
        int fromArea = CalculateAreaRelativeToRect(r, start);
        int toArea = CalculateAreaRelativeToRect(r, end);
        if (fromArea == InsideRect || toArea == InsideRect)
        {
            return false;
        }

        OverTakeRectangle(r, marging, fromArea, toArea, path);
        return true;
    }

    public static void OverTakeRectangle(FixRect r, Fix marging, int fromArea, int toArea, List<FixVec2> path)
    {
        ReadOnlySpan<int> corners = (fromArea, toArea) switch
        {
            (T, B) => [TR, BR],
            (R, L) => [BR, BL],
            (B, T) => [BL, TL],
            (L, R) => [TL, TR],
            (TL or T, R or BR) or (R or BR, TL or T) => [TR],
            (T, BL or L) or (TR, L) or (BL or L, T or TR) => [TL],
            (TR or R, B or BL) or (B, TR or R) or (BL, R) => [BR],
            (TL, B) or (BR, L) or (B, TL or L) or (L, BR or B) => [BL],
            _ => [],
        };
        foreach (int corner in corners)
        {
            path.Add(Corner(r, corner, marging));
        }
    }

    /// <summary>Moves a position onto the edge or corner that the area names, of the rectangle grown by a margin.</summary>
    public static FixVec2 MovePosToRectEdge(FixVec2 pos, FixRect rect, Fix marging, int area) => new(
        IsOnSide(area, L) ? rect.xMin - marging : IsOnSide(area, R) ? rect.xMax + marging : pos.X,
        IsOnSide(area, B) ? rect.yMin - marging : IsOnSide(area, T) ? rect.yMax + marging : pos.Y);

    public static FixVec2 Corner(FixRect rect, int corner, Fix marging) =>
        MovePosToRectEdge(default, rect, marging, corner);

    public static bool IsCorner(int area) => area is TL or TR or BR or BL;

    /// <summary>Whether the area is that side or one of its two corners.</summary>
    public static bool IsOnSide(int area, int side) => area == side || area == side - 1 || area == (side + 1) % AreaCount;

    /// <summary>-1 below the interval, 0 strictly within it, 1 above it, and none on either end.</summary>
    private static int? Band(Fix value, Fix min, Fix max) =>
        value < min ? -1 : value > max ? 1 : value == min || value == max ? null : 0;
}
