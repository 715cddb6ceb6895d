namespace KJGame.Stage;

/// <summary>The base of the framework's pools. Each registers itself, so that all can be emptied at once.</summary>
public abstract class GenericPool : IDisposable
{
    private static readonly List<GenericPool> Pools = [];
    private static readonly List<Action> Caches = [];

    protected GenericPool() => Pools.Add(this);

    public abstract int Count { get; }

    /// <summary>Has a static cache or flag cleared along with the pools: at a hard restart and at quitting.</summary>
    public static void Register(Action clear) => Caches.Add(clear);

    public static void ClearAll()
    {
        // Discarding a scene hands its windows and pages to pools that may have had their turn already.
        while (Pools.Find(static pool => pool.Count > 0) is { } pool)
        {
            pool.Clear();
        }

        for (var i = 0; i < Caches.Count; i++)
        {
            Caches[i]();
        }
    }

    /// <summary>Discards every pooled object, telling those that are <see cref="IPoolable"/>.</summary>
    public abstract void Clear();

    public virtual void Dispose()
    {
        Pools.Remove(this);
        GC.SuppressFinalize(this);
    }

    private protected static void Discard<T>(Stack<T> stack)
    {
        while (stack.TryPop(out var item))
        {
            (item as IPoolable)?.ClearedFromPool();
        }
    }

    /// <summary>The latest object of a stack, passing over any whose node was destroyed while it was idle.</summary>
    private protected static T? TakeAlive<T>(Stack<T> stack)
        where T : class
    {
        while (stack.TryPop(out var item))
        {
            if (item is not INodeHolder { Node.IsDestroyed: true })
            {
                return item;
            }
        }

        return null;
    }
}
