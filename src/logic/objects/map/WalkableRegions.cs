namespace KJGame.Logic.Objects;

/// <summary>
/// The grid's walkable cells, parted into the regions that a search may cross from one to any other: it steps
/// straight or diagonally onto any cell that does not cost nothing, and a diagonal step may pass between two cells
/// that do. The regions are worked out anew only when a change leaves a cell walkable that was not, or the reverse.
/// </summary>
public sealed class WalkableRegions
{
    private const int NotWalkable = 0;

    private readonly TNode<VillageObject>[,] _grid;
    private readonly int _rows;

    // Each cell's region, indexed as the grid's cells lie in memory, [x, y] at x * rows + y; 0 for a cell that a step
    // may not enter.
    private readonly int[] _regions;
    private readonly int[] _open;

    // The tiles that may have changed since the regions were last checked.
    private TileBox _changed = TileBox.Everything;

    public WalkableRegions(TNode<VillageObject>[,] grid)
    {
        _grid = grid;
        _rows = grid.GetLength(1);
        _regions = new int[grid.Length];
        _open = new int[grid.Length];
    }

    /// <summary>Follows the map's changes, which it reads only when next asked.</summary>
    public WalkableRegions(Map map)
        : this(map.Grid)
    {
        map.Changed += Touch;
    }

    /// <summary>Tells that the cells of these tiles may have changed.</summary>
    public void Touch(TileBox tiles) => _changed = _changed.Including(tiles);

    /// <summary>
    /// Whether a search from the start tile, which may itself be a cell that no step enters, can step onto the goal
    /// tile without crossing a cell that costs nothing. Both tiles lie on the grid.
    /// </summary>
    /// <param name="allowNotWalkable">Lets the search step onto every cell, as it does for a flier.</param>
    public bool Reaches(Vec2Int start, Vec2Int goal, bool allowNotWalkable)
    {
        if (start == goal || allowNotWalkable)
        {
            return true;
        }

        Refresh();
        int region = _regions[IndexOf(goal.x, goal.y)];
        if (region == NotWalkable)
        {
            return false;
        }

        int startRegion = _regions[IndexOf(start.x, start.y)];
        if (startRegion != NotWalkable)
        {
            return startRegion == region;
        }

        // A search leaves a start that no step may enter onto any walkable neighbour, and those need not be joined.
        for (int x = Math.Max(start.x - 1, 0); x <= Math.Min(start.x + 1, _grid.GetLength(0) - 1); x++)
        {
            for (int y = Math.Max(start.y - 1, 0); y <= Math.Min(start.y + 1, _rows - 1); y++)
            {
                if (_regions[IndexOf(x, y)] == region)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private int IndexOf(int x, int y) => (x * _rows) + y;

    private void Refresh()
    {
        if (_changed == TileBox.None)
        {
            return;
        }

        if (_changed == TileBox.Everything || AnyWalkableChanged(_changed))
        {
            Label();
        }

        _changed = TileBox.None;
    }

    private bool AnyWalkableChanged(TileBox tiles)
    {
        for (int x = Math.Max(tiles.MinX, 0); x <= Math.Min(tiles.MaxX, _grid.GetLength(0) - 1); x++)
        {
            for (int y = Math.Max(tiles.MinY, 0); y <= Math.Min(tiles.MaxY, _rows - 1); y++)
            {
                if ((_grid[x, y].Cost != Map.NotWalkableCost) != (_regions[IndexOf(x, y)] != NotWalkable))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Label()
    {
        Array.Clear(_regions);
        int columns = _grid.GetLength(0);
        int region = NotWalkable;
        for (int x = 0; x < columns; x++)
        {
            for (int y = 0; y < _rows; y++)
            {
                if (_regions[IndexOf(x, y)] == NotWalkable && _grid[x, y].Cost != Map.NotWalkableCost)
                {
                    Fill(x, y, ++region);
                }
            }
        }
    }

    // Gives the region to every walkable cell joined to the first by straight or diagonal steps.
    private void Fill(int firstX, int firstY, int region)
    {
        int columns = _grid.GetLength(0);
        int count = 0;
        _regions[IndexOf(firstX, firstY)] = region;
        _open[count++] = IndexOf(firstX, firstY);
        while (count > 0)
        {
            (int x, int y) = Math.DivRem(_open[--count], _rows);
            for (int nextX = Math.Max(x - 1, 0); nextX <= Math.Min(x + 1, columns - 1); nextX++)
            {
                for (int nextY = Math.Max(y - 1, 0); nextY <= Math.Min(y + 1, _rows - 1); nextY++)
                {
                    int next = IndexOf(nextX, nextY);
                    if (_regions[next] == NotWalkable && _grid[nextX, nextY].Cost != Map.NotWalkableCost)
                    {
                        _regions[next] = region;
                        _open[count++] = next;
                    }
                }
            }
        }
    }
}
