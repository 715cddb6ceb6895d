namespace KJGame.App;

/// <summary>The properties whose changes can travel as interface events.</summary>
public enum KJVeyraProperty
{
    None = 0,
}

/// <summary>Receives the changes of such properties.</summary>
public delegate void KJVeyraPropertyChangedEventHandler(object sender, KJVeyraPropertyChangedEventArgs args);

/// <summary>Announces the changes of such properties.</summary>
public interface INotifyKJVeyraPropertyChanged
{
    event KJVeyraPropertyChangedEventHandler? PropertyChanged;
}

/// <summary>Names the property that changed.</summary>
public sealed class KJVeyraPropertyChangedEventArgs(KJVeyraProperty propertyName) : EventArgs
{
    public KJVeyraProperty PropertyName => propertyName;
}
