/*
 * Stores the members of a grid in one list per kind and finds them by an id that encodes row and
 * column. Add gives a member its column, which completes its id; Remove and RemoveAll reset the
 * member, pool it and empty its cell. Cells are not taken out of a row, so the ids of the
 * remaining members stay valid.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace KJGame.Client.Dialogs;

/// <summary>
/// A row of cells for each kind. The three tables of a grid agree on their ids only because every entry is added to
/// all of them in the same order. A removed member goes back to the pool and leaves its cell for the next.
/// </summary>
public class SlotTable<TSlot>(KindPool<TSlot> pool) : IEnumerable<TSlot>
    where TSlot : class, ISlotTableMember
{
    /// <summary>
    /// Kind ids index the rows directly and so must stay below this; the ids 1, 2, 4 and 5 leave
    /// the other rows empty.
    /// </summary>
    public const int VillageObjectSlotTotalCount = 8;
    /// <summary>
    /// Only the starting capacity of a row, which grows past it when needed.
    /// </summary>
    public const int VillageObjectSlotKindCapacity = 12;

    private readonly List<TSlot?>[] _rows =
        [.. Enumerable.Range(0, VillageObjectSlotTotalCount).Select(_ => new List<TSlot?>(VillageObjectSlotKindCapacity))];

    /// <summary>The number of cells, emptied ones included.</summary>
    public int Count => _rows.Sum(row => row.Count);

    public IReadOnlyList<IReadOnlyList<TSlot?>> Table => _rows;

    [DisallowNull]
    public TSlot? this[int id]
    {
        // The pattern fails when Locate returns null, so an id without a cell gives null just like
        // an emptied cell.
        get => Locate(id, nameof(id)) is var (row, column) && IsPresent(row[column]) ? row[column] : null;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var (row, column) = Locate(id, nameof(id)) ?? throw new ArgumentOutOfRangeException(nameof(id));
            row[column] = value;
            value.ColumnIndex = column;
        }
    }

    public IReadOnlyList<TSlot?> GetRow(int kind) => _rows[kind];

    public void Add(TSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot, nameof(TSlot));
        if (slot.KindId >= _rows.Length)
        {
            throw new InvalidOperationException(
                "Kind can't be greather tham table len!. Please resize the table at compile time");
        }

        var row = _rows[slot.KindId];
        // The first empty cell is reused: with cells A, empty, C the new slot gets column 1, and
        // with three filled cells it gets column 3 in a new one.
        int column = row.FindIndex(cell => !IsPresent(cell));
        if (column < 0)
        {
            column = row.Count;
            row.Add(null);
        }

        row[column] = slot;
        slot.ColumnIndex = column;
    }

    public bool Contains(TSlot slot) =>
        Contains(SlotIds.Of(slot ?? throw new ArgumentNullException(nameof(TSlot))));

    /// <summary>Whether the id has a cell, even an emptied one.</summary>
    public bool Contains(int gameId) => Locate(gameId, nameof(gameId)) is not null;

    public bool Remove(TSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot, nameof(TSlot));
        // A member in no table has column -1, so its id would point into another kind: for kind 2
        // it is 501,999,999, which reads as kind 1, column 999,999.
        return slot.ColumnIndex != SlotIds.NoColumn && Contains(slot) && Release(slot.KindId, slot.ColumnIndex);
    }

    public void RemoveAll()
    {
        for (int kind = 0; kind < _rows.Length; kind++)
        {
            // Indexed loops are needed because Release writes to the row, which would invalidate a
            // list enumerator. The emptied cells still count in Count and are refilled from column
            // 0.
            for (int column = 0; column < _rows[kind].Count; column++)
            {
                Release(kind, column);
            }
        }
    }

    /// <summary>Forgets the members without resetting or pooling them.</summary>
    public void Clear() => Array.ForEach(_rows, row => row.Clear());

    /// <summary>Visits the members without allocating.</summary>
    public void ForEach<TValue>(TValue value, Action<TSlot, TValue> visit)
    {
        // The visitor must not add or remove members, since changing a row while it is enumerated
        // makes the enumerator throw.
        foreach (var row in _rows)
        {
            foreach (TSlot? cell in row)
            {
                if (IsPresent(cell))
                {
                    visit(cell, value);
                }
            }
        }
    }

    public IEnumerator<TSlot> GetEnumerator() =>
        _rows.SelectMany(row => row).Where(IsPresent).OfType<TSlot>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// A view whose node was destroyed counts as absent, so its cell can be reused and the view is
    /// not pooled.
    /// </summary>
    private static bool IsPresent([NotNullWhen(true)] TSlot? cell) =>
        cell is not (null or NodeComponent { IsDestroyed: true });

    private (List<TSlot?> Row, int Column)? Locate(int id, string name)
    {
        if (id < SlotIds.MinID)
        {
            throw new ArgumentOutOfRangeException(name, $"{name} must be greater than {SlotIds.MinID}.");
        }

        (int row, int column) = (SlotIds.GetRowIndex(id), SlotIds.GetColumnIndex(id));
        // Id 502,000,003 gives row 2, column 3. A row or column past the end gives null, while an
        // id below MinID has already thrown.
        return row < _rows.Length && column < _rows[row].Count ? (_rows[row], column) : null;
    }

    private bool Release(int kind, int column)
    {
        TSlot? member = _rows[kind][column];
        if (!IsPresent(member))
        {
            return false;
        }

        // The kind is passed in because views and controllers read KindId through their slot,
        // which this reset drops.
        member.ResetSlot();
        pool.Push(kind, member);
        member.ColumnIndex = SlotIds.NoColumn;
        _rows[kind][column] = null;
        return true;
    }
}
