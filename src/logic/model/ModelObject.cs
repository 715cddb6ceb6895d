namespace KJGame.Logic.Model;

/// <summary>Announces property changes to listeners and keeps a tick's events until the next snapshot.</summary>
public abstract class ModelObject(int tickEventsCapacity = 2) : INotifyKJPropertyChanged
{
    // Set whenever an event is queued and cleared when the queue is handed over. Most objects queue nothing in a
    // tick, and the flag spares reading the queue, an object of its own, for each of them at every snapshot.
    private bool _mayHaveQueuedEvents;

    // An array rather than a combined delegate: a listener that comes costs one array, and a change walks it.
    private KJPropertyChangedListeners _listeners;

    // Made at the first valued change queued, and kept with a pooled object from use to use.
    private KJChangeCopies? _changeCopies;

    public event KJPropertyChangedEventHandler? PropertyChanged
    {
        add => _listeners.Add(value);
        remove => _listeners.Remove(value);
    }

    /// <summary>The events queued since the last snapshot. Only <see cref="QueueEvent"/> adds to it.</summary>
    public Queue<KJEvent> TickEvents { get; } = new(tickEventsCapacity);

    public bool IsPropertyChangedEnabled { get; set; } = true;

    public virtual bool IsTickEventsQueueEnabled { get; set; }

    public virtual void OnPropertyChanged(KJPropertyChangedEventArgs args)
    {
        // A change counts for the snapshots even while nobody is told of it.
        OnPackedStateChanged();
        if (!IsPropertyChangedEnabled)
        {
            return;
        }

        NotifyListeners(args);

        // The views read a queued change after later ones have refilled the arguments, so it keeps a copy.
        QueueEvent(KJEventId.PropertyChanged, IsTickEventsQueueEnabled ? Freeze(args) : args);
    }

    /// <summary>Announces a change with the one shared argument object of that property.</summary>
    public void OnPropertyChanged(KJProperty property) => OnPropertyChanged(KJPropertyChangedEventArgs.For(property));

    /// <summary>Drops the queued events, which no snapshot has taken.</summary>
    public void ClearTickEvents()
    {
        TickEvents.Clear();
        _changeCopies?.Release();

        // A pooled object must tell its owner of its first event in its next life, as a new one would.
        _mayHaveQueuedEvents = false;
    }

    /// <summary>Queues an event for the views, unless queueing is switched off.</summary>
    public void QueueEvent(KJEventId id, EventArgs? args = null)
    {
        if (IsTickEventsQueueEnabled)
        {
            TickEvents.Enqueue(new KJEvent(id, args ?? EventArgs.Empty));
            if (!_mayHaveQueuedEvents)
            {
                _mayHaveQueuedEvents = true;
                OnFirstEventQueued();
            }

            OnPackedStateChanged();
        }
    }

    /// <summary>
    /// Drops the events that the latest snapshot did not take. An object whose owner's snapshot has no part for it
    /// would otherwise keep them, and the copies of changes they refer to, for as long as it lives.
    /// </summary>
    public void DropUntakenEvents()
    {
        if (_mayHaveQueuedEvents)
        {
            ClearTickEvents();
        }
    }

    /// <summary>Tells the listeners in the logic of an event, then queues it for the views.</summary>
    protected void Announce(EventHandler? handlers, KJEventId id)
    {
        handlers?.Invoke(this, EventArgs.Empty);
        QueueEvent(id);
    }

    protected void Announce<TArgs>(EventHandler<TArgs>? handlers, KJEventId id, TArgs args) where TArgs : EventArgs
    {
        handlers?.Invoke(this, args);
        QueueEvent(id, args);
    }

    /// <summary>Stores and announces a value that differs from the field's; tells whether it did.</summary>
    protected bool SetProperty<T>(ref T field, T value, KJProperty property)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        OnPropertyChanged(property);
        return true;
    }

    /// <summary>
    /// Runs whenever something that the object's snapshot holds may have changed, and whenever an event is queued.
    /// Fields written without <see cref="SetProperty{T}"/> or <see cref="OnPropertyChanged(KJProperty)"/> call it
    /// themselves.
    /// </summary>
    protected virtual void OnPackedStateChanged() { }

    /// <summary>Runs when an event is queued while none waits for the snapshot.</summary>
    protected virtual void OnFirstEventQueued() { }

    protected virtual void NotifyListeners(KJPropertyChangedEventArgs args) => _listeners.Raise(this, args);

    protected void RemoveListeners() => _listeners.Clear();

    /// <summary>Hands the queued events to a snapshot and empties the queue.</summary>
    protected void MoveEventsTo(Pkg pkg)
    {
        if (!_mayHaveQueuedEvents)
        {
            // The copies that the snapshot's earlier events referred to are free as soon as it is refilled.
            if (_changeCopies is null)
            {
                pkg.TakeNoEvents();
            }
            else
            {
                pkg.TakeNoEvents(_changeCopies);
            }

            return;
        }

        _mayHaveQueuedEvents = false;
        if (_changeCopies is null)
        {
            pkg.TakeEvents(TickEvents);
        }
        else
        {
            pkg.TakeEvents(TickEvents, _changeCopies);
        }
    }

    private KJPropertyChangedEventArgs Freeze(KJPropertyChangedEventArgs args) =>
        args.IsRefilled ? (_changeCopies ??= new KJChangeCopies()).Freeze(args) : args;
}
