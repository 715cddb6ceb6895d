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
    public KJCollectionChangeAction Action { get; } = action;

    public int Index { get; } = index;
}
