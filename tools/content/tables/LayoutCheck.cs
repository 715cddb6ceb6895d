/*
 * Checks the raw text of a table before the game's loader reads it. Run splits the text into rows
 * and cells, stops at an uneven width, and hands the table, or each sub-table of a composite one,
 * to CheckBlock. That method holds the name row, the type row and the data cells against the
 * writable properties of the table's data class. ColumnsOf and HeaderRows also serve Line and
 * LoadedTables, so a change to either moves the columns and row numbers that the later checks use.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>Checks a table's text: equal widths, known and typed columns, well-formed cells, unique names.</summary>
internal static partial class LayoutCheck
{
    public const int HeaderRows = 2;

    private static readonly Dictionary<Type, string> TypeWords = new()
    {
        [typeof(string)] = "string",
        [typeof(int)] = "int",
        [typeof(bool)] = "boolean",
    };

    /// <summary>
    /// A comma separates cells when an even number of quotes follows it. The text a,"b,c" thus
    /// gives two cells, a and "b,c", the second with its quotes still on.
    /// </summary>
    [GeneratedRegex(""",(?=(?:[^"]*"[^"]*")*[^"]*$)""")]
    private static partial Regex UnquotedComma { get; }

    public static void Run(GameTable table, string text, Mistakes mistakes)
    {
        Row[] rows = [.. text.TrimEnd('\n').Split('\n').Select((line, i) => new Row(i + 1, UnquotedComma.Split(line)))];
        int width = rows[0].Cells.Length;
        // One uneven row ends the check of this table, because the steps below index the cells of
        // one row by the columns of another.
        if (rows.FirstOrDefault(row => row.Cells.Length != width) is { } uneven)
        {
            mistakes.Add($"{table.Path}, row {uneven.Number}", $"{uneven.Cells.Length} cells in a table of {width}");
            return;
        }

        foreach (Row[] block in table.IsComposite ? SubTables(rows) : [rows])
        {
            CheckBlock(table, block, mistakes);
        }
    }

    /// <summary>The properties of a data class that a table can fill, by column name.</summary>
    public static Dictionary<string, PropertyInfo> ColumnsOf(Type dataType) => dataType.GetProperties()
        .Where(property => property.CanWrite && TypeWords.ContainsKey(property.PropertyType))
        .Where(property => !CsvAttributeHelper.IsIgnored(property))
        .ToDictionary(CsvAttributeHelper.GetPropertyAlias);

    /// <summary>
    /// A title row has text in its first cell. Number counts from 1, so skipping that many rows
    /// lands just below the title, and the block runs to the next title. Cutting off the empty
    /// first cell gives the block the shape of a plain table, while its rows keep their numbers in
    /// the file.
    /// </summary>
    private static IEnumerable<Row[]> SubTables(Row[] rows) => rows
        .Where(title => title.Cells[0].Length > 0)
        .Select(title => rows.Skip(title.Number).TakeWhile(row => row.Cells[0].Length == 0))
        .Select(block => block.Select(row => row with { Cells = row.Cells[1..] }).ToArray());

    private static void CheckBlock(GameTable table, Row[] rows, Mistakes mistakes)
    {
        if (rows is not [{ Cells: ["Name", ..] } names, var types, { Cells: [{ Length: > 0 }, ..] }, ..])
        {
            mistakes.Add(table.Path, "expected column names beginning with Name, their types, and a named row");
            return;
        }

        Row[] dataRows = rows[HeaderRows..];
        Dictionary<string, PropertyInfo> columns = ColumnsOf(table.DataType);
        foreach ((int index, string column) in names.Cells.Index())
        {
            // Remove both finds the column and uses it up, so a second column of the same name
            // fails here like an unknown one.
            if (!columns.Remove(column, out PropertyInfo? property))
            {
                mistakes.Add(new Place(table.Path, names.Number), column, "the column is unknown or appears twice");
            }
            else if (TypeWords[property.PropertyType] is var word && !IsWord(types.Cells[index], word))
            {
                mistakes.Add(new Place(table.Path, types.Number), column, $"the type must be {word}");
            }
            else if (dataRows.FirstOrDefault(row => !Fits(row.Cells[index], property.PropertyType)) is { } row)
            {
                // Reports the first bad cell of a column; further ones show up once it is
                // corrected.
                mistakes.Add(row.PlaceIn(table), column, $"'{row.Cells[index]}' is no {word}");
            }
        }

        HashSet<string> items = [];
        // A row without a name is a further level of the item above it, so it takes no part in the
        // search for twins.
        foreach (Row twin in dataRows.Where(row => row.Cells[0].Length > 0 && !items.Add(row.Cells[0])))
        {
            mistakes.Add(twin.PlaceIn(table), "Name", "an earlier row has the same name");
        }
    }

    /// <summary>
    /// An empty cell fits any type. For an int, "-5" passes and "1.5" does not; for a bool, "TRUE"
    /// passes and "1" does not.
    /// </summary>
    private static bool Fits(string cell, Type type) =>
        cell.Length == 0
        || type == typeof(string)
        || (type == typeof(int) ? int.TryParse(cell, CultureInfo.InvariantCulture, out _) : bool.TryParse(cell, out _));

    private static bool IsWord(string cell, string word) => cell.Equals(word, StringComparison.OrdinalIgnoreCase);

    private sealed record Row(int Number, string[] Cells)
    {
        public Place PlaceIn(GameTable table) => new(table.Path, Number, Cells[0]);
    }
}
