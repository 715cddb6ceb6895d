/*
 * Checks when `PathMemo` gives back a remembered path and when it drops it. One finder searches
 * the same stretch past a wall for a walker and for a flier, and each path is stored with its cost
 * and the tiles its search read. One property of the wall tile is then changed through
 * `Map.Place`, and `TryRecall` tells which of the two paths survived.
 */
namespace KJGame.Logic.Tests;

/// <summary>Which changes to the tiles a search read make a remembered path be searched anew.</summary>
public sealed class PathMemoTests
{
    private static readonly Vec2Int From = new(5, 5);
    private static readonly Vec2Int To = new(9, 5);

    // What a walker passes: each weighted tile keeps its own cost.
    private const ushort OwnCosts = 0;

    /// <summary>
    /// The walker's path falls with any change to the tile. The flier pays ground cost everywhere,
    /// so cost and height cannot alter its way, but a new or missing occupant drops its path too.
    /// "nothing" matches no case below and leaves the map as it was.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, true)]
    [InlineData("cost", false, true)]
    [InlineData("height", false, true)]
    [InlineData("occupant", false, false)]
    [InlineData("removal", false, false)]
    public void A_flier_pays_alike_for_every_tile_so_only_an_occupant_change_drops_its_path(
        string change, bool walkerKeeps, bool flierKeeps)
    {
        var map = new Map();
        var wall = new Decoration();
        map.Place(7, 5, 1, 1, 2, 2, Map.WallHeight, Map.WallCost, wall);
        var memo = new PathMemo(map);
        var finder = new PathFinder<VillageObject>(map.Grid, Map.GroundCost) { SearchLimit = int.MaxValue };
        PathQuery walker = Query(flying: false, OwnCosts);
        PathQuery flier = Query(flying: true, Map.GroundCost);
        foreach ((PathQuery query, bool flying, ushort weightedTileCost) in
            new[] { (walker, false, OwnCosts), (flier, true, Map.GroundCost) })
        {
            List<Location> found = finder.FindPath(From.x, From.y, To.x, To.y, null, flying, weightedTileCost)!;
            // Stored before the next search, because both queries share the finder and its cost
            // and read tiles describe the latest search.
            memo.Remember(query, found, finder.GetPathCost(), finder.ReadTiles);
        }

        switch (change)
        {
            case "cost":
                map.Place(7, 5, 1, 1, 2, 2, Map.WallHeight, Map.WallCost - 1, wall);
                break;
            case "height":
                map.Place(7, 5, 1, 1, 2, 2, 0, Map.WallCost, wall);
                break;
            case "occupant":
                map.Place(7, 5, 1, 1, 2, 2, Map.WallHeight, Map.WallCost, new Decoration());
                break;
            case "removal":
                map.Place(7, 5, 1, 1, 0, 0, 0, 0, null);
                break;
        }

        Assert.Equal(
            (walkerKeeps, flierKeeps),
            (memo.TryRecall(walker, out _, out _), memo.TryRecall(flier, out _, out _)));
    }

    private static PathQuery Query(bool flying, ushort weightedTileCost) =>
        new(From, To, target: null, flying, weightedTileCost, hasRange: false, maxRange: 0, minRange: 0);
}
