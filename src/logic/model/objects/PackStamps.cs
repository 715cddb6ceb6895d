namespace KJGame.Logic.Model;

/// <summary>
/// Hands out the ranges in which pack stamps count. Each life of an object or a component starts a range of its own,
/// so that no stamp ever stands for two different states, whatever the pools hand out and however many battles run.
/// </summary>
internal static class PackStamps
{
    private static long s_lives;

    /// <summary>The first stamp of a new life, never zero. 2^32 changes a life leave room for four billion lives.</summary>
    public static long NewLife() => Interlocked.Add(ref s_lives, 1L << 32);
}
