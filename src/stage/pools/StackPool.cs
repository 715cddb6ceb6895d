namespace KJGame.Stage;

/// <summary>A stack of idle objects. It creates nothing: the owner does when it is empty.</summary>
public sealed class StackPool<T>(int capacity) : GenericPool
    where T : class
{
    private readonly Stack<T> _items = new(capacity);

    public override int Count => _items.Count;

    public void Push(T obj) => _items.Push(obj);

    public T? Pop() => TakeAlive(_items);

    public override void Clear() => Discard(_items);
}
