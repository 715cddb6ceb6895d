namespace KJGame.Data;

/// <summary>One keyed record of a player's state, such as a resource's amount or a troop of the deck.</summary>
public abstract class Slot : INotifyKJPropertyChanged
{
    private readonly Queue<KJEvent> _tickEvents = new(2);

    public event KJPropertyChangedEventHandler? PropertyChanged;

    /// <summary>The key: in most kinds a global data id.</summary>
    public int Id
    {
        get;
        set
        {
            field = InvalidDataId(value)
                ? throw new ArgumentOutOfRangeException(nameof(Id), GetArgsOutOfRangeMessage(nameof(Id)))
                : value;
            OnPackedStateChanged();
        }
    }

    public bool IsPropertyChangedEnabled { get; set; } = true;

    /// <summary>Mirrors the owning collection's switch. The slot queues its own changes whatever this says.</summary>
    public bool IsTickEventsQueueEnabled { get; set; }

    /// <summary>The stamp of the collection that holds the slot, if one does.</summary>
    internal SlotPackStamp? PackStamp { get; set; }

    public abstract void ReadSlot(MessageReader reader);

    public abstract void WriteSlot(MessageWriter writer);

    /// <summary>Fills the given snapshot, or a new one, and moves the queued events into it.</summary>
    public abstract SlotPkg ToPkg(SlotPkg? convertPkg);

    /// <summary>A slot with the same key and values, and without listeners.</summary>
    public abstract Slot DeepClone();

    public virtual bool InvalidDataId(int dataId) => false;

    public virtual string? GetArgsOutOfRangeMessage(string paramName) => null;

    public virtual void OnPropertyChanged(KJPropertyChangedEventArgs args)
    {
        if (IsPropertyChangedEnabled)
        {
            PropertyChanged?.Invoke(this, args);
            _tickEvents.Enqueue(new KJEvent(KJEventId.PropertyChanged, args));
            OnPackedStateChanged();
        }
    }

    /// <summary>Drops the listeners and the queued events.</summary>
    public void Dispose()
    {
        PropertyChanged = null;
        _tickEvents.Clear();
        OnPackedStateChanged();
    }

    protected static void ThrowIfReaderNull(MessageReader reader) =>
        ArgumentNullException.ThrowIfNull(reader, nameof(MessageReader));

    protected static void ThrowIfWriterNull(MessageWriter writer) =>
        ArgumentNullException.ThrowIfNull(writer, nameof(MessageWriter));

    protected void MoveEventsTo(SlotPkg pkg) => pkg.TakeEvents(_tickEvents);

    /// <summary>
    /// Runs whenever something that the slot's snapshot holds changes, or an event is queued for it. Every field
    /// that <see cref="ToPkg"/> copies is written through a setter that calls it.
    /// </summary>
    protected void OnPackedStateChanged() => PackStamp?.Move();
}
