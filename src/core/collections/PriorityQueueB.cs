namespace KJGame.Core;

/// <summary>A binary min-heap. Its exact sift order decides which of two simultaneous telegrams comes first.</summary>
public class PriorityQueueB<T>(IComparer<T> comparer, int capacity)
{
    public int Count => InnerList.Count;

    protected List<T> InnerList { get; } = new(capacity);

    /// <returns>The position at which the item came to rest.</returns>
    public virtual int Push(T item)
    {
        int position = Count;
        InnerList.Add(item);
        while (position > 0)
        {
            int parent = (position - 1) / 2;
            if (OnCompare(position, parent) >= 0)
            {
                break;
            }

            SwitchElements(position, parent);
            position = parent;
        }

        return position;
    }

    public virtual T Pop()
    {
        T root = InnerList[0];
        InnerList[0] = InnerList[^1];
        InnerList.RemoveAt(Count - 1);

        int position = 0;
        while (true)
        {
            int least = Lesser(Lesser(position, 2 * position + 1), 2 * position + 2);
            if (least == position)
            {
                return root;
            }

            SwitchElements(position, least);
            position = least;
        }
    }

    /// <summary>The root, or the default value when the queue is empty.</summary>
    public virtual T? Peek() => Count > 0 ? InnerList[0] : default;

    public void Clear() => InnerList.Clear();

    /// <summary>Removes the first equal item. The heap is not repaired: that would change replays.</summary>
    public bool RemoveLocation(T item)
    {
        for (int i = 0; i < Count; i++)
        {
            if (comparer.Compare(InnerList[i], item) == 0)
            {
                InnerList.RemoveAt(i);
                return true;
            }
        }

        return false;
    }

    protected virtual int OnCompare(int i, int j) => comparer.Compare(InnerList[i], InnerList[j]);

    protected void SwitchElements(int i, int j) => (InnerList[i], InnerList[j]) = (InnerList[j], InnerList[i]);

    private int Lesser(int position, int child) => child < Count && OnCompare(position, child) > 0 ? child : position;
}
