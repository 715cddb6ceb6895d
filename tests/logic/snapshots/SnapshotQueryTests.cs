/*
 * Checks queries on snapshot packages, and the turning of a package into a prototype command,
 * against a village filled in by hand, with no simulation running. Put claims the next building
 * entry of the level's village and sets its state; a test then adjusts what its case needs and
 * calls PkgLogicUtils or VillageObjectCommandUtils. xUnit makes a new instance for each test case,
 * so the village and the building counter start fresh, while the asset tables are shared.
 */
namespace KJGame.Logic.Tests;

public class SnapshotQueryTests
{
    private static readonly AssetManager _assets = StandardTables.Assets;

    private readonly LevelPkg _level = new();
    /// <summary>
    /// Index of the next unused entry in Village.GetBuildings(). Put raises it, so two calls in one
    /// test get different buildings.
    /// </summary>
    private int _buildings;

    private VillagePkg Village => _level.Village;

    /// <summary>
    /// A lone wall goes on to (11, 10), and a neighbour on that side turns it to (9, 10). With all
    /// four sides taken the result is (11, 10) again, although a wall stands there, so the returned
    /// tile need not be free.
    /// </summary>
    [Theory]
    [InlineData("", 11, 10)]
    [InlineData("L", 11, 10)]
    [InlineData("R", 9, 10)]
    [InlineData("LR", 10, 11)]
    [InlineData("U", 10, 9)]
    [InlineData("LRUD", 11, 10)]
    public void A_row_of_walls_goes_on_opposite_its_neighbour(string neighbours, int x, int y)
    {
        BuildingPkg wall = Put("Wall", 10, 10);
        foreach (char side in neighbours)
        {
            Put("Wall", side switch { 'L' => 9, 'R' => 11, _ => 10 }, side switch { 'D' => 9, 'U' => 11, _ => 10 });
        }

        Assert.Equal(new Vec2Int(x, y), PkgLogicUtils.FindEmptyNeighbourTileArround(wall));
    }

    /// <summary>
    /// The vault covers tiles 10 to 12, so a 3 by 3 area fits at 13 at once and from 12 after one
    /// step. From (10, 10) all tiles one step away still overlap the vault, so a length of 9 gives
    /// back the occupied start.
    /// </summary>
    [Theory]
    [InlineData(13, 1000, 13, 10)]
    [InlineData(12, 9, 13, 10)]
    [InlineData(10, 9, 10, 10)]
    public void The_spiral_finds_the_nearest_free_tile_or_gives_the_start(int startX, int length, int x, int y)
    {
        Put("Gold Vault", 10, 10);

        Assert.Equal(new Vec2Int(x, y), PkgLogicUtils.FindEmptyTileSpiral(startX, 10, 3, 3, length, Village));
    }

    /// <summary>
    /// The margin of 1 shows in the results: (14, 7) leaves column 13 free beside the first vault,
    /// and (40, 47) covers columns 40 to 42, leaving 43 free before the second.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 14, 7)]
    [InlineData(48, 48, 40, 47)]
    public void A_roomy_spot_keeps_a_tile_of_grass_from_every_neighbour_and_the_edge(int startX, int startY, int x, int y)
    {
        Put("Gold Vault", 10, 10);
        Put("Gold Vault", 44, 44);

        Assert.Equal(new Vec2Int(x, y), PkgLogicUtils.FindRoomyTileSpiral(startX, startY, new Vec2Int(3, 3), 1, Village));
    }

    [Fact]
    public void A_building_still_being_bought_neither_counts_nor_blocks()
    {
        BuildingPkg vault = Put("Gold Vault", 10, 10);
        (vault.NextUpgrade, vault.Data, vault.UpgradeLevel) = (vault.Data, null, -1);
        // Tile (12, 12) is the vault's far corner. The tuple above reads its right side before
        // assigning, so NextUpgrade receives the data that Data then loses.
        Assert.Equal((0, false), Seen());

        vault.IsConstructing = true;
        Assert.Equal((1, true), Seen());

        (int, bool) Seen() => (
            PkgLogicUtils.GetBuiltCount(Village, BuildingPkg.Kind, vault.DataId, includeStashed: false),
            PkgLogicUtils.GetVillageObjectsIntersectRectangle(Village, new Rectangle(12, 12, 1, 1), []));
    }

    [Fact]
    public void A_touch_picks_the_object_hit_nearest_its_centre_for_its_size()
    {
        BuildingPkg small = Put("Wall", 0, 0);
        BuildingPkg large = Put("Castle", 3, 0);
        (small.SelectRadius, large.SelectRadius) = (100, 400);

        // Distance is weighed against SelectRadius: at 50 the wall has 50/100 against the castle's
        // 250/400 and wins, but at 90 it has 90/100 against 210/400 and loses, though nearer. The
        // castle stands at 300, so 700 is exactly its radius away and still hits.
        Assert.Same(small, PkgLogicUtils.GetVillageObjectAtPosition(Village, 50, 0));
        Assert.Same(large, PkgLogicUtils.GetVillageObjectAtPosition(Village, 90, 0));
        Assert.Same(large, PkgLogicUtils.GetVillageObjectAtPosition(Village, 700, 0));
        Assert.Null(PkgLogicUtils.GetVillageObjectAtPosition(Village, 701, 0));
        Assert.Same(large, Village.Castle);
    }

    [Fact]
    public void Loot_is_told_as_taken_or_left_and_collectors_as_ready()
    {
        int gold = _assets.Id<ResourceData>("Gold");
        Stock(Put("Gold Vault", 0, 0), started: 1000, left: 600, isStorage: true);
        BuildingPkg collector = Put("Gold Extractor", 5, 0);
        Stock(collector, started: 100, left: 70, isStorage: false);
        collector.ResourceProductionComp = new() { ResProductionSlot = { Id = gold } };

        // Gain is the start less what is left: 1000 - 600 from the vault and 100 - 70 from the
        // collector.
        Assert.Equal(430, PkgLogicUtils.GetResourceLoot(_assets, "Gold", avatarOnly: false, isGain: true, _level));
        Assert.Equal(600, PkgLogicUtils.GetResourceLoot(_assets, "Gold", avatarOnly: true, isGain: false, _level));
        Assert.Equal(0, PkgLogicUtils.GetResourceLoot(_assets, "Silver", avatarOnly: false, isGain: true, _level));
        Assert.Equal(70, PkgLogicUtils.GetTotalResourceAmountToCollect(Village, gold));

        void Stock(BuildingPkg building, int started, int left, bool isStorage)
        {
            building.ResourceLootComp = new() { StartingLootAmount = Holding(started) };
            building.ResourceAmountComp = new() { ResourcesAmount = Holding(left), IsAvatarAmount = isStorage };
        }

        SlotCollectionPkg<ResourceAmountSlotPkg> Holding(int n) => new() { Slots = [new() { Id = gold, Amount = n }] };
    }

    /// <summary>
    /// Exactly 20 gems are enough and 21 are not; a single gold fails because only Gems is set.
    /// </summary>
    [Theory]
    [InlineData("Gems", 20, true)]
    [InlineData("Gems", 21, false)]
    [InlineData("Gold", 1, false)]
    public void Gems_are_counted_apart_from_the_slots(string resource, int amount, bool enough) =>
        Assert.Equal(enough, PkgLogicUtils.HasSufficientResources(_assets, resource, amount, new() { Gems = 20 }));

    [Fact]
    public void A_building_becomes_a_prototype_command_and_a_unit_is_refused()
    {
        BuildingPkg vault = Put("Gold Vault", 4, 5);
        vault.UpgradeLevel = 1;

        var command = Assert.IsType<PrototypeBuildingCommand>(VillageObjectCommandUtils.CreatePrototypeCmd(vault));

        Assert.Equal((vault.DataId, 4, 5, 1), (command.BuildingDataID, command.X, command.Y, command.UpgradeLevel));
        Assert.Throws<NotImplementedException>(() => VillageObjectCommandUtils.CreatePrototypeCmd(new CharacterPkg()));
        Assert.Throws<NotImplementedException>(() => PkgLogicUtils.GetSpeedUpCost(_assets, new CharacterPkg()));
    }

    [Fact]
    public void A_trap_prototype_keeps_its_level_and_a_decoration_is_always_copied_at_level_zero()
    {
        var trap = new TrapPkg { Data = _assets.Data<TrapData>("Bomb"), UpgradeLevel = 2, TileX = 3, TileY = 4 };
        // The level of -1 must reach the command as 0, whereas the trap's 2 passes through
        // unchanged.
        var decoration = new DecorationPkg
        {
            Data = _assets.Data<DecorationData>("Flag"),
            UpgradeLevel = -1,
        };
        var obstacle = new ObstaclePkg { Data = _assets.Data<ObstacleData>("Tree"), TileX = 7, TileY = 8 };

        var trapCommand = Assert.IsType<PrototypeTrapCommand>(VillageObjectCommandUtils.CreatePrototypeCmd(trap));
        var decorationCommand =
            Assert.IsType<PrototypeDecorationCommand>(VillageObjectCommandUtils.CreatePrototypeCmd(decoration));
        var obstacleCommand =
            Assert.IsType<PrototypeObstacleCommand>(VillageObjectCommandUtils.CreatePrototypeCmd(obstacle));

        Assert.Equal(
            (trap.DataId, 3, 4, 2), (trapCommand.TrapDataID, trapCommand.X, trapCommand.Y, trapCommand.UpgradeLevel));
        Assert.Equal((decoration.DataId, 0), (decorationCommand.DecorationDataID, decorationCommand.UpgradeLevel));
        Assert.Equal((obstacle.Data.Id, 7, 8), (obstacleCommand.ObstacleDataID, obstacleCommand.X, obstacleCommand.Y));
        var refused = Assert.Throws<NotImplementedException>(
            () => VillageObjectCommandUtils.CreatePrototypeCmd(new CharacterPkg()));
        Assert.Equal("Model kind id not implemented: 1", refused.Message);
    }

    /// <summary>
    /// Fills an entry the package already holds instead of adding one, so the number of entries
    /// limits the calls. World positions are 100 units per tile, which the touch test counts on.
    /// </summary>
    private BuildingPkg Put(string name, int x, int y)
    {
        BuildingPkg building = Village.GetBuildings()[_buildings++];
        building.IsNullFlag = false;
        building.Active = true;
        // FindEmptyNeighbourTileArround is given only the wall, so it needs this link to reach the
        // other buildings.
        building.VillagePkg = Village;
        building.Data = _assets.Data<BuildingData>(name);
        building.IsWall = name == "Wall";
        (building.TileX, building.TileY) = (x, y);
        (building.TransformComp.PosX, building.TransformComp.PosY) = (100 * x, 100 * y);
        return building;
    }
}
