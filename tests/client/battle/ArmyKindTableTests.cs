/*
 * Exercises the table that keeps army slots grouped by kind, through an empty subclass over a
 * simple record. Slots are added out of order, then read back by enumeration, by overall index and
 * by kind and index. Removal and null handling are checked on the same table type.
 */
using KJGame.Client.Battle;

namespace KJGame.Client.Tests;

/// <summary>The order in which the army bars walk their slots, whatever the order of adding.</summary>
public sealed class ArmyKindTableTests
{
    [Fact]
    public void SlotsAreWalkedKindByKindAndWithinAKindInTheOrderOfAdding()
    {
        var table = new Table { Slot("hero", ArmyKind.Hero), Slot("troop", ArmyKind.Character), Slot("spell", ArmyKind.Spell) };
        table.Add(Slot("second troop", ArmyKind.Character));

        Assert.Equal(["troop", "second troop", "spell", "hero"], table.Select(slot => slot.Name));
        // Index 4 is one past the end and yields null, unlike GetSlot, which throws.
        Assert.Equal(["troop", "second troop", "spell", "hero", null], Enumerable.Range(0, 5).Select(i => table.ElementAtOrNone(i)?.Name));
        Assert.Equal((4, 2, 0), (table.Count, table.CountKind(ArmyKind.Character), table.CountKind(ArmyKind.Beast)));
        Assert.Equal("second troop", table.GetSlot(ArmyKind.Character, 1).Name);
        // The index counts within the kind: there is one spell, so 1 is out of range even though
        // the table holds four slots.
        Assert.Throws<ArgumentOutOfRangeException>(() => table.GetSlot(ArmyKind.Spell, 1));
    }

    [Fact]
    public void RemovingLooksOnlyInTheSlotsKindAndAMissingSlotIsRefusedByName()
    {
        var troop = Slot("troop", ArmyKind.Character);
        var table = new Table { troop, Slot("beast", ArmyKind.Beast) };

        Assert.True(table.Remove(troop));
        Assert.False(table.Contains(troop));
        Assert.Equal(["beast"], table.Select(slot => slot.Name));
        // The two methods report different parameter names for null: Add gives the item type's
        // name and Remove gives its parameter.
        Assert.Equal("Item", Assert.Throws<ArgumentNullException>(() => table.Add(null!)).ParamName);
        Assert.Equal("slot", Assert.Throws<ArgumentNullException>(() => table.Remove(null!)).ParamName);
    }

    private static Item Slot(string name, int kind) => new(name, kind);

    private sealed record Item(string Name, int KindId) : IArmyKind;

    private sealed class Table : ArmyKindTable<Item>;
}
