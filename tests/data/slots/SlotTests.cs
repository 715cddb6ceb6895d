/*
 * Pins down how slots turn into bytes, into packages and into change events, and how collections
 * of them behave on the wire and when emptied. The tests rest on three helpers: Bytes collects
 * what a MessageWriter callback writes, Summed does the same for a package's PkgWriter, and Queued
 * lists the property changes that a slot's package carries. Expected byte arrays and lengths thus
 * fix the wire format itself, with integers of four bytes, high byte first.
 */
namespace KJGame.Data.Tests;

public class SlotTests
{
    private const int Gold = 3_000_001;

    [Fact]
    public void Every_wire_kind_keeps_its_values_through_the_wire_a_clone_and_a_snapshot()
    {
        Type[] kinds = [.. typeof(Slot).Assembly.GetTypes().Where(IsKind)];
        // Three integers make 12 bytes, and a kind reads as many as it needs. Gold comes first so
        // that kinds with a resource key can take it.
        byte[] body = Bytes(writer => Array.ForEach([Gold, 7, 9], writer.Write));
        Assert.Equal(41, kinds.Length);

        Assert.All(kinds, kind =>
        {
            var slot = Assert.IsAssignableFrom<Slot>(Activator.CreateInstance(kind));
            var reader = new MessageReader(new MemoryStream(body));
            slot.ReadSlot(reader);
            // The stream position tells how much the kind consumed: one that reads two integers is
            // compared on the first 8 bytes only.
            byte[] read = body[..(int)reader.BaseStream.Position];

            Assert.Equal(read, Bytes(slot.DeepClone().WriteSlot));
            if (slot is not (NpcStarSlot or AllianceUnitSlot or UnitSpawnSlot or BeastSpawnSlot))
            {
                Assert.Equal(read, Summed(slot.ToPkg(null).DeepClone(null).WritePkg));
            }
        });

        // Concrete kinds are found by reflection, so adding one breaks the count of 41 until it is
        // raised. ResourceProductionSlot, left out here, writes no bytes, as the next test checks.
        static bool IsKind(Type type) =>
            type.IsSubclassOf(typeof(Slot)) && !type.IsAbstract && type != typeof(ResourceProductionSlot);
    }

    [Fact]
    public void A_few_kinds_write_more_or_less_than_they_hold()
    {
        Assert.Empty(Bytes(new ResourceProductionSlot(Gold, 5).WriteSlot));
        Assert.Equal(12, Bytes(new AllianceUnitSlot(1, 2, 3).WriteSlot).Length);
        Assert.Equal(3, new AllianceUnitSlot(1, 2, 3).ToPkg(null).DeepClone(null).Level);
        Assert.Equal([0, 0, 0, 1], Summed(new UnitSpawnSlot(1, 2).ToPkg(null).WritePkg));
        // Twelve bytes for two values: the 1, an integer of zero, then the 3.
        Assert.Equal([0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 3], Summed(new NpcStarSlot(1, 3).ToPkg(null).WritePkg));
    }

    [Fact]
    public void Kinds_differ_in_which_values_count_as_changes()
    {
        Assert.Empty(Queued(new ResourceAmountSlot(Gold, 0)));
        // Assigning the 5 that it already holds leaves one entry, not two.
        Assert.Equal([KJProperty.Amount], Queued(new ResourceAmountSlot(Gold, 5) { Amount = 5 }));
        Assert.Equal([KJProperty.UnitID], Queued(new UnitDeckSlot(0, 4).DeepClone()));
        Assert.Empty(Queued(new UnitAbilitySlot(1, 2).DeepClone()));
        Assert.Equal([KJProperty.AbilityId], Queued(new UnitAbilitySlot(1, 2) { AbilityID = 3 }));
        Assert.Empty(Queued(new HeroUpgradeSlot(1, 2) { Level = 3 }));
        // Initializers run in written order, so the switch is off before Level is set.
        Assert.Empty(Queued(new UnitUpgradeSlot { IsPropertyChangedEnabled = false, Level = 3 }));
    }

    [Theory]
    [InlineData(2_999_999)]
    [InlineData(4_000_000)]
    public void A_resource_slot_refuses_a_key_of_another_table(int key)
    {
        var slot = new ResourceCapacitySlot(Gold, 1);

        Assert.Throws<ArgumentOutOfRangeException>("Id", () => slot.Id = key);
        Assert.Equal(Gold, slot.Id);
    }

    [Fact]
    public void Clearing_announces_each_slot_in_its_place_and_a_reset_forgets_everything()
    {
        var amounts = new SlotCollection<ResourceAmountSlot> { IsTickEventsQueueEnabled = true };
        Array.ForEach([1, 2, 3], amount => amounts.Add(new(Gold, amount)));
        var heard = new List<string>();
        // Subscribed after the three adds, so Clear is the first thing heard. The handler reads
        // the slot by its index, which works only if the slot is still in its place when its
        // removal is announced.
        amounts.CollectionChanged += (_, change) =>
            heard.Add($"{change.Action} {change.Index}: {amounts[change.Index].Amount}");

        Assert.All(amounts, slot => Assert.True(slot.IsTickEventsQueueEnabled));
        amounts.Clear();
        Assert.Equal(["Remove 0: 1", "Remove 1: 2", "Remove 2: 3"], heard);
        Assert.Equal(6, ChangeList.Count(amounts.ToPkg<ResourceAmountSlotPkg>(null).Events));

        amounts.Add(new(Gold, 4));
        amounts.Reset();
        amounts.Add(new(Gold, 5));
        Assert.Equal(["Add 0: 4", "Remove 0: 4"], heard[3..]);
        // One event is left, the add of 5: Reset dropped the add and removal of 4 from the queue,
        // and the handler too, since it heard nothing of the 5.
        Assert.Equal(1, ChangeList.Count(amounts.ToPkg<ResourceAmountSlotPkg>(null).Events));
    }

    [Fact]
    public void Lists_and_seasons_have_their_wire_forms()
    {
        var season = new SeasonStats(true, Position: 4, Month: 5, Year: 2019, 6, 7, 8, 9, 10, 11);
        byte[] body = Bytes(writer =>
        {
            writer.WriteSeasonStats(season);
            writer.WriteSlotCollection<UnitDeckSlot>(null);
            writer.WriteChecksumCollection(null);
            writer.WriteSlotCollection<ResourceAmountSlot>([new(Gold, 250), new(Gold, 1)]);
            writer.WriteChecksumCollection([3, 4]);
        });

        // One byte for the flag, then Month 5, Year 2019 (7E3 in hex) and Position 4: 1 + 3 × 4 =
        // 13 bytes, in another order than the constructor takes them.
        Assert.Equal("0100000005000007E300000004", Convert.ToHexString(body[..13]));
        var reader = new MessageReader(new MemoryStream(body));
        Assert.Equal(season, reader.ReadSeasonStats());
        Assert.Empty(reader.ReadSlotCollection<UnitDeckSlot>());
        Assert.Null(reader.ReadChecksumCollection());
        // Both slots have the key Gold, and GetSlot returns the first, with 250.
        Assert.Equal(250, reader.ReadSlotCollection<ResourceAmountSlot>().GetSlot(Gold)?.Amount);
        Assert.Equal<int[]?>([3, 4], reader.ReadChecksumCollection());
    }

    [Fact]
    public void A_count_that_the_body_cannot_hold_is_refused()
    {
        Assert.Equal(
            "Invalid slot array size '-1'.",
            Assert.Throws<InvalidMessageException>(Counting(-1).ReadSlotCollection<UnknownSlot>).Message);
        Assert.Throws<InvalidMessageException>(Counting(int.MaxValue).ReadSlotCollection<ResourceProductionSlot>);
        Assert.Throws<InvalidMessageException>(Counting(int.MaxValue).ReadChecksumCollection);

        // The body ends after the count, so no element can follow it.
        static MessageReader Counting(int count) => new(new MemoryStream(Bytes(writer => writer.Write(count))));
    }

    private static List<KJProperty> Queued(Slot slot)
    {
        var changed = new List<KJProperty>();
        Pkg.HandleEvents(slot.ToPkg(null), (_, e) => changed.Add(e.AsPropertyArgs.PropertyName));
        return changed;
    }

    private static byte[] Bytes(Action<MessageWriter> write)
    {
        using var stream = new MemoryStream();
        write(new MessageWriter(stream));
        return stream.ToArray();
    }

    private static byte[] Summed(Action<PkgWriter> write) => Bytes(writer => write(new PkgWriter(writer.BaseStream)));
}
