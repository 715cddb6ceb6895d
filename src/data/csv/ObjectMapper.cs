using System.Reflection;

namespace KJGame.Data;

/// <summary>Finds the column of each property of a data class.</summary>
public static class ObjectMapper
{
    public const string NameColumn = "Name";

    private const BindingFlags InstanceProperties =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The properties that have a column in the table, the name first.</summary>
    public static List<PropertyMap> MapProperties(Type type, CsvGrid table)
    {
        ArgumentNullException.ThrowIfNull(type);
        var maps = new List<PropertyMap>();
        foreach (var property in type.GetProperties(InstanceProperties).Where(IsColumn))
        {
            var name = CsvAttributeHelper.GetPropertyAlias(property);
            var columnIndex = table.IndexOf(name);
            if (columnIndex >= 0)
            {
                maps.Insert(name == NameColumn ? 0 : maps.Count, new PropertyMap(property, name, columnIndex));
            }
        }

        return maps;
    }

    private static bool IsColumn(PropertyInfo property) =>
        property.CanRead && property.CanWrite && !CsvAttributeHelper.IsIgnored(property);
}
