namespace KJGame.Data.Tests;

/// <summary>
/// Slot snapshots are refilled in rotation, and one that already holds what its collection would pack is left as it
/// is. These change the collection between two refills and compare the older snapshot with a fresh one.
/// </summary>
public class RefilledSlotsTests
{
    private readonly SlotCollection<AllianceUnitSlot> _units = [new(1, 10, 1), new(2, 20, 2)];

    public RefilledSlotsTests() => _units.IsTickEventsQueueEnabled = true;

    public static TheoryData<string> Changes =>
        ["amount", "level", "key", "added", "removed", "replaced", "cleared", "announced", "shared"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_snapshot_refilled_after_a_change_reads_as_a_fresh_one(string change)
    {
        (SlotCollectionPkg<AllianceUnitSlotPkg> older, SlotCollectionPkg<AllianceUnitSlotPkg> newer) = (Pack(null), Pack(null));
        Pack(older);
        Pack(newer);

        Change(change);
        Pack(newer);
        Pack(older);

        SlotCollectionPkg<AllianceUnitSlotPkg> fresh = _units.ToPkg<AllianceUnitSlotPkg>(null);
        Assert.Equal(Read(fresh), Read(older));
        Assert.Equal(Read(older), Read(newer));

        // The first snapshot filled after the change took its events, and no other has them.
        Assert.All(new[] { older, fresh }, pkg =>
        {
            Assert.Equal(0, ChangeList.Count(pkg.Events));
            Assert.All(pkg.Slots, slot => Assert.False(slot.HasEvents));
        });
    }

    [Fact]
    public void A_change_reaches_one_snapshot_only_and_leaves_it_refilled_the_next_time()
    {
        var amounts = new SlotCollection<ResourceAmountSlot> { IsTickEventsQueueEnabled = true };
        amounts.Add(new(3_000_001, 5));
        SlotCollectionPkg<ResourceAmountSlotPkg> pkg = amounts.ToPkg<ResourceAmountSlotPkg>(null);

        amounts[0].Amount = 6;
        Assert.True(amounts.ToPkg(pkg)[0].HasEvents);

        Assert.False(amounts.ToPkg(pkg)[0].HasEvents);
        Assert.Equal(6, amounts.ToPkg(pkg)[0].Amount);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_watcher_hears_at_once_of_every_change_that_a_refill_would_show(string change)
    {
        var watcher = new Watcher();
        _units.WatchStamp(watcher);
        long before = _units.PackStamp;

        Change(change);

        Assert.NotEqual(before, _units.PackStamp);
        Assert.True(watcher.Heard > 0);
    }

    [Fact]
    public void A_lone_slots_watcher_hears_of_its_changes_and_of_a_collection_taking_it_in()
    {
        var slot = new ResourceAmountSlot(3_000_001, 5);
        var stamp = new LoneSlotStamp(slot);
        var watcher = new Watcher();
        stamp.Watch(watcher);

        slot.Amount = 6;
        int heard = watcher.Heard;
        Assert.True(heard > 0);

        // From then on its changes reach the collection alone, so the stamp stands for nothing any more.
        _ = new SlotCollection<ResourceAmountSlot>([slot]);
        Assert.True(watcher.Heard > heard);
        Assert.Equal(SlotCollectionPkg.NoPackStamp, stamp.Value);
    }

    private static string Read(SlotCollectionPkg<AllianceUnitSlotPkg> pkg) =>
        string.Join(' ', pkg.Slots.Select(slot => slot.IsNullFlag ? "-" : $"{slot.Id}:{slot.Amount}/{slot.Level}"));

    private SlotCollectionPkg<AllianceUnitSlotPkg> Pack(SlotCollectionPkg<AllianceUnitSlotPkg>? pkg) =>
        _units.ToPkg(pkg);

    private void Change(string change)
    {
        switch (change)
        {
            case "amount":
                _units[0].Amount = 11;
                break;
            case "level":
                _units[1].Level = 3;
                break;
            case "key":
                _units[0].Id = 7;
                break;
            case "added":
                _units.Add(new AllianceUnitSlot(3, 30, 3));
                break;
            case "removed":
                _units.Remove(_units[0]);
                break;
            case "replaced":
                _units[1] = new AllianceUnitSlot(4, 40, 4);
                break;
            case "cleared":
                _units.Clear();
                _units.Add(new AllianceUnitSlot(5, 50, 5));
                break;
            case "announced":
                _units[0].OnPropertyChanged(KJPropertyChangedEventArgs.For(KJProperty.Amount));
                break;
            case "shared":
                // A second collection takes the slot in; the first must still see the slot's changes.
                _ = new SlotCollection<AllianceUnitSlot>([_units[0]]);
                _units[0].Amount = 12;
                break;
        }
    }

    /// <summary>Counts what it hears.</summary>
    private sealed class Watcher : ISlotStampWatcher
    {
        public int Heard { get; private set; }

        public void OnSlotStampMoved() => Heard++;
    }
}
