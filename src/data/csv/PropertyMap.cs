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

    public Action<CsvData, object?> Setter { get; } = SetterOf(property);

    /// <summary>
    /// A direct call of the property's setter. Reflection's own way compiles a piece of code for each property at its
    /// second use, and the thousand-odd properties of the tables would each wait for the compiler while the game loads.
    /// </summary>
    private static Action<CsvData, object?> SetterOf(PropertyInfo property)
    {
        if (property is not { SetMethod: { IsStatic: false } setter, DeclaringType: { } declaring }
            || !declaring.IsAssignableTo(typeof(CsvData)))
        {
            return property.SetValue;
        }

        var factory = typeof(TypedSetter<,>).MakeGenericType(declaring, property.PropertyType);
        return ((SetterFactory)Activator.CreateInstance(factory)!).Create(setter);
    }

    /// <summary>
    /// Makes the setter of one property. Made by the activator, which compiles nothing, and then called as any
    /// virtual method.
    /// </summary>
    private abstract class SetterFactory
    {
        public abstract Action<CsvData, object?> Create(MethodInfo setter);
    }

    /// <summary>The setters of the properties of one value type that one data class declares.</summary>
    private sealed class TypedSetter<TData, TValue> : SetterFactory
        where TData : CsvData
    {
        public override Action<CsvData, object?> Create(MethodInfo setter)
        {
            var set = setter.CreateDelegate<Action<TData, TValue>>();
            // As with reflection, no value sets the type's zero.
            return (data, value) => set((TData)data, value is null ? default! : (TValue)value);
        }
    }
}
