/*
 * Keeps a singly linked queue sorted by RemoveTick and threaded through RemoveNext: InsertOrdered
 * finds the place, Peek shows the head and Next takes it off. An object has a single link, so it
 * must not be inserted again while it is queued, and its RemoveTick must not change until it
 * leaves.
 */
namespace KJGame.Logic.Model;

/// <summary>The objects awaiting removal, earliest first, linked through the objects so as not to allocate.</summary>
internal sealed class RemoveLinkenList
{
    private VillageObject? _first;

    public int Count { get; private set; }

    /// <summary>Ties keep insertion order.</summary>
    public void InsertOrdered(VillageObject villageObject)
    {
        VillageObject? previous = null;
        VillageObject? next = _first;
        // Passing equal ticks puts the newcomer last among them: a 5 inserted into 5, 5, 9 lands
        // just before the 9.
        while (next is not null && next.RemoveTick <= villageObject.RemoveTick)
        {
            previous = next;
            next = next.RemoveNext;
        }

        villageObject.RemoveNext = next;
        Link(previous, villageObject);
        Count++;
    }

    public bool Remove(VillageObject villageObject)
    {
        VillageObject? previous = null;
        for (VillageObject? current = _first; current is not null; current = current.RemoveNext)
        {
            if (ReferenceEquals(current, villageObject))
            {
                Link(previous, current.RemoveNext);
                // Cleared only after Link has handed it on, or the rest of the list would be lost.
                current.RemoveNext = null;
                Count--;
                return true;
            }

            previous = current;
        }

        return false;
    }

    public VillageObject? Peek() => _first;

    public VillageObject Next()
    {
        VillageObject first = _first ?? throw new InvalidOperationException("RemoveLinkenList is empty");
        Remove(first);
        return first;
    }

    public void Clear()
    {
        _first = null;
        Count = 0;
    }

    private void Link(VillageObject? previous, VillageObject? next)
    {
        if (previous is null)
        {
            _first = next;
        }
        else
        {
            previous.RemoveNext = next;
        }
    }
}
