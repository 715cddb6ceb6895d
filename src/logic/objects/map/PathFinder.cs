using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Logic.Objects;

/// <summary>
/// Weighted A* over a grid, in whole numbers so that every device finds the same path. One search runs at a time, and
/// its result is valid until the next. Diagonal steps may cut corners; the path planner repairs them afterwards.
/// </summary>
public sealed class PathFinder<T>
    where T : class
{
    public const int ScaleValue = 100;
    public const int DiagonalScaleCost = 141;

    private const int OrthogonalDirections = 4;

    private const int AllDirections = 8;

    private readonly TNode<T>[,] _grid;
    private readonly int _gridX;
    private readonly int _gridY;
    private readonly ushort _standardCost;

    // Indexed as the grid's cells lie in memory, [x, y] at x * rows + y, so that one step apart is one offset apart in
    // both, whichever the tile.
    private readonly PathFinderNodeFast[] _matrix;
    private readonly int[] _stepOffsets;

    // Each tile's estimated total cost, apart from the matrix: the open list reads only these.
    private readonly int[] _estimates;
    private readonly OpenList _open;
    private readonly List<Location> _path = new(256);

    // Both marks rise with every search, so the matrix never needs clearing.
    private int _openNodeValue = 1;
    private int _closeNodeValue = 2;
    private int _goalIndex;
    private bool _stop;

    // The tiles whose cells the running search has read.
    private readonly TileSet _read;

    public PathFinder(TNode<T>[,]? grid, ushort standardCost)
    {
        _grid = grid ?? throw new Exception("Grid cannot be null");
        _gridX = grid.GetLength(0);
        _gridY = grid.GetLength(1);
        _standardCost = standardCost;
        _matrix = new PathFinderNodeFast[_gridX * _gridY];
        _stepOffsets = new int[AllDirections];
        for (int direction = 0; direction < AllDirections; direction++)
        {
            _stepOffsets[direction] = IndexOf(StepX[direction], StepY[direction]);
        }

        _estimates = new int[_matrix.Length];
        _open = new OpenList(_estimates, _matrix.Length);
        _read = new TileSet(_gridX, _gridY);
    }

    public HeuristicFormula Formula { get; set; } = HeuristicFormula.Manhattan;

    public bool Diagonals { get; set; } = true;

    public bool HeavyDiagonals { get; set; } = true;

    /// <summary>What a diagonal step costs, in hundredths of a tile's cost.</summary>
    public int DiagonalScale => HeavyDiagonals ? DiagonalScaleCost : ScaleValue;

    /// <summary>
    /// The weight of the heuristic. Above 1 the search is quicker and its paths may not be the cheapest.
    /// </summary>
    public int HeuristicEstimate { get; set; } = 1;

    public bool PunishChangeDirection { get; set; }

    /// <summary>Needs floating point, so a search with it set fails.</summary>
    public bool TieBreaker { get; set; }

    /// <summary>The most nodes that a search closes before it gives up.</summary>
    public int SearchLimit { get; set; } = 2000;

    public bool Stopped { get; private set; } = true;

    /// <summary>
    /// The tiles whose cells the last search read: the start, each tile it expanded and their neighbours, whose costs it
    /// weighed and which it tested as goals when it took them from the open list (and the start's neighbours, when the
    /// start was the goal). A change elsewhere leaves what it found as it was. The next search starts the set anew.
    /// </summary>
    public TileSet ReadTiles => _read;

    /// <summary>Searches from start to end, or to the first tile that the goal test accepts.</summary>
    /// <param name="altForNotStantardCost">When not 0, replaces the cost of every weighted tile.</param>
    /// <returns>The tiles from the goal back to the start; null without a path or off the grid.</returns>
    public List<Location>? FindPath(
        int startX, int startY, int endX, int endY, SatisfiesNodeHandler? satisfiesNodeCallBack,
        bool allowNotWalkable, ushort altForNotStantardCost)
    {
        if (!IsInside(startX, startY) || !IsInside(endX, endY))
        {
            return null;
        }

        Begin(startX, startY, endX, endY);
        bool found = Search(new Query(endX, endY, satisfiesNodeCallBack, allowNotWalkable, altForNotStantardCost));

        // The expanded tiles weighed their neighbours' costs and tested them as goals.
        _read.AddNeighbours();
        Stopped = true;
        return found ? BuildPath(new Location((ushort)startX, (ushort)startY)) : null;
    }

    /// <summary>Asks the running search to end without a result.</summary>
    public void FindPathStop() => _stop = true;

    /// <summary>The cost of reaching a tile; stale for a tile that the last search did not reach.</summary>
    public int GetCostToNode(int x, int y) => _matrix[IndexOf(x, y)].G / ScaleValue;

    public int GetPathCost() => _matrix[_goalIndex].G / ScaleValue;

    private int IndexOf(int x, int y) => (x * _gridY) + y;

    private bool IsInside(int x, int y) => (uint)x < (uint)_gridX && (uint)y < (uint)_gridY;

    private void Begin(int startX, int startY, int endX, int endY)
    {
        _stop = false;
        Stopped = false;
        _openNodeValue += 2;
        _closeNodeValue += 2;
        _open.Clear();
        _path.Clear();
        _read.Clear();
        _read.Add(startX, startY);

        // The marks have just risen, so this would mean that they wrapped round into an old search's.
        if (_matrix[IndexOf(endX, endY)].Status == _closeNodeValue)
        {
            Console.WriteLine("Target not is in close value will never be reached!");
        }

        Open(IndexOf(startX, startY), startX, startY, g: 0, f: HeuristicEstimate);
    }

    private void Open(int index, int parentX, int parentY, int g, int f)
    {
        _estimates[index] = f;
        _matrix[index] = new PathFinderNodeFast
        {
            Status = _openNodeValue,
            G = g,
            PX = (ushort)parentX,
            PY = (ushort)parentY,
        };
        _open.Push(index);
    }

    private bool Search(in Query query)
    {
        _goalIndex = IndexOf(query.EndX, query.EndY);
        int closedCount = 0;
        while (_open.Count > 0 && !_stop)
        {
            int index = _open.Pop();
            if (_matrix[index].Status == _closeNodeValue)
            {
                continue;
            }

            (int x, int y) = Math.DivRem(index, _gridY);
            if (query.SatisfiesNode?.Invoke(x, y) == true || index == _goalIndex)
            {
                _matrix[index].Status = _closeNodeValue;
                _goalIndex = index;
                return true;
            }

            if (closedCount > SearchLimit)
            {
                return false;
            }

            _read.Add(x, y);
            OpenNeighbours(index, x, y, query);
            closedCount++;
            _matrix[index].Status = _closeNodeValue;
        }

        return false;
    }

    // The steps, straight ones first: the order in which they are tried shapes every path that ties.
    private static ReadOnlySpan<sbyte> StepX => [0, 1, 0, -1, 1, 1, -1, -1];

    private static ReadOnlySpan<sbyte> StepY => [-1, 0, 1, 0, -1, 1, 1, -1];

    private void OpenNeighbours(int index, int x, int y, in Query query)
    {
        // Every neighbour of a tile off the border lies on the grid, and one on the border is checked first, so that
        // the cells and the matrix are read without bounds checks.
        ref PathFinderNodeFast matrix = ref MemoryMarshal.GetArrayDataReference(_matrix);
        (int estimateScale, bool alongLongerAxis) = EstimateTerms();
        var expansion = new Expansion(
            ref Unsafe.As<byte, TNode<T>>(ref MemoryMarshal.GetArrayDataReference(_grid)),
            ref matrix,
            ref MemoryMarshal.GetArrayDataReference(_estimates),
            _open,
            Unsafe.Add(ref matrix, index).G,
            x != Unsafe.Add(ref matrix, index).PX,
            (_openNodeValue, _standardCost),
            query,
            (estimateScale, alongLongerAxis, PunishChangeDirection),
            (x, y));
        int diagonalScale = HeavyDiagonals ? DiagonalScaleCost : ScaleValue;
        bool onBorder = x == 0 || y == 0 || x == _gridX - 1 || y == _gridY - 1;
        if (!onBorder && Diagonals)
        {
            // Unrolled, so that each step's offset, scale and direction are constants.
            int rows = _gridY;
            expansion.Open(index - 1, ScaleValue, 0, -1);
            expansion.Open(index + rows, ScaleValue, 1, 0);
            expansion.Open(index + 1, ScaleValue, 0, 1);
            expansion.Open(index - rows, ScaleValue, -1, 0);
            expansion.Open(index + rows - 1, diagonalScale, 1, -1);
            expansion.Open(index + rows + 1, diagonalScale, 1, 1);
            expansion.Open(index - rows + 1, diagonalScale, -1, 1);
            expansion.Open(index - rows - 1, diagonalScale, -1, -1);
            return;
        }

        ReadOnlySpan<sbyte> stepX = StepX;
        ReadOnlySpan<sbyte> stepY = StepY;
        ReadOnlySpan<int> stepOffsets = _stepOffsets;
        int directionCount = Diagonals ? AllDirections : OrthogonalDirections;
        for (int direction = 0; direction < directionCount; direction++)
        {
            int dx = stepX[direction];
            int dy = stepY[direction];
            if (onBorder && !IsInside(x + dx, y + dy))
            {
                continue;
            }

            int scale = direction < OrthogonalDirections ? ScaleValue : diagonalScale;
            expansion.Open(index + stepOffsets[direction], scale, dx, dy);
        }
    }

    // The tiles between two coordinates on one axis. Differences on the grid are far from the one that has no
    // opposite, so the sign's mask gives the magnitude without the check for it.
    private static int Distance(int difference)
    {
        int sign = difference >> 31;
        return (difference ^ sign) - sign;
    }

    // The estimate is the tiles left times the scale. Products wrap alike in any order, so multiplying the factors
    // first gives what multiplying them one by one into the tiles gave.
    private (int Scale, bool AlongLongerAxis) EstimateTerms()
    {
        HeuristicFormula formula = Formula;
        if (TieBreaker || formula is not (HeuristicFormula.Manhattan or HeuristicFormula.DiagonalShortCut
            or HeuristicFormula.MaxDXDY))
        {
            ThrowUnsupportedEstimate();
        }

        return (HeuristicEstimate * _standardCost * ScaleValue, formula == HeuristicFormula.MaxDXDY);
    }

    private void ThrowUnsupportedEstimate()
    {
        if (Formula is not (HeuristicFormula.Manhattan or HeuristicFormula.DiagonalShortCut
            or HeuristicFormula.MaxDXDY))
        {
            throw new NotImplementedException(
                $"Can't use mFormula because is using floating point math. mFormula= {Formula}");
        }

        throw new NotImplementedException("Can't use mTieBreaker because is using floating point math ");
    }

    private List<Location> BuildPath(Location start)
    {
        var tile = new Location((ushort)(_goalIndex / _gridY), (ushort)(_goalIndex % _gridY));
        do
        {
            _path.Add(tile);
            PathFinderNodeFast node = _matrix[IndexOf(tile.X, tile.Y)];
            tile = new Location(node.PX, node.PY);
        }
        while (tile != start);

        _path.Add(start);
        return _path;
    }

    /// <summary>
    /// What weighing the neighbours of one expanded tile shares, read once: the stores to the matrix would otherwise
    /// make every step read the settings again.
    /// </summary>
    private readonly ref struct Expansion(
        ref TNode<T> cells,
        ref PathFinderNodeFast matrix,
        ref int estimates,
        OpenList open,
        int currentG,
        bool cameHorizontally,
        (int OpenMark, int StandardCost) search,
        in Query query,
        (int Scale, bool AlongLongerAxis, bool PunishTurns) estimate,
        (int X, int Y) tile)
    {
        private readonly ref TNode<T> _cells = ref cells;
        private readonly ref PathFinderNodeFast _matrix = ref matrix;
        private readonly ref int _estimates = ref estimates;
        private readonly int _openMark = search.OpenMark;
        private readonly int _standardCost = search.StandardCost;
        private readonly bool _allowNotWalkable = query.AllowNotWalkable;
        private readonly int _weightedTileCost = query.WeightedTileCost;
        private readonly int _toEndX = tile.X - query.EndX;
        private readonly int _toEndY = tile.Y - query.EndY;

        /// <summary>Opens the neighbour one step away, at a matrix index known to lie on the grid.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Open(int next, int moveScale, int dx, int dy)
        {
            int stepCost = Unsafe.Add(ref _cells, next).Cost;
            if (stepCost == Map.NotWalkableCost)
            {
                if (!_allowNotWalkable)
                {
                    return;
                }

                stepCost = _standardCost;
            }
            else if (stepCost != _standardCost && _weightedTileCost != 0)
            {
                stepCost = _weightedTileCost;
            }

            int g = currentG + (moveScale * stepCost);
            if (estimate.PunishTurns && (cameHorizontally ? dy != 0 : dx != 0))
            {
                g += Distance(_toEndX + dx) + Distance(_toEndY + dy);
            }

            // Known means marked by this search, open or closed: the close mark is the open mark plus one.
            ref PathFinderNodeFast node = ref Unsafe.Add(ref _matrix, next);
            if ((uint)(node.Status - _openMark) <= 1 && g >= node.G)
            {
                return;
            }

            int leftX = Distance(_toEndX + dx);
            int leftY = Distance(_toEndY + dy);
            int tilesLeft = estimate.AlongLongerAxis ? Math.Max(leftX, leftY) : leftX + leftY;
            Unsafe.Add(ref _estimates, next) = g + (estimate.Scale * tilesLeft);
            node = new PathFinderNodeFast { Status = _openMark, G = g, PX = (ushort)tile.X, PY = (ushort)tile.Y };
            open.Push(next);
        }
    }

    /// <summary>The arguments of the running search.</summary>
    private readonly record struct Query(
        int EndX, int EndY, SatisfiesNodeHandler? SatisfiesNode, bool AllowNotWalkable, ushort WeightedTileCost);
}
