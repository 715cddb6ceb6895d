namespace KJGame.Core;

/// <summary>Receives a change of a collection.</summary>
public delegate void KJCollectionChangeEventHandler(object sender, KJCollectionChangeEventArgs args);

/// <summary>What happened to a collection.</summary>
public enum KJCollectionChangeAction
{
    Add = 1,
    Remove = 2,
    Refresh = 3,
    RefreshKind = 4,
}

/// <summary>A change of a collection at one position.</summary>
/// <remarks>
/// Fixed once made: the object tables of every simulation in the process share one instance per cell and change.
/// </remarks>
public class KJCollectionChangeEventArgs(KJCollectionChangeAction action, int index) : EventArgs
{
    // The additions and removals at the first places of a collection, made once for every list of changes in the
    // process: a slot that comes or goes mid-battle then costs its snapshots' lists nothing.
    private const int SharedPlaces = 64;

    private static readonly KJCollectionChangeEventArgs[] SharedAdditions = Share(KJCollectionChangeAction.Add);
    private static readonly KJCollectionChangeEventArgs[] SharedRemovals = Share(KJCollectionChangeAction.Remove);

    public KJCollectionChangeAction Action { get; } = action;

    public int Index { get; } = index;

    /// <summary>The change, shared where it is an addition or removal at one of the first places.</summary>
    public static KJCollectionChangeEventArgs Of(KJCollectionChangeAction action, int index) => action switch
    {
        _ when (uint)index >= SharedPlaces => new(action, index),
        KJCollectionChangeAction.Add => SharedAdditions[index],
        KJCollectionChangeAction.Remove => SharedRemovals[index],
        _ => new(action, index),
    };

    private static KJCollectionChangeEventArgs[] Share(KJCollectionChangeAction action) =>
        [.. Enumerable.Range(0, SharedPlaces).Select(index => new KJCollectionChangeEventArgs(action, index))];
}
