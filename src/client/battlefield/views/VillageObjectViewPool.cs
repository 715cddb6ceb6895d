/*
 * Holds views that are out of use in one stack per kind, so that they can be used again. Push
 * parks a view under its kind's holder and stacks it, and Pop hands back the last one pushed whose
 * node still lives. Clear is registered with GenericPool and destroys every view still stacked.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The idle object views of each kind, hidden until a hard restart destroys them.</summary>
public static class VillageObjectViewPool
{
    public const int PoolArraySize = 8;

    /// <summary>
    /// Room reserved for each stack at the start, not a limit: a stack grows when more views are
    /// pushed.
    /// </summary>
    private const int Capacity = 300;

    private static readonly PoolHolder Holder = new("s_VillageObjectViewPool");

    private static readonly PoolHolder[] KindHolders =
        [.. Enumerable.Range(0, PoolArraySize).Select(kind => new PoolHolder($"Kind{kind}", within: Holder))];

    private static readonly Stack<VillageObjectView>[] Pools =
        [.. Enumerable.Range(0, PoolArraySize).Select(_ => new Stack<VillageObjectView>(Capacity))];

    static VillageObjectViewPool() => GenericPool.Register(Clear);

    public static int TotalCount => Pools.Sum(pool => pool.Count);

    public static Stack<VillageObjectView> GetPool(int kindId) => Pools[kindId];

    public static int KindCount(int kind) => Pools[kind].Count;

    public static void Push(VillageObjectView obj)
    {
        KindHolders[obj.KindId].Park(obj);
        Pools[obj.KindId].Push(obj);
    }

    public static VillageObjectView? Pop(int kindId)
    {
        // Views whose nodes were destroyed while they lay here are dropped on the way, so null
        // means that the kind's stack is now empty.
        while (Pools[kindId].TryPop(out var view))
        {
            if (!view.Node.IsDestroyed)
            {
                return view;
            }
        }

        return null;
    }

    public static void Clear()
    {
        foreach (var pool in Pools)
        {
            while (pool.TryPop(out var view))
            {
                view.DestroyVillageObject();
            }
        }
    }
}
