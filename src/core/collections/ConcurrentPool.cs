namespace KJGame.Core;

/// <summary>A <see cref="Pool{T}"/> for objects that one thread returns and another takes.</summary>
public sealed class ConcurrentPool<T>(int capacity)
    where T : class
{
    private readonly Lock _sync = new();
    private readonly Pool<T> _pool = new(capacity);

    public int Count => _pool.Count;

    public T? this[int index] => _pool[index];

    public void Push(T obj)
    {
        lock (_sync)
        {
            _pool.Push(obj);
        }
    }

    /// <summary>The object pushed last, or null when the pool is empty.</summary>
    public T? Pop()
    {
        lock (_sync)
        {
            return _pool.Pop();
        }
    }
}
