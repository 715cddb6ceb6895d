namespace KJGame.Logic.Model;

/// <summary>The idle village objects of the whole process, one stack per kind.</summary>
public static class VillageObjectPool
{
    private const int InitialCapacity = 300;

    private static readonly Lock s_locker = new();

    private static readonly Stack<VillageObject>[] s_pools =
        [.. LogicConstants.Kind2Type.Select(_ => new Stack<VillageObject>(InitialCapacity))];

    public static int TotalCount
    {
        get
        {
            lock (s_locker)
            {
                return s_pools.Sum(pool => pool.Count);
            }
        }
    }

    /// <summary>An idle object for a village: one of its own, else one from this pool, else a new one.</summary>
    public static T Take<T>(Village village) where T : VillageObject, new()
    {
        int kind = LogicConstants.Type2Kind(typeof(T));
        return (T?)(village.Recycler.Pop(kind) ?? Pop(kind)) ?? new T();
    }

    public static void Push(VillageObject obj)
    {
        lock (s_locker)
        {
            GetPool(obj.KindId).Push(obj);
        }
    }

    public static VillageObject? Pop(int kindId)
    {
        lock (s_locker)
        {
            return GetPool(kindId).TryPop(out VillageObject? obj) ? obj : null;
        }
    }

    public static int KindCount(int kind)
    {
        lock (s_locker)
        {
            return GetTotalCount(kind);
        }
    }

    /// <summary>Like <see cref="KindCount"/>, but without the lock.</summary>
    public static int GetTotalCount(int kind) => GetPool(kind).Count;

    public static void Clear()
    {
        lock (s_locker)
        {
            foreach (Stack<VillageObject> pool in s_pools)
            {
                pool.Clear();
            }
        }
    }

    private static Stack<VillageObject> GetPool(int kindId) => s_pools[kindId];
}
