/*
 * Uses the kind id as an index into a list of stacks, so ids must not be negative, and a large id
 * creates a stack for each one below it. Push and Pop both reach their stack through GetPool,
 * which extends the list on demand. Pop returns null when no usable object is left.
 */
namespace KJGame.Stage;

/// <summary>One stack of idle objects for each kind id.</summary>
public class KindPool<T> : GenericPool
    where T : class
{
    public const int DefaultPoolCapacity = 4;

    private readonly List<Stack<T>> _pools;

    public KindPool(int capacity)
    {
        _pools = new List<Stack<T>>(capacity);
        Extend(capacity);
    }

    public override int Count => _pools.Sum(static stack => stack.Count);

    public Stack<T> GetPool(int kindId)
    {
        if (kindId >= _pools.Count)
        {
            // Adds spare stacks too: with 4 present, id 6 extends the list to 10.
            Extend(kindId + DefaultPoolCapacity);
        }

        return _pools[kindId];
    }

    public virtual void Push(int kind, T obj) => GetPool(kind).Push(obj);

    public virtual T? Pop(int kindId) => TakeAlive(GetPool(kindId));

    public override void Clear()
    {
        // Goes by index because an enumerator would throw if discarding an object extended this
        // list.
        for (var kind = 0; kind < _pools.Count; kind++)
        {
            Discard(_pools[kind]);
        }
    }

    private void Extend(int kinds)
    {
        while (_pools.Count < kinds)
        {
            _pools.Add(new Stack<T>(DefaultPoolCapacity));
        }
    }
}
