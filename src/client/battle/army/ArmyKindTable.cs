using System.Collections;

namespace KJGame.Client.Battle;

/// <summary>
/// Holds slots, or their views or controllers, in one list per <see cref="ArmyKind"/>. It is walked kind by kind,
/// and within a kind in the order of adding.
/// </summary>
public class ArmyKindTable<T> : IReadOnlyList<T>
    where T : class, IArmyKind
{
    private const int KindCount = 4;
    private const int RoomPerKind = 8;

    private readonly List<T>[] _rows = [new(RoomPerKind), new(RoomPerKind), new(RoomPerKind), new(RoomPerKind)];

    public int Count => _rows[0].Count + _rows[1].Count + _rows[2].Count + _rows[3].Count;

    public bool IsReadOnly => false;

    /// <summary>The item at this place of the walk.</summary>
    public T this[int index] => ElementAtOrNone(index) ?? throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The item at this place of the walk; none past its end.</summary>
    public T? ElementAtOrNone(int index)
    {
        foreach (var row in _rows)
        {
            if ((uint)index < (uint)row.Count)
            {
                return row[index];
            }

            index -= row.Count;
        }

        return null;
    }

    public virtual void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item, typeof(T).Name);
        _rows[item.KindId].Add(item);
    }

    public virtual bool Remove(T slot) => _rows[Require(slot).KindId].Remove(slot);

    public bool Contains(T slot) => _rows[Require(slot).KindId].Contains(slot);

    public void Clear() => Array.ForEach(_rows, static row => row.Clear());

    public int CountKind(int kind) => _rows[kind].Count;

    public List<T> GetRow(int kind) => _rows[kind];

    /// <summary>Throws for an index outside the kind's list.</summary>
    public T GetSlot(int kind, int index) => _rows[kind][index];

    public T? Find(Predicate<T> matches)
    {
        foreach (var item in this)
        {
            if (matches(item))
            {
                return item;
            }
        }

        return null;
    }

    public Enumerator GetEnumerator() => new(_rows);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static T Require(T slot) => slot ?? throw new ArgumentNullException(nameof(slot));

    /// <summary>Walks the lists without allocating, for the loops that run every frame.</summary>
    public struct Enumerator(List<T>[] rows) : IEnumerator<T>
    {
        private int _kind;
        private int _index = -1;

        public readonly T Current => rows[_kind][_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            _index++;
            while (_kind < KindCount && _index >= rows[_kind].Count)
            {
                (_kind, _index) = (_kind + 1, 0);
            }

            return _kind < KindCount;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}

/// <summary>The deploy slots of a bar.</summary>
public sealed class EquippedAttackSlotCollection : ArmyKindTable<EquippedAttackSlot>;

/// <summary>The controllers of the deploy bar's slots, in the order of the slots.</summary>
public sealed class EquippedAttackSlotControllerCollection : ArmyKindTable<EquippedAttackSlotController>;

/// <summary>Slot views that the node of the collection holds, in the order of their slots.</summary>
public abstract class SlotViewCollection<TView>(Node parent) : ArmyKindTable<TView>
    where TView : EquippedSlotView
{
    public Node Parent { get; } = parent;

    public override void Add(TView item)
    {
        base.Add(item);
        item.Node.SetParent(Parent, keepWorld: false);
    }

    public override bool Remove(TView slot)
    {
        var removed = base.Remove(slot);
        if (removed)
        {
            slot.Node.SetParent(null, keepWorld: false);
        }

        return removed;
    }
}

/// <summary>The slot views of the deploy bar.</summary>
public sealed class EquippedAttackSlotViewCollection(Node parent) : SlotViewCollection<EquippedAttackSlotView>(parent);

/// <summary>The slot views of a replay's army strip.</summary>
public sealed class EquippedReplaySlotViewCollection(Node parent) : SlotViewCollection<EquippedReplaySlotView>(parent)
{
    public const int EquippedReplaySlotViewKindCount = 4;
}
