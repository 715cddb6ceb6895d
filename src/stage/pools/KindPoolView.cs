namespace KJGame.Stage;

/// <summary>One stack of idle scene components for each kind id, parked out of sight.</summary>
public sealed class KindPoolView<T>(int kindCapacity) : KindPool<T>(kindCapacity)
    where T : class, INodeHolder
{
    private readonly PoolHolder _holder = new($"s_{typeof(T).Name}Stack");

    public override void Push(int kind, T obj)
    {
        _holder.Park(obj);
        base.Push(kind, obj);
    }

    /// <summary>The latest component of a kind, now at the top of the scene.</summary>
    public override T? Pop(int kindId)
    {
        var view = base.Pop(kindId);
        view?.Node.SetParent(null, keepWorld: true);
        return view;
    }
}
