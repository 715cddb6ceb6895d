using System.Numerics;

namespace KJGame.Logic.Model;

/// <summary>
/// The occupied part of a kind's row, in ascending order of columns, short of the cells that surely hold no object
/// within a radius of a point: in a unit row, those whose unit stands in no stripe of the map that the circle
/// touches; in the building row, those whose box meets none of them. Each cell it gives still wants the exact test.
/// </summary>
/// <remarks>The row's bounds are read once: nothing may be added to the row while the cells are walked.</remarks>
internal ref struct NearbyColumns
{
    private const int CellsPerWord = 64;

    private readonly SensedIndex? _index;
    private readonly SensedIndex.Window _window;
    private readonly BoxIndex? _boxes;
    private readonly BoxIndex.Window _boxWindow;
    private readonly int _length;
    private int _word;
    private ulong _cells;

    public NearbyColumns(VillageObjectCollection table, int kind, FixVec2 centre, int radius)
    {
        _length = table.OccupiedLength(kind);
        _index = table.SensedIndexOrNone(kind);
        _window = _index is null ? default : SensedIndex.Around(centre, new AxisReach(radius));
        _boxes = table.BoxIndexOrNone(kind);
        _boxWindow = _boxes is null ? default : BoxIndex.Around(centre, radius);
        _word = -1;
        Current = -1;
    }

    public int Current { get; private set; }

    public readonly NearbyColumns GetEnumerator() => this;

    public bool MoveNext()
    {
        if (_index is null && _boxes is null)
        {
            return ++Current < _length;
        }

        while (_cells == 0)
        {
            if (++_word * CellsPerWord >= _length)
            {
                return false;
            }

            _cells = _index is not null ? _index.In(_window, _word) : _boxes!.In(_boxWindow, _word);
        }

        Current = (_word * CellsPerWord) + BitOperations.TrailingZeroCount(_cells);
        _cells &= _cells - 1;

        // An empty cell stands where the default position puts it, and may lie in the stripes past the last occupant.
        return Current < _length;
    }
}
