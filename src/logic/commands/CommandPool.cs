/*
 * Keeps one pool per concrete command class, all behind a single lock because two threads use
 * them. Push makes the pool of a class on first use, and Pop returns null for a class without one,
 * so the taker must be ready to make a command itself.
 */
namespace KJGame.Logic.Commands;

/// <summary>Spent commands by class. The logic thread returns them and the main thread takes them.</summary>
public static class CommandPool
{
    private const int InitialCapacity = 4;

    private static readonly Lock s_locker = new();
    private static readonly Dictionary<Type, Pool<Command>> s_pools = [];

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

    public static void Push(Command obj)
    {
        lock (s_locker)
        {
            // The key is the runtime class, so Pop finds this command only when asked for that
            // exact type.
            Pool<Command> pool = GetPool(obj.GetType()) ?? (s_pools[obj.GetType()] = new(InitialCapacity));
            pool.Push(obj);
        }
    }

    public static Command? Pop(Type t)
    {
        lock (s_locker)
        {
            return GetPool(t)?.Pop();
        }
    }

    public static int GetTotalCount(Type t)
    {
        lock (s_locker)
        {
            return GetPool(t)?.Count ?? 0;
        }
    }

    public static void Clear()
    {
        lock (s_locker)
        {
            s_pools.Clear();
        }
    }

    /// <summary>
    /// Call this only while holding s_locker, since Dictionary does not support reads during a
    /// write.
    /// </summary>
    private static Pool<Command>? GetPool(Type t) => s_pools.GetValueOrDefault(t);
}
