namespace KJGame.Logic.Model;

/// <summary>
/// A table's buildings with the walls set apart: the others in table order, and the kinds and classes of the walls.
/// It works them out again once the row of buildings has changed.
/// </summary>
/// <remarks>Most of a village's buildings are walls, so a walk that can leave them out looks at few buildings.</remarks>
public sealed class BuildingRoster(VillageObjectCollection table)
{
    // A village has walls of one kind or a few.
    private const int UsualWallKinds = 4;

    private readonly List<int> _wallKinds = new(UsualWallKinds);
    private readonly List<int> _wallClasses = new(UsualWallKinds);
    // Room for the whole row from the start, so that no search in a battle has to make it.
    private Building?[] _others = new Building?[table.GetRow(VillageObjectKind.Building).Length];
    private int _count;
    private int _rowChanges;
    private bool _known;

    /// <summary>The buildings that are not walls, in table order, without the empty cells.</summary>
    public ReadOnlySpan<Building?> Others
    {
        get
        {
            Refresh();
            return _others.AsSpan(0, _count);
        }
    }

    /// <summary>Whether a wall of the table has this data id.</summary>
    public bool HasWallOfKind(int dataId)
    {
        Refresh();
        return _wallKinds.Contains(dataId);
    }

    /// <summary>Whether a wall of the table has this data class id.</summary>
    public bool HasWallOfClass(int dataClassId)
    {
        Refresh();
        return _wallClasses.Contains(dataClassId);
    }

    private void Refresh()
    {
        int changes = table.RowChanges(VillageObjectKind.Building);
        if (_known && changes == _rowChanges)
        {
            return;
        }

        VillageObject?[] row = table.GetRow(VillageObjectKind.Building);
        if (_others.Length < row.Length)
        {
            _others = new Building?[row.Length];
        }

        int before = _count;
        (_count, _rowChanges, _known) = (0, changes, true);
        _wallKinds.Clear();
        _wallClasses.Clear();
        // The row is an array of buildings, which a span of the base class may read but not write.
        var occupied = new ReadOnlySpan<VillageObject?>(row, 0, table.OccupiedLength(VillageObjectKind.Building));
        foreach (VillageObject? cell in occupied)
        {
            if (cell is not Building building)
            {
                continue;
            }

            if (!building.IsWall)
            {
                _others[_count++] = building;
            }
            else
            {
                AddOnce(_wallKinds, building.DataId);
                AddOnce(_wallClasses, building.DataClassId);
            }
        }

        // Buildings that have left the table are not held on to.
        _others.AsSpan(_count, Math.Max(before - _count, 0)).Clear();
    }

    private static void AddOnce(List<int> values, int value)
    {
        if (!values.Contains(value))
        {
            values.Add(value);
        }
    }
}
