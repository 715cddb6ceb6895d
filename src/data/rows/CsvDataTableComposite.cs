/*
 * Keeps sub-tables under their own names, in insertion order, and sends each lookup of rows or
 * columns through GetTable. The inherited Columns and Rows throw, because a level or row index
 * means nothing until a sub-table is chosen. The generic class narrows the results to its data
 * class.
 */
using System.Collections;

namespace KJGame.Data;

/// <summary>
/// Named typed tables of one data class. Ids repeat from one sub-table to the next, so rows are reached by name.
/// </summary>
public abstract class CsvDataTableComposite : CsvDataTableBase, ICollection<CsvDataTable>
{
    private const int InitialCapacity = 32;

    private readonly OrderedDictionary<string, CsvDataTable> _tables = new(InitialCapacity);

    private protected CsvDataTableComposite(string name, Type dataType)
        : base(name, dataType)
    {
    }

    public override CsvDataColumnCollection Columns => throw CsvTableComposite.NeedsSubTable(nameof(GetColumns));

    /// <summary>
    /// CsvDataRowRef.Get reads this property, so resolving an id whose kind is held by a composite
    /// table throws.
    /// </summary>
    public override CsvDataRowCollection Rows => throw CsvTableComposite.NeedsSubTable(nameof(GetRows));

    public int Count => _tables.Count;

    public bool IsReadOnly => false;

    public virtual CsvDataTable GetTable(string name) => _tables.TryGetValue(name, out var table)
        ? table
        : throw new KeyNotFoundException($"Subtable '{name}' not found in {Name}.csv");

    public override CsvDataColumnCollection GetColumns(string subTableName) => GetTable(subTableName).Columns;

    /// <summary>
    /// A second table of the same name raises ArgumentException instead of replacing the first.
    /// </summary>
    public void Add(CsvDataTable table) => _tables.Add(table.Name, table);

    /// <summary>
    /// Only the name is compared, so a different table with an equal name counts as contained, and
    /// Remove would drop the stored one.
    /// </summary>
    public bool Contains(CsvDataTable table) => _tables.ContainsKey(table.Name);

    public bool Remove(CsvDataTable table) => _tables.Remove(table.Name);

    public void Clear() => _tables.Clear();

    public void CopyTo(CsvDataTable[] array, int arrayIndex) => _tables.Values.CopyTo(array, arrayIndex);

    public IEnumerator<CsvDataTable> GetEnumerator() => _tables.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static CsvDataTableComposite CreateInternal(string name, Type type) =>
        Create<CsvDataTableComposite>(typeof(CsvDataTableComposite<>), name, type);
}

/// <summary>The composite table of one data class.</summary>
public sealed class CsvDataTableComposite<T>(string name) : CsvDataTableComposite(name, typeof(T))
    where T : CsvData
{
    /// <summary>
    /// The cast requires that the stored sub-table is a CsvDataTable of T; any other raises
    /// InvalidCastException here.
    /// </summary>
    public override CsvDataTable<T> GetTable(string name) => (CsvDataTable<T>)base.GetTable(name);

    public override CsvDataRowCollection<T> GetRows(string subTableName) => GetTable(subTableName).Rows;
}
