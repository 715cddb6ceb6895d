namespace KJGame.Core;

/// <summary>Receives notice that a property is about to change.</summary>
public delegate void KJPropertyChangingEventHandler(object sender, KJPropertyChangingEventArgs args);

/// <summary>Names the property that is about to change.</summary>
public class KJPropertyChangingEventArgs(KJProperty propertyName) : EventArgs
{
    public KJProperty PropertyName { get; } = propertyName;
}

/// <summary>A coming property change with its values.</summary>
public sealed class KJPropertyChangingEventArgs<T>(
    KJProperty propertyName, T? currentValue = default, T? nextValue = default)
    : KJPropertyChangingEventArgs(propertyName)
{
    public T? CurrentValue { get; set; } = currentValue;

    public T? NextValue { get; set; } = nextValue;
}
