namespace KJGame.Core;

/// <summary>A stack of idle objects for one thread. It creates nothing: the owner does when it is empty.</summary>
public sealed class Pool<T>
    where T : class
{
    private T?[] _buffer;
    private volatile int _ptr;

    public Pool(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        _buffer = new T?[Math.Max(capacity, 1)];
    }

    public int Count => _ptr;

    public T? this[int index] => _buffer[index];

    public void Push(T obj)
    {
        _buffer[_ptr++] = obj;
        if (_ptr == _buffer.Length)
        {
            Array.Resize(ref _buffer, 2 * _buffer.Length);
        }
    }

    /// <summary>The object pushed last, or null when the pool is empty.</summary>
    public T? Pop()
    {
        if (_ptr == 0)
        {
            return null;
        }

        T? obj = _buffer[--_ptr];
        _buffer[_ptr] = null;
        return obj;
    }
}
