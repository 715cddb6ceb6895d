using System.Diagnostics.CodeAnalysis;

namespace KJGame.Data;

/// <summary>One named item of a table, with a data object for each of its levels.</summary>
public abstract class CsvDataRow
{
    private protected CsvDataRow(CsvDataTable table, string name)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(name);
        Table = table;
        Name = name;
    }

    public string Name { get; }

    public CsvDataTable Table { get; }

    /// <summary>Null until the row is added to its table.</summary>
    public abstract CsvDataRowRef? Ref { get; }

    public int Id => Ref?.Id ?? -1;

    /// <summary>How many levels this row has; the table's longest row may have more.</summary>
    public int LevelCount { get; private protected set; }

    public CsvData? this[int columnIndex] => GetDataAtColumnIndex(columnIndex);

    public abstract CsvData? GetDataAtColumnIndex(int columnIndex);

    public abstract void SetDataAtColumnIndex(int index, CsvData data);

    public abstract CsvData?[] GetDataArray();
}

/// <summary>A row whose levels are objects of one data class.</summary>
public sealed class CsvDataRow<T> : CsvDataRow
    where T : CsvData
{
    private T[] _levels = [];
    private CsvDataRowRef<T>? _ref;

    internal CsvDataRow(CsvDataTable<T> table, string name)
        : base(table, name)
    {
    }

    public override CsvDataRowRef<T>? Ref => _ref;

    /// <summary>Level 0, which every row of a loaded table has.</summary>
    public T First => GetLevel(0);

    /// <summary>This row's own levels.</summary>
    public ReadOnlySpan<T> Levels => new(_levels, 0, LevelCount);

    /// <summary>The levels, padded with nulls to the length of the table's longest row.</summary>
    public T?[] DataArray => GrowToTable();

    /// <summary>The object of a level, or null beyond the row's last.</summary>
    [DisallowNull]
    public new T? this[int columnIndex]
    {
        get => GetDataAtColumnIndex(columnIndex);
        set => SetDataAtColumnIndex(columnIndex, value ?? throw new ArgumentNullException(nameof(value)));
    }

    [DisallowNull]
    public T? this[CsvDataColumn column]
    {
        get => this[LevelOf(column)];
        set => this[LevelOf(column)] = value;
    }

    /// <summary>The object of a level that must exist.</summary>
    public T GetLevel(int level) => this[level]
        ?? throw new ArgumentOutOfRangeException(nameof(level), $"'{Name}' in {Table.Name}.csv has no level {level}.");

    public override T? GetDataAtColumnIndex(int columnIndex)
    {
        CsvDataColumnCollection.CheckIndex(columnIndex);
        var levels = _levels;
        return columnIndex < levels.Length ? levels[columnIndex] : null;
    }

    public override void SetDataAtColumnIndex(int index, CsvData data)
    {
        ArgumentNullException.ThrowIfNull(data, nameof(CsvData));
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= Table.Columns.Count)
        {
            throw new InvalidOperationException("Table does not contain the specified column.");
        }

        GrowToTable()[index] = (T)data;
        data.RowRef = _ref;
        while (this[LevelCount] is not null)
        {
            LevelCount++;
        }
    }

    public override CsvData?[] GetDataArray() => DataArray;

    internal void Attach(CsvDataRowRef<T> reference)
    {
        _ref = reference;
        foreach (var level in _levels.OfType<T>())
        {
            level.RowRef = reference;
        }
    }

    // Readers on two threads may both grow the array; each publishes a complete copy, so either will do.
    private T[] GrowToTable()
    {
        var levels = _levels;
        if (levels.Length < Table.Columns.Count)
        {
            Array.Resize(ref levels, Table.Columns.Count);
            Volatile.Write(ref _levels, levels);
        }

        return levels;
    }

    private int LevelOf(CsvDataColumn column)
    {
        ArgumentNullException.ThrowIfNull(column, "Column is null");
        return column.Table == Table
            ? column.DataLevel
            : throw new ArgumentException("Column is not in the same CsvDataTable.", nameof(column));
    }
}
