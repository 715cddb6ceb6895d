/*
 * Plays the level editor and the developer menu through the real screens, from tap to stored
 * result. A test starts its own game, and its steps form a chain: a tap, a wait for the state or
 * text it leads to, a screen check, then assertions on the scene, the files or the server's stored
 * player. The helpers at the end are shared: some reach into the current editor, one waits for
 * dialogs, and one drags a building out of the palette. They rely on order, since the editor's
 * views are read after the scene is in the Editor state, and a palette drag needs editor mode
 * switched on and settled.
 */
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;
using KJGame.DevTools;
using KJGame.Stage;

namespace KJGame.Journeys.Tests;

/// <summary>A developer builds a village in the level editor, tries it out, and goes back to playing.</summary>
public class EditorJourneys
{
    /// <summary>
    /// The tile where dragged castles land. The first test looks for the castle here again in the
    /// test attack and after the return, to show that the layout survives both scene changes.
    /// </summary>
    private static readonly Vec2Int Middle = new(24, 24);

    [Fact]
    public void ALevelIsBuiltTestedAndLeftAndNormalPlaySavesAgain()
    {
        using var game = Game.AtHome(developer: true);
        game.CheckScreen("devtools-bar").Tap("MenuButton");
        Shown(game, "Login with castle").CheckScreen("devtools-home-menu").Tap("Editor");
        game.UntilIn(GameSceneModel.State.Editor).CheckScreen("editor-new-level");
        Assert.True(game.Scene.Scheduler.WorkingOffline);
        // Recording starts once the editor is open, so commands sent while still at home do not
        // count.
        var sent = game.RecordSentCommands();

        // Two things are missing at this point, an attacker and a town hall. The attacker is asked
        // for first, so the second message can show only after one is chosen.
        game.Tap("TestAttack").Until(() => game.Sees(EditorController.MissingAttackerText));
        ChooseAttacker(game, "Town Hall 2").CheckScreen("editor-attacker-chosen");
        Assert.Equal("TH 2", Hud(game).AttackerTownhallButton.TitleText.Text);
        game.Tap("TestAttack").Until(() => game.Sees(EditorController.MissingTownHallText));

        game.Tap("AddRemove").Until(() => Editor(game).IsEditorMode);
        game.Settle().CheckScreen("editor-palette");
        DragIn(game, "Castle", Middle).CheckScreen("editor-castle-dragged");
        // A dragged building is only a proposal until this button confirms it. Without the tap,
        // leaving editor mode would drop it and the test attack would have no castle.
        game.TapContextButton(ContextButtonId.EditorBuy).Settle();
        Assert.Single(game.Buildings("Castle"));
        game.Tap("BackButton").Until(() => !Editor(game).IsEditorMode);

        game.Tap("TestAttack");
        game.UntilIn(GameSceneModel.State.Attack).CheckScreen("editor-test-attack");
        Assert.Equal(Middle, game.Buildings("Castle").Single().Tile);
        // With a troop on the field the way out is Surrender and a confirmation. The next test
        // deploys nothing and leaves by ReturnHome instead.
        game.Deploy("Troop0", game.LandingTile).Hurry(1).CheckScreen("editor-test-battle");
        game.Tap("Surrender").Tap("Yes");
        game.UntilIn(GameSceneModel.State.Editor).CheckScreen("editor-returned");
        Assert.Equal(Middle, game.Buildings("Castle").Single().Tile);
        Assert.Equal("TH 2", Hud(game).AttackerTownhallButton.TitleText.Text);

        // Checked before the editor is left, because the purchases further down are meant to reach
        // the server.
        Assert.Empty(sent);
        // In a test attack the bar offers the home menu, whose restart keeps the game scene.
        game.Tap("MenuButton");
        Shown(game, "Reload: Csvs changed").CheckScreen("editor-menu").Tap("Test level (Ctrl/Cmd+T)");
        game.UntilIn(GameSceneModel.State.Attack).Tap("MenuButton");
        Shown(game, "Reload").CheckScreen("editor-attack-menu").Tap("Reload");
        game.UntilHome().CheckScreen("editor-left");
        // Leaving must undo all three editor settings. The two commands that follow then show from
        // the server's side that play is stored again.
        Assert.False(game.Scene.Scheduler.WorkingOffline);
        Assert.False(game.App.Director.FastSceneTranstion);
        Assert.False(game.App.Session.IsUsingEditorTmp);
        var wall = game.App.Assets.Row<BuildingData>("Wall").Id;
        game.Execute(new BuyBuildingCommand { BuildingDataID = wall, X = 30, Y = 20 });
        // The wait is for a count of exactly 1, so the starting village must hold no wall of its
        // own.
        game.Until(() => StoredBuildings(game, wall) == 1, "the server to store the wall");
        // Read after the wall is stored, so that the expected sum, this figure plus 500, starts
        // from a settled balance.
        var gems = game.Stored().Avatar.Gems;
        game.Execute(new AddGemsCommand { GemsAmount = 500 });
        game.Until(() => game.Stored().Avatar.Gems == gems + 500, "the server to accept the developer's gift");
    }

    [Fact]
    public void LevelFilesLoadWithTheirAttackerAndATestSeesEditsMadeAfterASave()
    {
        using var game = Game.AtHome(developer: true);
        game.Tap("MenuButton").Tap("Editor");
        game.UntilIn(GameSceneModel.State.Editor);

        // The list offers the attacker list too, which holds no village.
        game.Tap("MenuButton").Tap("Load level");
        Shown(game, "level/test/outpost.json").CheckScreen("editor-load-list");
        game.Tap("level/test/" + AttackInfoManager.AttackerListFileName);
        game.Until(() => game.Sees("The level 'attacker_list.json' cannot be read"));
        // Gives the list time to close, so that finding it still open afterwards means something.
        game.Seconds(0.5f);
        game.CheckScreen("editor-unreadable");
        Assert.True(game.IsIn(GameSceneModel.State.Editor) && game.Sees("Load Level"), "The list stays open.");

        game.Tap("level/test/outpost.json");
        game.UntilIn(GameSceneModel.State.Editor).CheckScreen("editor-outpost");
        // No attacker was chosen in this test, so "TH 2" can only have come from the loaded file.
        Assert.Equal(("outpost.json", "TH 2"), (Hud(game).TitleText.Text, Hud(game).AttackerTownhallButton.TitleText.Text));

        game.Tap("FoodButton");
        Shown(game, "Amount: 5").CheckScreen("editor-attacker-food").Tap("Amount: 5");
        game.Hurry(() => Hud(game).EditorFoodView.Button.TitleText.Text == "5");
        game.Tap("Army");
        Shown(game, game.Text("TID_EQUIP_TROOPS_TITLE")).CheckScreen("editor-attacker-army");
        game.Back().Until(() => !game.Scene.Windows.IsAnyActive);

        game.Tap("MenuButton").Tap("Save level as..").Tap("InputField").Type("fort").Frames();
        // The save is expected to end in the failure text. The windows left open are then removed
        // before the castle is dragged.
        game.Tap("PositiveButton").Until(() => game.Sees(EditorController.SaveFailedText));
        game.Scene.Windows.RemoveAll();
        var moved = new Vec2Int(30, 30);
        game.Select(game.Buildings("Castle").Single()).DragSelectionTo(moved).TapTile(new(10, 10));
        // The castle has moved only in the open editor. The same tile is expected in the test
        // attack and after the return, so a test must use the edited village and not the level as
        // loaded.
        Assert.Equal(moved, game.Buildings("Castle").Single().Tile);

        // The button is a switch: this tap turns shooting on, and it is tapped again before the
        // test attack to turn it off.
        game.Tap("ShootAtClick");
        game.TapTile(new(12, 12)).Hurry(0.5);
        // A failure in the simulation is looked for in the interpolator, as the tap itself need
        // not show one.
        Assert.Null(game.Scene.Scheduler.Interpolator.Exception);
        game.Tap("ShootAtClick").Tap("TestAttack");
        game.UntilIn(GameSceneModel.State.Attack);
        Assert.Equal(moved, game.Buildings("Castle").Single().Tile);
        game.Tap("ReturnHome");
        game.UntilIn(GameSceneModel.State.Editor);
        Assert.Equal(moved, game.Buildings("Castle").Single().Tile);

        game.Tap("MenuButton").Tap("New level TH X");
        Shown(game, "Castle 3").CheckScreen("editor-new-level-list").Tap("Castle 3");
        game.UntilIn(GameSceneModel.State.Editor).CheckScreen("editor-castle-3");
        // A new level takes its name from the chosen town hall and drops the attacker that came
        // with the outpost.
        Assert.Equal(("townhall-3.json", "TH ???"), (Hud(game).TitleText.Text, Hud(game).AttackerTownhallButton.TitleText.Text));
        // Upgrade levels count from zero, so "Castle 3" is level 2.
        Assert.Equal(2, game.Buildings("Castle").Single().UpgradeLevel);
    }

    [WindowFact]
    public void ThePaletteAndADraggedTicketShowInTheRealWindow()
    {
        using var game = new Game(() => new WindowBackend("Veyra"), developer: true).LogInAs(new Account()).UntilHome();
        game.Tap("MenuButton").Tap("Editor");
        game.UntilIn(GameSceneModel.State.Editor).Tap("AddRemove").Until(() => Editor(game).IsEditorMode);
        game.Settle().CheckScreen("window-editor-palette");
        // The prefix makes the screen's name "window-editor-ticket", which keeps it apart from the
        // "editor-ticket" of the other tests.
        DragIn(game, "Castle", Middle, screens: "window-");
    }

    [Fact]
    public void APaletteDragScrollsSidewaysCreatesNothingBelowTheLineAndReplacesAnUnconfirmedObject()
    {
        using var game = Game.AtHome(developer: true);
        game.Tap("MenuButton").Tap("Editor");
        game.UntilIn(GameSceneModel.State.Editor).Tap("AddRemove").Until(() => Editor(game).IsEditorMode);
        var palette = Editor(game).ShopController;
        // The slots are listed against the order of the strip: the last entry is the first one on
        // screen.
        var first = palette.EditorSlots[^1];
        var from = first.View.Node.WorldRect.Center;

        // Released only 30 up, the drag creates nothing. DragIn goes up 60 before it expects a
        // ticket.
        game.Press(from).MoveTo(from + new Vector2(-20, 30)).Frames(2).Release();
        game.Settle();
        // An empty place in the village may be a null or an object flagged as null, and both count
        // as no building.
        Assert.True(first.Slot.Enabled && game.Village.GetBuildings().All(it => it is null or { IsNullFlag: true }));
        // The castle is deliberately left unconfirmed, as only such an object is replaced by the
        // next drag.
        DragIn(game, "Castle", Middle);
        game.Press(from).MoveTo(from + new Vector2(-600, 10)).Frames(2).Release();
        game.Settle();
        // The finger moves 600 to the left, but half of that is enough, so the strip need not
        // follow it exactly.
        Assert.True(from.X - first.View.Node.WorldRect.Center.X > 300, "A sideways drag scrolls the strip.");
        Assert.Single(game.Buildings("Castle"));

        // After the scroll the choice depends on what is in sight. A slot's place in
        // BuildableSlots is also the place of its view, and the castle is left out so that the
        // replacement can be told from it.
        var shown = palette.EditorSlots.Select(slot => slot.Slot).OfType<BuildingEditorShopSlot>()
            .Last(slot => slot.Data.Name != "Castle" && IsOnScreen(palette.View.EditSlotViews[palette.Model.BuildableSlots.IndexOf(slot)]));
        DragIn(game, shown.Data.Name, new(30, 20), shown.UpgradeLevel).CheckScreen("editor-palette-replaced");
        Assert.Empty(game.Buildings("Castle"));
        Assert.Single(game.Buildings(shown.Data.Name));
        Assert.False(palette.IsLockForNewFingers);

        // Counted now, because leaving editor mode empties the palette. Coming back must build the
        // same number of slots.
        var count = palette.EditorSlots.Count;
        game.Tap("BackButton").Until(() => !Editor(game).IsEditorMode && palette.EditorSlots.Count == 0);
        // The second building was never confirmed either, so it goes when editor mode ends.
        Assert.Empty(game.Buildings(shown.Data.Name));
        game.Tap("AddRemove").Until(() => Editor(game).IsEditorMode);
        game.Settle().CheckScreen("editor-palette-again");
        Assert.Equal(count, palette.EditorSlots.Count);
        Assert.True(IsOnScreen(palette.View.EditSlotViews[^1]), "The strip starts again at its first slot.");
    }

    [Fact]
    public void LoginAsRefusesWhatIsNoPlayerIdAndRestartsOnOneAndTheCampaignCheatRestartsWithoutFreezing()
    {
        using var game = Game.AtHome(developer: true);
        game.Tap("MenuButton");
        Shown(game, "Login As..").Tap("Login As..");
        game.Tap("InputField").Type("12.5").Frames();
        game.Tap("PositiveButton").Until(() => game.Sees("Invalid user id '12.5'"));
        game.Seconds(0.5f);
        game.CheckScreen("devtools-login-as");
        Assert.True(game.Sees("User Id:"), "The dialog stays.");

        game.Back().Until(() => !game.Scene.Windows.IsAnyActive);
        game.Tap("MenuButton");
        Shown(game, "Login As..").Tap("Login As..");
        // A negative whole number passes as a player id, while "12.5" above does not.
        game.Tap("InputField").Type("-7").Frames();
        game.Tap("PositiveButton");
        game.Until(() => game.App.State == KJApplicationState.Rebooting, "the restart");
        game.UntilHome();
        // The developer bar must outlast the change of player, as the next step uses its menu.
        Assert.NotNull(game.Scene.UIMain.DebugMenu);

        // The menu closes at once; the frames go on while the command reaches the server, and then the client restarts.
        game.Tap("MenuButton");
        Shown(game, "Complete Npc Campaign").Tap("Complete Npc Campaign");
        Assert.NotEqual(KJApplicationState.Rebooting, game.App.State);
        game.Until(() => game.App.State == KJApplicationState.Rebooting, "the restart after the campaign");
        game.UntilHome();
        var stars = game.Stored().Avatar.NpcStars;
        // Checks that each campaign row has an entry, not how many stars it holds.
        Assert.All(game.App.Assets.Rows<NpcData>(), row => Assert.NotNull(stars.GetSlot(row.Id)));
        game.Tap("CrossButton").Until(() => !game.Sees("MenuButton"), "the bar to go away");
    }

    [Fact]
    public void ClearingThePreferencesMakesTheNextStartAFirstStartWithANewVillage()
    {
        using var game = Game.AtHome(developer: true);
        var id = game.App.Session.UserId;
        game.Tap("MenuButton");
        Shown(game, "Clear Preferences").Tap("Clear Preferences");

        // At once, and in the last good copy too, so that neither a kill nor the copy brings the old sign-in back.
        var folder = game.Host.DataFolder;
        var (file, copy) = (Path.Combine(folder, "preferences.json"), Path.Combine(folder, "preferences.json.backup"));
        Assert.Equal(File.ReadAllText(file), File.ReadAllText(copy));
        // Other preferences may stay; only keys that count as enciphered must be gone.
        Assert.DoesNotContain(Preferences(file).Keys, SecurePreferences.IsEnciphered);

        game.Restart(_ => { }).Until(() => SystemAlert.IsAnyShowing).Frames(2);
        Assert.Equal(game.Text("TID_INITIAL_PRIVACY_POLICY_TITLE"), SystemAlert.Top?.Title);
        game.Tap(game.Text("TID_BUTTON_OK"));
        game.UntilHome().CheckScreen("devtools-cleared-new-village");
        var newId = game.App.Session.UserId;
        Assert.NotEqual(id, newId);

        // A second restart shows that the new player was saved: the id stays and the privacy
        // notice does not return.
        game.Restart(_ => { }).UntilHome();
        Assert.Equal(newId, game.App.Session.UserId);
        Assert.False(SystemAlert.IsAnyShowing);
    }

    [Fact]
    public void WithoutDeveloperModeThereIsNoBarAndTheServerRefusesDeveloperCommands()
    {
        using var game = Game.AtHome();
        var gems = game.Stored().Avatar.Gems;
        game.CheckScreen("devtools-none");
        Assert.False(game.Sees("MenuButton"));
        Assert.Null(game.Scene.UIMain.DebugMenu);

        game.Execute(new AddGemsCommand { GemsAmount = 500 });
        // The refusal has to arrive first. Gems compared before it would be unchanged simply
        // because the command was still on its way.
        game.Until(() => game.App.NativeAlertDialog is not null, "the server to refuse the gift");
        Assert.Equal(gems, game.Stored().Avatar.Gems);
    }

    /// <summary>
    /// A file holding a JSON null gives an empty dictionary, while a missing or malformed file
    /// throws and fails the test.
    /// </summary>
    private static Dictionary<string, string> Preferences(string file) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];

    /// <summary>Waits until a dialog has opened far enough to show a text.</summary>
    private static Game Shown(Game game, string text)
    {
        game.Find(text);
        game.Seconds(0.5f);
        return game;
    }

    /// <summary>
    /// Looked up at each call, so it follows the scene through reloads. The cast fails if the
    /// scene's editor is of another type.
    /// </summary>
    private static EditorController Editor(Game game) => (EditorController)game.Scene.Editor;

    private static EditorStandardView Hud(Game game) => Editor(game).EditorNormalModeController.View;

    private static Game ChooseAttacker(Game game, string townHall)
    {
        game.Tap("AttackerTownhall");
        Shown(game, townHall).CheckScreen("editor-attacker-list").Tap(townHall);
        return game.UntilIn(GameSceneModel.State.Editor);
    }

    /// <summary>
    /// Looks only at left and right, and strictly: a slot whose left edge is exactly 0 counts as
    /// out of sight.
    /// </summary>
    private static bool IsOnScreen(EditorShopSlotView view) =>
        view.Node.WorldRect.Min.X > 0 && view.Node.WorldRect.Max.X < Display.Width;

    /// <summary>Drags a level of a building up out of the palette and onto a tile.</summary>
    private static Game DragIn(Game game, string building, Vec2Int tile, int level = 0, string screens = "")
    {
        EditorShopSlotController slot = Editor(game).ShopController.EditorSlots
            .First(it => it.Slot is BuildingEditorShopSlot shop && shop.Data.Name == building && shop.UpgradeLevel == level);
        Assert.True(IsOnScreen(slot.View), $"The slot of {building} is out of sight.");
        var from = slot.View.Node.WorldRect.Center;
        // The camera is turned to the tile before the press, so that it does not move during the
        // drag. Going straight up by 60 lifts a ticket out, where a sideways move would scroll the
        // strip.
        game.LookAt(tile).Press(from).MoveTo(from + new Vector2(0, 60)).Frames(2);
        game.CheckScreen(screens + "editor-ticket");

        // The ticket shows the slot's picture by the same offset rule, a little more generous.
        var ticket = SceneTree.Root.AllInChildren<EditorShopSlotTicketView>().Single();
        // What the two scales have in common cancels out, which leaves 0.025, compared to four
        // decimals.
        Assert.Equal(0.275f - 0.25f, Picture(ticket) - Picture(slot.View), 4);
        game.MoveTo(from + new Vector2(0, 300)).MoveTo(game.PointOf(tile)).Release();
        // The building stands on the tile but is not yet confirmed; a caller that wants to keep it
        // taps EditorBuy.
        return game.Settle();
    }

    /// <summary>
    /// The card must hold exactly one exported image, or Single throws.
    /// </summary>
    private static float Picture(NodeComponent card) =>
        card.Node.AllInChildren<ExportImage>().Single().Node.LocalScale.X;

    /// <summary>
    /// Counts in the server's copy, not the client's. An empty place yields null, which never
    /// equals an id.
    /// </summary>
    private static int StoredBuildings(Game game, int dataId) =>
        game.Stored().Level.Village.GetBuildings().Count(building => building?.DataId == dataId);
}
