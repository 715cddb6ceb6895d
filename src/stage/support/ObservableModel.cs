using System.ComponentModel;
using System.Runtime.CompilerServices;

namespace KJGame.Stage;

/// <summary>
/// A model that tells its views, by name, which property changed. Raising a change allocates nothing.
/// </summary>
public abstract class ObservableModel : INotifyPropertyChanged
{
    private static readonly Dictionary<string, PropertyChangedEventArgs> SharedArgs = [];

    public event PropertyChangedEventHandler? PropertyChanged;

    public bool IsPropertyChangedEnabled { get; set; } = true;

    protected virtual void OnPropertyChanged(PropertyChangedEventArgs args)
    {
        if (IsPropertyChangedEnabled)
        {
            PropertyChanged?.Invoke(this, args);
        }
    }

    /// <summary>Stores a value and raises the property's name, both only when the value differs.</summary>
    protected bool Set<T>(ref T storage, T value, [CallerMemberName] string name = "")
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        Raise(name);
        return true;
    }

    protected void Raise([CallerMemberName] string name = "")
    {
        if (!SharedArgs.TryGetValue(name, out var args))
        {
            SharedArgs[name] = args = new PropertyChangedEventArgs(name);
        }

        OnPropertyChanged(args);
    }

    protected void DropPropertyHandlers() => PropertyChanged = null;
}
