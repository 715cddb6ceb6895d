using System.Globalization;

namespace KJGame.Data;

/// <summary>A column of a raw table: its name, and whether its cells are texts, truth values or integers.</summary>
public sealed record CsvColumn(string Name, Type DataType)
{
    /// <summary>The word that stands for the column's type in a written table.</summary>
    internal string TypeWord => DataType == typeof(int) ? "int" : DataType.Name;

    internal static Type? ParseTypeWord(string? word) => word switch
    {
        "string" or "String" => typeof(string),
        "boolean" or "Boolean" => typeof(bool),
        "int" or "Int" => typeof(int),
        _ => null,
    };

    internal static string Format(object? cell) => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Converts a field to the column's type; an empty field is an empty cell.</summary>
    internal object? Parse(string field)
    {
        if (field.Length == 0)
        {
            return null;
        }

        if (DataType == typeof(string))
        {
            return field;
        }

        if (DataType == typeof(bool) && bool.TryParse(field, out var flag))
        {
            return flag;
        }

        if (DataType == typeof(int) && int.TryParse(field, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        throw new FormatException($"'{field}' is not a valid {TypeWord} for column '{Name}'.");
    }
}
