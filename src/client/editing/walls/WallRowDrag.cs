namespace KJGame.Client.Editing;

/// <summary>One drag that lays walls from a palette slot in a straight line, and takes them back again.</summary>
internal sealed class WallRowDrag(VillageObjectsGroupController group)
{
    private readonly Stack<VillageObjectPkg> _addedWalls = new(250);
    private Axis? _lockedAxis;
    private WaitForActive? _activation;
    private WaitForMove? _move;

    // How far along the locked axis the row reaches from its origin, in tiles.
    private int _reach;

    /// <summary>The newest wall of the row, or the one it started from.</summary>
    public VillageObjectPkg LastWall => _addedWalls.Count > 0 ? _addedWalls.Peek() : Origin;

    private VillageObjectPkg Origin { get => field.Bound(); set; }

    private LayoutEditorSlotController Slot { get => field.Bound(); set; }

    public void Begin(VillageObjectPkg origin, LayoutEditorSlotController slot)
    {
        Origin = origin;
        Slot = slot;
        Reset();
    }

    public void Reset()
    {
        _addedWalls.Clear();
        (_lockedAxis, _activation, _move, _reach) = (null, null, null, 0);
    }

    /// <summary>Whether the last wall handled is not yet to be seen; the next step must wait for it.</summary>
    public bool IsWaiting()
    {
        if (_activation?.MoveNext() == true || _move?.MoveNext() == true)
        {
            return true;
        }

        (_activation, _move) = (null, null);
        return false;
    }

    /// <summary>Answers false when it had to take walls back first, and wants the same tile again.</summary>
    public bool DragTo(Vec2Int tile)
    {
        int dx = tile.x - Origin.TileX;
        int dy = tile.y - Origin.TileY;
        Axis axis = Math.Abs(dx) == Math.Abs(dy)
            ? _lockedAxis ?? Axis.Horizontal
            : Math.Abs(dx) > Math.Abs(dy) ? Axis.Horizontal : Axis.Vertical;
        if (axis != _lockedAxis)
        {
            _lockedAxis = axis;
            _reach = 0;
            if (_addedWalls.Count > 0)
            {
                TakeBack(_addedWalls.Count);
                return false;
            }
        }

        return ReachTo(axis == Axis.Horizontal ? dx : dy);
    }

    private bool ReachTo(int target)
    {
        bool tookBack = false;
        while (_reach != target)
        {
            int step = Math.Sign(target - _reach);
            if (_reach * step < 0)
            {
                tookBack |= TryRemove(TileAt(_reach));
                _reach += step;
            }
            else if (tookBack)
            {
                return false;
            }
            else
            {
                _reach += step;
                TryAdd(TileAt(_reach));
            }
        }

        return true;
    }

    private Vec2Int TileAt(int reach) =>
        Origin.Tile + (_lockedAxis == Axis.Horizontal ? new Vec2Int(reach, 0) : new Vec2Int(0, reach));

    private void TryAdd(Vec2Int tile)
    {
        if (Slot.Amount < 1 || !WallEditButtonModel.IsFreeForWall(Origin.VillagePkg, tile))
        {
            return;
        }

        VillageObjectPkg wall = Slot.Pop();
        group.Clear();
        group.Add(wall);
        group.UnPlace();
        _move = group.MoveTo(tile.x, tile.y, save: false);
        group.Place();
        _activation = group.Activate();
        _addedWalls.Push(wall);
    }

    private bool TryRemove(Vec2Int tile)
    {
        bool isLastThere = _addedWalls.Count > 0 && LastWall.Tile == tile;
        if (isLastThere)
        {
            TakeBack(1);
        }

        return isLastThere;
    }

    private void TakeBack(int count)
    {
        group.Clear();
        for (int i = 0; i < count; i++)
        {
            VillageObjectPkg wall = _addedWalls.Pop();
            Slot.Push(wall);
            group.Add(wall);
        }

        _activation = group.Inactivate();
    }
}
