namespace KJGame.Logic.Objects;

/// <summary>
/// Bounds on what a cell that a walker may enter costs on the grid as it stands: none is cheaper than the cheapest,
/// which is no dearer than the ground, and none dearer than the dearest. They only widen as the grid changes, until it
/// is cleared: a change is read when the bounds are next asked for, from the cells it touched alone.
/// </summary>
public sealed class CellCostRange
{
    private static readonly (int Cheapest, int Dearest) Ground = (Map.GroundCost, Map.GroundCost);

    private readonly Map _map;
    private (int Cheapest, int Dearest) _range = Ground;

    // The tiles changed since the bounds were last brought up to date.
    private TileBox _changed = TileBox.Everything;

    public CellCostRange(Map map)
    {
        _map = map;
        map.Changed += tiles => _changed = _changed.Including(tiles);
    }

    public int Cheapest => Current.Cheapest;

    public int Dearest => Current.Dearest;

    private (int Cheapest, int Dearest) Current
    {
        get
        {
            if (_changed != TileBox.None)
            {
                if (_changed == TileBox.Everything)
                {
                    _range = Ground;
                }

                Widen(_changed);
                _changed = TileBox.None;
            }

            return _range;
        }
    }

    private void Widen(TileBox tiles)
    {
        TNode<VillageObject>[,] grid = _map.Grid;
        (int cheapest, int dearest) = _range;
        for (int x = Math.Max(tiles.MinX, 0); x <= Math.Min(tiles.MaxX, Map.TILES_X - 1); x++)
        {
            for (int y = Math.Max(tiles.MinY, 0); y <= Math.Min(tiles.MaxY, Map.TILES_Y - 1); y++)
            {
                int cost = grid[x, y].Cost;
                if (cost != Map.NotWalkableCost)
                {
                    cheapest = Math.Min(cheapest, cost);
                    dearest = Math.Max(dearest, cost);
                }
            }
        }

        _range = (cheapest, dearest);
    }
}
