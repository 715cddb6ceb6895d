/*
 * Keeps unbound component views for reuse. Push parks a view under the holder of its component id
 * and stacks it; Pop returns the last one pushed, and on null ComponentView.Bind makes a new one.
 */
namespace KJGame.Client.Battlefield;

/// <summary>The idle component views, in one stack for each component id.</summary>
public static class ComponentViewPool
{
    /// <summary>
    /// Component ids index the arrays directly, so they must lie from 0 to 127; others throw.
    /// </summary>
    public const int PoolArraySize = 128;

    private static readonly PoolHolder Holder = new("s_ComponentViewPool");

    /// <summary>
    /// Static fields are initialised in textual order, so Holder has to stay declared above this.
    /// </summary>
    private static readonly PoolHolder[] IdHolders =
        [.. Enumerable.Range(0, PoolArraySize).Select(id => new PoolHolder($"Component{id}", within: Holder))];

    private static readonly Stack<ComponentView>[] Pools =
        [.. Enumerable.Range(0, PoolArraySize).Select(_ => new Stack<ComponentView>())];

    static ComponentViewPool() => GenericPool.Register(Clear);

    public static int TotalCount => Pools.Sum(pool => pool.Count);

    public static void Push(ComponentView view)
    {
        IdHolders[view.ComponentID].Park(view);
        Pools[view.ComponentID].Push(view);
    }

    public static ComponentView? Pop(int componentId)
    {
        // Views whose node was destroyed while pooled are dropped here, so until then the counts
        // may include them.
        while (Pools[componentId].TryPop(out var view))
        {
            if (!view.Node.IsDestroyed)
            {
                return view;
            }
        }

        return null;
    }

    public static Stack<ComponentView> GetPool(int componentId) => Pools[componentId];

    public static int GetCount(int componentId) => Pools[componentId].Count;

    public static bool Contains(int componentId) => GetCount(componentId) > 0;

    public static void Clear()
    {
        foreach (var pool in Pools)
        {
            while (pool.TryPop(out var view))
            {
                view.DestroyComponent();
            }
        }
    }
}
