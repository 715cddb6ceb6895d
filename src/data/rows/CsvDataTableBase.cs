namespace KJGame.Data;

/// <summary>A table of typed data objects, plain or composite. It is built once and only read afterwards.</summary>
public abstract class CsvDataTableBase
{
    public const int MaxHeight = CsvData.MaxIndex;

    private protected CsvDataTableBase(string name, Type dataType)
    {
        Name = name;
        DataType = dataType;
        KindID = CsvData.GetKindID(dataType);
    }

    public string Name { get; }

    public Type DataType { get; }

    public int KindID { get; }

    public abstract CsvDataColumnCollection Columns { get; }

    public abstract CsvDataRowCollection Rows { get; }

    public abstract CsvDataColumnCollection GetColumns(string subTableName);

    public abstract CsvDataRowCollection GetRows(string subTableName);

    public override string ToString() => $"{Name} ({DataType.Name})";

    /// <summary>Makes an empty table of a generic table class for a data class known only at run time.</summary>
    private protected static TTable Create<TTable>(Type tableDefinition, string name, Type type)
        where TTable : CsvDataTableBase
    {
        ArgumentNullException.ThrowIfNull(type);
        return CsvData.IsDataClass(type)
            && Activator.CreateInstance(tableDefinition.MakeGenericType(type), name) is TTable table
            ? table
            : throw new ArgumentException("type must be inherited from CsvData type and non-abstract.");
    }
}
