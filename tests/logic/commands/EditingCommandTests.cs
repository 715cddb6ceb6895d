/*
 * Checks commands that place, move, remove and rearm village objects, and that a refused one
 * leaves the village as it was. Refusals go through the Refuses shortcut, which compares the
 * stored data and the free builders before and after the command. The field's map tells which
 * object holds a tile, and IsValidTile whether an object stands where it may.
 */
namespace KJGame.Logic.Tests;

/// <summary>Moving, previewing, removing and looking after what stands in the village.</summary>
public class EditingCommandTests
{
    [Fact]
    public void APreviewIsDraggedOverTheCastleAndDiscardedWithoutATrace()
    {
        using TestHome home = new LevelBuilder().Castle().Home();
        // A tick runs before the state is taken, as Refuses also does for a home that has not
        // ticked yet, so that changes from a first tick are not blamed on the commands.
        home.RunTicks(1);
        string before = home.Stored();
        int vaultData = home.Assets.Id<BuildingData>("Gold Vault");

        home.Execute(new PrototypeBuildingCommand { BuildingDataID = vaultData, X = 5, Y = 5, UpgradeLevel = -1 });
        Building preview = home.Village.First<Building>("Gold Vault");
        Assert.True(preview.IsValidTile && home.Village.MovingBuildableObject);

        home.Execute(new MoveVillageObjectCommand { MoveData = new(24, 24, preview.Id) });
        // The overlapping move is carried out and merely marks the preview as invalid.
        Assert.Equal((new Vec2Int(24, 24), false), (preview.Tile, preview.IsValidTile));

        home.Execute(new DestroyVillageObjectCommand { VillageObjectId = preview.Id });
        Assert.False(home.Village.MovingBuildableObject);
        // The preview sat on this tile, yet the map must still give the castle.
        Assert.Same(home.Village.Castle, home.Field.Map.GetVillageObjectAt(24, 24));
        Assert.Equal(before, home.Stored());
    }

    [Fact]
    public void ATestShotOfTheLevelEditorIsRefusedAndChangesNothing()
    {
        using TestHome home = new LevelBuilder().Castle().Home();

        home.Refuses(new TestShootAtCommand { X = -150, Y = 2400 }, "Obsolete");
    }

    [Fact]
    public void AServersLevelSwapsTwoBuildingsButRefusesAnOverlap()
    {
        using TestHome home = new LevelBuilder().Castle().Building("Gold Vault", 5, 5).Building("Mortar", 9, 5).Home();
        home.Level.IsNetworkClient = false;
        (int vault, int mortar) = (home.IdOf("Gold Vault"), home.IdOf("Mortar"));

        // At 8,5 the vault would overlap the mortar at 9,5.
        home.Refuses(new MoveVillageObjectCommand { MoveData = new(8, 5, vault) }, "[5,5] => [8,5]");
        // 15,15 is free, but the mortar would land on the castle, so the whole command is refused
        // and the vault must not move either.
        home.Refuses(Move(new(15, 15, vault), new(24, 24, mortar)), "invalid tiles");
        Assert.All(home.Village.All<Building>(), building => Assert.True(building.IsValidTile));

        // Each target is occupied by the other building until both have moved, so checking one
        // move at a time would refuse the swap.
        home.Execute(Move(new(9, 5, vault), new(5, 5, mortar)));
        Assert.Equal(new Vec2Int(9, 5), home.Village.First<Building>("Gold Vault").Tile);
    }

    [Fact]
    public void DestroyingTheCastleAmongOthersElectsTheNextOne()
    {
        using TestHome home = new LevelBuilder().Castle(x: 5, y: 5).Castle().Home();
        Building[] castles = home.Village.All<Building>();

        // Removes the castle that was placed last, which leaves the first as the only candidate.
        home.Execute(new DestroyMultipleVillageObjectCommand { Count = 1, VillageObjects = { [0] = castles[1].Id } });

        Assert.Same(castles[0], home.Village.Castle);
    }

    [Fact]
    public void ASoldDecorationRefundsATenthAndFreesItsTile()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gold: 100).Home();
        int flagData = home.Assets.Id<DecorationData>("Flag");
        home.Execute(new BuyDecorationCommand { DecorationDataID = flagData, X = 5, Y = 5 });
        Assert.NotNull(home.Field.Map.GetVillageObjectAt(5, 5));

        home.Execute(new SellDecorationCommand { DecorationGameID = home.IdOf("Flag") });

        // The flag costs all 100 gold, and a tenth of that comes back.
        Assert.Equal(10, home.Gold);
        Assert.Null(home.Field.Map.GetVillageObjectAt(5, 5));
    }

    [Fact]
    public void AllTrapsAreRearmedEachInItsOwnResourceOrNoneIs()
    {
        // Pit is a copy of Bomb that is paid for in stones, so one command has to charge two
        // resources.
        AssetManager assets = StandardTables.Create()
            .AddLike<TrapData>("Bomb", "Pit", pit => pit.BuildResource = ResourceNames.Stones).Load();
        using TestHome home = new LevelBuilder(assets).Castle()
            .Trap("Bomb", 5, 5).Trap("Bomb", 7, 5).Trap("Pit", 9, 5).Resources(gold: 100, stones: 39).Home();
        Trap[] traps = home.Village.All<Trap>();
        Array.ForEach(traps, trap => trap.Status = Trap.State.Broken);

        home.Refuses(new RearmTrapMultipleCommand(), "Stones:40");
        // Using -1 adds the one stone missing from 40. The two bombs then take 40 gold each and
        // leave 20.
        home.Avatar.UseResource(ResourceNames.Stones, -1);
        home.Execute(new RearmTrapMultipleCommand());

        Assert.All(traps, trap => Assert.True(trap.IsArmed));
        Assert.Equal((20, 0), (home.Gold, home.Stones));
    }

    private static MoveMultipleVillageObjectCommand Move(MoveVillageObjectData first, MoveVillageObjectData second) =>
        new() { Count = 2, MovesData = { [0] = first, [1] = second } };
}
