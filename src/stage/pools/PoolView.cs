namespace KJGame.Stage;

/// <summary>A stack of idle scene components, hidden while they wait.</summary>
public sealed class PoolView<T> : GenericPool
    where T : class, INodeHolder
{
    private readonly Stack<T> _items;
    private readonly PoolHolder? _holder;

    /// <summary>Parks its components under a hidden node of its own.</summary>
    public PoolView(int capacity)
    {
        _items = new Stack<T>(capacity);
        _holder = new PoolHolder($"s_{typeof(T).Name}PoolView");
    }

    /// <summary>For components that stay under the caller's holder: they are deactivated where they are.</summary>
    public PoolView(int capacity, INodeHolder parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        _items = new Stack<T>(capacity);
    }

    public override int Count => _items.Count;

    public void Push(T obj)
    {
        _items.Push(obj);
        if (_holder is null)
        {
            obj.Node.Active = false;
        }
        else
        {
            _holder.Park(obj, keepWorld: true);
        }
    }

    public T? Pop()
    {
        var view = TakeAlive(_items);
        if (_holder is null)
        {
            view?.Node.Active = true;
        }
        else
        {
            view?.Node.SetParent(null, keepWorld: true);
        }

        return view;
    }

    public override void Clear() => Discard(_items);
}
