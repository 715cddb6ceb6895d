namespace KJGame.Data;

/// <summary>The typed columns and the rows of one parsed table. An empty cell is null.</summary>
public sealed class CsvGrid
{
    private readonly List<CsvColumn> _columns = [];
    private readonly List<object?[]> _rows = [];

    public IReadOnlyList<CsvColumn> Columns => _columns;

    public IReadOnlyList<object?[]> Rows => _rows;

    /// <summary>The column of exactly that name, else the only one that differs in letter case, else -1.</summary>
    public int IndexOf(string name)
    {
        if (name.Length == 0)
        {
            return -1;
        }

        var exact = _columns.FindIndex(column => column.Name == name);
        if (exact >= 0)
        {
            return exact;
        }

        var first = _columns.FindIndex(DiffersOnlyInCase);
        return first == _columns.FindLastIndex(DiffersOnlyInCase) ? first : -1;

        bool DiffersOnlyInCase(CsvColumn column) => column.Name.Equals(name, StringComparison.OrdinalIgnoreCase);
    }

    internal void AddColumn(CsvColumn column)
    {
        if (column.Name.Length > 0 && _columns.Exists(other => other.Name == column.Name))
        {
            throw new CsvException($"A column named '{column.Name}' already belongs to this table.");
        }

        _columns.Add(column);
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i] = [.. _rows[i], null];
        }
    }

    /// <summary>Appends a row whose fields fill the columns from <paramref name="firstColumn"/> on.</summary>
    internal void AddRow(string[] fields, int firstColumn)
    {
        var cells = new object?[_columns.Count];
        for (var i = 0; i < fields.Length; i++)
        {
            cells[firstColumn + i] = _columns[firstColumn + i].Parse(fields[i]);
        }

        _rows.Add(cells);
    }
}
