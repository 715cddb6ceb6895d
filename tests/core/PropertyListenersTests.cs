/*
 * Checks a listener list that works like an event: it keeps order, drops one entry per removal,
 * survives concurrent changes and raises without allocating. Handlers record their calls in a list
 * or counter, which is then compared with the expected calls. The last test runs one script
 * against both the list and a real delegate, so the language's own event semantics are the
 * yardstick.
 */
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
        // Removing a handler that was never added must change nothing.
        listeners.Remove((_, _) => told.Add("never added"));
        listeners.Raise(this, Change);

        // Of a, b, a, b the second a goes, leaving a, b, b.
        Assert.Equal(["a", "b", "b"], told);
    }

    [Fact]
    public void Listeners_that_come_and_go_on_several_threads_at_once_lose_none_and_a_change_allocates_nothing()
    {
        const int threads = 8;
        const int each = 2_000;
        int told = 0;
        KJPropertyChangedEventHandler[][] handlers =
        [
            .. Enumerable.Range(0, threads).Select(_ => Enumerable.Range(0, each)
                .Select(_ => (KJPropertyChangedEventHandler)((_, _) => Interlocked.Increment(ref told))).ToArray()),
        ];
        var listeners = default(KJPropertyChangedListeners);
        using var start = new Barrier(threads);

        // Each thread adds all its own and takes every other one away again, racing the others all the while.
        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, thread =>
        {
            // Waiting for all eight threads here makes their first adds collide.
            start.SignalAndWait();
            for (int i = 0; i < each; i++)
            {
                listeners.Add(handlers[thread][i]);
                // Each odd step removes the handler added just before, so 1,000 of a thread's
                // 2,000 remain.
                if (i % 2 == 1)
                {
                    listeners.Remove(handlers[thread][i - 1]);
                }
            }
        });

        Assert.Equal(threads * each / 2, listeners.Count);
        listeners.Raise(this, Change);
        // The raise above is left unmeasured, so one-time costs do not count against the second.
        long before = GC.GetAllocatedBytesForCurrentThread();
        listeners.Raise(this, Change);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two raises to 8,000 remaining listeners make 16,000 calls.
        Assert.Equal(threads * each, told);
    }

    [Fact]
    public async Task A_change_raised_while_another_thread_subscribes_reaches_each_listener_of_its_moment_once()
    {
        var listeners = default(KJPropertyChangedListeners);
        var counts = new int[4_000];
        for (int i = 0; i < counts.Length; i += 2)
        {
            // The loop variable is shared by all closures, so each needs its own copy. A plain
            // increment is enough because only this test's own flow raises.
            int at = i;
            listeners.Add((_, _) => counts[at]++);
        }

        var stay = Enumerable.Range(0, counts.Length / 2).Select(i => 2 * i).ToArray();
        Task churn = Task.Run(() =>
        {
            for (int i = 1; i < counts.Length; i += 2)
            {
                KJPropertyChangedEventHandler visitor = (_, _) => { };
                listeners.Add(visitor);
                listeners.Remove(visitor);
            }
        });

        int raised = 0;
        while (!churn.IsCompleted)
        {
            listeners.Raise(this, Change);
            raised++;
        }

        await churn;
        // A count below `raised` would mean a lost call, one above it a double call.
        Assert.All(stay, i => Assert.Equal(raised, counts[i]));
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
            // Changes the list in the middle of a raise: second must still be called this time,
            // and late only from the next raise.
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

        // Both logs read first, second, clearing, first, second in the first raise and late, late
        // in the next; clearing wiped the earlier late.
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
