/*
 * Keeps idle components for reuse across threads: Push files one under its runtime class, and Pop
 * takes back the latest of exactly that class, or null if none is idle. Both reach the stacks
 * through GetPool, which must run under the lock, as neither the dictionary nor its stacks are
 * thread-safe by themselves. Create builds a new instance and leaves the pools untouched.
 */
namespace KJGame.Logic.Model;

/// <summary>The idle components of the whole process, one stack per class.</summary>
public static class ComponentPool
{
    private const int PoolArraySize = 128;

    private static readonly Lock s_locker = new();
    private static readonly Dictionary<Type, Stack<Component>> s_pools = new(PoolArraySize);

    public static int TotalCount
    {
        get
        {
            lock (s_locker)
            {
                return s_pools.Values.Sum(pool => pool.Count);
            }
        }
    }

    public static void Push(Component component)
    {
        lock (s_locker)
        {
            GetPool(component.GetType()).Push(component);
        }
    }

    public static Component? Pop(Type type)
    {
        lock (s_locker)
        {
            return GetPool(type).TryPop(out Component? component) ? component : null;
        }
    }

    public static int GetCount(Type componentId)
    {
        lock (s_locker)
        {
            return GetPool(componentId).Count;
        }
    }

    public static void Clear()
    {
        lock (s_locker)
        {
            s_pools.Clear();
        }
    }

    internal static Component Create(Type type) => Activator.CreateInstance(type) as Component ?? throw NoPoolFor(type);

    private static Stack<Component> GetPool(Type type)
    {
        if (!s_pools.TryGetValue(type, out Stack<Component>? pool))
        {
            // Checked only when a class has no stack yet, since having one proves that it passed.
            // IsSubclassOf is false for Component itself, so only derived classes get a stack.
            if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
            {
                throw NoPoolFor(type);
            }

            s_pools[type] = pool = new Stack<Component>();
        }

        return pool;
    }

    private static KeyNotFoundException NoPoolFor(Type type) => new($"{type.Name} is not a concrete component class.");
}
