namespace KJGame.Core;

/// <summary>Works on the collection changes that a snapshot carries: an array that ends at its first null.</summary>
public static class ChangeList
{
    public static int Count(KJCollectionChangeEventArgs?[] changes) =>
        Array.IndexOf(changes, null) is var end and >= 0 ? end : changes.Length;

    /// <summary>The change at a position, or null at the end of the list.</summary>
    public static KJCollectionChangeEventArgs? At(KJCollectionChangeEventArgs?[] changes, int position) =>
        position < changes.Length ? changes[position] : null;

    /// <returns>The array to store back, which is a new one when the old one was full.</returns>
    public static KJCollectionChangeEventArgs?[] Insert(
        KJCollectionChangeEventArgs?[] changes, int position, KJCollectionChangeAction action, int index)
    {
        int count = Count(changes);
        if (count + 1 >= changes.Length)
        {
            Array.Resize(ref changes, 2 * (count + 1));
        }

        Array.Copy(changes, position, changes, position + 1, count - position);
        changes[position] = KJCollectionChangeEventArgs.Of(action, index);
        changes[count + 1] = null;
        return changes;
    }

    /// <inheritdoc cref="Insert"/>
    public static KJCollectionChangeEventArgs?[] Append(
        KJCollectionChangeEventArgs?[] changes, KJCollectionChangeAction action, int index) =>
        Insert(changes, Count(changes), action, index);

    /// <summary>
    /// Drops every addition that is removed again later in the list, together with that removal: no snapshot ever
    /// held the item, so there is nothing to copy or to show.
    /// </summary>
    public static void DropShortLived(KJCollectionChangeEventArgs?[] changes)
    {
        int position = 0;
        while (At(changes, position) is { } change)
        {
            int removal = change.Action == KJCollectionChangeAction.Add ? FindRemoval(changes, position, change) : -1;
            if (removal < 0)
            {
                position++;
                continue;
            }

            RemoveAt(changes, removal);
            RemoveAt(changes, position);
        }
    }

    private static int FindRemoval(KJCollectionChangeEventArgs?[] changes, int from, KJCollectionChangeEventArgs added)
    {
        for (int i = from; At(changes, i) is { } later; i++)
        {
            if (later.Action == KJCollectionChangeAction.Remove && later.Index == added.Index)
            {
                return i;
            }
        }

        return -1;
    }

    private static void RemoveAt(KJCollectionChangeEventArgs?[] changes, int position)
    {
        Array.Copy(changes, position + 1, changes, position, changes.Length - position - 1);
        changes[^1] = null;
    }
}
