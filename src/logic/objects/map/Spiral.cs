namespace KJGame.Logic.Objects;

/// <summary>
/// Tile offsets in square-spiral order: the fixed order in which the nearest free tile is looked for.
/// </summary>
public static class Spiral
{
    private const int Length = 1000;

    private static readonly int[] TileRangeToLengthArr = [1, 9, 25, 49, 81];
    private static readonly Vec2Int[] s_values = Build();

    /// <summary>The offsets from (0, 0) outwards; the first (2r + 1)² of them fill the square of radius r.</summary>
    public static ReadOnlySpan<Vec2Int> Values => s_values;

    /// <summary>How many offsets cover the square of the given radius.</summary>
    public static int CalculateLength(int tileRange)
    {
        if (tileRange >= TileRangeToLengthArr.Length)
        {
            throw new IndexOutOfRangeException(
                $"TileRange. {tileRange} max len allowed: {TileRangeToLengthArr.Length}");
        }

        return TileRangeToLengthArr[tileRange];
    }

    private static Vec2Int[] Build()
    {
        Vec2Int[] directions = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
        var values = new Vec2Int[Length];
        int count = 1;
        for (int run = 0; count < Length; run++)
        {
            for (int step = 0; step <= run / 2 && count < Length; step++, count++)
            {
                values[count] = values[count - 1] + directions[run % directions.Length];
            }
        }

        return values;
    }
}
