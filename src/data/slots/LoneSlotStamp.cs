namespace KJGame.Data;

/// <summary>
/// Follows the snapshot of a slot that no collection holds, as a collection's stamp follows its slots: it moves on
/// whenever the slot takes a new key or value or queues an event.
/// </summary>
public sealed class LoneSlotStamp
{
    private readonly SlotPackStamp _stamp = new();

    public LoneSlotStamp(Slot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        _stamp.Adopt(slot);
    }

    /// <summary>
    /// The current stamp, or <see cref="SlotCollectionPkg.NoPackStamp"/> for good once a collection takes the slot in
    /// as well, for then its changes reach only that one.
    /// </summary>
    public long Value => _stamp.IsTracked ? _stamp.Value : SlotCollectionPkg.NoPackStamp;

    /// <summary>Tells the watcher, or no one when null, of every move of <see cref="Value"/> from now on.</summary>
    public void Watch(ISlotStampWatcher? watcher) => _stamp.Watcher = watcher;
}
