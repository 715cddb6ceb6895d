namespace KJGame.Core;

/// <summary>Receives a property change from the object that raised it.</summary>
public delegate void KJPropertyChangedEventHandler(object sender, KJPropertyChangedEventArgs args);

/// <summary>An object that announces changes of its numbered properties.</summary>
public interface INotifyKJPropertyChanged
{
    event KJPropertyChangedEventHandler? PropertyChanged;
}

/// <summary>Names the property that changed.</summary>
public class KJPropertyChangedEventArgs(KJProperty propertyName) : EventArgs
{
    private static readonly KJPropertyChangedEventArgs[] _shared =
        Array.ConvertAll(Enum.GetValues<KJProperty>(), property => new KJPropertyChangedEventArgs(property));

    public KJProperty PropertyName { get; private protected set; } = propertyName;

    /// <summary>The next in whichever list of copies this copy is kept in.</summary>
    internal KJPropertyChangedEventArgs? NextCopy { get; set; }

    /// <summary>Whether the owner overwrites the values, so that a change waiting in a queue needs a copy.</summary>
    public virtual bool IsRefilled => false;

    /// <summary>The one immutable instance for a property, so that raising a change allocates nothing.</summary>
    public static KJPropertyChangedEventArgs For(KJProperty property) => _shared[(int)property];

    /// <summary>Arguments that are safe to queue: they keep their values when the owner refills these.</summary>
    public virtual KJPropertyChangedEventArgs Frozen() => this;

    /// <summary>Gives an earlier copy of the same kind this change's property and values.</summary>
    /// <returns>False, leaving the copy as it was, when it holds values of another type.</returns>
    public virtual bool TryCopyTo(KJPropertyChangedEventArgs copy) => false;
}

/// <summary>A property change with its values. Owners refill one instance, so listeners must not keep it.</summary>
public sealed class KJPropertyChangedEventArgs<T>(
    KJProperty propertyName, T? previousValue = default, T? currentValue = default)
    : KJPropertyChangedEventArgs(propertyName)
{
    public T? PreviousValue { get; set; } = previousValue;

    public T? CurrentValue { get; set; } = currentValue;

    public override bool IsRefilled => true;

    public override KJPropertyChangedEventArgs<T> Frozen() => new(PropertyName, PreviousValue, CurrentValue);

    public override bool TryCopyTo(KJPropertyChangedEventArgs copy)
    {
        if (copy is not KJPropertyChangedEventArgs<T> same)
        {
            return false;
        }

        same.PropertyName = PropertyName;
        same.PreviousValue = PreviousValue;
        same.CurrentValue = CurrentValue;
        return true;
    }
}
