using System.Reflection;

namespace KJGame.Data;

/// <summary>Names the column of a property whose own name is not the column's.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CsvAliasAttribute(string alias) : Attribute
{
    public string Alias { get; } = alias;
}

/// <summary>Marks a property of a data class that is no column.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CsvIgnoreAttribute : Attribute;

/// <summary>Reads the two marks of a property.</summary>
public static class CsvAttributeHelper
{
    public static string GetPropertyAlias(PropertyInfo property) =>
        property.GetCustomAttribute<CsvAliasAttribute>()?.Alias ?? property.Name;

    public static bool IsIgnored(PropertyInfo property) => Attribute.IsDefined(property, typeof(CsvIgnoreAttribute));
}
