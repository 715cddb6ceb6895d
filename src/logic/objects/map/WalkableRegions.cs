using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Logic.Objects;

/// <summary>
/// The grid's walkable cells, parted into the regions that a search may cross from one to any other: it steps
/// straight or diagonally onto any cell that does not cost nothing, and a diagonal step may pass between two cells
/// that do. A cell that opens joins the regions around it; only when one closes are the regions worked out anew.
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

    // The region each region has been joined to, up to one that stands for them all, itself. Each cell that opens
    // starts a region, and a cell opens at most once between two labellings: twice as many as cells are enough.
    private readonly int[] _joinedTo;
    private int _lastRegion;

    // The tiles that may have changed since the regions were last checked.
    private TileBox _changed = TileBox.Everything;

    public WalkableRegions(TNode<VillageObject>[,] grid)
    {
        _grid = grid;
        _rows = grid.GetLength(1);
        _regions = new int[grid.Length];
        _open = new int[grid.Length];
        _joinedTo = new int[(2 * grid.Length) + 1];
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
        int region = Root(_regions[IndexOf(goal.x, goal.y)]);
        if (region == NotWalkable)
        {
            return false;
        }

        int startRegion = Root(_regions[IndexOf(start.x, start.y)]);
        if (startRegion != NotWalkable)
        {
            return startRegion == region;
        }

        // A search leaves a start that no step may enter onto any walkable neighbour, and those need not be joined.
        for (int x = Math.Max(start.x - 1, 0); x <= Math.Min(start.x + 1, _grid.GetLength(0) - 1); x++)
        {
            for (int y = Math.Max(start.y - 1, 0); y <= Math.Min(start.y + 1, _rows - 1); y++)
            {
                if (Root(_regions[IndexOf(x, y)]) == region)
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

        TileBox tiles = _changed;
        _changed = TileBox.None;
        if (tiles == TileBox.Everything || AnyClosed(tiles))
        {
            Label();
            return;
        }

        for (int x = Math.Max(tiles.MinX, 0); x <= Math.Min(tiles.MaxX, _grid.GetLength(0) - 1); x++)
        {
            for (int y = Math.Max(tiles.MinY, 0); y <= Math.Min(tiles.MaxY, _rows - 1); y++)
            {
                if (_regions[IndexOf(x, y)] == NotWalkable && _grid[x, y].Cost != Map.NotWalkableCost)
                {
                    Open(x, y);
                }
            }
        }
    }

    private bool AnyClosed(TileBox tiles)
    {
        for (int x = Math.Max(tiles.MinX, 0); x <= Math.Min(tiles.MaxX, _grid.GetLength(0) - 1); x++)
        {
            for (int y = Math.Max(tiles.MinY, 0); y <= Math.Min(tiles.MaxY, _rows - 1); y++)
            {
                if (_regions[IndexOf(x, y)] != NotWalkable && _grid[x, y].Cost == Map.NotWalkableCost)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // A cell that has opened starts a region of its own, joined to those of its walkable neighbours.
    private void Open(int x, int y)
    {
        int region = ++_lastRegion;
        _joinedTo[region] = region;
        _regions[IndexOf(x, y)] = region;
        for (int nextX = Math.Max(x - 1, 0); nextX <= Math.Min(x + 1, _grid.GetLength(0) - 1); nextX++)
        {
            for (int nextY = Math.Max(y - 1, 0); nextY <= Math.Min(y + 1, _rows - 1); nextY++)
            {
                int next = Root(_regions[IndexOf(nextX, nextY)]);
                if (next != NotWalkable)
                {
                    region = Root(region);
                    _joinedTo[Math.Max(next, region)] = Math.Min(next, region);
                }
            }
        }
    }

    private int Root(int region)
    {
        while (_joinedTo[region] != region)
        {
            // Halving the way keeps the next walk short.
            _joinedTo[region] = _joinedTo[_joinedTo[region]];
            region = _joinedTo[region];
        }

        return region;
    }

    private void Label()
    {
        ReadOnlySpan<TNode<VillageObject>> cells = MemoryMarshal.CreateReadOnlySpan(
            ref Unsafe.As<byte, TNode<VillageObject>>(ref MemoryMarshal.GetArrayDataReference(_grid)), _grid.Length);
        Array.Clear(_regions);
        int region = NotWalkable;
        for (int cell = 0; cell < cells.Length; cell++)
        {
            if (_regions[cell] == NotWalkable && cells[cell].Cost != Map.NotWalkableCost)
            {
                Fill(cells, cell, ++region);
            }
        }

        _lastRegion = region;
        for (int joined = 0; joined <= region; joined++)
        {
            _joinedTo[joined] = joined;
        }
    }

    // Gives the region to every walkable cell joined to the first by straight or diagonal steps. A column's cells lie
    // one after the other, so a step along a row is a column's length apart.
    private void Fill(ReadOnlySpan<TNode<VillageObject>> cells, int first, int region)
    {
        Span<int> regions = _regions;
        Span<int> open = _open;
        int rows = _rows;
        int lastColumnStart = (_grid.GetLength(0) - 1) * rows;
        int count = 0;
        regions[first] = region;
        open[count++] = first;
        while (count > 0)
        {
            int cell = open[--count];
            int row = cell % rows;
            int columnStart = cell - row;
            int fromColumn = columnStart > 0 ? -rows : 0;
            int toColumn = columnStart < lastColumnStart ? rows : 0;
            int fromRow = row > 0 ? -1 : 0;
            int toRow = row < rows - 1 ? 1 : 0;
            for (int across = fromColumn; across <= toColumn; across += rows)
            {
                for (int along = fromRow; along <= toRow; along++)
                {
                    int next = cell + across + along;
                    if (regions[next] == NotWalkable && cells[next].Cost != Map.NotWalkableCost)
                    {
                        regions[next] = region;
                        open[count++] = next;
                    }
                }
            }
        }
    }
}
