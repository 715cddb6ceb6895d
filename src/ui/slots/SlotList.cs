/*
 * Wraps a private list so that additions, replacements, removals and clearing raise
 * CollectionChanged. Each mutator alters the list first and raises the event last, so a handler
 * already sees the new contents. Null is refused on the way in through Add and the indexer.
 * Subclasses can step into the notifications by overriding OnCollectionChanged.
 */
using System.Collections;
using System.Collections.Specialized;

namespace KJGame.UI;

/// <summary>An ordered list of slots, or of their views, that raises its changes.</summary>
public class SlotList<T> : ICollection<T>, IReadOnlyList<T>, INotifyCollectionChanged
    where T : class
{
    private readonly List<T> _items;

    public SlotList(IEnumerable<T> enumerable)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        _items = [.. enumerable];
    }

    public event NotifyCollectionChangedEventHandler? CollectionChanged;

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    /// <summary>Setting an index outside the list appends.</summary>
    public T this[int index]
    {
        get => _items[index];
        set
        {
            ArgumentNullException.ThrowIfNull(value, "slot");
            // The cast turns negatives into huge numbers, so one test covers both ends: with 3
            // items, -1 becomes 4294967295 and appends, as does 3.
            if ((uint)index >= Count)
            {
                Add(value);
                return;
            }

            var old = _items[index];
            _items[index] = value;
            OnCollectionChanged(new(NotifyCollectionChangedAction.Replace, value, old));
        }
    }

    public void Add(T slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        _items.Add(slot);
        OnCollectionChanged(new(NotifyCollectionChangedAction.Add, slot));
    }

    public bool Remove(T slot)
    {
        // Contains comes first because it throws on null, where the inner list's Remove would just
        // return false.
        var wasThere = Contains(slot) && _items.Remove(slot);
        if (wasThere)
        {
            OnCollectionChanged(new(NotifyCollectionChangedAction.Remove, slot));
        }

        return wasThere;
    }

    public void Clear()
    {
        _items.Clear();
        // Reset carries no items, and it is raised even if the list was already empty.
        OnCollectionChanged(new(NotifyCollectionChangedAction.Reset));
    }

    public bool Contains(T slot) => _items.Contains(slot ?? throw new ArgumentNullException(nameof(slot)));

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public T[] ToArray() => [.. _items];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void OnCollectionChanged(NotifyCollectionChangedEventArgs args) =>
        CollectionChanged?.Invoke(this, args);
}
