using System.Collections;

namespace KJGame.Client.Dialogs;

/// <summary>
/// A fixed array with holes: an addition fills the first hole, and the array doubles only when there is none.
/// Letting an item go resets it and hands it back to its pool.
/// </summary>
public abstract class UnlockCollection<T> : ICollection<T>
    where T : class, IUnlockStripPiece
{
    private readonly string _itemName;
    private T?[] _items;

    protected UnlockCollection(int capacity, string itemName)
    {
        _items = new T?[Math.Max(1, capacity)];
        _itemName = itemName;
    }

    public int Count { get; private set; }

    public bool IsReadOnly => false;

    protected int Length => _items.Length;

    /// <summary>The entry at a place; a hole is none.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item, _itemName);
        int place = Array.IndexOf(_items, null);
        if (place < 0)
        {
            place = _items.Length;
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[place] = item;
        Count++;
    }

    public bool Remove(T item)
    {
        ArgumentNullException.ThrowIfNull(item, _itemName);
        int place = Array.IndexOf(_items, item);
        if (place < 0)
        {
            return false;
        }

        Release(place);
        return true;
    }

    public void Clear()
    {
        for (int place = 0; place < _items.Length; place++)
        {
            if (_items[place] is not null)
            {
                Release(place);
            }
        }

        Count = 0;
    }

    public bool Contains(T item) => Array.IndexOf(_items, item) >= 0;

    public void CopyTo(T[] array, int arrayIndex) =>
        Array.Copy(_items, 0, array, arrayIndex, _items.Length - arrayIndex);

    public IEnumerator<T> GetEnumerator() => new Enumerator(_items);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Release(int place)
    {
        T item = _items[place]!;
        _items[place] = null;
        Count--;
        item.ResetSlot();
        item.PushToPool();
    }

    /// <summary>The entries in place order, passing over the holes.</summary>
    private sealed class Enumerator(T?[] items) : IEnumerator<T>
    {
        private int _place = -1;

        public T Current => items[_place]!;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++_place < items.Length)
            {
                if (items[_place] is not null)
                {
                    return true;
                }
            }

            return false;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
        }
    }
}
