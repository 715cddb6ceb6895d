namespace KJGame.Logic.Components;

/// <summary>
/// The tiles that a walker can reach from where it stands, worked out once for each state of the map. A villager
/// sets off only for a door inside them: a tree of a forest often has its door inside the next tree or in a glade
/// that the trees close off, and a search for a way there would fail every time.
/// </summary>
public sealed class WalkableReach
{
    private const int TileCount = Map.TILES_X * Map.TILES_Y;

    private readonly bool[] _reached = new bool[TileCount];
    private readonly int[] _open = new int[TileCount];
    private int _mapVersion = -1;

    // A fill from a blocked tile steps off onto every walkable neighbour, so it may join regions that do not meet; its
    // tiles then answer only for that start.
    private int _filledFrom = -1;
    private bool _filledFromWalkable;

    // The steps of the path finder, diagonals included: it lets a step cut between two blocked corners.
    private static ReadOnlySpan<sbyte> StepX => [0, 1, 0, -1, 1, 1, -1, -1];

    private static ReadOnlySpan<sbyte> StepY => [-1, 0, 1, 0, -1, 1, 1, -1];

    public bool Reaches(Map map, Vec2Int from, Vec2Int to)
    {
        if (!Map.InsideMap(from) || !Map.InsideMap(to))
        {
            return false;
        }

        int start = IndexOf(from.x, from.y);
        if (map.Version != _mapVersion || !_reached[start] || (!_filledFromWalkable && start != _filledFrom))
        {
            Fill(map.Grid, from);
            _mapVersion = map.Version;
            _filledFrom = start;
            _filledFromWalkable = map.Grid[from.x, from.y].Cost != Map.NotWalkableCost;
        }

        return _reached[IndexOf(to.x, to.y)];
    }

    private static int IndexOf(int x, int y) => x + y * Map.TILES_X;

    private void Fill(TNode<VillageObject>[,] grid, Vec2Int from)
    {
        Array.Clear(_reached);
        int count = 0;
        _reached[IndexOf(from.x, from.y)] = true;
        _open[count++] = IndexOf(from.x, from.y);
        while (count > 0)
        {
            (int y, int x) = Math.DivRem(_open[--count], Map.TILES_X);
            for (int step = 0; step < StepX.Length; step++)
            {
                int nextX = x + StepX[step];
                int nextY = y + StepY[step];
                if (Map.InsideMap(nextX, nextY)
                    && !_reached[IndexOf(nextX, nextY)]
                    && grid[nextX, nextY].Cost != Map.NotWalkableCost)
                {
                    _reached[IndexOf(nextX, nextY)] = true;
                    _open[count++] = IndexOf(nextX, nextY);
                }
            }
        }
    }
}
