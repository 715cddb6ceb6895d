namespace KJGame.Logic.Model;

/// <summary>
/// How many live, sensable units stand in each square of the map, kept by a table as it writes its sensed rows. A
/// trigger area whose squares are all empty can tell, without visiting a unit, that none stands inside it.
/// </summary>
/// <remarks>
/// A unit off the map counts in the nearest square of the edge. Both that and the squares of a range are taken by
/// rounding toward zero and clamping, which never reorders two positions: a unit within a range of positions lies
/// within the range of squares.
/// </remarks>
internal sealed class SensedCells
{
    private const int CellSize = 4 * Map.POINTS_PER_TILE;
    private const int Side = (Map.SIZE_X / CellSize) + 1;

    private readonly int[] _counts = new int[Side * Side];

    /// <summary>Follows a sensed cell from what it held to what it holds now.</summary>
    public void Replace(in SensedUnit before, in SensedUnit after)
    {
        bool counted = Counts(before);
        bool counts = Counts(after);
        int square = counts ? SquareOf(after.Position) : -1;
        if (counted)
        {
            int was = SquareOf(before.Position);
            if (was == square)
            {
                return;
            }

            _counts[was]--;
        }

        if (counts)
        {
            _counts[square]++;
        }
    }

    /// <summary>Whether any counted unit may stand within the bounds, edges included.</summary>
    public bool AnyWithin(Fix minX, Fix minY, Fix maxX, Fix maxY)
    {
        (int left, int right, int bottom, int top) = (CellOf(minX), CellOf(maxX), CellOf(minY), CellOf(maxY));
        for (int y = bottom; y <= top; y++)
        {
            for (int x = left; x <= right; x++)
            {
                if (_counts[(y * Side) + x] > 0)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool Counts(in SensedUnit unit) => unit.IsSensable && unit.IsAlive;

    private static int SquareOf(FixVec2 position) => (CellOf(position.Y) * Side) + CellOf(position.X);

    private static int CellOf(Fix coordinate) => Math.Clamp((int)coordinate / CellSize, 0, Side - 1);
}
