/*
 * Compares building searches made with the index of building boxes against the same searches
 * without it. The raid test steps two identical battles side by side and compares their serialized
 * snapshots. The search test uses one home, switches the index off and on at each probe point and
 * compares the names found. IndexesBuildingBoxes on the village's object collection is the switch
 * for both. Each test also counts the cases that matter, so that it cannot pass with no hit near a
 * building.
 */
namespace KJGame.Logic.Tests;

/// <summary>
/// Splash and area hits measure only the buildings whose boxes the building row's index puts within reach. A raid runs
/// twice, with the index and without it, and the snapshots of every tick must come out alike byte for byte.
/// </summary>
public sealed class BuildingBoxTests
{
    private const int RaidTicks = 2400;

    // Probes across the map at an odd step, so that their circles end anywhere in a stripe.
    private const int ProbeRadius = 173;
    private const int ProbeStep = 37;
    private const int ProbeEnd = 4800;

    // A club that hurts every building near its blow, and a sling whose stones burst among them.
    private static readonly AssetManager SplashTables = StandardTables.Create()
        .AddLike<CharacterData>("Swordsman", "Clubber", troop => troop.DamageRadius = 150)
        .AddLike<CharacterData>("Slinger", "Bomber", troop => (troop.DamageRadius, troop.AirTargets) = (120, false))
        .Load();

    [Fact]
    public void A_raid_of_splashing_troops_runs_alike_whether_area_hits_pass_the_buildings_out_of_reach_by_or_not()
    {
        // A local function, so that both battles are built from the same steps and share no
        // objects but the tables.
        TestBattle Raid() => new(
            new LevelBuilder(SplashTables).Castle().Walls(14, 20, 19, 26).Walls(28, 14, 33, 19)
                .Building("Garrison", 16, 23).Building("Ground Turret", 36, 36).Building("Gold Vault", 30, 16)
                .Resources(gold: 6000),
            new LevelBuilder(SplashTables).Castle().Resources(food: 400).Troop("Clubber").Troop("Bomber"));
        using TestBattle indexed = Raid();
        using TestBattle measured = Raid();
        // Switched off before the first tick, so this battle does not use the index at any point.
        measured.Defender.Village.VillageObjects.IndexesBuildingBoxes = false;
        // Taken once from the indexed battle and kept, so a building can be compared with its
        // earlier hitpoints by its position in the list.
        Building[] buildings = indexed.Defender.Village.All<Building>();
        indexed.RunTicks(1);
        measured.RunTicks(1);
        foreach (TestBattle battle in new[] { indexed, measured })
        {
            battle.DeployTroops(0, 6, 10, 24);
            battle.DeployTroops(1, 6, 26, 8);
        }

        int blowsOnSeveral = 0;
        for (int tick = 0; tick < RaidTicks; tick++)
        {
            // Copied out before the tick, since the buildings themselves change during it.
            int[] before = [.. buildings.Select(building => building.Hitpoints)];
            indexed.RunTicks(1);
            measured.RunTicks(1);
            // Compared after each tick and not only at the end, so a failure names the first tick
            // that differs.
            Assert.True(
                Bytes(indexed).AsSpan().SequenceEqual(Bytes(measured)), $"The snapshots of tick {indexed.Tick} differ.");
            // Counts the ticks in which at least two buildings lost hitpoints. One battle is
            // enough for this, as the other has just been shown to be equal.
            blowsOnSeveral += buildings.Where((building, i) => building.Hitpoints < before[i]).Count() > 1 ? 1 : 0;
        }

        Assert.True(blowsOnSeveral > 0, "No tick hurt more than one building.");
    }

    /// <summary>
    /// The first needs no case in the switch, because the vault then stays where it was built.
    /// </summary>
    public static TheoryData<string> Befallings => ["stands", "moved", "left on an obstacle", "handed back"];

    [Theory]
    [MemberData(nameof(Befallings))]
    public void A_search_at_home_finds_the_buildings_it_would_without_the_index_wherever_one_has_been_put(
        string befalling)
    {
        using TestHome home = new LevelBuilder().Castle().Building("Gold Vault", 10, 10).Building("Garrison", 16, 23)
            .Obstacle("Tree", 30, 30).Home();
        Building vault = home.Village.First<Building>("Gold Vault");
        switch (befalling)
        {
            case "moved":
                home.Execute(new MoveVillageObjectCommand { MoveData = new(36, 12, vault.Id) });
                break;
            case "left on an obstacle":
                // The tree stands on this tile, so the vault ends up overlapping an obstacle.
                home.Execute(new MoveVillageObjectCommand { MoveData = new(30, 30, vault.Id) });
                break;
            case "handed back":
                home.Execute(new MoveVillageObjectCommand { MoveData = new(30, 30, vault.Id) });
                // The tree goes while the vault stays, so the tiles they shared change hands
                // without the vault moving again.
                home.Village.VillageObjects.Remove(home.Village.First<Obstacle>("Tree"));
                break;
        }

        VillageObjectCollection table = home.Village.VillageObjects;
        var caller = Character.GetInstance(
            home.Field.Attacker.Village, home.Assets.Data<CharacterData>("Swordsman"), CharacterRole.Trooper);
        // Reused for all probes. Only the first count entries belong to the current search, and
        // those behind may be left from an earlier one.
        var found = new VillageObject?[8];
        string Found(bool indexed)
        {
            table.IndexesBuildingBoxes = indexed;
            int count = caller.AddNeighbors(
                ProbeRadius, 0, table, LogicConstants.DamageableKinds, air: true, ground: true, found);
            // Joined in the order found, so the index must keep the order of the results as well
            // as their number.
            return string.Join(' ', found[..count].Select(obj => obj!.Name));
        }

        int vaultFound = 0;
        // 130 positions on each axis, from 0 to 4773, make 16,900 probes, each searched twice.
        for (int x = 0; x < ProbeEnd; x += ProbeStep)
        {
            for (int y = 0; y < ProbeEnd; y += ProbeStep)
            {
                caller.Transform.Pos = new FixVec2(x, y);
                string expected = Found(indexed: false);
                Assert.Equal(expected, Found(indexed: true));
                // Counted from the search without the index, so the check below does not lean on
                // the code under test.
                vaultFound += expected.Contains("Gold Vault") ? 1 : 0;
            }
        }

        Assert.True(vaultFound > 0, "No probe reached the vault.");
    }

    /// <summary>
    /// The writer is disposed before the bytes are taken, so anything it still held is in the
    /// stream. A MemoryStream gives its content even after it is closed.
    /// </summary>
    private static byte[] Bytes(TestWorld world)
    {
        var bytes = new MemoryStream();
        using (var writer = new PkgWriter(bytes))
        {
            world.Simulation.ToPkg(null).WritePkg(writer);
        }

        return bytes.ToArray();
    }
}
