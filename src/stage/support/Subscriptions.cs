using System.ComponentModel;

namespace KJGame.Stage;

/// <summary>Remembers how to undo each subscription of a screen, so that one call ends them all.</summary>
public sealed class Subscriptions
{
    private readonly List<Action> _endings = [];

    /// <summary>Has something done at the next <see cref="Clear"/>.</summary>
    public void Add(Action unsubscribe) => _endings.Add(unsubscribe);

    /// <summary>Subscribes a handler now and unsubscribes it at the next <see cref="Clear"/>.</summary>
    public void Add<THandler>(THandler handler, Action<THandler> subscribe, Action<THandler> unsubscribe)
    {
        subscribe(handler);
        Add(() => unsubscribe(handler));
    }

    public void Add(INotifyPropertyChanged source, PropertyChangedEventHandler handler)
    {
        source.PropertyChanged += handler;
        Add(() => source.PropertyChanged -= handler);
    }

    /// <summary>Ends the subscriptions, the latest first.</summary>
    public void Clear()
    {
        while (_endings.Count > 0)
        {
            var end = _endings[^1];
            _endings.RemoveAt(_endings.Count - 1);
            end();
        }
    }
}
