using System.Collections;

namespace KJGame.Data;

/// <summary>
/// Follows a rendered slot collection for the views, with one event handler for each slot. After each step, call
/// <see cref="Sync"/> on all such followers and then <see cref="ProcessEvents"/> on all of them.
/// </summary>
public sealed class SlotCollectionPkgHandler<T>(SlotCollectionPkg<T> slotCollection) : IEnumerable<PkgHandler<T>?>
    where T : SlotPkg, new()
{
    // Handlers of this kind grow one slot at a time, and those of the next scene through the same lengths: the arrays
    // let go of on the way, and those of the handlers that a new scene replaces, wait here by length. A length is
    // stocked only once a handler is retired, so the first scene makes nothing more than before. The views and their
    // handlers belong to one thread.
    private const int LongestArrayKept = 32;
    private const int MostArraysOfALength = 2;

    [ThreadStatic]
    private static Stack<PkgHandler<T>?[]>?[]? t_spareArrays;

    // The handlers for slots that come while a follower lives are made ahead for the next follower of this kind, as
    // it is retired: as many as it had to make, up to a bound. A spare has never been handed out, so no view holds or
    // compares it; a retired handler is never handed out again, as a view of the dropped scene may still hold it.
    private const int MostHandlersStocked = 32;

    [ThreadStatic]
    private static Stack<PkgHandler<T>>? t_spareHandlers;

    private int _handlersMade;

    private PkgHandler<T>?[] _slotHandlers =
        Array.ConvertAll(slotCollection.Slots, slot => slot.IsNullFlag ? null : new PkgHandler<T>(slot));

    public event KJCollectionChangeEventHandler? CollectionChanged;

    public SlotCollectionPkg<T> PkgCollection { get; } = slotCollection;

    public int Count => _slotHandlers.Length;

    /// <summary>Null where a slot was removed.</summary>
    public PkgHandler<T>? this[int index] => _slotHandlers[index];

    public PkgHandler<T>? GetSlot(int id)
    {
        foreach (PkgHandler<T>? handler in _slotHandlers)
        {
            if (handler?.Pkg.Id == id)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>Makes handlers for the tick's new slots and drops those of the removed ones.</summary>
    public void Sync()
    {
        for (int i = 0; PkgCollection.ChangeAt(i) is { Index: var index } change; i++)
        {
            // An addition may lie past the collection's end, when its slot was cleared away within the tick.
            if (change.Action == KJCollectionChangeAction.Add && index < PkgCollection.Count)
            {
                Grow(Math.Max(Count, PkgCollection.Count));
                _slotHandlers[index] = Handle(PkgCollection[index]);
            }
            else if (change.Action == KJCollectionChangeAction.Remove && index < Count)
            {
                _slotHandlers[index] = null;
            }
        }
    }

    /// <summary>Announces the collection's changes, then delivers each slot's own events.</summary>
    public void ProcessEvents()
    {
        for (int i = 0; PkgCollection.ChangeAt(i) is { } change; i++)
        {
            CollectionChanged?.Invoke(this, change);
        }

        foreach (PkgHandler<T>? handler in _slotHandlers)
        {
            handler?.Update();
        }
    }

    /// <summary>
    /// Lets go of the slots' handlers, for a follower that a new one replaces: it then follows nothing. Its array waits
    /// for the next followers of this kind on this thread, with one of each shorter length, which they pass through.
    /// </summary>
    public void Retire()
    {
        var spares = t_spareArrays ??= new Stack<PkgHandler<T>?[]>?[LongestArrayKept + 1];
        for (int length = 1; length <= Math.Min(Count, LongestArrayKept); length++)
        {
            Stack<PkgHandler<T>?[]> arrays = spares[length] ??= new Stack<PkgHandler<T>?[]>(MostArraysOfALength);
            if (length < Count && arrays.Count == 0)
            {
                arrays.Push(new PkgHandler<T>?[length]);
            }
        }

        GiveBack(_slotHandlers);
        _slotHandlers = [];
        StockHandlers(_handlersMade);
        _handlersMade = 0;
    }

    public IEnumerator<PkgHandler<T>?> GetEnumerator() => _slotHandlers.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static void StockHandlers(int count)
    {
        if (count == 0)
        {
            return;
        }

        var spares = t_spareHandlers ??= new Stack<PkgHandler<T>>();
        while (spares.Count < Math.Min(count, MostHandlersStocked))
        {
            spares.Push(new PkgHandler<T>());
        }
    }

    private static void GiveBack(PkgHandler<T>?[] array)
    {
        if (array.Length is > 0 and <= LongestArrayKept
            && t_spareArrays?[array.Length] is { Count: < MostArraysOfALength } arrays)
        {
            Array.Clear(array);
            arrays.Push(array);
        }
    }

    private PkgHandler<T> Handle(T slot)
    {
        _handlersMade++;
        if (t_spareHandlers?.TryPop(out var spare) == true)
        {
            spare.Pkg = slot;
            return spare;
        }

        return new PkgHandler<T>(slot);
    }

    private void Grow(int count)
    {
        if (count == Count)
        {
            return;
        }

        PkgHandler<T>?[] grown =
            count <= LongestArrayKept && t_spareArrays?[count] is { } arrays && arrays.TryPop(out var spare)
                ? spare
                : new PkgHandler<T>?[count];
        Array.Copy(_slotHandlers, grown, Math.Min(Count, count));
        GiveBack(_slotHandlers);
        _slotHandlers = grown;
    }
}
