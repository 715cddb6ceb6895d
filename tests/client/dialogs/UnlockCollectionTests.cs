/*
 * Fills, empties and walks a slot collection, and reads its count, its capacity and how often each
 * piece was reset. Removal leaves a hole that the next addition takes, so positions don't shift.
 */
using KJGame.Client.Dialogs;

namespace KJGame.Client.Tests.Dialogs;

/// <summary>The arrays with holes that hold the unlocks strip's slots, cards and controllers.</summary>
public class UnlockCollectionTests
{
    [Fact]
    public void AnAdditionFillsTheFirstHoleAndTheArrayDoublesOnlyWhenFull()
    {
        var (a, b, c, d) = (new Piece(), new Piece(), new Piece(), new Piece());
        var slots = new UnlockSlotCollection(2) { a, b };

        Assert.True(slots.Remove(a));
        Assert.Equal((1, 1, 2), (a.Resets, slots.Count, slots.Capacity));
        slots.Add(c);
        Assert.Same(c, slots[0]);
        Assert.Equal(2, slots.Capacity);

        slots.Add(d);
        Assert.Equal((3, 4), (slots.Count, slots.Capacity));
        // The capacity is 4 by now, but walking the collection yields the three items and skips
        // the empty place.
        Assert.Equal([c, b, d], slots);
        Assert.False(slots.Remove(a));

        slots.Clear();
        // The count of 1 for each piece shows that Clear resets what it drops, as Remove did for
        // the first.
        Assert.Equal((0, 1, 1, 1), (slots.Count, b.Resets, c.Resets, d.Resets));
        Assert.Empty(slots);
    }

    [Fact]
    public void ANullItemIsRefusedByNameAndAnEnumeratorCannotRewind()
    {
        var slots = new UnlockSlotCollection(1) { new Piece() };

        // The reported name is "UnlockSlot", so callers that read ParamName depend on this exact
        // text.
        Assert.Equal("UnlockSlot", Assert.Throws<ArgumentNullException>(() => slots.Add(null!)).ParamName);
        Assert.Equal("UnlockSlot", Assert.Throws<ArgumentNullException>(() => slots.Remove(null!)).ParamName);
        using var entries = slots.GetEnumerator();
        Assert.Throws<NotSupportedException>(entries.Reset);
    }

    private sealed class Piece : UnlockSlot
    {
        public int Resets { get; private set; }

        public override int KindId => 7;

        /// <summary>
        /// Throws so that a collection call that read the row would fail the test.
        /// </summary>
        public override CsvData DataRow => throw new NotSupportedException();

        public override void ResetSlot()
        {
            base.ResetSlot();
            Resets++;
        }
    }
}
