namespace KJGame.App;

/// <summary>Queues the interface's events and hands them to its listeners once a frame.</summary>
public sealed class KJVeyraEventManager
{
    private readonly Queue<KJVeyraEvent> _eventQueue = new(12);

    public event KJVeyraEventDelegate? KJVeyraEvent;

    public void OnEvent(KJVeyraEvent ev) => _eventQueue.Enqueue(ev);

    public void OnButtonClickEvent(int buttonId, object? extraInfo = null) =>
        OnEvent(new KJVeyraEvent(KJVeyraEventId.Click, ButtonClickEventArgs.GetInstance(buttonId, extraInfo)));

    /// <summary>Empties the queue, including what the listeners add to it.</summary>
    public void DispatchEvents()
    {
        while (_eventQueue.TryDequeue(out var ev))
        {
            KJVeyraEvent?.Invoke(ev);
            if (ev.id == KJVeyraEventId.Click && ev.AsClickArgs is { } click)
            {
                click.Reset();
                click.PushToPool();
            }
        }
    }
}
