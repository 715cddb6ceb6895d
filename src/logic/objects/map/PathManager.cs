namespace KJGame.Logic.Objects;

/// <summary>
/// Runs a fixed number of path searches each tick, first come first served, on one shared path finder.
/// </summary>
public sealed class PathManager
{
    private const int HeuristicWeight = 2;

    private readonly uint _numSearchCyclesPerUpdate;
    private readonly PathFinder<VillageObject> _search;
    private readonly PathMemo _memo;
    private readonly CellCostRange _cellCosts;
    private readonly WalkableRegions _regions;
    private readonly List<PathPlannerComponent> _waiting = new(128);

    // Villagers, builders and campers wander at random. In the same queue they would delay a troop's answer by a
    // tick now and then, and the replay would drift from its battle.
    private readonly List<PathPlannerComponent> _waitingCosmetic = new(128);

    public PathManager(uint numCyclesPerUpdate, BattleField battleField)
    {
        _numSearchCyclesPerUpdate = numCyclesPerUpdate;
        _search = new PathFinder<VillageObject>(battleField.Map.Grid, Map.GroundCost)
        {
            SearchLimit = int.MaxValue,
            HeuristicEstimate = HeuristicWeight,
        };
        _memo = new PathMemo(battleField.Map);
        _cellCosts = new CellCostRange(battleField.Map);
        _regions = new WalkableRegions(battleField.Map);
    }

    public int GetNumActiveSearches() => _waiting.Count + _waitingCosmetic.Count;

    public bool Contains(PathPlannerComponent planner) =>
        _waiting.Contains(planner) || _waitingCosmetic.Contains(planner);

    public void Register(PathPlannerComponent planner)
    {
        planner.IsPlanning = true;
        (planner.VillageObject.IsCosmetic ? _waitingCosmetic : _waiting).Add(planner);
    }

    public void UnRegister(PathPlannerComponent planner)
    {
        if (planner.IsPlanning && (_waiting.Remove(planner) || _waitingCosmetic.Remove(planner)))
        {
            planner.IsPlanning = false;
        }
    }

    public void UpdateSearches()
    {
        Serve(_waiting);
        Serve(_waitingCosmetic);
    }

    public void Reset()
    {
        _waiting.Clear();
        _waitingCosmetic.Clear();
        _memo.Clear();
    }

    private void Serve(List<PathPlannerComponent> queue)
    {
        for (int cycle = 0; cycle < _numSearchCyclesPerUpdate && queue.Count > 0; cycle++)
        {
            // A planner leaves before its last search: the answer may make its unit ask again, at the back.
            PathPlannerComponent planner = queue[0];
            if (planner.RequestCount == 1)
            {
                queue.RemoveAt(0);
                planner.IsPlanning = false;
            }

            planner.Search(_search, _memo, _cellCosts, _regions);
        }
    }
}
