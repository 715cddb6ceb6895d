using System.Numerics;

namespace KJGame.Engine;

/// <summary>
/// The arrays of the nodes' walk lists that have fallen empty, kept for the next node whose list needs room. Pooled
/// views and effects leave the walk as they go back to their pools and join it as others come out, many of them for
/// the first time: handing the room on spares each newcomer its own array.
/// </summary>
internal static class DrawWalkArrays
{
    // Short lists only, in sizes that are powers of two: the long ones belong to the few holders of a whole battle.
    private const int LongestPooled = 64;
    private const int Sizes = 7; // 1, 2, 4 and so on up to the longest

    // A list finding no spare of its size takes one of the next size up before a new one: the spares of some sizes
    // run into the hundreds while those of the size below run out, as a battle's newcomers take them.
    private const int LargerSizesTried = 1;

    // Beyond as many spare arrays of one size as a battle in full swing hands back, the rest are left to the collector.
    // The shortest are kept by the thousand: a battle's end hands back well over a thousand lists of one stop at once,
    // and the next battle's newcomers want them all again, and those of two stops that shrunk lists trade for them.
    // The room at first is about as many spares of one size as such a battle holds at once; the sizes that a village
    // hands back by the hundred while loading grow theirs then.
    private const int MostKeptOfEachSize = 1024;
    private const int MostKeptStopsOfEachSize = 4096;
    private const int FirstRoomOfEachSize = 128;

    // One store for each thread, as the scene tree that fills it is the main thread's.
    [ThreadStatic]
    private static Stack<DrawStop[]>[]? t_spares;

    /// <summary>
    /// An array with room for so many stops, cleared; a size that is pooled is rounded up to a power of two, or is a
    /// spare of a larger pooled size. An array too long to pool is at least twice the one it replaces, so that a
    /// growing list does not creep up.
    /// </summary>
    public static DrawStop[] Take(int stops, int replacedLength)
    {
        if (stops > LongestPooled)
        {
            return new DrawStop[Math.Max(stops, replacedLength * 2)];
        }

        // A longer spare is as good as a new array: it came back cleared, and a node reads its list only up to the
        // length that it filled, never up to the array's.
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)stops);
        var largestTried = Math.Min(size << LargerSizesTried, LongestPooled);
        for (var tried = size; tried <= largestTried; tried <<= 1)
        {
            if (SparesOf(tried).TryPop(out var spare))
            {
                return spare;
            }
        }

        return new DrawStop[size];
    }

    /// <summary>
    /// A spare that is shorter than <paramref name="current"/> and has room for so many stops, for a list that has
    /// shrunk: its longer array can then serve a newcomer. Null where there is no such spare, as a shrunk list had
    /// better keep its array than have a new one made.
    /// </summary>
    public static DrawStop[]? TakeShorterSpare(int stops, DrawStop[] current)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)stops);
        if (size >= current.Length || current.Length > LongestPooled || !BitOperations.IsPow2(current.Length))
        {
            return null;
        }

        return SparesOf(size).TryPop(out var spare) ? spare : null;
    }

    /// <summary>
    /// Makes spares with room for so many stops, until so many of that room are spare or its store is full; only for
    /// a pooled size.
    /// </summary>
    public static void Stock(int stops, int spares)
    {
        if (stops is < 1 or > LongestPooled)
        {
            return;
        }

        var size = (int)BitOperations.RoundUpToPowerOf2((uint)stops);
        var store = SparesOf(size);
        while (store.Count < spares && TryGiveBack(new DrawStop[size]))
        {
        }
    }

    /// <summary>
    /// Takes back an array that its node no longer uses, which must be cleared; false if it is not of a pooled size or
    /// enough of its size are spare, and the node had better keep it.
    /// </summary>
    public static bool TryGiveBack(DrawStop[]? array)
    {
        if (array is not { Length: <= LongestPooled } || !BitOperations.IsPow2(array.Length))
        {
            return false;
        }

        var spares = SparesOf(array.Length);
        if (spares.Count >= Math.Max(MostKeptOfEachSize, MostKeptStopsOfEachSize / array.Length))
        {
            return false;
        }

        spares.Push(array);
        return true;
    }

    private static Stack<DrawStop[]> SparesOf(int size)
    {
        var spares = t_spares ??= CreateStores();
        return spares[BitOperations.Log2((uint)size)];
    }

    private static Stack<DrawStop[]>[] CreateStores()
    {
        var stores = new Stack<DrawStop[]>[Sizes];
        for (var i = 0; i < Sizes; i++)
        {
            stores[i] = new Stack<DrawStop[]>(FirstRoomOfEachSize);
        }

        return stores;
    }
}
