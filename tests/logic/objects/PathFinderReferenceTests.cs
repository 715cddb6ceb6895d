/*
 * Generates random grids from fixed seeds, so a failing run can be repeated, and puts PathFinder
 * to two tests. The first runs each search a second time through ReferenceSearch and wants the
 * same path and cost. The second takes the cost of each path found and checks that CostFloor, a
 * lower bound on the way to that tile, does not exceed it. Both address a tile by one number, x *
 * Height + y.
 */
namespace KJGame.Logic.Tests;

/// <summary>
/// The grid search against a plain, step-by-step rendering of its rules on many random grids: the same tiles, the same
/// cost, the same ties, whichever shortcut it takes for tiles off the border or for the usual settings.
/// </summary>
public sealed class PathFinderReferenceTests
{
    /// <summary>
    /// Counts the grids for each setting and also seeds the second test, so changing it changes
    /// that test's grids as well.
    /// </summary>
    private const int Grids = 400;

    // Wide enough for tiles well off the border, small enough for searches that run into it.
    private const int Width = 12;
    /// <summary>
    /// Differs from the width, so that swapped axes would show. Both sides also seed the first
    /// test.
    /// </summary>
    private const int Height = 9;

    /// <summary>
    /// Ground is listed three times to make it the likeliest draw, at three in seven, which keeps
    /// many grids passable.
    /// </summary>
    private static readonly ushort[] CellCosts =
        [Map.GroundCost, Map.GroundCost, Map.GroundCost, Map.WallCost, 1050, Map.NotWalkableCost, 250];

    /// <summary>
    /// Zero leaves each cell its own cost. Any other value replaces the cost of walkable cells that
    /// are not ground.
    /// </summary>
    private static readonly ushort[] WeightedCosts = [0, Map.GroundCost, Map.WallJumpCost];

    /// <summary>
    /// The order is formula, diagonals and the penalty for turns. Each later row differs from the
    /// first in one of them.
    /// </summary>
    public static TheoryData<HeuristicFormula, bool, bool> Settings => new()
    {
        { HeuristicFormula.Manhattan, true, false },
        { HeuristicFormula.Manhattan, false, false },
        { HeuristicFormula.Manhattan, true, true },
        { HeuristicFormula.MaxDXDY, true, false },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Every_search_finds_what_the_rules_find(HeuristicFormula formula, bool diagonals, bool punishTurns)
    {
        var random = new Random(Width * Height);
        for (int run = 0; run < Grids; run++)
        {
            var grid = new TNode<VillageObject>[Width, Height];
            for (int x = 0; x < Width; x++)
            {
                for (int y = 0; y < Height; y++)
                {
                    grid[x, y].Cost = CellCosts[random.Next(CellCosts.Length)];
                }
            }

            (int startX, int startY, int endX, int endY) =
                (random.Next(Width), random.Next(Height), random.Next(Width), random.Next(Height));
            bool allowNotWalkable = random.Next(2) == 0;
            ushort weightedCost = WeightedCosts[random.Next(WeightedCosts.Length)];
            // Half of the searches have no goals besides the end tile. The others end at whichever
            // of the two goals or the end tile is taken first.
            HashSet<int> goals = random.Next(2) == 0 ? [random.Next(Width * Height), random.Next(Width * Height)] : [];
            SatisfiesNodeHandler? goalTest = goals.Count > 0 ? (x, y) => goals.Contains((x * Height) + y) : null;
            // The limit is lifted so that the finder does not give up early, and the estimate of 2
            // has to equal Weight in ReferenceSearch, or the paths would differ.
            var finder = new PathFinder<VillageObject>(grid, Map.GroundCost)
            {
                SearchLimit = int.MaxValue,
                HeuristicEstimate = 2,
                Formula = formula,
                Diagonals = diagonals,
                PunishChangeDirection = punishTurns,
            };
            var reference = new ReferenceSearch(grid, formula, diagonals, punishTurns);

            List<Location>? found =
                finder.FindPath(startX, startY, endX, endY, goalTest, allowNotWalkable, weightedCost);
            (List<Location>? expected, int expectedCost) =
                reference.Find(startX, startY, endX, endY, goalTest, allowNotWalkable, weightedCost);

            string setting = $"run {run}: ({startX}, {startY}) to ({endX}, {endY}), goals {string.Join(',', goals)}";
            // Comparing tile by tile also settles ties: another path of the same cost counts as a
            // failure.
            Assert.True(
                expected is null ? found is null : found is not null && expected.SequenceEqual(found),
                $"{setting}: found {Describe(found)}, expected {Describe(expected)}");
            if (found is not null)
            {
                Assert.Equal(expectedCost, finder.GetPathCost());
            }
        }
    }

    [Fact]
    public void No_search_costs_less_than_a_step_at_the_cheapest_cell_for_each_tile_to_its_goal()
    {
        // Cells cheaper than the ground as well, which make the cheapest step.
        ushort[] cellCosts = [Map.GroundCost, Map.GroundCost, Map.WallCost, 40, 75, Map.NotWalkableCost, 250];
        var random = new Random(Grids);
        for (int run = 0; run < Grids; run++)
        {
            var grid = new TNode<VillageObject>[Width, Height];
            // Starts at the ground's cost because a cell that is not walkable is crossed at that
            // price when the search allows it, even if the grid has no ground at all.
            int cheapestCell = Map.GroundCost;
            for (int x = 0; x < Width; x++)
            {
                for (int y = 0; y < Height; y++)
                {
                    grid[x, y].Cost = cellCosts[random.Next(cellCosts.Length)];
                    // The cost stored in such a cell is a marker and not the price of a step, so
                    // it must not lower the minimum.
                    if (grid[x, y].Cost != Map.NotWalkableCost)
                    {
                        cheapestCell = Math.Min(cheapestCell, grid[x, y].Cost);
                    }
                }
            }

            (int startX, int startY, int endX, int endY) =
                (random.Next(Width), random.Next(Height), random.Next(Width), random.Next(Height));
            ushort weightedCost = WeightedCosts[random.Next(WeightedCosts.Length)];
            int goal = random.Next(Width * Height);
            var finder = new PathFinder<VillageObject>(grid, Map.GroundCost)
            {
                SearchLimit = int.MaxValue,
                HeuristicEstimate = 2,
                Diagonals = random.Next(2) == 0,
                HeavyDiagonals = random.Next(2) == 0,
            };

            List<Location>? found = finder.FindPath(
                startX, startY, endX, endY, (x, y) => (x * Height) + y == goal, random.Next(2) == 0, weightedCost);
            // Without a path there is no cost to compare.
            if (found is null)
            {
                continue;
            }

            // A weighted tile then costs the same as any other that is not the ground. The finder drops the
            // hundredths of a diagonal step's cost, so the floor of one more is out of reach.
            int cheapestStep = weightedCost == 0 ? cheapestCell : Math.Min((int)weightedCost, Map.GroundCost);
            int cost = finder.GetPathCost();
            // A reported cost of 250 may stand for anything below 251, so the limit passed is
            // 25,101 hundredths. The 1L makes the sum a long before it is multiplied. Taking
            // DiagonalScale from the finder prices diagonals alike on both sides.
            var above = new CostFloor(
                new Vec2Int(startX, startY), cheapestStep, finder.DiagonalScale, (cost + 1L) * 100 + 1);
            // A path lists its goal first, so found[0] is the tile where the search ended, be it
            // the goal or the end tile.
            Assert.False(
                above.Reaches(new Vec2Int(found[0].X, found[0].Y), stepsNearer: 0),
                $"run {run}: cost {cost} to ({found[0].X}, {found[0].Y}) at {cheapestStep} a step");
        }
    }

    private static string Describe(List<Location>? path) => path is null ? "none" : string.Join(' ', path);

    /// <summary>The search's rules, a direction and a heap operation at a time, over the core library's heap.</summary>
    private sealed class ReferenceSearch(
        TNode<VillageObject>[,] grid, HeuristicFormula formula, bool diagonals, bool punishTurns)
    {
        /// <summary>
        /// Doubling the estimate can put it above the true remaining cost, so the first path found
        /// need not be the cheapest. That is why the finder is held to these rules and not to a
        /// shortest path.
        /// </summary>
        private const int Weight = 2;
        /// <summary>
        /// Costs are kept as integers multiplied by this scale, so that a diagonal step can have
        /// its own factor without fractions.
        /// </summary>
        private const int Straight = PathFinder<VillageObject>.ScaleValue;
        private const int Diagonal = PathFinder<VillageObject>.DiagonalScaleCost;

        /// <summary>
        /// The four straight steps have to come first, because the loop and the step's price go by
        /// the index. The order also decides which of two equal paths is found.
        /// </summary>
        private static readonly (int Dx, int Dy)[] Directions =
            [(0, -1), (1, 0), (0, 1), (-1, 0), (1, -1), (1, 1), (-1, 1), (-1, -1)];

        private readonly int _width = grid.GetLength(0);
        private readonly int _height = grid.GetLength(1);

        public (List<Location>? Path, int Cost) Find(
            int startX, int startY, int endX, int endY, SatisfiesNodeHandler? goalTest, bool allowNotWalkable,
            ushort weightedCost)
        {
            int cells = _width * _height;
            int[] f = new int[cells];
            int[] g = new int[cells];
            int[] status = new int[cells];
            var parent = new (int X, int Y)[cells];
            const int Open = 1;
            const int Closed = 2;
            // The heap holds tile numbers and compares them through f as it is at that moment. A
            // tile whose path improves is pushed again and not moved, so it can be in there twice.
            var open = new PriorityQueueB<int>(Comparer<int>.Create((a, b) => f[a].CompareTo(f[b])), cells);
            int start = Index(startX, startY);
            (f[start], parent[start], status[start]) = (Weight, (startX, startY), Open);
            open.Push(start);
            while (open.Count > 0)
            {
                int index = open.Pop();
                // A second copy of a tile that has been dealt with since it was pushed.
                if (status[index] == Closed)
                {
                    continue;
                }

                (int x, int y) = (index / _height, index % _height);
                // The goal is tested when a tile is taken from the heap, not when it is reached,
                // so a cheaper way to it can still turn up before. The start can be the goal too.
                if (goalTest?.Invoke(x, y) == true || (x == endX && y == endY))
                {
                    // The integer division drops the fraction that diagonal steps leave.
                    return (Path(index, startX, startY, parent), g[index] / Straight);
                }

                int cameFromX = parent[index].X;
                for (int direction = 0; direction < (diagonals ? 8 : 4); direction++)
                {
                    (int dx, int dy) = Directions[direction];
                    (int nx, int ny) = (x + dx, y + dy);
                    if (nx < 0 || ny < 0 || nx >= _width || ny >= _height)
                    {
                        continue;
                    }

                    int cost = grid[nx, ny].Cost;
                    // A blocked cell is passed over or, if allowed, costs the same as ground; the
                    // weighted cost does not apply to it.
                    if (cost == Map.NotWalkableCost)
                    {
                        if (!allowNotWalkable)
                        {
                            continue;
                        }

                        cost = Map.GroundCost;
                    }
                    else if (cost != Map.GroundCost && weightedCost != 0)
                    {
                        cost = weightedCost;
                    }

                    int step = direction < 4 ? Straight : Diagonal;
                    int newG = g[index] + (step * cost);
                    bool horizontal = x - cameFromX != 0;
                    // A step that leaves the line of the last one pays its distance to the end
                    // tile, so 3 across and 2 down adds 5. After a move that changed x, any change
                    // of y is a turn, and a diagonal step counts as one in both cases.
                    if (punishTurns && (horizontal ? dy != 0 : dx != 0))
                    {
                        newG += Math.Abs(nx - endX) + Math.Abs(ny - endY);
                    }

                    int next = Index(nx, ny);
                    // An equal cost keeps the earlier parent, which settles ties by order of
                    // discovery. A cheaper one replaces it and reopens the tile even if it was
                    // closed.
                    if (status[next] != 0 && g[next] <= newG)
                    {
                        continue;
                    }

                    // The estimate runs to the end tile even when other goals are set. For 3
                    // across and 2 down, MaxDXDY gives 3 and the sum gives 5.
                    int tilesLeft = formula == HeuristicFormula.MaxDXDY
                        ? Math.Max(Math.Abs(nx - endX), Math.Abs(ny - endY))
                        : Math.Abs(nx - endX) + Math.Abs(ny - endY);
                    (parent[next], g[next], status[next]) = ((x, y), newG, Open);
                    // The estimate is multiplied by the scale of g, as the two could not be added
                    // otherwise.
                    f[next] = newG + (Weight * tilesLeft * Map.GroundCost * Straight);
                    open.Push(next);
                }

                status[index] = Closed;
            }

            // The heap ran empty without meeting a goal.
            return (null, 0);
        }

        /// <summary>
        /// Goes column by column; dividing by the height gives x back, and the remainder is y.
        /// </summary>
        private int Index(int x, int y) => (x * _height) + y;

        private List<Location> Path(int goal, int startX, int startY, (int X, int Y)[] parent)
        {
            var start = new Location((ushort)startX, (ushort)startY);
            var path = new List<Location>();
            var tile = new Location((ushort)(goal / _height), (ushort)(goal % _height));
            // Follows the parents from the goal back, so the path runs from goal to start. The
            // body runs at least once, and a goal on the start tile therefore gives a path that
            // holds this tile twice.
            do
            {
                path.Add(tile);
                (int x, int y) = parent[Index(tile.X, tile.Y)];
                tile = new Location((ushort)x, (ushort)y);
            }
            while (tile != start);

            path.Add(start);
            return path;
        }
    }
}
