namespace KJGame.Logic.Tests;

/// <summary>
/// Which tiles a search can reach, against the search itself on many random grids that change as they are asked: a
/// goal test passes a tile only once the search steps onto it.
/// </summary>
public sealed class WalkableRegionsTests
{
    private const int Grids = 300;
    private const int ChangesPerGrid = 6;
    private const int AsksPerChange = 6;
    private const int MostGoals = 3;
    private const int Width = 12;
    private const int Height = 9;

    // From open ground to a grid that falls apart into many regions.
    private static readonly int[] BlockedPercents = [10, 30, 45, 60];

    private static readonly ushort[] WalkableCosts = [Map.GroundCost, Map.GroundCost, Map.WallCost, 1050, 40];

    // A flier crosses every cell at the ground's cost, a jumper pays for weighted ones, a walker their own cost.
    private static readonly (bool AllowNotWalkable, ushort WeightedCost)[] Owners =
        [(true, Map.GroundCost), (false, Map.WallJumpCost), (false, 0)];

    [Fact]
    public void A_tile_is_reached_exactly_when_the_search_finds_a_way_to_it()
    {
        var random = new Random(Grids);
        for (int run = 0; run < Grids; run++)
        {
            var grid = new TNode<VillageObject>[Width, Height];
            int blocked = BlockedPercents[random.Next(BlockedPercents.Length)];
            Fill(grid, random, new TileBox(0, 0, Width - 1, Height - 1), blocked);
            var regions = new WalkableRegions(grid);
            var finder = new PathFinder<VillageObject>(grid, Map.GroundCost)
            {
                SearchLimit = int.MaxValue,
                HeuristicEstimate = 2,
            };
            for (int change = 0; change < ChangesPerGrid; change++)
            {
                for (int ask = 0; ask < AsksPerChange; ask++)
                {
                    Vec2Int start = Tile(random);
                    Vec2Int end = Tile(random);
                    Vec2Int[] goals = [.. Enumerable.Range(0, random.Next(MostGoals + 1)).Select(_ => Tile(random))];
                    (bool allowNotWalkable, ushort weightedCost) = Owners[random.Next(Owners.Length)];

                    List<Location>? found = finder.FindPath(
                        start.x, start.y, end.x, end.y, (x, y) => goals.Contains(new Vec2Int(x, y)), allowNotWalkable,
                        weightedCost);
                    bool reached = goals.Append(end).Any(goal => regions.Reaches(start, goal, allowNotWalkable));

                    Assert.True(
                        reached == found is not null,
                        $"run {run}, change {change}: {start} to {end} or {string.Join(' ', goals)}, flier "
                        + $"{allowNotWalkable}: reached {reached}, found {found is not null}\n{Draw(grid)}");
                }

                // Open a patch, a core with its ring or a single cell, or draw it anew, and tell the regions of it.
                TileBox patch = Patch(random);
                if (random.Next(2) == 0)
                {
                    Open(grid, patch);
                }
                else
                {
                    Fill(grid, random, patch, BlockedPercents[random.Next(BlockedPercents.Length)]);
                }

                regions.Touch(patch);
            }
        }
    }

    [Fact]
    public void A_pocket_that_a_core_closes_is_cut_off_until_the_core_is_taken_away()
    {
        var map = new Map();
        var regions = new WalkableRegions(map);
        Vec2Int outside = new(5, 5), pocket = new(21, 21);
        Assert.True(regions.Reaches(outside, pocket, allowNotWalkable: false));

        // A ring of blocked cells around the pocket, the last corner closing it: a diagonal gap is a way in.
        Vec2Int[] ring = [.. MapCells.Ring(pocket)];
        foreach (Vec2Int cell in ring[..^1])
        {
            MapCells.Block(map, cell);
        }

        Assert.True(regions.Reaches(outside, pocket, allowNotWalkable: false));
        MapCells.Block(map, ring[^1]);
        Assert.Equal(
            (false, false, true, true),
            (regions.Reaches(outside, pocket, false), regions.Reaches(pocket, outside, false),
                regions.Reaches(outside, pocket, allowNotWalkable: true), regions.Reaches(pocket, pocket, false)));

        // A start on a blocked cell steps off it onto any side; no step leads back onto it.
        Assert.Equal(
            (true, true, false),
            (regions.Reaches(ring[0], pocket, false), regions.Reaches(ring[0], outside, false),
                regions.Reaches(outside, ring[0], false)));

        map.Place(ring[^1].x, ring[^1].y, 1, 1, 0, 0, 0, Map.NotWalkableCost, null);
        Assert.True(regions.Reaches(outside, pocket, allowNotWalkable: false));
    }

    private static Vec2Int Tile(Random random) => new(random.Next(Width), random.Next(Height));

    private static TileBox Patch(Random random)
    {
        (int x, int y) = (random.Next(Width), random.Next(Height));
        int size = random.Next(3);
        return new TileBox(x, y, Math.Min(x + size, Width - 1), Math.Min(y + size, Height - 1));
    }

    // Either random cells, or a building: a ring of ground around a core that no step enters.
    private static void Fill(TNode<VillageObject>[,] grid, Random random, TileBox box, int blockedPercent)
    {
        bool building = random.Next(4) == 0 && box.MaxX - box.MinX >= 2 && box.MaxY - box.MinY >= 2;
        for (int x = box.MinX; x <= box.MaxX; x++)
        {
            for (int y = box.MinY; y <= box.MaxY; y++)
            {
                bool core = x > box.MinX && x < box.MaxX && y > box.MinY && y < box.MaxY;
                grid[x, y].Cost = building ? (core ? Map.NotWalkableCost : Map.GroundCost)
                    : random.Next(100) < blockedPercent ? Map.NotWalkableCost
                    : WalkableCosts[random.Next(WalkableCosts.Length)];
            }
        }
    }

    private static void Open(TNode<VillageObject>[,] grid, TileBox box)
    {
        for (int x = box.MinX; x <= box.MaxX; x++)
        {
            for (int y = box.MinY; y <= box.MaxY; y++)
            {
                if (grid[x, y].Cost == Map.NotWalkableCost)
                {
                    grid[x, y].Cost = Map.GroundCost;
                }
            }
        }
    }

    private static string Draw(TNode<VillageObject>[,] grid) => string.Join(
        '\n',
        Enumerable.Range(0, Height).Select(y => string.Concat(
            Enumerable.Range(0, Width).Select(x => grid[x, y].Cost == Map.NotWalkableCost ? '#' : '.'))));
}
