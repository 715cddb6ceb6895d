using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        // Every item indexes the keys, so that the sifts below may read them unchecked.
        if ((uint)item >= (uint)keys.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(item), item, "The item has no key.");
        }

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
        ref int items = ref MemoryMarshal.GetArrayDataReference(_items);
        ref int key0 = ref MemoryMarshal.GetArrayDataReference(keys);
        int key = Unsafe.Add(ref key0, item);
        while (index > 0)
        {
            // A shift, not a division: the index is positive here, and the division would mind the sign.
            int parent = (index - 1) >> 1;
            int parentItem = Unsafe.Add(ref items, parent);
            if (key >= Unsafe.Add(ref key0, parentItem))
            {
                break;
            }

            Unsafe.Add(ref items, index) = parentItem;
            index = parent;
        }

        Unsafe.Add(ref items, index) = item;
    }

    // Indices stay below the count, which never exceeds the items' length. Of two equal children the left one
    // moves up, and a child only moves up when its key is below the sinking item's.
    private void SiftDown(int item)
    {
        ref int items = ref MemoryMarshal.GetArrayDataReference(_items);
        ref int key0 = ref MemoryMarshal.GetArrayDataReference(keys);
        int count = _count;
        int key = Unsafe.Add(ref key0, item);
        int index = 0;
        int left;
        while ((left = (2 * index) + 1) < count)
        {
            int child = left;
            int childKey = Unsafe.Add(ref key0, Unsafe.Add(ref items, left));
            int right = left + 1;
            if (right < count)
            {
                int rightKey = Unsafe.Add(ref key0, Unsafe.Add(ref items, right));
                if (rightKey < childKey)
                {
                    child = right;
                    childKey = rightKey;
                }
            }

            if (childKey >= key)
            {
                break;
            }

            Unsafe.Add(ref items, index) = Unsafe.Add(ref items, child);
            index = child;
        }

        Unsafe.Add(ref items, index) = item;
    }
}
