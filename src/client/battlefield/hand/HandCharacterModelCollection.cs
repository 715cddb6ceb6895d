/*
 * Keeps a village's ghosts in an array of slots, where null marks a free one. Add and Remove raise
 * CollectionChanged with the slot number, by which HandCharacterViewsCollection keeps its views in
 * step. Update runs the ghosts, which call back into Remove when their time is up.
 */
using System.Collections;
using System.Collections.Specialized;

namespace KJGame.Client.Battlefield;

/// <summary>A village's ghosts. Each keeps its slot for life, so that its view is found by the same number.</summary>
public sealed class HandCharacterModelCollection(int capacity)
    : IReadOnlyCollection<HandCharacterModel>, INotifyCollectionChanged
{
    private HandCharacterModel?[] _handCharacters = new HandCharacterModel?[capacity];

    public event NotifyCollectionChangedEventHandler? CollectionChanged;

    public int Count { get; private set; }

    public int Capacity => _handCharacters.Length;

    public HandCharacterModel? this[int slot] => _handCharacters[slot];

    public void Add(HandCharacterModel ghost)
    {
        ArgumentNullException.ThrowIfNull(ghost, nameof(HandCharacterModel));
        // Growing when full guarantees a free slot for the search below and leaves taken slots in
        // place. The Max lets a capacity of 0 grow to 1.
        if (Count == Capacity)
        {
            Array.Resize(ref _handCharacters, Math.Max(1, Capacity * 2));
        }

        var slot = Array.IndexOf(_handCharacters, null);
        _handCharacters[slot] = ghost;
        Count++;
        CollectionChanged?.Invoke(this, new(NotifyCollectionChangedAction.Add, ghost, slot));
    }

    public bool Remove(HandCharacterModel ghost)
    {
        var slot = Array.IndexOf(_handCharacters, ghost);
        if (slot < 0)
        {
            return false;
        }

        // The ghost is reset before listeners hear of it, so they must go by the slot, not by its
        // data.
        ghost.PushToPool();
        _handCharacters[slot] = null;
        Count--;
        CollectionChanged?.Invoke(this, new(NotifyCollectionChangedAction.Remove, ghost, slot));
        return true;
    }

    public void Clear()
    {
        foreach (var ghost in this)
        {
            Remove(ghost);
        }
    }

    public void Update(float dt)
    {
        // A ghost may remove itself during its update; that only empties its slot, which an array
        // loop tolerates.
        foreach (var ghost in _handCharacters)
        {
            ghost?.Update(dt);
        }
    }

    public IEnumerator<HandCharacterModel> GetEnumerator() =>
        _handCharacters.OfType<HandCharacterModel>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
