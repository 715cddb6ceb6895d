/*
 * Checks how a village's object table gives out cells and ids, carries out removals at their tick
 * and answers searches for neighbours. The tests place flags or troops through the two helpers at
 * the end, then read the outcome from the table, its change event or the objects themselves. xUnit
 * builds a new instance for each test case and disposes it afterwards, so no case sees another's
 * table.
 */
namespace KJGame.Logic.Tests;

public sealed class ObjectTableTests : IDisposable
{
    private readonly TestHome _home = new LevelBuilder().Home();

    private VillageObjectCollection Table => _home.Village.VillageObjects;

    public void Dispose() => _home.Dispose();

    [Fact]
    public void AGameIdNamesTheCellItsUseAndTheSide()
    {
        // An id carries how often its cell has been used, in steps of 1,000, while JsonId leaves
        // that out.
        Decoration first = AddFlag();
        Assert.Equal((506_000_000, 506_001_000), (first.JsonId, first.Id));

        Table.Remove(first);
        Assert.Null(Table[506_001_000]);

        Decoration second = AddFlag();
        Assert.Equal(506_002_000, second.Id);
        // The lookup disregards the use, so the id of the removed flag now leads to its successor
        // in the cell.
        Assert.Same(second, Table[506_001_000]);
        Assert.Equal(1_501_001_000, AddTroop(_home.Field.Attacker.Village, CharacterRole.Trooper).Id);
        // An empty cell reads as null, but an id below the table's range throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => Table[499_999_999]);
    }

    [Fact]
    public void IdsKeepTheirCycleHoweverOftenACellIsUsed()
    {
        Table.IsCollectionChangeEnabled = false;
        for (int use = 1; use <= short.MaxValue + 2; use++)
        {
            Decoration flag = Decoration.GetInstance(_home.Village, isNew: true);
            // The use cycles through 0 to 998: flag 998 gets 506,998,000, flag 999 gets
            // 506,000,000 and flag 1,000 gets 506,001,000. The loop runs past short.MaxValue to
            // show that the cycle holds there too.
            Assert.Equal(506_000_000 + (use % 999 * 1000), flag.Id);
            Table.Remove(flag);
        }
    }

    [Fact]
    public void AFullRowSaysSoAndRefusesAnother()
    {
        while (Table.HasRoom(VillageObjectKind.Decoration))
        {
            AddFlag();
        }

        Assert.Throws<IndexOutOfRangeException>(AddFlag);
        Assert.Equal(64, Table.Count);
    }

    [Fact]
    public void ScheduledRemovalsHappenAtTheirTickInTheOrderTheyWereAskedFor()
    {
        Decoration[] flags = [AddFlag(), AddFlag(), AddFlag(), AddFlag()];
        List<int> removed = [];
        // Subscribed after the flags were added, so only removals are noted. The flags fill
        // columns 0 to 3, which makes a column equal to the flag's place in the array.
        Table.CollectionChanged += (_, change) => removed.Add(VillageObjectCollection.GetColumnIndex(change.Index));
        Table.TickAll(100);
        Table.Remove(flags[0], 1);
        Table.Remove(flags[2], 3);
        Table.Remove(flags[3], 2);
        Table.Remove(flags[1], 3);

        // A later request replaces the earlier one: flag 0 moves from tick 101 to 103, and queues
        // behind flags 2 and 1.
        Table.Remove(flags[0], 3);
        Table.Remove(flags[3]);

        Table.TickAll(102);
        Assert.Equal([3], removed);
        Table.TickAll(103);
        Assert.Equal([3, 2, 1, 0], removed);
    }

    [Fact]
    public void AVillagerLeavesTheFirstColumnsToTheFighters()
    {
        AddTroop(_home.Village, CharacterRole.Villager);

        Assert.Equal(0, AddTroop(_home.Village, CharacterRole.Trooper).ColumnIndex);
    }

    /// <summary>
    /// Seen from the caller at 1000, the Swordsman is 100 away, the Wyvern 200 and the Brute 400,
    /// beyond the radius of 300. Asking for neither height filters none out.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, "Swordsman")]
    [InlineData(false, true, 0, "Wyvern")]
    [InlineData(false, false, 0, "Swordsman Wyvern")]
    [InlineData(true, true, 150, "Wyvern")]
    public void ANeighbourSearchKeepsToItsRingAndHeights(bool ground, bool air, int minRadius, string expected)
    {
        Village village = _home.Field.Attacker.Village;
        Character caller = AddTroop(village, CharacterRole.Trooper, x: 1000);
        AddTroop(village, CharacterRole.Trooper, "Swordsman", x: 1100);
        AddTroop(village, CharacterRole.Trooper, "Wyvern", x: 1200);
        AddTroop(village, CharacterRole.Trooper, "Brute", x: 1400);
        AddTroop(village, CharacterRole.Trooper, "Slinger", x: 1200).IgnoreMeInBattle = true;
        var found = new VillageObject?[4];

        // Air comes before ground here, the reverse of the test's own parameters.
        int count = caller.AddNeighbors(
            300, minRadius, village.VillageObjects, LogicConstants.DamageableKinds, air, ground, found);

        Assert.Equal(expected, string.Join(' ', found[..count].Select(obj => obj?.Name)));
    }

    [Fact]
    public void ANeighbourSearchFindsEveryUnitInsideItsCircleWhateverStripeOfTheMapItStandsIn()
    {
        // The stripes are 256 wide: the circle's reach ends on the first cell of one to the right and on the last of
        // one below. Those found lie a row's word past the first.
        Village village = _home.Field.Attacker.Village;
        // The radius is exclusive: x 1280 is 299 away and found, 1281 is 300 away and not. Offsets
        // of (210, 210) give about 297, (213, 213) about 301.
        Character caller = AddTroop(village, CharacterRole.Trooper, x: 981, y: 1066);
        for (int far = 0; far < 64; far++)
        {
            AddTroop(village, CharacterRole.Trooper, x: 5000, y: 5000);
        }

        (int X, int Y, bool Inside)[] places =
        [
            (1280, 1066, true), (1281, 1066, false), (981, 767, true), (981, 766, false),
            (1191, 1276, true), (1194, 1279, false), (682, 1365, false), (770, 855, true),
        ];
        Character[] placed =
            [.. places.Select(place => AddTroop(village, CharacterRole.Trooper, x: place.X, y: place.Y))];
        var found = new VillageObject?[places.Length];

        int count = caller.AddNeighbors(
            300, 0, village.VillageObjects, LogicConstants.DamageableKinds, air: true, ground: true, found);

        // The units found must come in the order they were placed, not by distance.
        Assert.Equal(placed.Where((_, at) => places[at].Inside), found[..count]);
    }

    [Fact]
    public void DistanceOrderHoldsBeyondTheRangeOfASquaredLength()
    {
        Character near = AddTroop(_home.Village, CharacterRole.Trooper, x: 4000);
        Character far = AddTroop(_home.Village, CharacterRole.Trooper, x: 4500);
        var comparer = new VillageObjectDistComparer();

        Assert.Equal((-1, 1), (comparer.Compare(near, far), comparer.Compare(far, near)));
    }

    private static Character AddTroop(
        Village village, CharacterRole role, string name = "Swordsman", int x = 0, int y = 0)
    {
        var troop = Character.GetInstance(village, village.Assets.Data<CharacterData>(name), role);
        troop.Transform.Pos = new FixVec2(x, y);
        return troop;
    }

    private Decoration AddFlag() =>
        Decoration.GetInstance(_home.Village, _home.Assets.Data<DecorationData>("Flag"), 0, new Vec2Int(10, 10));
}
