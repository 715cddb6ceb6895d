/*
 * Turns rows of fields into a grid of typed cells and writes that grid back as text. Loading from
 * a path, a stream or ready-made fields ends in AddRawRows, which takes the first row as names,
 * the second as type words and the rest as data. Loading again widens the same grid: the new
 * columns go to the right of the old ones and the new rows below. Outside readers reach the grid
 * through Table, which throws once the table is disposed.
 */
namespace KJGame.Data;

/// <summary>One plain table: a row of column names, a row of type words, and the data rows.</summary>
public sealed class CsvTable : CsvTableBase
{
    private const int HeaderRows = 2;

    private readonly CsvGrid _grid = new();

    public CsvTable()
        : base("")
    {
    }

    public CsvTable(string path, CsvTableCompression compression = CsvTableCompression.Auto)
        : base(NameOf(path))
    {
        Load(path, compression);
    }

    public CsvTable(string tableName, Stream stream, CsvTableCompression compression)
        : base(tableName)
    {
        LoadInternal(stream, compression);
    }

    /// <summary>
    /// Takes fields that are already split and unquoted, as the composite does for its sub-tables.
    /// </summary>
    public CsvTable(string tableName, string[][] rawTable)
        : base(tableName)
    {
        AddRawRows(rawTable);
    }

    public override CsvGrid Table
    {
        get
        {
            CheckDispose();
            return _grid;
        }
    }

    public override IReadOnlyList<object?[]> Rows => Table.Rows;

    public override IReadOnlyList<CsvColumn> Columns => Table.Columns;

    /// <summary>
    /// Empty cells come out as empty fields. Names and cells are quoted where they contain a comma;
    /// type words contain none.
    /// </summary>
    public override string[][] RawTable =>
    [
        [.. Columns.Select(column => CsvText.Quote(column.Name))],
        [.. Columns.Select(column => column.TypeWord)],
        .. Rows.Select(row => Array.ConvertAll(row, cell => CsvText.Quote(CsvColumn.Format(cell)))),
    ];

    public override string RawText
    {
        get
        {
            var lines = Array.ConvertAll(RawTable, CsvText.Join);
            // The slice cannot fail, as RawTable yields the names and types rows even for an empty
            // grid. No line break follows the last data row.
            var data = string.Join(Environment.NewLine, lines[HeaderRows..]);
            return $"{lines[0]}{Environment.NewLine}{lines[1]}\r\n{data}";
        }
    }

    private protected override string FailureLabel => Name + " ";

    public override CsvGrid GetTable(string name) =>
        throw new NotImplementedException("Atomic CsvTable does not contain subtables. Please use: 'Table' property.");

    public override IReadOnlyList<object?[]> GetRows(string subTableName) =>
        throw new NotImplementedException("Atomic CsvTable does not contain subtables. Please use: 'Rows' property.");

    public override IReadOnlyList<CsvColumn> GetColumns(string subTableName) =>
        throw new NotImplementedException("Atomic CsvTable does not contain subtables. Please use: 'Cols' property.");

    /// <summary>
    /// Appends the column at the right; rows already present get an empty cell in it.
    /// </summary>
    public void AddColumnType(string name, string? typeStr)
    {
        var type = CsvColumn.ParseTypeWord(typeStr)
            ?? throw new CsvException($"Unexpected data type '{typeStr}' at Column: {name}.");
        Table.AddColumn(new CsvColumn(name, type));
    }

    private protected override void AddRawRows(string[][] rawTable)
    {
        try
        {
            // Must be read before AddColumns changes it. With 3 columns present, the first new
            // field of each row lands at index 3, and cells 0 to 2 of that row stay null.
            var firstColumn = _grid.Columns.Count;
            AddColumns(rawTable);
            foreach (var fields in rawTable.AsSpan(HeaderRows))
            {
                _grid.AddRow(fields, firstColumn);
            }
        }
        catch (Exception cause)
        {
            // The message keeps the type name and text of the cause, but the cause is not attached
            // as an inner exception.
            throw CsvException.Wrap(FailureLabel, cause);
        }
    }

    private void AddColumns(string[][] rawTable)
    {
        // The pattern needs at least two rows, which also makes the later skip of the header rows
        // valid.
        if (rawTable is not [var names, var typeWords, ..])
        {
            throw new CsvException(rawTable.Length == 0
                ? "CSV file does not contain the names row, that is, the first row."
                : "CSV file does not contain the types row, that is, the second row.");
        }

        for (var i = 0; i < names.Length; i++)
        {
            // The types row must be at least as wide as the names row. ReadRows ensures this for
            // file text by demanding one width throughout. The message counts columns from 1.
            var type = CsvColumn.ParseTypeWord(typeWords[i]) ?? throw new CsvException(
                $"Unexpected data type '{typeWords[i]}' at Row: {HeaderRows}, Column: {i + 1}. " +
                $"(ColName: {names[i]} TableName: {Name} )");
            _grid.AddColumn(new CsvColumn(names[i], type));
        }
    }
}
