namespace KJGame.UI;

/// <summary>Sorting for short lists whose ties must keep their order.</summary>
public static class SortAlgorithms
{
    public static void InsertionSort<T>(IList<T> list)
        where T : IComparable<T>
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 1; i < list.Count; i++)
        {
            for (var j = i; j > 0 && list[j - 1].CompareTo(list[j]) > 0; j--)
            {
                (list[j - 1], list[j]) = (list[j], list[j - 1]);
            }
        }
    }
}
