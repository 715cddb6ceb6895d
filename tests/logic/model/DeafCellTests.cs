namespace KJGame.Logic.Tests;

/// <summary>
/// A death is told to every object of both villages, and the table passes by the cells whose occupants hear nothing of
/// it. Twin raids run, one offering every occupant the notice, and their snapshots must come out alike tick for tick;
/// the table's view of who hears what must match each occupant's own.
/// </summary>
public sealed class DeafCellTests
{
    // The raid is over well before; the bound only keeps a broken battle from running for ever.
    private const int MaxTicks = 12_000;

    [Fact]
    public void A_raid_runs_alike_whether_death_notices_pass_the_cells_that_hear_none_of_them_by_or_not()
    {
        using TestBattle passing = RaidTests.NewRaid();
        using TestBattle offering = RaidTests.NewRaid();
        foreach (Village village in Villages(offering))
        {
            village.VillageObjects.PassesDeafCellsBy = false;
        }

        RaidTests.Attack(passing);
        RaidTests.Attack(offering);
        int deaths = 0;
        int deafCells = 0;
        while (!passing.Field.IsMatchOver && passing.Tick < MaxTicks)
        {
            int aliveBefore = Objects(passing).Count(obj => obj.IsAlive);
            passing.RunTicks(1);
            offering.RunTicks(1);
            Assert.True(
                Bytes(passing.Snapshot()).AsSpan().SequenceEqual(Bytes(offering.Snapshot())),
                $"The snapshots of tick {passing.Tick} differ.");
            deaths += Math.Max(aliveBefore - Objects(passing).Count(obj => obj.IsAlive), 0);
            deafCells += AssertTableKnowsWhoHears(passing);
        }

        Assert.True(deaths > 0, "Nobody died.");
        Assert.True(deafCells > 0, "No cell was deaf to deaths.");
    }

    /// <summary>
    /// Checks that no occupied cell is taken for deaf to a message its occupant may act on; counts the deaf ones.
    /// </summary>
    private static int AssertTableKnowsWhoHears(TestBattle battle)
    {
        ulong death = KJGameMsgs.Bit(KJGameMsgs.Msg_SomebodyKilledMe);
        int deaf = 0;
        foreach (Village village in Villages(battle))
        {
            VillageObjectCollection table = village.VillageObjects;
            for (int kind = 0; kind < VillageObjectCollection.TotalKindCount; kind++)
            {
                VillageObject?[] row = table.GetRow(kind);
                for (int column = 0; column < table.OccupiedLength(kind); column++)
                {
                    if (row[column] is not { } obj)
                    {
                        Assert.Equal(0, table.IdRow(kind)[column]);
                        continue;
                    }

                    ulong noted = table.HeardRow(kind)[column];
                    Assert.Equal(obj.Id, table.IdRow(kind)[column]);
                    Assert.True(
                        (obj.HeardInTable & ~noted) == 0, $"The table takes {obj.Name} for deafer than it is.");
                    deaf += (noted & death) == 0 ? 1 : 0;
                }
            }
        }

        return deaf;
    }

    private static Village[] Villages(TestBattle battle) => [battle.Defender.Village, battle.Attacker.Village];

    private static IEnumerable<VillageObject> Objects(TestBattle battle) =>
        Villages(battle).SelectMany(village => village.VillageObjects);

    private static byte[] Bytes(SimPkg tree)
    {
        var bytes = new MemoryStream();
        using (var writer = new PkgWriter(bytes))
        {
            tree.WritePkg(writer);
        }

        return bytes.ToArray();
    }
}
