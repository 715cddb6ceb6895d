/*
 * Cuts one wide grid of fields into blocks and keeps each block as a CsvTable under its name, in
 * file order. AddRawRows finds the blocks and AddSubTable trims each to its own columns before
 * parsing it. For writing, LinesOf and Pad restore the wide layout, using the width remembered
 * from loading. The members meant for a single table throw and name the method that takes a
 * sub-table name instead.
 */
using System.Collections;

namespace KJGame.Data;

/// <summary>
/// A file of named sub-tables. A line with a first field names a sub-table; the lines below it, whose first field is
/// empty, are its names row, its types row and its data.
/// </summary>
public sealed class CsvTableComposite : CsvTableBase, IReadOnlyCollection<CsvTable>
{
    /// <summary>
    /// Insertion order matters: it is the order of enumeration and of the written file.
    /// </summary>
    private readonly OrderedDictionary<string, CsvTable> _tables = [];
    /// <summary>
    /// The widest line of all loads so far, counting the leading name field.
    /// </summary>
    private int _width;

    public CsvTableComposite(string path, CsvTableCompression compression = CsvTableCompression.Auto)
        : base(NameOf(path))
    {
        Load(path, compression);
    }

    public CsvTableComposite(string tableName, Stream stream, CsvTableCompression compression)
        : base(tableName)
    {
        LoadInternal(stream, compression);
    }

    public int Count => _tables.Count;

    public override CsvGrid Table => throw NeedsSubTable(nameof(GetTable));

    public override IReadOnlyList<object?[]> Rows => throw NeedsSubTable(nameof(GetRows));

    public override IReadOnlyList<CsvColumn> Columns => throw NeedsSubTable(nameof(GetColumns));

    public override string[][] RawTable => [.. this.SelectMany(LinesOf)];

    public override string RawText => string.Concat(RawTable.Select(row => CsvText.Join(row) + Environment.NewLine));

    private protected override string FailureLabel => Name;

    /// <summary>
    /// An unknown name throws KeyNotFoundException. So does any name after disposal, because the
    /// dictionary is then empty.
    /// </summary>
    public override CsvGrid GetTable(string name) => _tables[name].Table;

    public override IReadOnlyList<object?[]> GetRows(string subTableName) => GetTable(subTableName).Rows;

    public override IReadOnlyList<CsvColumn> GetColumns(string subTableName) => GetTable(subTableName).Columns;

    public IEnumerator<CsvTable> GetEnumerator() => _tables.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static NotImplementedException NeedsSubTable(string method) =>
        new($"CsvDataTableComposite contains more than 1 table. Please use: '{method}' method");

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        // Sub-tables are disposed before the dictionary forgets them, so a reference that a caller
        // still holds refuses access too.
        foreach (var table in this)
        {
            table.Dispose();
        }

        _tables.Clear();
    }

    private protected override void AddRawRows(string[][] rawTable)
    {
        for (var line = 0; line < rawTable.Length; line++)
        {
            _width = Math.Max(_width, rawTable[line].Length);
            var name = rawTable[line][0];
            // Nameless lines are passed over here, as the block above has already taken them;
            // those before the first name belong to no block and are ignored.
            if (name.Length > 0)
            {
                AddSubTable(name, [.. rawTable.Skip(line + 1).TakeWhile(row => row[0].Length == 0)]);
            }
        }
    }

    private void AddSubTable(string name, string[][] rows)
    {
        // The names row decides the width. Fields '', 'Name', 'Damage', '', '' give 2, and the
        // slice below keeps indexes 1 and 2 of each row, dropping the name field and the padding.
        var lastColumn = rows.Length == 0 ? 0 : Array.FindLastIndex(rows[0], field => field.Length > 0);
        // Covers a block without rows, which gives 0, and an empty names row, which gives -1.
        if (lastColumn < 1)
        {
            throw new CsvException(
                $"Error loading CsvTableComposite '{Name}'. Subtable '{name}' does not have columns ");
        }

        // The sub-table is parsed before its name is tested, so a parse error in a repeated block
        // is reported first. Names must also differ across successive loads.
        if (!_tables.TryAdd(name, new CsvTable(name, Array.ConvertAll(rows, row => row[1..(lastColumn + 1)]))))
        {
            throw new CsvException($"Subtable '{name}' appears twice.");
        }
    }

    /// <summary>
    /// With a width of 4, a sub-table 'items' of two columns starts as 'items,,,' followed by
    /// ',Name,Damage,'.
    /// </summary>
    private IEnumerable<string[]> LinesOf(CsvTable table) =>
        table.RawTable.Select(row => Pad(["", .. row])).Prepend(Pad([CsvText.Quote(table.Name)]));

    /// <summary>
    /// The width must not be below the number of fields, since Repeat rejects a negative count;
    /// loading ensures this for sub-tables as they were read.
    /// </summary>
    private string[] Pad(string[] fields) => [.. fields, .. Enumerable.Repeat("", _width - fields.Length)];
}
