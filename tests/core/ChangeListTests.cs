/*
 * Appends changes to an array with free places, measures what that allocates and reads the entries
 * back in order.
 */
namespace KJGame.Core.Tests;

public class ChangeListTests
{
    /// <summary>
    /// Appended after the measurement, so whatever this index allocates is not counted.
    /// </summary>
    private const int FarPlace = 1_000;

    [Fact]
    public void Additions_and_removals_in_a_list_with_room_make_nothing_and_read_back_as_written()
    {
        var changes = new KJCollectionChangeEventArgs?[Pkg.EventsArraySize];
        // The shared changes are made once for the process, by whichever list first asks for one.
        ChangeList.Append(new KJCollectionChangeEventArgs?[Pkg.EventsArraySize], KJCollectionChangeAction.Add, 0);

        // The counter belongs to this thread, so tests running beside this one do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Append returns the array to go on with, so its result must be kept each time.
        changes = ChangeList.Append(changes, KJCollectionChangeAction.Add, 0);
        changes = ChangeList.Append(changes, KJCollectionChangeAction.Remove, 3);
        changes = ChangeList.Append(changes, KJCollectionChangeAction.Add, 3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        changes = ChangeList.Append(changes, KJCollectionChangeAction.Refresh, FarPlace);

        Assert.Equal(0, allocated);
        // The first null marks the end of the written entries.
        Assert.Equal(
            [(KJCollectionChangeAction.Add, 0), (KJCollectionChangeAction.Remove, 3), (KJCollectionChangeAction.Add, 3),
                (KJCollectionChangeAction.Refresh, FarPlace)],
            changes.TakeWhile(change => change is not null).Select(change => (change!.Action, change.Index)));
    }
}
