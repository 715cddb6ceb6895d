/*
 * Splits text into rows of equal width and joins fields back into lines. ReadRows passes each line
 * to Split along with one shared buffer, which Split empties before use. On writing, callers apply
 * Quote to single fields before Join, which adds no quotes itself.
 */
using System.Text;

namespace KJGame.Data;

/// <summary>Splits the text of a table into rows of fields. A double quote toggles quoting and has no escape.</summary>
internal static class CsvText
{
    private const int FieldCapacity = 4096;
    private const int RowCapacity = 256;
    private const int ColumnCapacity = 64;

    public static string[][] ReadRows(TextReader reader, string tableName)
    {
        var rows = new List<string[]>(RowCapacity);
        var field = new StringBuilder(FieldCapacity);
        while (reader.ReadLine() is { } line)
        {
            // Quoting starts afresh on each line, so a quoted field cannot span two lines.
            var row = Split(line, field);
            rows.Add(row);
            // The first row sets the width. A blank line counts as one empty field and so fails in
            // any wider table.
            if (row.Length != rows[0].Length)
            {
                throw new CsvException(
                    $"CSV file has an inconsistent table width. Expected row at line {rows.Count} to have a width of " +
                    $"{rows[0].Length} but was {row.Length}. ({tableName})");
            }
        }

        return [.. rows];
    }

    public static string Quote(string field) => field.Contains(',') ? $"\"{field}\"" : field;

    public static string Join(string[] fields) => string.Join(',', fields);

    private static string[] Split(string line, StringBuilder field)
    {
        var fields = new List<string>(ColumnCapacity);
        var quoted = false;
        field.Clear();
        foreach (var character in line)
        {
            if (character == '"')
            {
                quoted = !quoted;
            }
            else if (character == ',' && !quoted)
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
            {
                field.Append(character);
            }
        }

        // The last field has no comma after it. Thus 'a,' gives two fields, and '"a,b",c' gives
        // 'a,b' and 'c'.
        fields.Add(field.ToString());
        return [.. fields];
    }
}
