/*
 * Drives the layout editor by drags and buttons: each test empties the village into the palette,
 * then saves a new arrangement, discards one or lifts a single slot. Emptying comes first, because
 * the placing helpers take a building from its palette slot. Layouts are compared after a relaunch
 * too, which tells a stored change from one that is only on screen.
 */
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>Rearranging the whole village in the layout editor.</summary>
public class LayoutEditorJourneys
{
    [Fact]
    public void ALayoutIsSavedAsOneMoveOnceThePaletteIsEmpty()
    {
        using var game = Game.AtHome();
        var wallId = game.App.Assets.Row<BuildingData>("Wall").Id;
        // Buys six walls, at x 28 to 33, before recording starts, so that the recorder later holds
        // nothing but the save.
        for (var x = 28; x < 34; x++)
        {
            game.Execute(new BuyBuildingCommand { BuildingDataID = wallId, X = x, Y = 20 });
        }

        var sent = game.RecordSentCommands();
        OpenAndRemoveAll(game).LookAt(new(24, 24)).CheckScreen("layout-empty");

        Place(game, "Wall", new(22, 28)).CheckScreen("layout-wall-buttons");
        // Draws walls on from the one just placed at (22, 28) by dragging from beside it. The drag
        // aims at x 29, eight tiles counted from 22, but with six walls the row ends at 27.
        game.Press(game.PointOf(new Vec2Int(22, 29))).MoveTo(game.PointOf(new Vec2Int(22, 31)));
        game.Hurry(0.3).MoveTo(game.PointOf(new Vec2Int(29, 28))).Release();
        // Other buildings are still in the palette, so this save must fail with a notice and send
        // no command.
        game.Settle().Tap("Save").Until(() => game.Sees(game.Text("TID_VILLAGE_EDIT_FAIL")));
        game.LookAt(new(24, 28)).Settle().CheckScreen("layout-walls-drawn");
        Assert.Equal(
            Enumerable.Range(22, 6).Select(x => new Vec2Int(x, 28)),
            game.Buildings("Wall").Select(wall => wall.Tile).OrderBy(tile => tile.x));

        Place(game, "Castle", new(19, 19));
        Place(game, "Garrison", new(24, 24));
        Place(game, "Food Storage", new(18, 25));
        Place(game, "Gold Extractor", new(24, 18));
        // The first slot is read anew on each turn because a placed object leaves the palette; x
        // moves on so that no two are dropped on one tile.
        for (var x = 29; !game.Selection.LayoutEditor.Palette.IsEmpty; x++)
        {
            Place(game, game.Selection.LayoutEditor.Palette.Slots[0], new(x, 22));
        }

        game.Tap("Save").Tap("Yes").Until(() => !game.Scene.Home.IsEditMode);

        Assert.Equal([MoveMultipleVillageObjectCommand.ID], sent);
        var layout = game.Settle().Layout();
        Assert.Contains((0, "Castle", new Vec2Int(19, 19)), layout);
        Assert.Equal(layout, game.Relaunch().Layout());
    }

    [Fact]
    public void DiscardingPutsEverythingBack()
    {
        using var game = Game.AtHome(new Account { Castle = 6 });
        var before = game.Layout();
        var castle = game.Buildings("Castle")[0];
        var garrison = game.Buildings("Garrison")[0];
        OpenAndRemoveAll(game).CheckScreen("layout-full-palette");

        // The vault takes the castle's old tile first, so the castle dropped there next has no
        // valid place. Discarding must then undo an object on an invalid tile as well.
        Place(game, "Gold Vault", castle.Tile);
        Place(game, "Castle", castle.Tile);
        Assert.False(castle.IsValidTile, "The castle's old place is taken.");
        // Placed and sent back again, the extractor covers a third state for the discard: an
        // object that has returned to the palette.
        Place(game, "Gold Extractor", garrison.Tile).TapContextButton(ContextButtonId.EditRemove).Settle();
        var first = game.Selection.LayoutEditor.Palette.Slots[0].View.Node;
        // Drags 600 units to the left along the palette. The first slot must slide past the left
        // edge with nothing selected, whereas an upward drag lifts an object out.
        game.Drag(new Vector2(1000, 120), new Vector2(400, 120));
        Assert.True(first.WorldRect.Max.X < 0 && game.Selection.Count == 0, "A sideways drag only scrolls.");
        game.Tap("Cancel").Tap("Yes").Until(() => !game.Scene.Home.IsEditMode);

        Assert.Equal(before, game.Settle().Layout());
        // Equal layouts do not prove that the buildings are usable again, so their flags are
        // checked as well.
        Assert.All(
            game.Village.GetBuildings().Where(it => !it.IsNullFlag),
            building => Assert.True(building is { Active: true, Placed: true, IsValidTile: true }));
        Assert.Equal(before, game.Relaunch().Layout());
    }

    [Fact]
    public void ADraggedSlotRisesAsALargerPictureOfItsObject() =>
        TicketRises(Game.AtHome(new Account { Castle = 6 }), "");

    [WindowFact]
    public void ADraggedSlotRisesAsALargerPictureInTheRealWindow() =>
        TicketRises(new Game(() => new WindowBackend("Veyra")).LogInAs(new Account { Castle = 6 }).UntilHome(), "window-");

    private static void TicketRises(Game game, string screens)
    {
        using var _ = game;
        OpenAndRemoveAll(game).CheckScreen(screens + "layout-palette");
        var castle = game.App.Assets.Row<BuildingData>("Castle").Id;
        var slot = game.Selection.LayoutEditor.Palette.Slots.First(it => it.Model.DataId == castle).View;
        var from = slot.Node.WorldRect.Center;
        // The pointer stays down after rising 60 units, since the ticket is measured in mid-drag;
        // the release follows the measurement.
        game.Press(from).MoveTo(from + new Vector2(0, 60)).Frames(2);
        game.CheckScreen(screens + "layout-ticket");

        // The same offset rule for both, the ticket's a little more generous.
        var ticket = SceneTree.Root.AllInChildren<LayoutEditorSlotTicketView>().Single();
        // Compares the difference of the two scales, 0.0375, to four decimals.
        Assert.Equal(0.275f - 0.2375f, Picture(ticket) - Picture(slot), 4);
        game.Release();
        game.Settle();

        static float Picture(NodeComponent card) => card.Node.AllInChildren<ExportImage>().Single().Node.LocalScale.X;
    }

    private static Game OpenAndRemoveAll(Game game)
    {
        // Waits until the confirming window has gone, as it could otherwise take the drags that
        // follow.
        game.Scene.Home.SetBuildableMode(BuildableState.Edit);
        game.Settle().Tap("RemoveAll").Tap("Yes").Until(() => !game.Scene.Windows.IsAnyActive);
        return game.Settle();
    }

    /// <summary>Drags a building up from its slot and drops it on a tile.</summary>
    private static Game Place(Game game, string building, Vec2Int tile)
    {
        var id = game.App.Assets.Row<BuildingData>(building).Id;
        var slot = game.Selection.LayoutEditor.Palette.Slots.First(it => it.Model.DataId == id);
        return Place(game, slot, tile);
    }

    private static Game Place(Game game, LayoutEditorSlotController slot, Vec2Int tile)
    {
        var from = slot.View.Node.WorldRect.Center;
        // The view moves before the tile's screen point is worked out, since the arguments of a
        // chained call are evaluated after the calls before it. The first move goes straight up,
        // because a sideways one would scroll the palette.
        game.LookAt(tile).Press(from).MoveTo(from + new Vector2(0, 200)).MoveTo(game.PointOf(tile)).Release();
        return game.Settle();
    }
}
