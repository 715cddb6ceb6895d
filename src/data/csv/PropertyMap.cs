using System.Reflection;

namespace KJGame.Data;

/// <summary>Ties a property of a data class to a column of one raw table.</summary>
public sealed class PropertyMap(PropertyInfo property, string name, int columnIndex)
{
    /// <summary>The column's name: the property's alias, or else its own name.</summary>
    public string Name { get; } = name;

    public int ColumnIndex { get; } = columnIndex;

    public string PropertyName => property.Name;

    public Type PropertyType => property.PropertyType;

    public Type? DeclaringType => property.DeclaringType;

    public Func<CsvData, object?> Getter { get; } = property.GetValue;

    public Action<CsvData, object?> Setter { get; } = property.SetValue;
}
