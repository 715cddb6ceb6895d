/*
 * Numbers a table's columns in the order they are added, so that a column's level equals its
 * position in the list. Rows of the table depend on Count: they pad their level arrays to it and
 * refuse to store at or beyond it, so a column must be added before its level is set.
 */
using System.Collections;

namespace KJGame.Data;

/// <summary>The level positions of a typed table, as many as its longest item has levels.</summary>
public sealed class CsvDataColumnCollection : IReadOnlyCollection<CsvDataColumn>
{
    private const int InitialCapacity = 16;

    private readonly List<CsvDataColumn> _columns = new(InitialCapacity);
    private readonly CsvDataTable _table;

    public CsvDataColumnCollection(Type csvDataType, CsvDataTable table)
    {
        ArgumentNullException.ThrowIfNull(csvDataType);
        ArgumentNullException.ThrowIfNull(table);
        DataType = csvDataType;
        _table = table;
    }

    public Type DataType { get; }

    public int Count => _columns.Count;

    public CsvDataColumn? this[int columnIndex]
    {
        get
        {
            CheckIndex(columnIndex);
            return columnIndex < Count ? _columns[columnIndex] : null;
        }
    }

    public void Add(CsvDataColumn column)
    {
        ArgumentNullException.ThrowIfNull(column);
        if (column.Table is not null)
        {
            throw new ArgumentException("Column already belongs to a table.", nameof(column));
        }

        // Count must be read before the append: the first column gets level 0, the third level 2.
        column.DataLevel = Count;
        column.Table = _table;
        _columns.Add(column);
    }

    public IEnumerator<CsvDataColumn> GetEnumerator() => _columns.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Checks the lower bound only, for rows too, since an index past the end reads as null.
    /// </summary>
    internal static void CheckIndex(int columnIndex)
    {
        if (columnIndex < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(columnIndex), "Column index must be non-negative.");
        }
    }
}
