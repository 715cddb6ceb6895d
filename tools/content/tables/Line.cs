using System.Collections.Concurrent;
using System.Reflection;
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>One level of one item, with inherited cells filled in, against which mistakes are reported.</summary>
internal sealed class Line(CsvData data, int level, Place place, Mistakes mistakes)
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, PropertyInfo>> ColumnsByType = new();

    public CsvData Data => data;

    /// <summary>Counts from 0.</summary>
    public int Level => level;

    private Dictionary<string, PropertyInfo> Columns => ColumnsByType.GetOrAdd(data.GetType(), LayoutCheck.ColumnsOf);

    /// <summary>The cells that hold a value of that type.</summary>
    public IEnumerable<(string Column, T Value)> Cells<T>()
    {
        foreach ((string column, PropertyInfo property) in Columns)
        {
            if (property.PropertyType == typeof(T) && property.GetValue(data) is T value)
            {
                yield return (column, value);
            }
        }
    }

    /// <summary>The text in a column; null when the cell is empty or the table has no such column.</summary>
    public string? Text(string column) => Columns.GetValueOrDefault(column)?.GetValue(data) as string;

    public void Require(bool holds, string column, string problem)
    {
        if (!holds)
        {
            mistakes.Add(place, column, problem);
        }
    }

    public void RequirePositive(params ReadOnlySpan<string> columns)
    {
        foreach (string column in columns)
        {
            Require(Columns[column].GetValue(data) is > 0, column, "must be above 0");
        }
    }

    public void RequireText(params ReadOnlySpan<string> columns)
    {
        foreach (string column in columns)
        {
            Require(Text(column) is not null, column, "must not be empty");
        }
    }

    public void RequireBetween(string column, int least, int most) => Require(
        Columns[column].GetValue(data) is int value && value >= least && value <= most,
        column,
        $"must be from {least} to {most}");

    public void RequireEqual(string column, string other) =>
        Require(Equals(Columns[column].GetValue(data), Columns[other].GetValue(data)), column, $"must equal {other}");
}
