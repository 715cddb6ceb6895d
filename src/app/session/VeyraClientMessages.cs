using System.Collections.Concurrent;

namespace KJGame.App;

/// <summary>
/// Carries messages from the socket threads to the main thread, and parks those that nobody wants yet.
/// </summary>
public sealed class VeyraClientMessages : IMessageHandler
{
    /// <summary>How many messages may wait for a listener; the first of them are kept.</summary>
    public const int MaxPending = 1024;

    private readonly ConcurrentQueue<Message> _messageQueue = new();
    private readonly Queue<Message> _messageQueuePending = new();

    // The arrays are replaced, never changed, so that listeners may come and go during a dispatch.
    private readonly Dictionary<int, Listener[]> _msgEventsCallbacks = [];

    public void AddListener(int messageId, Action<Message> callback) =>
        Add(messageId, new Listener(callback, callback));

    public void AddListener<T>(Action<T> callback)
        where T : Message, new() => Add(new T().Id, new Listener(callback, message => callback((T)message)));

    public void RemoveListener(int messageId, Action<Message> callback) => Remove(messageId, callback);

    public void RemoveListener<T>(Action<T> callback)
        where T : Message, new() => Remove(new T().Id, callback);

    /// <summary>Safe on any thread.</summary>
    public void EnqueueMessage(Message message) => _messageQueue.Enqueue(message);

    /// <summary>
    /// Dispatches until the queue is empty, so a message that a listener queues goes out in the same frame.
    /// </summary>
    public void Update()
    {
        while (_messageQueue.TryDequeue(out var message))
        {
            if (TryDispatch(message))
            {
                continue;
            }

            // A server that keeps sending what nobody listens for must not be able to fill the memory.
            if (_messageQueuePending.Count >= MaxPending)
            {
                EngineLog.Warning($"Message '{message.GetType().Name}' dropped: {MaxPending} messages wait for a listener.");
            }
            else
            {
                Console.WriteLine($"Message '{message.GetType().Name}' enqueued for pending ");
                _messageQueuePending.Enqueue(message);
            }
        }
    }

    public void CheckPedingMessages()
    {
        // A listener may itself check or clear the queue, and so leave fewer messages than were counted.
        var left = _messageQueuePending.Count;
        while (left-- > 0 && _messageQueuePending.TryDequeue(out var message))
        {
            if (!TryDispatch(message))
            {
                _messageQueuePending.Enqueue(message);
            }
        }
    }

    public void Clear()
    {
        _messageQueue.Clear();
        _messageQueuePending.Clear();
    }

    private void Add(int messageId, Listener listener) =>
        _msgEventsCallbacks[messageId] = [.. ListenersOf(messageId), listener];

    private void Remove(int messageId, Delegate callback)
    {
        var listeners = ListenersOf(messageId);
        if (Array.Find(listeners, listener => listener.Callback.Equals(callback)) is { } removed)
        {
            removed.IsRemoved = true;
            _msgEventsCallbacks[messageId] = Array.FindAll(listeners, listener => listener != removed);
        }
    }

    private Listener[] ListenersOf(int messageId) => _msgEventsCallbacks.GetValueOrDefault(messageId, []);

    private bool TryDispatch(Message message)
    {
        var listeners = ListenersOf(message.Id);
        for (var i = listeners.Length - 1; i >= 0; i--)
        {
            if (!listeners[i].IsRemoved)
            {
                listeners[i].Receive(message);
            }
        }

        return listeners.Length > 0;
    }

    private sealed class Listener(Delegate callback, Action<Message> receive)
    {
        public Delegate Callback => callback;

        public Action<Message> Receive => receive;

        public bool IsRemoved { get; set; }
    }
}
