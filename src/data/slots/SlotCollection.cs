using System.Collections;

namespace KJGame.Data;

/// <summary>
/// The slots of one kind, in the order they were added. Indices never move, because snapshots follow the slots by
/// index: removing one leaves a hole that walks skip and that <see cref="Count"/> still includes.
/// </summary>
public class SlotCollection<T> : ICollection<T>
    where T : Slot
{
    private const string SlotParameter = "TSlot";

    private readonly List<T?> _slots = new(4);
    private readonly Queue<KJCollectionChangeEventArgs> _tickChanges = new(1);
    private readonly SlotPackStamp _packStamp = new();

    public SlotCollection()
    {
    }

    public SlotCollection(IEnumerable<T> slots)
    {
        ArgumentNullException.ThrowIfNull(slots, "IEnumerable<TSlot>");
        _slots.AddRange(slots);
        foreach (T? slot in _slots)
        {
            _packStamp.Adopt(slot!);
        }
    }

    public event KJCollectionChangeEventHandler? CollectionChanged;

    public int Count => _slots.Count;

    /// <summary>
    /// Moves on whenever the collection's snapshot would change; <see cref="SlotCollectionPkg.NoPackStamp"/> for good
    /// once a slot is shared with another collection, for then its changes reach neither.
    /// </summary>
    public long PackStamp => _packStamp.IsTracked ? _packStamp.Value : SlotCollectionPkg.NoPackStamp;

    public bool IsReadOnly => false;

    /// <summary>Tells the watcher, or no one when null, of every move of <see cref="PackStamp"/> from now on.</summary>
    public void WatchStamp(ISlotStampWatcher? watcher) => _packStamp.Watcher = watcher;

    /// <summary>Has the group move along with the collection's stamp from now on; see <see cref="SlotStampGroup"/>.</summary>
    public void JoinStampGroup(SlotStampGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        _packStamp.Join(group);
    }

    /// <summary>While this is on, additions and removals are queued for the next snapshot.</summary>
    public bool IsTickEventsQueueEnabled
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            foreach (T slot in this)
            {
                slot.IsTickEventsQueueEnabled = value;
            }
        }
    }

    /// <summary>Storing beyond the end, or into a hole, appends.</summary>
    public T this[int index]
    {
        get => _slots[index] ?? throw new InvalidOperationException($"The slot at {index} was removed.");
        set
        {
            ArgumentNullException.ThrowIfNull(value, SlotParameter);
            if (index >= Count || _slots[index] is null)
            {
                Add(value);
                return;
            }

            _packStamp.Release(_slots[index]!);
            _slots[index] = value;
            _packStamp.Adopt(value);
            Raise(KJCollectionChangeAction.Refresh, index);
        }
    }

    /// <summary>The first slot with this key, if there is one.</summary>
    public T? GetSlot(int dataId)
    {
        foreach (T slot in this)
        {
            if (slot.Id == dataId)
            {
                return slot;
            }
        }

        return null;
    }

    public void Add(T slot)
    {
        ArgumentNullException.ThrowIfNull(slot, SlotParameter);
        slot.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
        _slots.Add(slot);
        _packStamp.Adopt(slot);
        Raise(KJCollectionChangeAction.Add, Count - 1);
    }

    public bool Remove(T slot)
    {
        ArgumentNullException.ThrowIfNull(slot, SlotParameter);
        int index = _slots.IndexOf(slot);
        if (index < 0)
        {
            return false;
        }

        Console.WriteLine("HEY removing slots is never tested before, be aware!!!");
        _slots[index] = null;
        _packStamp.Release(slot);
        Raise(KJCollectionChangeAction.Remove, index);
        return true;
    }

    /// <summary>Listeners hear of each removal while its slot is still in the list.</summary>
    public void Clear()
    {
        for (int i = 0; i < Count; i++)
        {
            if (_slots[i] is { } slot)
            {
                slot.Dispose();
                _packStamp.Release(slot);
                Raise(KJCollectionChangeAction.Remove, i);
            }
        }

        _slots.Clear();
        _packStamp.Move();
    }

    /// <summary>Leaves the collection empty and unobserved, with nothing queued.</summary>
    public void Reset()
    {
        Clear();
        CollectionChanged = null;
        _tickChanges.Clear();
        _packStamp.Move();
    }

    public bool Contains(T slot)
    {
        ArgumentNullException.ThrowIfNull(slot, SlotParameter);
        return _slots.Contains(slot);
    }

    public void CopyTo(T[] array, int arrayIndex) => ToArray().CopyTo(array, arrayIndex);

    public T[] ToArray() => [.. _slots.OfType<T>()];

    public SlotCollection<T> DeepClone() => new(ToArray().Select(slot => (T)slot.DeepClone()));

    /// <summary>
    /// Fills the given snapshot, or a new one, reusing its entries, and moves the queued changes in. Snapshots are
    /// refilled in rotation, so most of them already hold what the collection would pack, and are left as they are.
    /// </summary>
    public SlotCollectionPkg<TSlotPkg> ToPkg<TSlotPkg>(SlotCollectionPkg<TSlotPkg>? pkg)
        where TSlotPkg : SlotPkg, new()
    {
        pkg ??= new SlotCollectionPkg<TSlotPkg>();
        if (IsHeldBy(pkg))
        {
            return pkg;
        }

        pkg.Events = PkgUtils.CopyWithSentinelValue(_tickChanges, pkg.Events);
        pkg.Resize(Count);
        bool carriesEvents = pkg.ChangeAt(0) is not null;
        for (int i = 0; i < Count; i++)
        {
            if (_slots[i] is { } slot)
            {
                carriesEvents |= slot.ToPkg(pkg[i]).HasEvents;
            }
            else
            {
                pkg[i].IsNullFlag = true;
            }
        }

        // Events are handed over once, so a snapshot that carries some must be refilled the next time, and so must the
        // group's snapshots.
        if (_packStamp.IsTracked && !carriesEvents)
        {
            pkg.PackStamp = _packStamp.Value;
        }
        else
        {
            pkg.PackStamp = SlotCollectionPkg.NoPackStamp;
            _packStamp.Group?.Move();
        }

        return pkg;
    }

    /// <summary>
    /// Whether the snapshot holds the collection as it is now and carries no events, so that filling it again would
    /// change nothing.
    /// </summary>
    public bool IsHeldBy(SlotCollectionPkg pkg) => _packStamp.IsTracked && pkg.PackStamp == _packStamp.Value;

    public Enumerator GetEnumerator() => new(_slots);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _slots.OfType<T>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _slots.OfType<T>().GetEnumerator();

    protected virtual void OnCollectionChanged(KJCollectionChangeEventArgs change)
    {
        CollectionChanged?.Invoke(this, change);
        if (IsTickEventsQueueEnabled)
        {
            _tickChanges.Enqueue(change);
            _packStamp.Move();
        }
    }

    private void Raise(KJCollectionChangeAction action, int index) =>
        OnCollectionChanged(KJCollectionChangeEventArgs.Of(action, index));

    /// <summary>Walks the slots without allocating.</summary>
    public struct Enumerator(List<T?> slots)
    {
        private int _index = -1;

        public readonly T Current => slots[_index] ?? throw new InvalidOperationException("The slot was removed.");

        public bool MoveNext()
        {
            do
            {
                _index++;
            }
            while (_index < slots.Count && slots[_index] is null);

            return _index < slots.Count;
        }
    }
}
