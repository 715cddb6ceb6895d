using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Logic.Components;

/// <summary>Queues a unit's path requests with the path manager and turns the answers into waypoints it can walk.</summary>
public sealed class PathPlannerComponent : Component
{
    public const int ID = 27;
    public const int SearchSize = 7;

    /// <summary>What a request returns once it is queued.</summary>
    public const int Queued = 0;

    /// <summary>What a request returns when either end lies off the map.</summary>
    public const int Refused = -1;

    /// <summary>
    /// How far the wall discount's fixed-point share and product may round above the 16/19 of the walls' cost over the
    /// ground that it gives back at most.
    /// </summary>
    public const int WallDiscountRounding = 4;

    // The tiles a straight step away.
    private static readonly Vec2Int[] s_sides = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    private readonly Queue<SearchData> _requests = new(SearchSize);
    private readonly Stack<SearchData> _completed = new(SearchSize);
    private readonly Stack<SearchData> _spare = new(SearchSize);
    private readonly SatisfiesNodeHandler _goalTest;
    private readonly PathShaper _shaper;
    private readonly AttackPositionPicker _positionPicker;
    private VillageObject? _searchTarget;

    // Where the search target may be within attack range: tiles outside are ruled out without the exact test.
    private ReachBounds _searchReach = ReachBounds.Nowhere;
    private Vec2Int _unenterableDestination = Map.NoTile;
    private StatsComponent? _stats;
    private TargetComponent? _targetComp;

    public PathPlannerComponent()
    {
        _goalTest = IsSearchGoal;
        _shaper = new PathShaper(this);
        _positionPicker = new AttackPositionPicker(this);
    }

    public override int ComponentID => ID;

    public override string ComponentName => "path_planner_comp";

    /// <summary>Set by the path manager while the planner waits in its list.</summary>
    public bool IsPlanning { get; set; }

    public int RequestCount => _requests.Count;

    public bool RequestReady { get; private set; }

    /// <summary>The record last searched or adopted.</summary>
    public SearchData? SearchData { get; private set; }

    public bool PathDestinationIsTargetCenter { get; set; }

    public bool CanTraverseWalls { get; set; }

    /// <summary>
    /// Set while the owner's state walks whatever answer is the latest, whichever request it answers. A cost answered
    /// without a search has no path, so it must then not become the latest.
    /// </summary>
    public bool TakesLatestAnswer { get; set; }

    /// <summary>Set for figures that only decorate the village: they must not use up the battle's random numbers.</summary>
    public bool DontUseFixedRandom { get; set; }

    internal int Radius { get; private set; }

    internal bool IsFlying { get; private set; }

    internal bool IsJumper => _stats is not null && _stats.IsJumper;

    internal int AttackRange => _stats?.Get(Stat.AttackRange_now) ?? 0;

    internal FixRandom Random => DontUseFixedRandom ? Village.CosmeticRandom : BattleField.DeterministicRandom;

    private TNode<VillageObject>[,] Grid => BattleField.Map.Grid;

    public static Vec2Int GetClosestNodeToPosition(FixVec2 pos) => Map.PosToTile(pos);

    public override void Awake()
    {
        _stats = GetComponent<StatsComponent>();
        _targetComp = GetComponent<TargetComponent>();
        Radius = VillageObject.BoundingRadius;
        IsFlying = VillageObject.IsFlying;
    }

    public override void FilledToPool() => SearchData.FillUpTo(_spare, SearchSize);

    public int RequestPathToPosition(FixVec2 position) => Request(position, target: null, isCostRequest: false);

    public int RequestPathToAttackTarget(VillageObject target) =>
        Request(GetClossestPositionToTarget(target), target, isCostRequest: false);

    public int RequestCostToTarget(VillageObject target) =>
        Request(GetClossestPositionToTarget(target), target, isCostRequest: true);

    public FixVec2 GetClossestPositionToTarget(VillageObject target)
    {
        if (target.KindId == VillageObjectKind.Building)
        {
            return FixGeometry.ClossestRectangleEdgePointToPoint(target.AABBox2D, Transform.Pos, 1, 0);
        }

        return LogicUtils.IsUnitKind(target.KindId) ? target.Transform.Pos : throw new NotImplementedException();
    }

    /// <summary>
    /// Runs the oldest request, or recalls the answer to the same request while the tiles it read hold, and answers
    /// the owner at once. Only the path manager calls this.
    /// </summary>
    public bool Search(
        PathFinder<VillageObject> aStarSearch, PathMemo memo, CellCostRange cellCosts, WalkableRegions regions)
    {
        SearchData request = _requests.Dequeue();
        SearchData = request;
        int weightedTileCost = PrepareSearch(request);
        RangeComponent? range = _targetComp?.Range;
        var query = new PathQuery(
            request.SourceTile, request.DestTile, request.Target, IsFlying, (ushort)weightedTileCost,
            range is not null, range?.MaxRange ?? 0, range?.MinRange ?? 0);
        bool recalled = memo.TryRecall(query, out ReadOnlySpan<Location> tiles, out int cost);
        if (!recalled && CostThatLoses(request, cellCosts, aStarSearch.DiagonalScale) is { } losing
            && SurelyFindsAWay(request, regions))
        {
            AnswerLosingCost(request, losing);
            return true;
        }

        bool found = recalled
            || SearchAnew(aStarSearch, memo, request, query, weightedTileCost, out tiles, out cost);
        _completed.Push(request);
        RequestReady = true;
        if (!found)
        {
            VillageObject.SendMessage(
                request.IsCostRequest ? KJGameMsgs.Msg_NoCostAvailable : KJGameMsgs.Msg_NoPathAvailable);
            Console.WriteLine("TAkE SCREENSHOT. U should see a RED LINE, see from what Unit to what building! ");
            return false;
        }

        request.PathCost = cost;
        if (!CanTraverseWalls && !IsFlying && !IsJumper)
        {
            DiscountWalls(request, tiles);
        }

        WritePath(request, tiles);
        VillageObject.SendMessage(request.IsCostRequest ? KJGameMsgs.Msg_CostReady : KJGameMsgs.Msg_PathReady);
        return true;
    }

    /// <summary>Adopts a finished record, so that a path found for a cost request can be walked.</summary>
    public void Use(SearchData searchData)
    {
        SearchData = searchData;
        RequestReady = true;
    }

    /// <summary>Turns the current record's tile centres, in place, into the waypoints to walk.</summary>
    public List<FixVec2> GetPath()
    {
        SearchData data = SearchData ?? throw new InvalidOperationException("No path has been searched.");
        if (data.Wall is { } wall)
        {
            data.Target = wall;
            RemoveUnnecessaryEdgesToReachItem(data.Path, wall);
        }

        if (!IsFlying)
        {
            _shaper.FixPathCollisionWithCorners(data.Path);
        }

        if (data.Target is { } target && data.Path.Count > 0 && PickDestination(data, target) is { } destination)
        {
            data.Path[^1] = destination;
        }

        _shaper.SmoothPathEdgesQuick(data.Path);
        return data.Path;
    }

    public void ClearSearches()
    {
        RequestReady = false;
        ClearAnyPendingSearches();
        ClearSearchDatasCompleted();
    }

    public void ClearAnyPendingSearches()
    {
        while (_requests.TryDequeue(out SearchData? request))
        {
            request.PushToPool(_spare);
        }

        if (IsPlanning)
        {
            BattleField.PathManager.UnRegister(this);
        }
    }

    public void ClearSearchDatasCompleted()
    {
        while (_completed.TryPop(out SearchData? answer))
        {
            answer.PushToPool(_spare);
        }
    }

    public void GetReadyForItemSearch(VillageObject target) => _searchTarget = target;

    /// <summary>The goal test: whether the owner, standing on this tile, could attack the search target.</summary>
    public bool CanReachTargetFromTile(int x, int y)
    {
        if (_searchTarget is null)
        {
            return false;
        }

        if (BattleField.Map.GetVillageObjectAt(x, y) is { } occupant)
        {
            if (occupant.Id == _searchTarget.Id)
            {
                return true;
            }

            if (!IsValidTileForOwner(x, y))
            {
                return false;
            }
        }

        return _targetComp?.Range is { } range && range.InAttackRange(_searchTarget, Map.TileToPos(x, y));
    }

    /// <summary>Whether the owner, standing at a position, could attack the target from there.</summary>
    internal bool InAttackRange(VillageObject target, FixVec2 position) =>
        _targetComp?.Range is { } range && range.InAttackRange(target, position);

    public bool IsValidTileForOwner(Vec2Int tile) => IsValidTileForOwner(tile.x, tile.y);

    public bool IsValidTileForOwner(int x, int y)
    {
        if (!Map.InsideMap(x, y))
        {
            return false;
        }

        TNode<VillageObject> cell = Grid[x, y];
        return IsFlying || (cell.Cost != Map.NotWalkableCost && !PathShaper.Fills(cell.ExtraInfo, new Vec2Int(x, y)));
    }

    public int GetPathCost(List<Location> path)
    {
        int cost = 0;
        foreach (Location tile in path)
        {
            cost += Grid[tile.X, tile.Y].Cost;
        }

        return cost;
    }

    public Fix GetStraightCostToPosition(FixVec2 position) => (position - Transform.Pos).GetMagnitude();

    public override void OnDead() => ClearSearches();

    public override void ResetComponent()
    {
        ClearSearches();
        SearchData = null;
        IsPlanning = false;
        IsFlying = false;
        Radius = 0;
        PathDestinationIsTargetCenter = false;
        CanTraverseWalls = false;
        TakesLatestAnswer = false;
        DontUseFixedRandom = false;
        _searchTarget = null;
        _searchReach = ReachBounds.Nowhere;
        _unenterableDestination = Map.NoTile;
        _stats = null;
        _targetComp = null;
    }

    private int Request(FixVec2 destination, VillageObject? target, bool isCostRequest)
    {
        Vec2Int sourceTile = GetClosestNodeToPosition(Transform.Pos);
        Vec2Int destTile = GetClosestNodeToPosition(destination);
        if (!Map.InsideMap(sourceTile) || !Map.InsideMap(destTile))
        {
            return Refused;
        }

        SearchData request = SearchData.GetInstance(_spare);
        request.SourceTile = sourceTile;
        request.DestTile = destTile;
        request.DestinationPos = destination;
        request.Target = target;
        request.IsCostRequest = isCostRequest;
        _requests.Enqueue(request);
        if (!IsPlanning)
        {
            BattleField.PathManager.Register(this);
        }

        return Queued;
    }

    /// <summary>Sets the goal test up for the request, and returns the cost that replaces weighted tiles'.</summary>
    private int PrepareSearch(SearchData request)
    {
        if (request.Target is { } target)
        {
            GetReadyForItemSearch(target);
            _searchReach = _targetComp?.Range is { } range ? ReachBounds.Around(target, range.MaxRange) : ReachBounds.Nowhere;
        }

        TNode<VillageObject> destination = Grid[request.DestTile.x, request.DestTile.y];
        bool besideCounts = !IsFlying && request.Target is Building building
            && destination.Cost == Map.NotWalkableCost && destination.ExtraInfo == building;
        _unenterableDestination = besideCounts ? request.DestTile : Map.NoTile;

        // Zero leaves each weighted tile its own cost.
        return IsJumper ? Map.WallJumpCost : IsFlying ? Map.GroundCost : 0;
    }

    private bool SearchAnew(
        PathFinder<VillageObject> aStarSearch, PathMemo memo, SearchData request, in PathQuery query,
        int weightedTileCost, out ReadOnlySpan<Location> tiles, out int cost)
    {
        List<Location>? found = aStarSearch.FindPath(
            request.SourceTile.x,
            request.SourceTile.y,
            request.DestTile.x,
            request.DestTile.y,
            request.Target is null ? null : _goalTest,
            IsFlying,
            (ushort)weightedTileCost);
        if (found is null)
        {
            tiles = default;
            cost = 0;
            return false;
        }

        // The goal test was set up from the destination's cell as well.
        cost = aStarSearch.GetPathCost();
        TileSet read = aStarSearch.ReadTiles;
        read.Add(request.DestTile.x, request.DestTile.y);
        tiles = memo.Remember(query, found, cost, read);
        return true;
    }

    /// <summary>
    /// A cost no cheaper than the search would find, when that is enough to lose: the candidate being weighed can only
    /// be chosen below the cheapest cost already answered for a living one, and every step of the way to the nearest
    /// goal costs at least the cheapest cell, a diagonal step its diagonal share. Nothing but the cost analysis reads a
    /// losing answer: it is never chosen, and no state walks it unless it takes the latest answer, whatever that is.
    /// </summary>
    private int? CostThatLoses(SearchData request, CellCostRange cellCosts, int diagonalScale)
    {
        if (!request.IsCostRequest || TakesLatestAnswer || request.Target is not { } target
            || _targetComp is not UnitTargetComponent unit || !unit.CostToBeat(this, target, out int toBeat))
        {
            return null;
        }

        bool paysCells = !IsFlying && !IsJumper;
        bool discounted = paysCells && !CanTraverseWalls;
        if ((paysCells && cellCosts.Dearest > Map.WallCost) || (discounted && StandsOnWall(request.SourceTile)))
        {
            // Dearer cells could take a long path's cost or the discount's share past their whole numbers, and the
            // discount would count the wall underfoot, for which no step pays.
            return null;
        }

        // A flier or a jumper pays the ground or more for every step. A walker's step onto a wall pays at least the
        // ground once the discount has given back its part. The finder drops the hundredths of a diagonal step's cost.
        int step = paysCells ? cellCosts.Cheapest : Map.GroundCost;
        int slack = 1 + (discounted ? WallDiscountRounding : 0);
        long needed = PathFinder<VillageObject>.ScaleValue * ((long)toBeat + slack);
        var floor = new CostFloor(request.SourceTile, step, diagonalScale, needed);
        return floor.Reach <= Map.TILES_X + Map.TILES_Y && NoGoalNearer(request, target, floor) ? toBeat : null;
    }

    /// <summary>
    /// Whether the search is sure to find a way. It tries every tile that it can step onto until one passes the goal
    /// test, so it finds one once the destination, or a tile that the test accepts beside a destination that no step
    /// enters, can be reached. Without that it searches: only then may there be no way, which it must tell.
    /// </summary>
    private bool SurelyFindsAWay(SearchData request, WalkableRegions regions)
    {
        Vec2Int start = request.SourceTile;
        if (regions.Reaches(start, request.DestTile, IsFlying))
        {
            return true;
        }

        if (_unenterableDestination == Map.NoTile)
        {
            return false;
        }

        foreach (Vec2Int side in s_sides)
        {
            var beside = new Vec2Int(_unenterableDestination.x + side.x, _unenterableDestination.y + side.y);
            if (Map.InsideMap(beside) && regions.Reaches(start, beside, IsFlying) && IsSearchGoal(beside.x, beside.y))
            {
                return true;
            }
        }

        return false;
    }

    private bool StandsOnWall(Vec2Int tile) =>
        Grid[tile.x, tile.y].ExtraInfo is Building { IsAlive: true, IsWall: true };

    /// <summary>Whether every tile that the goal test could accept lies so far that reaching it costs the floor.</summary>
    private bool NoGoalNearer(SearchData request, VillageObject target, in CostFloor floor)
    {
        // A tile beside the destination lies a straight step nearer.
        int besideDestination = _unenterableDestination == Map.NoTile ? 0 : 1;
        if (!floor.Reaches(request.DestTile, besideDestination))
        {
            return false;
        }

        Vec2Int start = request.SourceTile;
        int lowX = Math.Max(start.x - floor.Reach, 0);
        int highX = Math.Min(start.x + floor.Reach, Map.TILES_X - 1);
        int lowY = Math.Max(start.y - floor.Reach, 0);
        int highY = Math.Min(start.y + floor.Reach, Map.TILES_Y - 1);

        // The cost only grows with the distance along each axis, so the reach's nearest tile is its cheapest.
        if (NearestInReach(start.x, lowX, highX, _searchReach.LowX, _searchReach.HighX) is { } x
            && NearestInReach(start.y, lowY, highY, _searchReach.LowY, _searchReach.HighY) is { } y
            && !floor.Reaches(new Vec2Int(x, y), 0))
        {
            return false;
        }

        // The goal test knows the target by its id wherever it stands. A column's cells lie one after the other, and
        // an object that fills several of them in a row is looked at once.
        ReadOnlySpan<TNode<VillageObject>> cells = MemoryMarshal.CreateReadOnlySpan(
            ref Unsafe.As<byte, TNode<VillageObject>>(ref MemoryMarshal.GetArrayDataReference(Grid)), Grid.Length);
        VillageObject? passed = null;
        for (int column = lowX; column <= highX; column++)
        {
            ReadOnlySpan<TNode<VillageObject>> rows = cells.Slice((column * Map.TILES_Y) + lowY, highY - lowY + 1);
            for (int row = 0; row < rows.Length; row++)
            {
                if (rows[row].ExtraInfo is not { } occupant || ReferenceEquals(occupant, passed))
                {
                    continue;
                }

                if (occupant.Id != target.Id)
                {
                    passed = occupant;
                }
                else if (!floor.Reaches(new Vec2Int(column, lowY + row), 0))
                {
                    return false;
                }
            }
        }

        return true;
    }

    // The tile of the range nearest to the start's whose centre lies strictly between the reach's bounds on one axis;
    // a tile's centre lies as far along either axis.
    private static int? NearestInReach(int from, int low, int high, Fix reachLow, Fix reachHigh)
    {
        int? nearest = null;
        for (int tile = low; tile <= high; tile++)
        {
            Fix at = Map.TileToPos(tile, tile).X;
            bool nearer = nearest is not { } found || Math.Abs(tile - from) < Math.Abs(found - from);
            if (reachLow < at && at < reachHigh && nearer)
            {
                nearest = tile;
            }
        }

        return nearest;
    }

    private void AnswerLosingCost(SearchData request, int cost)
    {
        request.PathCost = cost;
        _completed.Push(request);
        RequestReady = true;
        VillageObject.SendMessage(KJGameMsgs.Msg_CostReady);
    }

    /// <summary>
    /// The goal of a search for a target: a tile it can be attacked from or, when the destination lies inside the
    /// target's own solid core, a tile next to the destination. A box whose edges run along tile edges has the nearest
    /// point of its upper or right side in the tile outside it, but that of its lower or left side in its own first
    /// tile. Without this, a unit of short reach coming from below or from the left could find no way to a building
    /// that its core fills, and would stand still while the battle's clock runs out.
    /// </summary>
    private bool IsSearchGoal(int x, int y) =>
        (_searchReach.MayHold(Map.TileToPos(x, y)) ? CanReachTargetFromTile(x, y) : StandsOnSearchTarget(x, y))
        || (Math.Abs(x - _unenterableDestination.x) + Math.Abs(y - _unenterableDestination.y) == 1
            && IsValidTileForOwner(x, y));

    // What the goal test finds on a tile out of the target's reach.
    private bool StandsOnSearchTarget(int x, int y) =>
        BattleField.Map.GetVillageObjectAt(x, y) is { } occupant && occupant.Id == _searchTarget!.Id;

    /// <summary>Takes most of one wall's cost off, so that a target behind a wall can compete with one in the open.</summary>
    private void DiscountWalls(SearchData request, ReadOnlySpan<Location> tiles)
    {
        int walls = 0;
        int totalCost = 0;
        for (int i = tiles.Length - 1; i >= 0; i--)
        {
            TNode<VillageObject> cell = Grid[tiles[i].X, tiles[i].Y];
            if (cell.ExtraInfo is Building { IsAlive: true, IsWall: true } wall)
            {
                request.Wall ??= wall;
                walls++;
                totalCost += cell.Cost;
            }
        }

        if (walls > 0)
        {
            request.PathCost -= WallDiscount(walls, totalCost);
        }
    }

    /// <summary>What walls on a path take off its cost: most of one wall's, in the share that the walls stand intact.</summary>
    /// <param name="totalCost">What the walls' cells cost together.</param>
    public static int WallDiscount(int walls, int totalCost)
    {
        Fix intactShare = (Fix)(totalCost - (Map.GroundCost * walls)) / (Fix)(Map.WallPlayableValue * walls);
        return (int)(intactShare * Map.WallCostReductionPerWall);
    }

    private void WritePath(SearchData request, ReadOnlySpan<Location> tiles)
    {
        request.Path.Add(Transform.Pos);

        // The path finder lists the goal first.
        for (int i = tiles.Length - 1; i >= 0; i--)
        {
            request.Path.Add(Map.TileToPos(tiles[i].X, tiles[i].Y));
        }

        if (request.Target is null)
        {
            request.Path.Add(request.DestinationPos);
        }
    }

    /// <summary>Cuts the path after the first point from which the target can be attacked.</summary>
    private void RemoveUnnecessaryEdgesToReachItem(List<FixVec2> path, VillageObject target)
    {
        GetReadyForItemSearch(target);
        for (int i = 0; i < path.Count; i++)
        {
            Vec2Int tile = Map.PosToTile(path[i]);
            if (CanReachTargetFromTile(tile.x, tile.y))
            {
                path.RemoveRange(i + 1, path.Count - i - 1);
                return;
            }
        }
    }

    private FixVec2? PickDestination(SearchData data, VillageObject target)
    {
        if (target.KindId == VillageObjectKind.Building)
        {
            return _positionPicker.CalculateDestinationPositionToAttackBuildingTarget(data, target)
                ?? _positionPicker.StepIntoReach(data.Path[^1], target);
        }

        if (LogicUtils.IsUnitKind(target.KindId))
        {
            return _positionPicker.CalculateDestinationPositionToAttackUnitTarget(_targetComp?.Target ?? target);
        }

        throw new NotImplementedException($"Adding destination to kind '{target.KindId}' not implemented");
    }
}
