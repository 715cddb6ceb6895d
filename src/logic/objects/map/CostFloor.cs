namespace KJGame.Logic.Objects;

/// <summary>
/// The least a path from a start tile must cost to be no cheaper than a given cost, when each step pays at least a
/// cell's worth: a straight step its whole worth, a diagonal one its diagonal share. Costs here count hundredths.
/// </summary>
public readonly struct CostFloor
{
    private readonly Vec2Int _start;
    private readonly long _stepCost;
    private readonly int _diagonalScale;
    private readonly long _needed;

    /// <param name="start">The tile the path leaves from.</param>
    /// <param name="stepCost">The least a cell costs to enter.</param>
    /// <param name="diagonalScale">What a diagonal step costs in hundredths of a straight one.</param>
    /// <param name="needed">The cost, in hundredths, that a path must reach.</param>
    public CostFloor(Vec2Int start, int stepCost, int diagonalScale, long needed)
    {
        _start = start;
        _stepCost = stepCost;
        _diagonalScale = diagonalScale;
        _needed = needed;

        // A tile this many steps away along its longer axis is reached at the floor or dearer, whatever its other.
        long straight = stepCost * (long)PathFinder<VillageObject>.ScaleValue;
        Reach = (int)Math.Clamp(((needed + straight - 1) / straight) - 1, -1, int.MaxValue);
    }

    /// <summary>The farthest, along the longer axis, that a tile reached below the floor can lie.</summary>
    public int Reach { get; }

    /// <summary>Whether every path to the tile, or to any tile so many straight steps nearer, costs the floor.</summary>
    public bool Reaches(Vec2Int tile, int stepsNearer)
    {
        long across = Math.Abs(tile.x - _start.x);
        long along = Math.Abs(tile.y - _start.y);
        long longer = Math.Max(across, along);
        long shorter = Math.Min(across, along);

        // The cheapest way over the longer axis goes diagonally while the shorter one lasts.
        long hundredths = (PathFinder<VillageObject>.ScaleValue * (longer - stepsNearer))
            + ((_diagonalScale - PathFinder<VillageObject>.ScaleValue) * shorter);
        return _stepCost * hundredths >= _needed;
    }
}
