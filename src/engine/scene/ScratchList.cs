namespace KJGame.Engine;

/// <summary>
/// One reusable list of each element type for each thread, for gathering results that are then copied out. Whoever
/// takes it clears it before calling anything that might take it again.
/// </summary>
internal static class ScratchList<T>
{
    [ThreadStatic]
    private static List<T>? t_list;

    public static List<T> Take()
    {
        var list = t_list ??= [];
        list.Clear();
        return list;
    }
}
