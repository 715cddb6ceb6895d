namespace KJGame.Data;

/// <summary>A plain typed table: its rows are the items, its columns their levels.</summary>
public abstract class CsvDataTable : CsvDataTableBase
{
    private protected CsvDataTable(string name, Type dataType)
        : base(name, dataType)
    {
        Columns = new CsvDataColumnCollection(dataType, this);
    }

    public override CsvDataColumnCollection Columns { get; }

    /// <summary>Makes an empty row for this table, without adding it.</summary>
    public abstract CsvDataRow NewRow(string name);

    public override CsvDataColumnCollection GetColumns(string subTableName) =>
        throw new NotImplementedException("CsvDataTable is an atomic table. Please use: 'Columns' property");

    public override CsvDataRowCollection GetRows(string subTableName) =>
        throw new NotImplementedException("CsvDataTable is an atomic table. Please use: 'Rows' property");

    internal static CsvDataTable CreateInternal(string name, Type type) =>
        Create<CsvDataTable>(typeof(CsvDataTable<>), name, type);
}

/// <summary>The plain table of one data class.</summary>
public sealed class CsvDataTable<T> : CsvDataTable
    where T : CsvData
{
    public CsvDataTable(string name)
        : base(name, typeof(T))
    {
        Rows = new CsvDataRowCollection<T>(this);
    }

    public override CsvDataRowCollection<T> Rows { get; }

    public override CsvDataRow<T> NewRow(string name) => new(this, name);
}
