/*
 * Plays a player's steps in the home village and checks them from up to three sides: the screen,
 * the ids of the commands sent, and the village after a relaunch. Command lists come from
 * RecordSentCommands, which sees only what is sent after the call, so where it stands in a test
 * decides which commands count. Buy, BuyWalls and BuyDecoration hold the purchases that several
 * tests need first. Objects taken from the village before a relaunch belong to the earlier run, so
 * the tests look them up again afterwards.
 */
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>Selecting, moving, buying and clearing in the home village.</summary>
public class BuildingJourneys
{
    private const string PriceButton = "PositiveButton";

    [Fact]
    public void ADragSendsOneMoveAndOnlyForAFreeTile()
    {
        using var game = Game.AtHome();
        var sent = game.RecordSentCommands();
        var garrison = game.Buildings("Garrison")[0];
        var start = garrison.Tile;
        game.Select(garrison).CheckScreen("select-building");

        // The castle's tile is taken, so the garrison hangs there as an invalid placement; the tap
        // on open ground then ends the selection, puts it back on its start tile and sends
        // nothing.
        game.DragSelectionTo(game.Buildings("Castle")[0].Tile).CheckScreen("drag-blocked");
        Assert.False(garrison.IsValidTile);
        game.TapTile(new(15, 26));
        Assert.Equal(start, garrison.Tile);
        Assert.Empty(sent);

        // The move goes out when the drag ends, for the garrison is still selected when the list
        // is compared.
        game.Select(garrison).DragSelectionTo(new(20, 16)).CheckScreen("drag-dropped");
        Assert.Equal([MoveVillageObjectCommand.ID], sent);
        var picture = game.Scene.BattleField.View.FindView(garrison.Id)!;
        Assert.Equal(picture.ObjectSpriteBottomPosition, game.Selection.Buttons.ButtonsView.Node.Position);
        Assert.Equal(new(20, 16), game.Relaunch().Buildings("Garrison")[0].Tile);
    }

    [Fact]
    public void TheButtonsOfABuildingAtTheEdgeOfTheViewHangUnderItAndAreReachedByScrolling() =>
        ScrollToTheButtonsAtTheEdge(Game.AtHome(), "");

    [WindowFact]
    public void TheButtonsOfABuildingAtTheEdgeOfTheViewAreReachedByScrollingInTheRealWindow() =>
        ScrollToTheButtonsAtTheEdge(
            new Game(() => new WindowBackend("Veyra")).LogInAs(new Account()).UntilHome(), "window-");

    /// <summary>
    /// Takes over the game and disposes it, so callers hand it in without a using of their own. The
    /// prefix keeps the pictures of the two backends apart: "window-" gives
    /// "window-buttons-at-the-edge".
    /// </summary>
    private static void ScrollToTheButtonsAtTheEdge(Game game, string screens)
    {
        using var _ = game;
        var camera = game.Scene.BattleField.WorldCamera;
        var garrison = game.Buildings("Garrison")[0];
        var picture = game.Scene.BattleField.View.FindView(garrison.Id)!;
        var ring = game.Selection.Buttons.ButtonsView.Node;
        // The button nodes exist before anything is selected, so they are fetched once here and
        // their positions are read again after each camera move.
        var info = game.Selection.Buttons.GetById(ContextButtonId.Info)!.View.Button.Node;
        game.Select(garrison);

        // The view is moved until the garrison stands on its lower edge: the buttons stay under it, below the edge.
        var at = Transformation.TwoDTileToIso(garrison.TileX, garrison.TileY);
        // Raising the camera by half the view's height less one leaves the building one unit above
        // the lower edge: with a height of 20 the camera stands 9 above it and the edge lies 1
        // below it.
        camera.Position = at + new Vector3(0, camera.Bounds.Height / 2 - 1, 0);
        game.Settle().Frames(3).Screenshot(screens + "buttons-at-the-edge");
        Assert.Equal(picture.ObjectSpriteBottomPosition, ring.Position);
        Assert.False(IsOnDisplay(game, info), "The info button was pulled into the view.");

        // A drag of the map upwards (display points count up) brings them into sight, still under it, and they work.
        var middle = Display.Size / 2;
        // The press starts in the middle, away from the garrison at the edge, so it grabs the map
        // and not the selection. A third of the height keeps the end on the display: on 720 points
        // it runs from 360 to 600.
        game.Drag(middle, middle + new Vector2(0, Display.Size.Y / 3)).Frames(3);
        Assert.True(game.Selection.Contains(garrison));
        Assert.Equal(picture.ObjectSpriteBottomPosition, ring.Position);
        Assert.True(IsOnDisplay(game, info), "The drag did not bring the info button into sight.");
        game.CheckScreen(screens + "buttons-after-scrolling").TapContextButton(ContextButtonId.Info);
        game.Until(() => game.Scene.Windows.IsAnyActive);
    }

    [Fact]
    public void WallsBoughtInARowAreTheSameWallsOnTheServer()
    {
        using var game = Game.AtHome();
        BuyWalls(game, new(28, 20), 4);
        // The fifth wall is only on offer; Cross takes it away, which leaves the four that were
        // paid for.
        game.CheckScreen("walls-next-prototype").TapContextButton(ContextButtonId.Cross).Settle();
        Assert.Equal(4, game.Buildings("Wall").Length);

        game.Select(game.Buildings("Wall")[2]).DragSelectionTo(new(29, 24));
        var layout = game.Layout();

        Assert.Contains(layout, building => building.Tile == new Vec2Int(29, 24));
        // Layout pairs each tile with its column, so walls that stand on the right tiles but in
        // swapped columns fail here too.
        Assert.Equal(layout, game.Relaunch().Layout());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARotatedRowIsSentOnceHoweverTheSelectionEnds(bool byOpeningTheEditor)
    {
        using var game = Game.AtHome();
        BuyWalls(game, new(28, 20), 3);
        game.TapContextButton(ContextButtonId.Cross).Settle();
        // Recording starts after the purchases, so that their commands do not count.
        var sent = game.RecordSentCommands();

        game.Select(game.Buildings("Wall")[0]).TapContextButton(ContextButtonId.WallRow).Settle();
        game.TapContextButton(ContextButtonId.WallRotateRow).Settle().CheckScreen("walls-rotated");
        // Both ways out of the selection, entering the edit mode and tapping free ground, must
        // leave one command for the whole row, not one per wall and not a second one on leaving.
        if (byOpeningTheEditor)
        {
            game.Scene.Home.SetBuildableMode(BuildableState.Edit);
            game.Settle();
        }
        else
        {
            game.TapTile(new(33, 24));
        }

        Assert.Equal([MoveMultipleVillageObjectCommand.ID], sent);
        // The row turned about its first wall, the one selected: (28, 20), (29, 20), (30, 20)
        // became (28, 20), (28, 21), (28, 22).
        Assert.Equal([new(28, 20), new(28, 21), new(28, 22)], game.Relaunch().Buildings("Wall").Select(it => it.Tile));
    }

    [Fact]
    public void ARowOfWallsIsUpgradedWithOneCommand()
    {
        using var game = Game.AtHome(new Account { Castle = 4, Maturity = 0, IsRich = true });
        var sent = game.RecordSentCommands();
        var wall = game.Buildings("Wall").First(it => it.IsUpgradeable);
        var level = wall.UpgradeLevel;

        game.Select(wall).TapContextButton(ContextButtonId.WallRow).Settle().CheckScreen("walls-row");
        // The answer takes effect later, so the wait watches the wall chosen above until its level
        // passes the one noted before the tap.
        game.TapContextButton(ContextButtonId.UpgradeMultiple).Tap("Yes").Until(() => wall.UpgradeLevel > level);
        var levels = game.Settle().Buildings("Wall").Select(it => it.UpgradeLevel).ToArray();

        Assert.Equal([UpgradeMultipleBuildableCommand.ID], sent);
        Assert.Equal(levels, game.Relaunch().Buildings("Wall").Select(it => it.UpgradeLevel));
    }

    /// <summary>
    /// The selection may end under an open question about it, as when a wall bought earlier comes at last and the next
    /// one is offered: a yes then finds nothing to act on, and sends nothing.
    /// </summary>
    [Theory]
    [InlineData(ContextButtonId.UpgradeMultiple)]
    [InlineData(ContextButtonId.Stash)]
    public void AQuestionAboutTheSelectionIsAnsweredAfterTheSelectionHasEnded(int button)
    {
        using var game = Game.AtHome(new Account { Castle = 4, Maturity = 0, IsRich = true });
        var wall = game.Buildings("Wall").First(it => it.IsUpgradeable);
        // Only the stash question needs a decoration; for the wall question this stays null, and
        // the last check then counts it as not stashed.
        var decoration = button == ContextButtonId.Stash ? BuyDecoration(game) : null;
        if (decoration is not null)
        {
            game.Select(decoration);
        }
        else
        {
            game.Select(wall).TapContextButton(ContextButtonId.WallRow).Settle();
        }

        // The yes is only looked up, not tapped, so the question stays open while the selection is
        // ended beneath it.
        game.TapContextButton(button).Find("Yes");
        // Starting here leaves the purchase of the decoration out of the list.
        var sent = game.RecordSentCommands();
        var level = wall.UpgradeLevel;

        game.Selection.SmarthClearImmediate();
        game.Tap("Yes").Until(() => !game.Scene.Windows.IsAnyActive);
        // The extra time lets a late command show itself before the list is checked for being
        // empty.
        game.Settle().Hurry(0.5);

        Assert.Empty(sent);
        Assert.Equal((level, false), (wall.UpgradeLevel, decoration?.IsStashed ?? false));
    }

    /// <summary>Buys the first decoration of the shop on free ground, and leaves nothing selected.</summary>
    private static DecorationPkg BuyDecoration(Game game)
    {
        var row = game.App.Assets.Rows<DecorationData>()[0].First;
        // The search starts at (25, 25) and keeps one tile clear around the decoration; if no
        // place is found the test fails here. The tile later tells the bought decoration from
        // others, and Single fails unless exactly one stands on it.
        var tile = PkgLogicUtils.FindRoomyTileSpiral(25, 25, new(row.Width, row.Height), margin: 1, game.Village)!.Value;
        game.Offer<DecorationData>(DecorationPkg.Kind, row.Name, tile).TapContextButton(ContextButtonId.Buy);
        game.TapContextButton(ContextButtonId.Cross).Settle();
        return game.Village.GetDecorations().Single(it => it is { IsNullFlag: false } && it.Tile == tile);
    }

    [Fact]
    public void ABuildingIsBoughtShortOfGoldAndBuildersAndFinishedAtOnce()
    {
        using var game = Game.AtHome(new Account { With = player => player.Give(ResourceNames.Gold, -2000) });
        var sent = game.RecordSentCommands();
        Buy(game, "Ground Turret", new(28, 20)).Seconds(0.4f);
        game.CheckScreen("buy-missing-gold").Tap(PriceButton).Frames();
        // This purchase occupies the last free builder, so the tower below has to ask for one as
        // well as for gold.
        Buy(game, "Gold Extractor", new(28, 25)).Tap(PriceButton).Frames();
        Assert.Equal(0, game.Settle().Village.WorkerManager.FreeWorkers);
        // The recorder goes on filling this same list, so emptying it drops the first two
        // purchases and still catches the third.
        sent.Clear();

        Buy(game, "Scout Tower", new(23, 28)).Tap(PriceButton).Seconds(0.5f);
        game.CheckScreen("buy-free-builder").Tap(PriceButton);
        game.Settle().CheckScreen("buy-under-construction");
        game.TapContextButton(ContextButtonId.FinishNow).Tap(PriceButton);
        game.Until(() => game.Buildings("Scout Tower") is [{ UpgradeLevel: 0 }]);

        // One id for each price accepted: the missing gold, the freed builder and the immediate
        // finish.
        Assert.Equal([BuyResourcesCommand.ID, FreeWorkerCommand.ID, SpeedUpConstructionCommand.ID], sent);
        // Noted before the relaunch in the next line; after it game.Gems reads the reloaded
        // account, so equal numbers mean both sides charged the same.
        var gems = game.Gems;
        Assert.Equal(0, Assert.Single(game.Relaunch().Buildings("Scout Tower")).UpgradeLevel);
        Assert.Equal(gems, game.Gems);
    }

    /// <summary>
    /// A question left open while the upgrade finishes by itself stays; its answer reads the job again and, the job
    /// being over, sends and charges nothing.
    /// </summary>
    [Theory]
    [InlineData(ContextButtonId.FinishNow, PriceButton)]
    [InlineData(ContextButtonId.Cancel, "Yes")]
    public void AQuestionAnsweredAfterTheUpgradeHasEndedDoesNothing(int button, string answer)
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        var extractor = game.Buildings("Gold Extractor")[0];
        game.Execute(new UpgradeBuildableCommand { BuildableGameID = extractor.Id });
        // Taken after the upgrade has started, so its price and its command are already behind and
        // any later change comes from the answer.
        var (gold, gems, sent) = (game.Gold, game.Gems, game.RecordSentCommands());

        game.Select(extractor).TapContextButton(button).Seconds(0.4f);
        // Time runs on until the upgrade ends by itself, while the question opened above is still
        // waiting.
        game.Hurry(() => extractor is { IsConstructing: false, UpgradeLevel: 1 }).Hurry(0.5).Seconds(0.5f);
        game.CheckScreen($"question-after-upgrade-{button}");
        game.Tap(answer).Until(() => !game.Scene.Windows.IsAnyActive);
        game.Hurry(0.5);

        Assert.Empty(sent);
        Assert.Equal((gold, gems), (game.Gold, game.Gems));
    }

    [Fact]
    public void AStashedDecorationComesBackFreeOfChargeWhereItIsPut()
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        var name = game.App.Assets.Rows<DecorationData>()[0].Name;
        game.Offer<DecorationData>(DecorationPkg.Kind, name, new(30, 22)).TapContextButton(ContextButtonId.Buy);
        game.TapContextButton(ContextButtonId.Cross).Settle();
        // Noted once the first purchase is paid, so an equal amount at the end shows that putting
        // the decoration back cost nothing.
        var gold = game.Gold;

        game.Select(Bought()).TapContextButton(ContextButtonId.Stash).Tap("Yes");
        game.Settle().Offer<DecorationData>(DecorationPkg.Kind, name, new(28, 25));
        game.TapContextButton(ContextButtonId.Buy).Settle().Relaunch();

        Assert.Equal((new Vec2Int(28, 25), false, gold), (Bought().Tile, Bought().IsStashed, game.Gold));

        // Searches the village at each call, so after the relaunch it finds the reloaded
        // decoration and not the earlier object.
        DecorationPkg Bought() => game.Village.GetDecorations().Last(it => !it.IsNullFlag);
    }

    [Fact]
    public void AClearingCanBeCalledOffOrHurried()
    {
        using var game = Game.AtHome();
        var obstacle = game.Village.GetObstacles().First(it => it.Data?.Name == "Rock A");
        var tile = obstacle.Tile;

        game.Select(obstacle).TapContextButton(ContextButtonId.Clear).Tap("Yes");
        // The obstacle stays selected when the clearing is called off, so Clear can be tapped
        // again without a new selection.
        game.TapContextButton(ContextButtonId.Cancel).Tap("Yes");
        game.TapContextButton(ContextButtonId.Clear).Tap("Yes");
        game.Settle().CheckScreen("obstacle-clearing").TapContextButton(ContextButtonId.FinishNow).Seconds(0.4f);
        // A "<" on the screen would mean that a tag or placeholder reached the player as raw text.
        Assert.DoesNotContain(game.Sight.Texts, text => text.Contains('<'));
        game.Tap(PriceButton);
        game.Until(() => game.Selection.Count == 0);

        var obstacles = game.Relaunch().Village.GetObstacles();
        // The obstacle is recognised by its tile, since its object is from before the relaunch; an
        // entry that is null or inactive counts as gone.
        Assert.DoesNotContain(obstacles, it => it is { IsNullFlag: false, Active: true } && it.Tile == tile);
    }

    [Fact]
    public void TombstonesTappedAgainBeforeTheyGoAreClearedOnce()
    {
        using var game = Game.AtHome(new Account { With = LayTombstones });
        var first = game.Village.GetObstacles().First(it => it.Data is { IsTombstone: true });
        game.LookAt(first.Tile);

        // Both tombstones go with the first tap; the next taps come before the views know it.
        game.TapAt(game.PointOf(first.Tile)).TapAt(game.PointOf(first.Tile));
        // TapAt is used because TapTile settles after each tap, which would give the views time to
        // catch up and spoil the case.
        game.TapAt(game.PointOf(new Vec2Int(17, 26)));
        game.Settle();

        Assert.Equal(KJApplicationState.Running, game.App.State);
        Assert.DoesNotContain(game.Relaunch().Village.GetObstacles(), it => it.Data is { IsTombstone: true });

        static void LayTombstones(Player player)
        {
            // The cast gives the collection expression a type, without which foreach cannot run
            // over it.
            foreach (var (name, tile) in (ReadOnlySpan<(string, Vec2Int)>)[("Big Tombstone", new(15, 26)), ("Small Tombstone", new(17, 26))])
            {
                Logic.Objects.Obstacle.GetInstance(player.Village, player.Level.Assets.Data<ObstacleData>(name), tile).SetPlaced(true);
            }
        }
    }

    /// <summary>
    /// Settles before the offer but not after the tap on Buy, so a question about gold or a builder
    /// may be open on return and the caller has to answer it.
    /// </summary>
    private static Game Buy(Game game, string building, Vec2Int tile) =>
        game.Settle().Offer<BuildingData>(BuildingPkg.Kind, building, tile).TapContextButton(ContextButtonId.Buy);

    /// <summary>Buys walls along the x axis, and leaves the next one on offer.</summary>
    private static void BuyWalls(Game game, Vec2Int first, int count)
    {
        game.Offer<BuildingData>(BuildingPkg.Kind, "Wall", first);
        for (var i = 0; i < count; i++)
        {
            var tile = first + new Vec2Int(i, 0);
            // The first wall is already offered on its tile; later ones are dragged only when the
            // game offers them elsewhere than next in the row. From (28, 20) with a count of 3 the
            // tiles are (28, 20), (29, 20) and (30, 20).
            if (game.Selection.First.Tile != tile)
            {
                game.DragSelectionTo(tile);
            }

            game.TapContextButton(ContextButtonId.Buy).Settle();
        }
    }

    /// <summary>Whether the whole of a world-space node lies on the display.</summary>
    private static bool IsOnDisplay(Game game, Node node)
    {
        var camera = game.Scene.BattleField.WorldCamera;
        var world = node.Rect.Transform(node.LocalToWorld);
        var (low, high) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        var display = new Rect(Vector2.Zero, Display.Size);
        // The mapping to the display may turn an axis round, so the corners are sorted by
        // component first: (100, 500) and (160, 440) become (100, 440) and (160, 500). With both
        // inside, the whole rectangle is.
        return display.Contains(Vector2.Min(low, high)) && display.Contains(Vector2.Max(low, high));
    }
}
