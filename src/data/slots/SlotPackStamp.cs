namespace KJGame.Data;

/// <summary>
/// Moves on whenever the snapshot of a slot collection would change: a slot added, removed or replaced, a change
/// queued, or a slot that the collection holds taking a new key or value. Each collection counts in a range of its
/// own, so that no stamp stands for two different states. A slot that two collections hold at once can tell only
/// one of them, so such a slot leaves both untracked for good, and they are packed in full every time.
/// </summary>
internal sealed class SlotPackStamp
{
    /// <summary>Held by a slot that more than one collection took in; it stands for no collection.</summary>
    public static readonly SlotPackStamp Shared = new() { IsTracked = false };

    private static long s_lives;

    /// <summary>The first stamp of a new collection, never zero. 2^32 changes each leave room for four billion.</summary>
    public long Value { get; private set; } = Interlocked.Add(ref s_lives, 1L << 32);

    /// <summary>Whether every change of the collection's slots reaches this stamp.</summary>
    public bool IsTracked { get; private set; } = true;

    /// <summary>The group that the collection joined, which moves along with this stamp.</summary>
    public SlotStampGroup? Group { get; private set; }

    /// <summary>Hears of every move, and of the loss of track.</summary>
    public ISlotStampWatcher? Watcher { get; set; }

    public void Move()
    {
        Value++;
        Group?.Move();
        Watcher?.OnSlotStampMoved();
    }

    /// <summary>Has the group move along from now on; a former group loses track for good.</summary>
    public void Join(SlotStampGroup group)
    {
        if (Group == group)
        {
            return;
        }

        Group?.Untrack();
        Group = group;
        group.Move();
    }

    /// <summary>Gives the slot to this stamp's collection, or leaves both untracked when another already has it.</summary>
    public void Adopt(Slot slot)
    {
        Move();
        if (slot.PackStamp is null || slot.PackStamp == this)
        {
            slot.PackStamp = this;
            return;
        }

        slot.PackStamp.Untrack();
        slot.PackStamp = Shared;
        Untrack();
    }

    /// <summary>Lets go of a slot that leaves the collection.</summary>
    public void Release(Slot slot)
    {
        Move();
        if (slot.PackStamp == this)
        {
            slot.PackStamp = null;
        }
    }

    /// <summary>Stops following the slots for good; the group moves, as it would for a change.</summary>
    private void Untrack()
    {
        IsTracked = false;
        Group?.Move();
        Watcher?.OnSlotStampMoved();
    }
}
