namespace KJGame.Logic.Model;

/// <summary>Announces property changes to listeners and keeps a tick's events until the next snapshot.</summary>
public abstract class ModelObject(int tickEventsCapacity = 2) : INotifyKJPropertyChanged
{
    private static readonly KJPropertyChangedEventArgs[] s_changes =
        [.. Enum.GetValues<KJProperty>().Select(property => new KJPropertyChangedEventArgs(property))];

    public event KJPropertyChangedEventHandler? PropertyChanged;

    public Queue<KJEvent> TickEvents { get; } = new(tickEventsCapacity);

    public bool IsPropertyChangedEnabled { get; set; } = true;

    public virtual bool IsTickEventsQueueEnabled { get; set; }

    public virtual void OnPropertyChanged(KJPropertyChangedEventArgs args)
    {
        if (!IsPropertyChangedEnabled)
        {
            return;
        }

        NotifyListeners(args);
        QueueEvent(KJEventId.PropertyChanged, args);
    }

    /// <summary>Announces a change with the one shared argument object of that property.</summary>
    public void OnPropertyChanged(KJProperty property) => OnPropertyChanged(s_changes[(int)property]);

    /// <summary>Queues an event for the views, unless queueing is switched off.</summary>
    public void QueueEvent(KJEventId id, EventArgs? args = null)
    {
        if (IsTickEventsQueueEnabled)
        {
            TickEvents.Enqueue(new KJEvent(id, args ?? EventArgs.Empty));
        }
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

    protected virtual void NotifyListeners(KJPropertyChangedEventArgs args) => PropertyChanged?.Invoke(this, args);

    protected void RemoveListeners() => PropertyChanged = null;

    /// <summary>Hands the queued events to a snapshot and empties the queue.</summary>
    protected void MoveEventsTo(Pkg pkg) => pkg.Events = PkgUtils.CopyWithSentinelValue(TickEvents, pkg.Events);
}
