namespace KJGame.Logic.Objects;

/// <summary>
/// The cheapest and the dearest cell that a walker may enter on the grid as it stands, the cheapest no dearer than the
/// ground: no step of a walker's path costs less than the cheapest. Worked out again only after the grid has changed.
/// </summary>
public sealed class CellCostRange(Map map)
{
    private (int Cheapest, int Dearest) _range = (Map.GroundCost, Map.GroundCost);
    private int _version = -1;

    public int Cheapest => Current.Cheapest;

    public int Dearest => Current.Dearest;

    private (int Cheapest, int Dearest) Current
    {
        get
        {
            if (_version != map.Version)
            {
                _range = Find();
                _version = map.Version;
            }

            return _range;
        }
    }

    private (int Cheapest, int Dearest) Find()
    {
        (int cheapest, int dearest) = (Map.GroundCost, Map.GroundCost);
        foreach (TNode<VillageObject> cell in map.Grid)
        {
            if (cell.Cost != Map.NotWalkableCost)
            {
                cheapest = Math.Min(cheapest, cell.Cost);
                dearest = Math.Max(dearest, cell.Cost);
            }
        }

        return (cheapest, dearest);
    }
}
