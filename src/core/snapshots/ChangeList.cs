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
}
