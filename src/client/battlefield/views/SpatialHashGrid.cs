/*
 * Keeps two lists of views per cell, static and dynamic, in arrays indexed row by row. A view is
 * filed in each cell that its sprite's bounds touch, and a query joins the lists of those cells;
 * Except then drops the view itself and the repeats of views met in several cells. Cells are
 * worked out from the present bounds and not remembered, so a view must be removed before it moves
 * or its sprite changes.
 */
namespace KJGame.Client.Battlefield;

/// <summary>
/// Files object views into square cells by their sprites, to find those that may overlap one another.
/// </summary>
public sealed class SpatialHashGrid
{
    private readonly float _cellSize;
    private readonly int _cellsPerRow;
    private readonly int _cellsPerCol;
    private readonly List<VillageObjectView>[] _staticCells;
    private readonly List<VillageObjectView>[] _dynamicCells;

    public SpatialHashGrid(float worldWidth, float worldHeight, float cellSize)
    {
        _cellSize = cellSize;
        // Rounded up so that a partial cell at the edge counts: a width of 9 with cells of 2 gives
        // 5 columns.
        _cellsPerRow = (int)Math.Ceiling(worldWidth / cellSize);
        _cellsPerCol = (int)Math.Ceiling(worldHeight / cellSize);
        _staticCells = Elements.Repeat(_cellsPerRow * _cellsPerCol, _ => new List<VillageObjectView>());
        _dynamicCells = Elements.Repeat(_staticCells.Length, _ => new List<VillageObjectView>());
    }

    /// <summary>
    /// Nothing is clamped here, so the point must lie within the grid.
    /// </summary>
    public int getCellId(Vector2 worldPos) => IndexOf(worldPos.X) + _cellsPerRow * IndexOf(worldPos.Y);

    /// <summary>The cells that the view's sprite reaches into.</summary>
    public IEnumerable<int> getCellIds(VillageObjectView obj)
    {
        var sprite = obj.ExportSpriteRenderer;
        var (min, max) = (sprite.Node.Position.XY() + sprite.Bounds.Min, sprite.Node.Position.XY() + sprite.Bounds.Max);
        // Clamping keeps the ids valid: with 5 columns of size 2, a sprite from x 7 to 13 yields
        // columns 3 and 4, and one wholly outside yields none.
        var lastColumn = Math.Min(_cellsPerRow - 1, IndexOf(max.X));
        for (var row = Math.Max(0, IndexOf(min.Y)); row <= Math.Min(_cellsPerCol - 1, IndexOf(max.Y)); row++)
        {
            for (var column = Math.Max(0, IndexOf(min.X)); column <= lastColumn; column++)
            {
                yield return column + row * _cellsPerRow;
            }
        }
    }

    public void insertStaticObject(VillageObjectView obj) => Insert(obj, _staticCells);

    public void insertDynamicObject(VillageObjectView obj) => Insert(obj, _dynamicCells);

    public void removeObject(VillageObjectView obj)
    {
        foreach (var cell in getCellIds(obj))
        {
            _staticCells[cell].Remove(obj);
            _dynamicCells[cell].Remove(obj);
        }
    }

    /// <summary>
    /// Static views stay filed, and no old positions are needed.
    /// </summary>
    public void clearDynamicCells() => Array.ForEach(_dynamicCells, cell => cell.Clear());

    /// <summary>The other views that share a cell with this one, from the back to the front.</summary>
    public IEnumerable<VillageObjectView> getPotentialColliders(VillageObjectView obj, bool staticOnly) =>
        getCellIds(obj)
            .SelectMany(cell => staticOnly ? _staticCells[cell] : _staticCells[cell].Concat(_dynamicCells[cell]))
            .Except([obj])
            .OrderByDescending(view => view.IsoY);

    /// <summary>
    /// Floor, unlike a bare cast, sends -0.5 to -1, so a place just left of the grid is not taken
    /// for column 0.
    /// </summary>
    private int IndexOf(float coordinate) => (int)Math.Floor(coordinate / _cellSize);

    private void Insert(VillageObjectView obj, List<VillageObjectView>[] cells)
    {
        foreach (var cell in getCellIds(obj))
        {
            cells[cell].Add(obj);
        }
    }
}
