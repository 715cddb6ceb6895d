using System.Collections;

namespace KJGame.Client.Battle;

/// <summary>Holds slots kind by kind, and within a kind in the order of their adding.</summary>
public class ArmyKindTable<T> : IReadOnlyList<T>
    where T : class, IArmyKind
{
    private readonly List<T> _items = [];

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item, typeof(T).Name);
        _items.Insert(_items.FindLastIndex(other => other.KindId <= item.KindId) + 1, item);
    }

    public bool Remove(T slot) => _items.Remove(slot ?? throw new ArgumentNullException(nameof(slot)));

    public bool Contains(T slot) => _items.Contains(slot ?? throw new ArgumentNullException(nameof(slot)));

    public void Clear() => _items.Clear();

    public T? Find(Predicate<T> matches) => _items.Find(matches);

    public List<T> GetRow(int kind) => _items.FindAll(item => item.KindId == kind);

    public int CountKind(int kind) => GetRow(kind).Count;

    public T GetSlot(int kind, int index) => GetRow(kind)[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
