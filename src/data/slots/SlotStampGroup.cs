namespace KJGame.Data;

/// <summary>
/// Moves on whenever the stamp of any collection that joined it moves, so that one look tells whether a whole set of
/// collections is as its snapshots last held it. It also moves whenever a member fills a snapshot that it leaves
/// without a stamp, so that the set is packed again next time. A collection tells at most one group: one that joins
/// another leaves its former group untracked for good.
/// </summary>
public sealed class SlotStampGroup
{
    private static long s_lives;

    /// <summary>The first stamp of a new group, never zero. 2^32 changes each leave room for four billion.</summary>
    public long Value { get; private set; } = Interlocked.Add(ref s_lives, 1L << 32);

    /// <summary>Whether every change of every member reaches this stamp.</summary>
    public bool IsTracked { get; private set; } = true;

    /// <summary>Moves on for a change that no member tells, such as one member taking another's place.</summary>
    public void Move() => Value++;

    internal void Untrack() => IsTracked = false;
}
