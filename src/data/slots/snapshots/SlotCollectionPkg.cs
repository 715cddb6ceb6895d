namespace KJGame.Data;

/// <summary>The snapshot of a slot collection, of whatever kind.</summary>
public abstract class SlotCollectionPkg
{
    /// <summary>Matches no collection's stamp.</summary>
    public const long NoPackStamp = 0;

    public abstract int KindId { get; }

    /// <summary>Hands the slots and their array to the spares, for a collection of a dropped tree, which is left empty.</summary>
    public abstract void GiveSparesTo(SlotSpares spares);

    /// <summary>
    /// The collection's pack stamp when it filled this snapshot, or <see cref="NoPackStamp"/> when the snapshot
    /// carries events, which must be handed over only once, or was changed since by anything but the collection. A
    /// rendered snapshot carries the stamp of the newer snapshot that it was last stepped to.
    /// </summary>
    internal long PackStamp { get; set; }
}

/// <summary>The snapshots of a collection's slots, at the same indices, with the tick's changes.</summary>
public sealed class SlotCollectionPkg<T> : SlotCollectionPkg
    where T : SlotPkg, new()
{
    private const int EventsArraySize = 8;

    public static int KindID => SlotPkg.GetInstance<T>().Id;

    public override int KindId => KindID;

    /// <summary>The tick's changes, up to the first null or the end of the array.</summary>
    public KJCollectionChangeEventArgs?[] Events { get; set; } = new KJCollectionChangeEventArgs?[EventsArraySize];

    /// <summary>Includes the absent entries that removals leave behind.</summary>
    public T[] Slots { get; set; } = [];

    public int Count => Slots.Length;

    public T this[int index] => Slots[index];

    /// <summary>Hands the changes over by exchanging arrays; the source is left without any.</summary>
    public static void CopyEventsTo(SlotCollectionPkg<T> src, SlotCollectionPkg<T> dst)
    {
        dst.PackStamp = NoPackStamp;
        (src.Events, dst.Events) = (dst.Events, src.Events);
        src.Events[0] = null;
    }

    /// <summary>
    /// Replays the newer snapshot's additions and removals on the rendered one, every one of them, so that the views
    /// hear of a slot that came and went within the tick too. The older one is left as the logic filled it: a step
    /// never reads its slots, as they take the newer values, and its stamp, of the state before these changes, can
    /// never match its collection again, so the logic fills it in full when it comes round.
    /// </summary>
    public static void Sync(SlotCollectionPkg<T> b, SlotCollectionPkg<T> r)
    {
        for (int i = 0; b.ChangeAt(i) is { } change; i++)
        {
            r.Replay(change.Action, change.Index, b);
        }

        CopyEventsTo(b, r);
    }

    /// <summary>
    /// Synchronises the collection and then steps each slot that the newer snapshot still has. A slot takes the newer
    /// values whatever the ratio, so a rendered snapshot that already holds the newer one's packed state is left as
    /// it is: it took that state from a snapshot that carried no events, and the newer carries none either.
    /// </summary>
    public static void Lerp(SlotCollectionPkg<T> a, SlotCollectionPkg<T> b, SlotCollectionPkg<T> r, float t)
    {
        if (b.PackStamp != NoPackStamp && r.PackStamp == b.PackStamp)
        {
            return;
        }

        Sync(b, r);
        r.CatchUpWith(b);
        for (int i = 0; i < r.Count; i++)
        {
            if (i < b.Count)
            {
                SlotPkg.Lerp(i < a.Count ? a[i] : b[i], b[i], r[i], t);
            }
            else
            {
                r[i].TakeNoEvents();
            }
        }

        // Changes made up for here are the rendered snapshot's own, so it must not pass for the newer one's packed
        // state until the next step has handed them over; otherwise it would announce them at every frame.
        r.PackStamp = r.ChangeAt(0) is null ? b.PackStamp : NoPackStamp;
    }

    /// <summary>The first entry with this key, even an absent one.</summary>
    public T? GetSlot(int slotId)
    {
        foreach (T slot in Slots)
        {
            if (slot.Id == slotId)
            {
                return slot;
            }
        }

        return null;
    }

    public void CopyEventsTo(SlotCollectionPkg<T> dst) => CopyEventsTo(this, dst);

    public override void GiveSparesTo(SlotSpares spares)
    {
        spares.Keep(Slots);
        Slots = [];
    }

    /// <summary>Copies the slots into the given snapshot, or a new one, which also takes the changes over.</summary>
    public SlotCollectionPkg<T> DeepClone(SlotCollectionPkg<T>? convertPkg)
    {
        SlotCollectionPkg<T> clone = convertPkg ?? new SlotCollectionPkg<T>();
        clone.PackStamp = NoPackStamp;
        CopyEventsTo(clone);
        clone.Resize(Count);
        for (int i = 0; i < Count; i++)
        {
            Slots[i].DeepClone(clone[i]);
        }

        return clone;
    }

    public void WritePkg(PkgWriter writer)
    {
        foreach (T slot in Slots)
        {
            if (!slot.IsNullFlag)
            {
                slot.WritePkg(writer);
            }
        }
    }

    internal KJCollectionChangeEventArgs? ChangeAt(int position) => ChangeList.At(Events, position);

    /// <summary>
    /// Keeps the leading entries; new ones start out absent. With spares lent to this thread, the array and the new
    /// entries come from them where they can, and the old array goes to them.
    /// </summary>
    internal void Resize(int count)
    {
        if (count == Count)
        {
            return;
        }

        T[] resized = SlotSpares.LentArray<T>(count) ?? new T[count];
        for (int i = 0; i < count; i++)
        {
            resized[i] = i < Count ? Slots[i] : SlotSpares.LentSlot<T>() ?? new T { IsNullFlag = true };
        }

        SlotSpares.GiveBack(Slots);
        Slots = resized;
    }

    private bool IsPresent(int index) => index < Count && !Slots[index].IsNullFlag;

    /// <summary>Makes up for changes in snapshots that were never stepped to, as happens when a mode begins.</summary>
    private void CatchUpWith(SlotCollectionPkg<T> newer)
    {
        for (int i = 0; i < Math.Max(Count, newer.Count); i++)
        {
            if (IsPresent(i) != newer.IsPresent(i))
            {
                var action = IsPresent(i) ? KJCollectionChangeAction.Remove : KJCollectionChangeAction.Add;
                Events = ChangeList.Append(Events, action, i);
                Replay(action, i, newer);
            }
        }
    }

    private void Replay(KJCollectionChangeAction action, int index, SlotCollectionPkg<T> newer)
    {
        PackStamp = NoPackStamp;
        switch (action)
        {
            // A slot added and cleared away within one tick may lie past the newer snapshot's end: there is nothing
            // to copy, and its removal follows.
            case KJCollectionChangeAction.Add when index < newer.Count:
                Resize(Math.Max(Count, newer.Count));
                newer[index].DeepClone(Slots[index]);
                break;
            case KJCollectionChangeAction.Remove when index < Count:
                Slots[index].IsNullFlag = true;
                break;
            case KJCollectionChangeAction.Refresh:
                throw new NotImplementedException("Snapshots cannot follow a slot that was replaced.");
        }
    }
}
