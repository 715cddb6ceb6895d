/*
 * Follows events from a queue into a snapshot and on to the package that a handler renders.
 * TakeEvents fills a snapshot from the queue, and Pkg.Lerp or DeepClone passes its events on.
 * Property changes need more care, because one arguments object is refilled for each change:
 * KJChangeCopies freezes a copy for the queue, the snapshot holds it until its next refill, and
 * then the copy is free for reuse. Change and Values write and read such changes for the tests.
 */
namespace KJGame.Core.Tests;

public class EventCarriageTests
{
    [Fact]
    public void Each_ticks_events_are_delivered_once_however_many_there_are()
    {
        // One package serves all rounds, so events left over from a fuller round would be counted
        // in a later one.
        var newer = new Plain();
        var handler = new PkgHandler<Plain>(new Plain());
        int delivered = 0;
        handler.OnEvent += (_, _) => delivered++;

        // The counts rise and then fall, with empty ticks at the start and in between.
        foreach (int count in new[] { 0, Pkg.EventsArraySize, 30, 2, 0, 1 })
        {
            delivered = 0;
            newer.TakeEvents(new Queue<KJEvent>(Enumerable.Repeat(new KJEvent(KJEventId.Hit), count)));
            // Three frames draw the same tick. Two events must still be delivered twice in all,
            // not six times.
            for (int frame = 0; frame < 3; frame++)
            {
                Pkg.Lerp(newer, newer, handler.Pkg, 1);
                handler.Update();
            }

            Assert.Equal(count, delivered);
        }
    }

    [Fact]
    public void Snapshots_without_events_keep_none_while_others_take_hand_over_and_copy_theirs()
    {
        Plain[] quiet = [new(), new(), new()];
        var newer = new Plain();
        var rendered = new Plain();
        var copy = new Plain();

        newer.TakeEvents(new Queue<KJEvent>([new KJEvent(KJEventId.Hit), new KJEvent(KJEventId.Die)]));
        newer.DeepClone(copy);
        Pkg.Lerp(newer, newer, rendered, 1);
        newer.TakeEvents(new Queue<KJEvent>([new KJEvent(KJEventId.Hit)]));
        // Copying a snapshot without events must wipe the two events that the copy took above.
        new Plain().DeepClone(copy);

        // Even a snapshot without events offers an array of full length, so readers need no
        // special case.
        Assert.All(quiet, pkg => Assert.Equal(Pkg.EventsArraySize, pkg.Events.Length));
        Assert.All(quiet.Append(copy), pkg => Assert.All(pkg.Events, e => Assert.Equal(KJEventId.Null, e.id)));
        // The rendered package keeps both events although the newer one has been refilled since.
        Assert.Equal([KJEventId.Hit, KJEventId.Die], rendered.Events.Take(2).Select(e => e.id));
        // The second place held Die before the refill, so a shorter list has to clear what lies
        // behind it.
        Assert.Equal([KJEventId.Hit, KJEventId.Null], newer.Events.Take(2).Select(e => e.id));
    }

    [Fact]
    public void Frozen_arguments_outlast_a_refill_and_shared_ones_name_their_property()
    {
        var args = new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_now, 10, 7);
        KJPropertyChangedEventArgs<int> queued = args.Frozen();

        // Changes the original after freezing; the queued copy must keep 7.
        args.CurrentValue = 3;

        Assert.Equal((10, 7), (queued.PreviousValue, queued.CurrentValue));
        Assert.All(
            Enum.GetValues<KJProperty>(),
            property => Assert.Equal(property, KJPropertyChangedEventArgs.For(property).PropertyName));
    }

    [Fact]
    public void A_snapshot_keeps_its_changes_values_until_it_is_refilled_and_then_hands_the_copies_back()
    {
        var args = new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_now);
        var copies = new KJChangeCopies();
        var queue = new Queue<KJEvent>();
        var (older, newer) = (new Plain(), new Plain());

        // The older snapshot gets the first two changes, the newer one the third, and the fourth
        // stays in the queue.
        Change(args, copies, queue, (60, 50), (50, 30));
        older.TakeEvents(queue, copies);
        Change(args, copies, queue, (30, 20));
        newer.TakeEvents(queue, copies);
        Change(args, copies, queue, (20, 10));

        Assert.Equal([(60, 50), (50, 30)], Values(older));
        Assert.Equal([(30, 20)], Values(newer));
        // Only the change from 20 to 10 is still waiting; the copies held by snapshots do not
        // count as queued.
        Assert.Equal(1, copies.QueuedCount);

        // Remembers the two copies before the refill takes them out of the snapshot.
        KJEvent[] given = [.. older.Events.Take(2)];
        older.TakeEvents(queue, copies);
        Change(args, copies, queue, (10, 5), (5, 0));

        Assert.Equal([(20, 10)], Values(older));
        Assert.Equal([(30, 20)], Values(newer));
        // The two new changes must use the very copies that the older snapshot gave back, in
        // whichever order.
        Assert.True(given.Select(e => e.Args).ToHashSet().SetEquals(queue.Select(e => e.Args)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_snapshot_refilled_without_changes_hands_its_copies_back_there_and_then(bool withOtherEvent)
    {
        var args = new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_now);
        var copies = new KJChangeCopies();
        var queue = new Queue<KJEvent>();
        var snapshot = new Plain();
        Change(args, copies, queue, (60, 50), (50, 30));
        snapshot.TakeEvents(queue, copies);
        KJEvent[] given = [.. snapshot.Events.Take(2)];

        // Both ways to refill without a property change: with a different event, or with none at
        // all.
        if (withOtherEvent)
        {
            queue.Enqueue(new KJEvent(KJEventId.Hit));
            snapshot.TakeEvents(queue, copies);
        }
        else
        {
            snapshot.TakeNoEvents(copies);
        }

        // Two changes straight afterwards need two copies, which shows that both were already
        // free.
        Change(args, copies, queue, (30, 20), (20, 10));
        Assert.Equal(withOtherEvent ? [KJEventId.Hit] : [], snapshot.Events.TakeWhile(e => e.id != KJEventId.Null).Select(e => e.id));
        Assert.True(given.Select(e => e.Args).ToHashSet().SetEquals(queue.Select(e => e.Args)));
    }

    [Fact]
    public void Steady_filling_of_alternate_snapshots_makes_no_new_copies()
    {
        var args = new KJPropertyChangedEventArgs<int>(KJProperty.Damage_now);
        var copies = new KJChangeCopies();
        var queue = new Queue<KJEvent>();
        Plain[] snapshots = [new(), new(), new()];

        long before = 0;
        for (int round = 0; round < 30; round++)
        {
            // The first ten rounds fill each snapshot at least three times, so that copies and
            // buffers exist before measuring starts.
            if (round == 10)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
            }

            Change(args, copies, queue, (round, round + 1), (round + 1, round + 2), (round + 2, round + 3));
            snapshots[round % snapshots.Length].TakeEvents(queue, copies);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Round 29 went to the snapshot at index 2.
        Assert.Equal([(29, 30), (30, 31), (31, 32)], Values(snapshots[29 % snapshots.Length]));
    }

    [Fact]
    public void Shared_arguments_go_into_the_queue_as_they_are_and_a_cleared_queue_frees_its_copies()
    {
        var copies = new KJChangeCopies();
        KJPropertyChangedEventArgs shared = KJPropertyChangedEventArgs.For(KJProperty.Speed);
        var args = new KJPropertyChangedEventArgs<bool>(KJProperty.Active, false, true);

        // Shared arguments are not refilled, so they can be queued without a copy.
        Assert.Same(shared, copies.Freeze(shared));
        KJPropertyChangedEventArgs first = copies.Freeze(args);
        copies.Release();

        Assert.Equal(0, copies.QueuedCount);
        // The released copy is used again for another property, so the name has to be overwritten
        // along with both values.
        Assert.Same(first, copies.Freeze(new KJPropertyChangedEventArgs<bool>(KJProperty.IsRunning, true, false)));
        var refilled = (KJPropertyChangedEventArgs<bool>)first;
        Assert.Equal((KJProperty.IsRunning, true, false), (refilled.PropertyName, refilled.PreviousValue, refilled.CurrentValue));

        copies.Release();
        // The copy for a bool is free again, but a change of an int cannot use it.
        Assert.NotSame(first, copies.Freeze(new KJPropertyChangedEventArgs<int>(KJProperty.Level, 1, 2)));
    }

    /// <summary>
    /// Freezes each change before the next one overwrites the arguments. Queued directly, all
    /// entries would show the last pair.
    /// </summary>
    private static void Change(
        KJPropertyChangedEventArgs<int> args, KJChangeCopies copies, Queue<KJEvent> queue, params ReadOnlySpan<(int From, int To)> changes)
    {
        foreach ((int from, int to) in changes)
        {
            (args.PreviousValue, args.CurrentValue) = (from, to);
            queue.Enqueue(new KJEvent(KJEventId.PropertyChanged, copies.Freeze(args)));
        }
    }

    /// <summary>
    /// Reads up to the first empty place. Other kinds of event would fail the cast, so use it on
    /// snapshots that hold property changes alone.
    /// </summary>
    private static (int, int)[] Values(Pkg pkg) =>
    [
        .. pkg.Events
            .TakeWhile(e => e.id != KJEventId.Null)
            .Select(e => (KJPropertyChangedEventArgs<int>)e.Args)
            .Select(change => (change.PreviousValue, change.CurrentValue)),
    ];

    /// <summary>
    /// The least a package can be: it writes nothing, as the tests pass it on in memory.
    /// </summary>
    private sealed class Plain : Pkg
    {
        public override int PkgId => 0;

        public override void WritePkg(PkgWriter writer)
        {
        }
    }
}
