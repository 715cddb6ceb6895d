namespace KJGame.Logic.Model;

/// <summary>The bus on which logic hears of a kind of happening anywhere in a village or a profile.</summary>
/// <remarks>Most raisers refill one record for every emission: a handler copies what it wants to keep.</remarks>
public sealed class GlobalEvents
{
    private readonly Dictionary<Channel, List<EventDelegate>> _handlers = [];

    public delegate void EventDelegate(EventArgs args);

    public void Register(Channel channel, EventDelegate handler)
    {
        if (!_handlers.TryGetValue(channel, out List<EventDelegate>? handlers))
        {
            _handlers[channel] = handlers = [];
        }

        handlers.Add(handler);
    }

    public void UnRegister(Channel channel, EventDelegate handler)
    {
        if (_handlers.TryGetValue(channel, out List<EventDelegate>? handlers)
            && handlers.Remove(handler)
            && handlers.Count == 0)
        {
            _handlers.Remove(channel);
        }
    }

    /// <summary>Calls the channel's handlers, the last registered first, so each may unregister itself.</summary>
    public void Emit(Channel channel, EventArgs args)
    {
        if (!_handlers.TryGetValue(channel, out List<EventDelegate>? handlers))
        {
            return;
        }

        for (int i = handlers.Count - 1; i >= 0; i--)
        {
            handlers[i](args);
        }
    }

    public void Clear() => _handlers.Clear();
}
