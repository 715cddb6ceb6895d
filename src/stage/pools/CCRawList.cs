/*
 * Keeps its items in the first Count slots of one array, which Elements exposes for direct access.
 * Add goes through Insert, which grows a full array; removals shift the tail down, so the order is
 * kept. Growing puts a new array in place, so a reference to Elements taken earlier then points at
 * outdated storage.
 */
using System.Collections;

namespace KJGame.Stage;

/// <summary>A growable list whose storage is open to its owner. Enumerating it does not notice changes.</summary>
public sealed class CCRawList<T> : IList<T>
{
    public CCRawList(int initialCapacity, bool useArrayPool = false)
    {
        // Insert grows by doubling, and doubling zero would make no room.
        if (initialCapacity <= 0)
        {
            throw new ArgumentException("Initial capacity must be positive.");
        }

        UseArrayPool = useArrayPool;
        Elements = new T[initialCapacity];
    }

    public T[] Elements { get; private set; }

    /// <summary>The storage mode that was asked for; both use a plain array.</summary>
    public bool UseArrayPool { get; }

    public int Count { get; private set; }

    public int Capacity
    {
        get => Elements.Length;
        set
        {
            // A value below Count makes the copy throw before Elements is replaced, so the list
            // stays as it was.
            var larger = new T[value];
            CopyTo(larger, 0);
            Elements = larger;
        }
    }

    public bool IsReadOnly => false;

    /// <summary>Checked against the capacity only, not against <see cref="Count"/>.</summary>
    public T this[int index]
    {
        get => Elements[index];
        set => Elements[index] = value;
    }

    public void Add(T item) => Insert(Count, item);

    public void Insert(int index, T item)
    {
        if (Count == Capacity)
        {
            Capacity = 2 * Count;
        }

        // An index past the end appends: with Count 3, index 9 becomes 3 and the copy below moves
        // nothing.
        index = Math.Min(index, Count);
        Array.Copy(Elements, index, Elements, index + 1, Count - index);
        Elements[index] = item;
        Count++;
    }

    public void RemoveAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        Array.Copy(Elements, index + 1, Elements, index, Count - index - 1);
        // Empties the slot the shift left over, so that the array does not keep a removed object
        // alive. With Count 4 and index 1, slots 2 and 3 move to 1 and 2, and slot 3 is cleared.
        Array.Clear(Elements, --Count, 1);
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    /// <summary>
    /// Stops at Count, because slots beyond it may still hold old items after Clear.
    /// </summary>
    public int IndexOf(T item) => Array.IndexOf(Elements, item, 0, Count);

    public bool Contains(T item) => IndexOf(item) >= 0;

    public void Clear() => Count = 0;

    public void CopyTo(T[] array, int arrayIndex) => Array.Copy(Elements, 0, array, arrayIndex, Count);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the list without allocating.</summary>
    public struct Enumerator(CCRawList<T> list) : IEnumerator<T>
    {
        private int _index = -1;

        public readonly T Current => list.Elements[_index];

        readonly object? IEnumerator.Current => Current;

        /// <summary>
        /// Reads Count afresh at each step, so items appended during the walk are visited too.
        /// </summary>
        public bool MoveNext() => ++_index < list.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
