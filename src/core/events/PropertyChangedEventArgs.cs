using System.ComponentModel;

namespace KJGame.Core;

/// <summary>A change of a property that is named by text, with its values.</summary>
public sealed class PropertyChangedEventArgs<T>(
    string propertyName, T? previousValue = default, T? currentValue = default)
    : PropertyChangedEventArgs(propertyName)
{
    public T? PreviousValue { get; set; } = previousValue;

    public T? CurrentValue { get; set; } = currentValue;
}
