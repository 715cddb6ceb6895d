/*
 * Checks the grid search by its results: the tiles and cost of a path, the tiles it read, and the
 * order in which its open list gives up items. The path tests search the live grid of `_map`, so a
 * test alters `Cost` there and the next `FindPath` sees it. `GetPathCost` and `ReadTiles` are read
 * after the search they describe. The last two tests drive `OpenList` alone, with a plain key
 * array instead of a grid.
 */
namespace KJGame.Logic.Tests;

/// <summary>The costs, the goal test and the tie order of the grid search.</summary>
public sealed class PathFinderTests
{
    private readonly Map _map = new();
    private readonly PathFinder<VillageObject> _finder;

    public PathFinderTests()
    {
        _finder = new PathFinder<VillageObject>(_map.Grid, Map.GroundCost) { SearchLimit = int.MaxValue };
    }

    /// <summary>
    /// A straight step costs 100 and a diagonal one 141, so (5, 5) to (8, 8) is 3 * 141 = 423 over
    /// four tiles. Start and goal are both listed even when they are the same tile, hence length 2
    /// at cost 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, 2)]
    [InlineData(8, 5, 300, 4)]
    [InlineData(8, 8, 423, 4)]
    public void A_path_over_open_ground_runs_from_the_goal_back_to_the_start(int x, int y, int cost, int length)
    {
        List<Location>? path = _finder.FindPath(5, 5, x, y, null, false, 0);

        Assert.NotNull(path);
        Assert.Equal((new Location((ushort)x, (ushort)y), new Location(5, 5)), (path[0], path[^1]));
        Assert.Equal((cost, length), (_finder.GetPathCost(), path.Count));
    }

    /// <summary>
    /// The barrier fills column 6, so the two steps from x 5 to x 7 must cross it. A weighted cost
    /// of 0 leaves a wall its own price, 2100 in all; the jump cost replaces it and gives 300. An
    /// unwalkable barrier stops a walker whatever the weight, but not a flier.
    /// </summary>
    [Theory]
    [InlineData(Map.WallCost, false, 0, 2100)]
    [InlineData(Map.WallCost, false, Map.WallJumpCost, 300)]
    [InlineData(Map.WallCost, true, Map.GroundCost, 200)]
    [InlineData(Map.NotWalkableCost, true, Map.WallJumpCost, 200)]
    [InlineData(Map.NotWalkableCost, false, Map.WallJumpCost, null)]
    public void A_barrier_across_the_map_costs_what_the_traveller_pays(
        ushort barrier, bool flies, ushort weightedCost, int? expected)
    {
        for (int y = 0; y < Map.TILES_Y; y++)
        {
            _map.Grid[6, y].Cost = barrier;
        }

        List<Location>? path = _finder.FindPath(5, 5, 7, 5, null, flies, weightedCost);

        Assert.Equal(expected, path is null ? null : _finder.GetPathCost());
    }

    [Fact]
    public void A_grid_taller_than_it_is_wide_is_searched_right_up_to_its_edges()
    {
        // Three columns of eight rows, the middle one walled off but for its top tile: the only way runs up one
        // edge, over the top and down the other, and never off the grid.
        var grid = new TNode<VillageObject>[3, 8];
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                grid[x, y].Cost = x == 1 && y < 7 ? Map.NotWalkableCost : Map.GroundCost;
            }
        }

        var finder = new PathFinder<VillageObject>(grid, Map.GroundCost) { SearchLimit = int.MaxValue };
        List<Location>? path = finder.FindPath(0, 0, 2, 0, null, false, 0);

        Assert.NotNull(path);
        Assert.Contains(new Location(1, 7), path);
        // Six steps up to (0, 6), diagonals to (1, 7) and (2, 6), then six steps down: 600 + 141 +
        // 141 + 600 = 1482, over 7 + 1 + 7 = 15 tiles.
        Assert.Equal((1482, 15), (finder.GetPathCost(), path.Count));
    }

    /// <summary>A path may be reused while every tile its search read holds; no other tile may change it.</summary>
    [Fact]
    public void No_tile_outside_what_a_search_read_changes_what_it_finds()
    {
        _map.Place(10, 6, 1, 12, 2, 24, 0, Map.NotWalkableCost, null);
        _map.Place(14, 10, 2, 2, 4, 4, Map.WallHeight, Map.WallCost, null);
        string Find() => $"{string.Join(' ', _finder.FindPath(6, 10, 18, 12, null, false, 0)!)} {_finder.GetPathCost()}";
        string found = Find();
        TileSet read = _finder.ReadTiles;
        // A search that read the full width would leave the loop below few tiles to alter, or
        // none.
        Assert.True(read.Bounds.MaxX - read.Bounds.MinX < Map.TILES_X - 1, $"{read.Bounds}");
        HashSet<(int X, int Y)> readTiles = [];
        for (int x = 0; x < Map.TILES_X; x++)
        {
            for (int y = 0; y < Map.TILES_Y; y++)
            {
                if (read.Contains(x, y))
                {
                    readTiles.Add((x, y));
                }
            }
        }

        for (int x = 0; x < Map.TILES_X; x++)
        {
            for (int y = 0; y < Map.TILES_Y; y++)
            {
                if (readTiles.Contains((x, y)))
                {
                    continue;
                }

                ushort cost = _map.Grid[x, y].Cost;
                // Ground turns cheaper, which would tempt a search that looked at it, and anything
                // else turns to ground. The cost is put back after the check, so each trial
                // differs from the first search by one tile.
                _map.Grid[x, y].Cost = cost == Map.GroundCost ? (ushort)1 : Map.GroundCost;
                Assert.Equal(found, Find());
                _map.Grid[x, y].Cost = cost;
            }
        }
    }

    [Fact]
    public void The_goal_test_ends_a_search_early_and_is_forgotten_by_the_next()
    {
        Assert.Equal(new Location(7, 5), _finder.FindPath(5, 5, 20, 5, (x, _) => x == 7, false, 0)?[0]);
        Assert.Equal(200, _finder.GetPathCost());
        Assert.Equal(new Location(20, 5), _finder.FindPath(5, 5, 20, 5, null, false, 0)?[0]);
    }

    [Fact]
    public void There_is_no_path_off_the_grid_or_beyond_the_search_limit()
    {
        Assert.Null(_finder.FindPath(-1, -1, 5, 5, null, false, 0));
        Assert.Null(_finder.FindPath(5, 5, 50, 5, null, false, 0));
        _finder.SearchLimit = 3;
        Assert.Null(_finder.FindPath(5, 5, 20, 5, null, false, 0));
    }

    [Fact]
    public void Equal_keys_leave_the_open_list_in_its_fixed_order()
    {
        // Items are indices into `keys`, here all 0. Capacity 1 also forces the list to grow
        // during the pushes.
        var open = new OpenList(keys: new int[3], capacity: 1);
        foreach (int item in new[] { 0, 1, 2 })
        {
            open.Push(item);
        }

        Assert.Equal([0, 2, 1], new[] { open.Pop(), open.Pop(), open.Pop() });
    }

    [Fact]
    public void The_open_list_orders_by_keys_as_they_stand_when_compared()
    {
        int[] keys = [50, 40, 30, 20, 10];
        var open = new OpenList(keys, capacity: 2);
        foreach (int item in new[] { 0, 1, 2, 3 })
        {
            open.Push(item);
        }

        // Lowering a queued key without repairing the heap, as the search does when it finds a cheaper way.
        keys[0] = 5;
        open.Push(4);

        // Item 0 now has the lowest key, 5, yet comes out third, after items 4 (key 10) and 3 (key
        // 20): the lowered key counts only once a comparison reaches its place in the heap.
        Assert.Equal([4, 3, 0, 2, 1], new[] { open.Pop(), open.Pop(), open.Pop(), open.Pop(), open.Pop() });
    }
}
