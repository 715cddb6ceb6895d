// A namespace of its own keeps this heap apart from the core library's queue of the same name.
namespace KJGame.Logic.Objects.PathFinding;

/// <summary>
/// The path finder's binary min-heap. The order in which equal keys leave it shapes every path, so it must not change.
/// </summary>
public class PriorityQueueB<T>(IComparer<T> comparer, int capacity = 0)
{
    private readonly List<T> _items = new(capacity);

    public PriorityQueueB()
        : this(Comparer<T>.Default)
    {
    }

    public int Count => _items.Count;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            _items[index] = value;
            Update(index);
        }
    }

    /// <summary>Adds an item and returns the index at which it came to rest.</summary>
    public int Push(T item)
    {
        _items.Add(item);
        return SiftUp(_items.Count - 1);
    }

    public T Pop()
    {
        T head = _items[0];
        _items[0] = _items[^1];
        _items.RemoveAt(_items.Count - 1);
        SiftDown(0);
        return head;
    }

    public T? Peek() => _items.Count > 0 ? _items[0] : default;

    /// <summary>Restores the heap after the key of the item at an index changed.</summary>
    public void Update(int i)
    {
        if (SiftUp(i) == i)
        {
            SiftDown(i);
        }
    }

    public void Clear() => _items.Clear();

    /// <summary>Removes the first item that compares equal, without repairing the heap.</summary>
    public bool RemoveLocation(T item)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (comparer.Compare(_items[i], item) == 0)
            {
                _items.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    protected virtual int OnCompare(int i, int j) => comparer.Compare(_items[i], _items[j]);

    protected void SwitchElements(int i, int j) => (_items[i], _items[j]) = (_items[j], _items[i]);

    private int SiftUp(int index)
    {
        while (index > 0)
        {
            int parent = (index - 1) / 2;
            if (OnCompare(index, parent) >= 0)
            {
                break;
            }

            SwitchElements(index, parent);
            index = parent;
        }

        return index;
    }

    private void SiftDown(int index)
    {
        while (true)
        {
            int smallest = index;
            int left = 2 * index + 1;
            int right = left + 1;
            if (left < _items.Count && OnCompare(smallest, left) > 0)
            {
                smallest = left;
            }

            if (right < _items.Count && OnCompare(smallest, right) > 0)
            {
                smallest = right;
            }

            if (smallest == index)
            {
                return;
            }

            SwitchElements(index, smallest);
            index = smallest;
        }
    }
}
