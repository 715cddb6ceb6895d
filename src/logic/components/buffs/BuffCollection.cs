using System.Collections;

namespace KJGame.Logic.Components;

/// <summary>The buffs of one object in fixed slots, with the delayed removals that their endings ask for.</summary>
public sealed class BuffCollection : IReadOnlyCollection<Buff>
{
    public const int BuffArraySize = 32;

    private const int NoClearTick = -1;

    private static readonly KJCollectionChangeEventArgs[] Added = ChangesPerSlot(KJCollectionChangeAction.Add);
    private static readonly KJCollectionChangeEventArgs[] Removed = ChangesPerSlot(KJCollectionChangeAction.Remove);
    private static readonly KJCollectionChangeEventArgs Refreshed = new(KJCollectionChangeAction.Refresh, -1);

    private readonly Buff?[] _buffs = new Buff?[BuffArraySize];
    private readonly Queue<KJCollectionChangeEventArgs> _tickEvents = new(16);

    // The component that holds the buffs: every change to the count or to the queued changes moves its stamp, which
    // its owner's packing follows without a look at the collection.
    private readonly Component? _holder;

    // Whether the queue holds changes: spares reading it, an object of its own, for the many objects without buffs.
    private bool _changesQueued;
    private int _lastTick;
    private int _clearTick = NoClearTick;

    // While the empty collection rests, its owner's walks pass it by, and the tick it would have noted is that of the
    // latest walk past its place. A clear that falls due meanwhile would only have been forgotten, and no later tick
    // can match it.
    private VillageObject? _restingIn;
    private int _restingAt;

    public BuffCollection()
    {
    }

    internal BuffCollection(Component holder) => _holder = holder;

    public event KJCollectionChangeEventHandler? CollectionChanged;

    public int Count { get; private set; }

    public int Capacity => _buffs.Length;

    public bool CanAddWithoutReize => Count < Capacity;

    public bool IsCollectionChangeEnabled { get; set; } = true;

    public Buff? this[int slot] => _buffs[slot];

    public Buff? GetFirstByDataId(int dataId)
    {
        foreach (Buff? buff in _buffs)
        {
            if (buff?.Data.Id == dataId)
            {
                return buff;
            }
        }

        return null;
    }

    public bool ContainsAnyOfDataId(int dataId) => GetFirstByDataId(dataId) is not null;

    public bool Contains(Buff buff) => buff.Id != Buff.NoSlot && _buffs[buff.Id] == buff;

    public void Add(Buff buff)
    {
        ArgumentNullException.ThrowIfNull(buff, nameof(Buff));
        _restingIn?.Unsettle();
        int slot = Array.IndexOf(_buffs, null);
        if (slot < 0)
        {
            throw new InvalidOperationException("Resize of buff collection not allowed.");
        }

        _buffs[slot] = buff;
        buff.Id = slot;
        OnCollectionChanged(Added[slot]);
        Count++;
        _holder?.MarkPackedStateChanged();
    }

    public bool Remove(Buff buff)
    {
        ArgumentNullException.ThrowIfNull(buff, nameof(Buff));
        if (!Contains(buff))
        {
            return false;
        }

        int slot = buff.Id;
        Release(slot);
        OnCollectionChanged(Removed[slot]);
        return true;
    }

    public void Remove(Buff buff, int delayTicks)
    {
        ArgumentNullException.ThrowIfNull(buff);
        buff.RemoveTick = LastTick + Math.Max(delayTicks, 0) + 1;
    }

    public void RemoveNextTick(Buff buff) => Remove(buff, 1);

    public void Clear()
    {
        _clearTick = NoClearTick;
        if (Count == 0)
        {
            return;
        }

        for (int slot = 0; slot < _buffs.Length; slot++)
        {
            Release(slot);
        }

        OnCollectionChanged(Refreshed);
    }

    public void Clear(int delayTicks) => _clearTick = LastTick + delayTicks + 1;

    public void ClearNextTick() => Clear(1);

    public void Reset()
    {
        _restingIn = null;
        Clear();
        _tickEvents.Clear();
        _changesQueued = false;
        _lastTick = 0;
        CollectionChanged = null;
        IsCollectionChangeEnabled = true;
    }

    public void TickAll(int tick)
    {
        _lastTick = tick;
        if (tick == _clearTick)
        {
            Clear();
        }

        for (int slot = 0, left = Count; left > 0 && slot < _buffs.Length; slot++)
        {
            if (_buffs[slot] is not { } buff)
            {
                continue;
            }

            left--;
            if (buff.RemoveTick == tick)
            {
                Remove(buff);
            }
            else
            {
                buff.Tick();
            }
        }
    }

    /// <summary>Rests at that place in the owner's list of components.</summary>
    internal void RestIn(VillageObject owner, int place) => (_restingIn, _restingAt) = (owner, place);

    internal void Wake()
    {
        if (_restingIn is { } owner)
        {
            _lastTick = owner.LastWalkTickAt(_restingAt);
            _restingIn = null;
        }
    }

    /// <summary>Whether its owner's walks pass it by; a buff that arrives then wakes them.</summary>
    internal bool IsResting => _restingIn is not null;

    /// <summary>No buff, and no change waiting for the snapshot.</summary>
    internal bool IsEmptyAndQuiet => Count == 0 && !_changesQueued;

    /// <summary>No change waiting for the snapshot.</summary>
    internal bool IsQuiet => !_changesQueued;

    /// <returns>Whether the snapshot carries events now: changes to the collection, or a buff's own.</returns>
    public bool ToPkg(BuffPkgCollection pkg)
    {
        bool carriesEvents = HandOverChanges(pkg);

        // Most objects carry no buff, and a snapshot that held none has all its slots marked absent already.
        if (Count == 0 && pkg.Count == 0)
        {
            return carriesEvents;
        }

        // The snapshot's count is that of the slots it shows, so the walk can stop once it has met every buff and
        // every slot that the snapshot still shows: the slots after those are absent on both sides.
        (int buffsLeft, int shownLeft) = (Count, pkg.Count);
        pkg.Count = Count;
        for (int slot = 0; (buffsLeft > 0 || shownLeft > 0) && slot < _buffs.Length; slot++)
        {
            BuffPkg? shown = pkg.Buffs[slot];
            shownLeft -= Pkg.IsNullOrNullFlag(shown) ? 0 : 1;
            if (_buffs[slot] is { } buff)
            {
                buffsLeft--;
                BuffPkg filled = buff.ToPkg(pkg.BuffComponent, shown);
                pkg.Buffs[slot] = filled;
                carriesEvents |= filled.HasEvents;
            }
            else
            {
                shown?.IsNullFlag = true;
            }
        }

        return carriesEvents;
    }

    public IEnumerator<Buff> GetEnumerator() => _buffs.OfType<Buff>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static KJCollectionChangeEventArgs[] ChangesPerSlot(KJCollectionChangeAction action) =>
        [.. Enumerable.Range(0, BuffArraySize).Select(slot => new KJCollectionChangeEventArgs(action, slot))];

    /// <summary>Moves the queued changes into the snapshot, replacing those it held, and tells whether there were any.</summary>
    private bool HandOverChanges(BuffPkgCollection pkg)
    {
        if (_changesQueued)
        {
            _changesQueued = false;
            pkg.Events = PkgUtils.CopyWithSentinelValue(_tickEvents, pkg.Events);
            return true;
        }

        if (pkg.Events is [not null, ..] events)
        {
            events[0] = null;
        }

        return false;
    }

    // The buff goes to the pool last: from then on another simulation may own it.
    private void Release(int slot)
    {
        if (_buffs[slot] is { } buff)
        {
            buff.ResetBuff();
            _buffs[slot] = null;
            Count--;
            _holder?.MarkPackedStateChanged();
            buff.PushToPool();
        }
    }

    private int LastTick => _restingIn?.LastWalkTickAt(_restingAt) ?? _lastTick;

    private void OnCollectionChanged(KJCollectionChangeEventArgs args)
    {
        if (IsCollectionChangeEnabled)
        {
            CollectionChanged?.Invoke(this, args);
            _tickEvents.Enqueue(args);
            _changesQueued = true;
            _holder?.MarkPackedStateChanged();
        }
    }
}
