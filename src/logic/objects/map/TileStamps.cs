namespace KJGame.Logic.Objects;

/// <summary>
/// When each tile of a grid last changed, and each of its rows, counted in changes: whatever was worked out from some
/// tiles still holds while none of them has changed since.
/// </summary>
public sealed class TileStamps(int width, int height)
{
    private readonly int[] _tiles = new int[width * height];
    private readonly int[] _rows = new int[height];

    /// <summary>The number of changes so far; a tile that never changed reads 0.</summary>
    public int Now { get; private set; }

    /// <summary>Counts a change of the tiles in the box; the part of it off the grid holds no tile.</summary>
    public void Stamp(TileBox box)
    {
        Now++;
        int firstX = Math.Max(box.MinX, 0);
        int lastX = Math.Min(box.MaxX, width - 1);
        for (int y = Math.Max(box.MinY, 0); y <= Math.Min(box.MaxY, height - 1) && firstX <= lastX; y++)
        {
            _rows[y] = Now;
            _tiles.AsSpan((y * width) + firstX, lastX - firstX + 1).Fill(Now);
        }
    }

    /// <summary>When a tile of the row last changed; rows off the grid never do.</summary>
    public int RowChangedAt(int y) => (uint)y < (uint)height ? _rows[y] : 0;

    /// <summary>When the tile last changed; tiles off the grid never do.</summary>
    public int TileChangedAt(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? _tiles[(y * width) + x] : 0;
}
