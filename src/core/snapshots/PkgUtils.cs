namespace KJGame.Core;

/// <summary>Moves events from logic objects into snapshots, and on into the rendered snapshot.</summary>
public static class PkgUtils
{
    /// <summary>Empties the queue into the array; the default value marks the end unless the array is full.</summary>
    /// <returns>The array to store back, which is a new one when the items did not fit.</returns>
    public static T?[] CopyWithSentinelValue<T>(Queue<T> queue, T?[] array)
    {
        int count = queue.Count;

        // Most queues are empty at most ticks, and their arrays read as empty already: nothing would change.
        if (count == 0 && (array.Length == 0 || array[0] is null))
        {
            return array;
        }

        if (count > array.Length)
        {
            array = new T?[count];
        }
        else if (count < array.Length)
        {
            array[count] = default;
        }

        for (int i = 0; i < count; i++)
        {
            array[i] = queue.Dequeue();
        }

        return array;
    }

    /// <summary>Gives <paramref name="r"/> the events of <paramref name="b"/>, so views see each just once.</summary>
    public static void SwapEventsWithSentinelValue(Pkg b, Pkg r)
    {
        if (!r.HasEvents && !b.HasEvents)
        {
            return;
        }

        r.TakeNoEvents();
        (r.Events, b.Events) = (b.Events, r.Events);
    }
}
