namespace KJGame.Client.Battlefield;

/// <summary>Idle instances of templates, hidden under one holder, in a stack for each template name.</summary>
/// <param name="holderName">The name of the node that holds the idle instances.</param>
/// <param name="names">How many template names the pool keeps room for, so that its table does not grow in battle.</param>
/// <param name="holderRoom">How many idle instances of all names together the holder keeps room for.</param>
internal sealed class NamedPool<T>(string holderName, int names, int holderRoom) : GenericPool
    where T : class, INodeHolder
{
    private const int StackCapacity = 4;

    private readonly Dictionary<string, Stack<T>> _pools = new(names);
    private readonly PoolHolder _holder = new(holderName, holderRoom);

    public override int Count => _pools.Values.Sum(pool => pool.Count);

    public void Push(string name, T instance)
    {
        _holder.Park(instance);
        GetPool(name).Push(instance);
    }

    /// <summary>The idle instances of this name.</summary>
    public int CountOf(string name) => _pools.TryGetValue(name, out var pool) ? pool.Count : 0;

    /// <summary>Gives the stack of this name room for so many idle instances.</summary>
    public void MakeRoom(string name, int count) => GetPool(name).EnsureCapacity(count);

    /// <summary>How many idle instances of this name the stack holds without growing.</summary>
    public int RoomOf(string name) => _pools.TryGetValue(name, out var pool) ? pool.EnsureCapacity(0) : 0;

    public T? Pop(string name)
    {
        while (GetPool(name).TryPop(out var instance))
        {
            if (!instance.Node.IsDestroyed)
            {
                return instance;
            }
        }

        return null;
    }

    /// <summary>Does something to every idle instance, whatever its name.</summary>
    public void ForEachIdle(Action<T> action)
    {
        foreach (var pool in _pools.Values)
        {
            foreach (var instance in pool)
            {
                action(instance);
            }
        }
    }

    public override void Clear()
    {
        foreach (var instance in _pools.Values.SelectMany(pool => pool))
        {
            instance.Node.Destroy();
        }

        _pools.Clear();
    }

    private Stack<T> GetPool(string name) =>
        _pools.TryGetValue(name, out var pool) ? pool : _pools[name] = new Stack<T>(StackCapacity);
}
