namespace KJGame.Logic.Components;

/// <summary>One path or cost request and its answer.</summary>
/// <remarks>
/// Each planner recycles its own records. Callers sometimes hold one past its return, and with a shared pool what they
/// then read would depend on the other units, or on another simulation.
/// </remarks>
public sealed class SearchData
{
    private const int PathCapacity = 96;

    public List<FixVec2> Path { get; } = new(PathCapacity);

    public int PathCost { get; set; }

    /// <summary>None for a request to a position.</summary>
    public VillageObject? Target { get; set; }

    /// <summary>The first living wall on the path, for a unit that has to break through it.</summary>
    public Building? Wall { get; set; }

    public Vec2Int SourceTile { get; set; }

    public Vec2Int DestTile { get; set; }

    public FixVec2 DestinationPos { get; set; }

    public bool IsCostRequest { get; set; }

    internal static SearchData GetInstance(Stack<SearchData> pool) => pool.TryPop(out SearchData? data) ? data : new();

    internal static void FillUpTo(Stack<SearchData> pool, int max)
    {
        while (pool.Count < max)
        {
            pool.Push(new SearchData());
        }
    }

    internal void PushToPool(Stack<SearchData> pool)
    {
        Path.Clear();
        PathCost = 0;
        Target = null;
        Wall = null;
        SourceTile = DestTile = default;
        DestinationPos = default;
        IsCostRequest = false;
        pool.Push(this);
    }
}
