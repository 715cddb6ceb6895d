using System.Collections;

namespace KJGame.Data;

/// <summary>The rows of one table in order. The first row of a name owns that name.</summary>
public abstract class CsvDataRowCollection : IEnumerable
{
    public abstract int Count { get; }

    public CsvDataRow this[int index] => GetRowByIndex(index);

    public CsvDataRow? this[string name] => GetRowByName(name ?? throw new ArgumentNullException(nameof(name)));

    public abstract void Add(CsvDataRow row);

    public abstract CsvDataRow GetRowByIndex(int index);

    public abstract CsvDataRow? GetRowByName(string name);

    /// <summary>The row at the id's row index. The kind in the id is not looked at.</summary>
    public abstract CsvDataRow GetRowById(int id);

    public IEnumerator GetEnumerator() => Enumerable.Range(0, Count).Select(GetRowByIndex).GetEnumerator();
}

/// <summary>The rows of a table of one data class.</summary>
public sealed class CsvDataRowCollection<T> : CsvDataRowCollection, IReadOnlyList<CsvDataRow<T>>
    where T : CsvData
{
    private const int InitialCapacity = 48;

    private readonly CsvDataTable<T> _table;
    private readonly List<CsvDataRow<T>> _rows = new(InitialCapacity);
    private readonly Dictionary<string, CsvDataRow<T>> _rowsByName = new(InitialCapacity);

    internal CsvDataRowCollection(CsvDataTable<T> table)
    {
        _table = table;
    }

    public override int Count => _rows.Count;

    public new CsvDataRow<T> this[int index] => _rows[index];

    public new CsvDataRow<T>? this[string name] => GetRowByName(name ?? throw new ArgumentNullException(nameof(name)));

    public override CsvDataRow<T> GetRowByIndex(int index) => _rows[index];

    public override CsvDataRow<T>? GetRowByName(string name) => _rowsByName.GetValueOrDefault(name);

    public override CsvDataRow<T> GetRowById(int id) => _rows[CsvDataRowRef.GetRowIndex(id)];

    /// <summary>The row that a text column names; null for an empty cell or an unknown name.</summary>
    public CsvDataRow<T>? Find(string? name) => name is null ? null : GetRowByName(name);

    /// <summary>The row with exactly this id; null for any other number, so it suits ids from outside.</summary>
    public CsvDataRow<T>? Find(int id)
    {
        var index = id - (_table.KindID * CsvDataRowRef.IdsPerKind);
        return index >= 0 && index < Count ? _rows[index] : null;
    }

    /// <summary>The first row whose level 0 matches.</summary>
    public CsvDataRow<T>? FindFirst(Func<T, bool> matches)
    {
        foreach (var row in _rows)
        {
            if (matches(row.First))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The row of a name that the table must have.</summary>
    public CsvDataRow<T> Require(string? name) =>
        Find(name) ?? throw new NullReferenceException($"Name '{name}' not found in {_table.Name}.csv");

    public override void Add(CsvDataRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.Table != _table)
        {
            throw new ArgumentException("Row belongs to another table.", nameof(row));
        }

        if (row.Ref is not null)
        {
            throw new ArgumentException("Row already belongs to this table.", nameof(row));
        }

        if (row is not CsvDataRow<T> typed)
        {
            throw new ArgumentException($"Unable to explicitly cast row to {typeof(CsvDataRow<T>).Name}.");
        }

        typed.Attach(new CsvDataRowRef<T>(_table.KindID, Count));
        _rowsByName.TryAdd(row.Name, typed);
        _rows.Add(typed);
    }

    public new List<CsvDataRow<T>>.Enumerator GetEnumerator() => _rows.GetEnumerator();

    IEnumerator<CsvDataRow<T>> IEnumerable<CsvDataRow<T>>.GetEnumerator() => GetEnumerator();
}
