namespace KJGame.Core.Tests;

public class PropertyListenersTests
{
    private static readonly KJPropertyChangedEventArgs Change = KJPropertyChangedEventArgs.For(KJProperty.Hitpoints_now);

    [Fact]
    public void Listeners_are_told_in_order_and_removing_one_takes_its_last_entry()
    {
        var told = new List<string>();
        KJPropertyChangedEventHandler a = (_, _) => told.Add("a");
        KJPropertyChangedEventHandler b = (_, _) => told.Add("b");
        var listeners = default(KJPropertyChangedListeners);

        listeners.Add(a);
        listeners.Add(b);
        listeners.Add(a);
        listeners.Add(b);
        listeners.Remove(a);
        listeners.Remove((_, _) => told.Add("never added"));
        listeners.Raise(this, Change);

        Assert.Equal(["a", "b", "b"], told);
    }

    [Fact]
    public void Room_made_for_listeners_keeps_those_there_and_takes_the_rest_without_allocating()
    {
        var told = new List<int>();
        KJPropertyChangedEventHandler[] handlers =
            [.. Enumerable.Range(0, 16).Select(i => (KJPropertyChangedEventHandler)((_, _) => told.Add(i)))];
        var listeners = default(KJPropertyChangedListeners);
        listeners.Add(handlers[0]);

        listeners.EnsureCapacity(handlers.Length);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < handlers.Length; i++)
        {
            listeners.Add(handlers[i]);
        }

        listeners.Clear();
        foreach (KJPropertyChangedEventHandler handler in handlers)
        {
            listeners.Add(handler);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        listeners.Raise(this, Change);
        Assert.Equal(Enumerable.Range(0, 16), told);
    }

    [Fact]
    public void A_change_reaches_those_who_listened_when_it_was_raised_as_with_an_event()
    {
        var (ours, theirs) = (new List<string>(), new List<string>());
        var listeners = default(KJPropertyChangedListeners);
        KJPropertyChangedEventHandler? reference = null;
        foreach ((List<string> told, Action<KJPropertyChangedEventHandler> add, Action<KJPropertyChangedEventHandler> remove,
            Action clear) in new (List<string>, Action<KJPropertyChangedEventHandler>, Action<KJPropertyChangedEventHandler>, Action)[]
        {
            (ours, h => listeners.Add(h), h => listeners.Remove(h), () => listeners.Clear()),
            (theirs, h => reference += h, h => reference -= h, () => reference = null),
        })
        {
            KJPropertyChangedEventHandler late = (_, _) => told.Add("late");
            KJPropertyChangedEventHandler second = (_, _) => told.Add("second");
            KJPropertyChangedEventHandler first = (_, _) =>
            {
                told.Add("first");
                remove(second);
                add(late);
            };
            KJPropertyChangedEventHandler clearing = (_, _) =>
            {
                told.Add("clearing");
                clear();
                add(late);
            };

            add(first);
            add(second);
            add(clearing);
            add(first + second);
            told.Add("|");
            Raise(told == ours);
            told.Add("|");
            Raise(told == ours);
        }

        Assert.Equal(theirs, ours);

        void Raise(bool isOurs)
        {
            if (isOurs)
            {
                listeners.Raise(this, Change);
            }
            else
            {
                reference?.Invoke(this, Change);
            }
        }
    }
}
