using System.Collections;

namespace KJGame.Data;

/// <summary>
/// Follows a rendered slot collection for the views, with one event handler for each slot. After each step, call
/// <see cref="Sync"/> on all such followers and then <see cref="ProcessEvents"/> on all of them.
/// </summary>
public sealed class SlotCollectionPkgHandler<T>(SlotCollectionPkg<T> slotCollection) : IEnumerable<PkgHandler<T>?>
    where T : SlotPkg, new()
{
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
            if (change.Action == KJCollectionChangeAction.Add)
            {
                Array.Resize(ref _slotHandlers, Math.Max(Count, PkgCollection.Count));
                _slotHandlers[index] = new PkgHandler<T>(PkgCollection[index]);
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

    public IEnumerator<PkgHandler<T>?> GetEnumerator() => _slotHandlers.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
