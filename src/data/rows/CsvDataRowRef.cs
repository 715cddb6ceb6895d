namespace KJGame.Data;

/// <summary>Names a row by its global id: the table's kind in millions, plus the row's index.</summary>
public class CsvDataRowRef
{
    public const int IdsPerKind = 1_000_000;

    public CsvDataRowRef(int id)
        : this(GetTableIndex(id), GetRowIndex(id))
    {
    }

    public CsvDataRowRef(int tableIndex, int rowIndex)
    {
        if (tableIndex < 0 || rowIndex < 0)
        {
            throw new ArgumentOutOfRangeException(null, "rowIndex and columnIndex must be non-negative.");
        }

        if (rowIndex > CsvDataTableBase.MaxHeight)
        {
            throw new ArgumentOutOfRangeException(null, "columnIndex must be less or equal to CsvDataRow.MaxHeight.");
        }

        TableIndex = tableIndex;
        RowIndex = rowIndex;
        Id = (tableIndex * IdsPerKind) + rowIndex;
    }

    public int Id { get; }

    public int TableIndex { get; }

    public int RowIndex { get; }

    public static int GetTableIndex(int id) => id / IdsPerKind;

    public static int GetRowIndex(int id) => id >= IdsPerKind
        ? id % IdsPerKind
        : throw new ArgumentOutOfRangeException(nameof(id), "id must be non-negative and greater or equal to 1000000.");

    /// <summary>The row of an id, or null when no table of its kind is loaded.</summary>
    public static CsvDataRow? Get(CsvDataTableCollection tableCollection, int id) =>
        Get(tableCollection, GetTableIndex(id), GetRowIndex(id));

    public CsvDataRow? Get(CsvDataTableCollection tableCollection) => Get(tableCollection, TableIndex, RowIndex);

    private static CsvDataRow? Get(CsvDataTableCollection tableCollection, int tableIndex, int rowIndex)
    {
        ArgumentNullException.ThrowIfNull(tableCollection);
        return tableCollection[tableIndex]?.Rows[rowIndex];
    }
}

/// <summary>A reference to a row whose data class is known.</summary>
public sealed class CsvDataRowRef<T> : CsvDataRowRef
    where T : CsvData
{
    public CsvDataRowRef(int id)
        : base(id)
    {
    }

    public CsvDataRowRef(int tableIndex, int rowIndex)
        : base(tableIndex, rowIndex)
    {
    }

    public new CsvDataRow<T>? Get(CsvDataTableCollection tableCollection) => (CsvDataRow<T>?)base.Get(tableCollection);
}
