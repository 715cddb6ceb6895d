namespace KJGame.Logic.Objects;

/// <summary>
/// The path finder's open list: a binary min-heap of tile indices, each ordered by its key in the finder's array as
/// that key stands when compared. A tile opened again changes its key while its older entry stays in the heap
/// unrepaired. The order in which equal keys leave shapes every path, so neither may change.
/// </summary>
public sealed class OpenList(int[] keys, int capacity)
{
    private int[] _items = new int[Math.Max(capacity, 1)];
    private int _count;

    public int Count => _count;

    public void Push(int item)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        SiftUp(_count++, item);
    }

    public int Pop()
    {
        int head = _items[0];
        if (--_count > 0)
        {
            SiftDown(_items[_count]);
        }

        return head;
    }

    public void Clear() => _count = 0;

    // Moves the hole rather than swapping: the comparisons, and so the order, are those of a swapping heap.
    private void SiftUp(int index, int item)
    {
        int[] items = _items;
        int key = keys[item];
        while (index > 0)
        {
            int parent = (index - 1) / 2;
            if (key >= keys[items[parent]])
            {
                break;
            }

            items[index] = items[parent];
            index = parent;
        }

        items[index] = item;
    }

    private void SiftDown(int item)
    {
        int[] items = _items;
        int count = _count;
        int key = keys[item];
        int index = 0;
        while (true)
        {
            int smallest = index;
            int smallestKey = key;
            int left = (2 * index) + 1;
            int right = left + 1;
            if (left < count && smallestKey > keys[items[left]])
            {
                smallest = left;
                smallestKey = keys[items[left]];
            }

            if (right < count && smallestKey > keys[items[right]])
            {
                smallest = right;
            }

            if (smallest == index)
            {
                items[index] = item;
                return;
            }

            items[index] = items[smallest];
            index = smallest;
        }
    }
}
