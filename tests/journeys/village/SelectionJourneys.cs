using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>The ring of buttons of a selected object, as the village and the selection change under it.</summary>
public class SelectionJourneys
{
    [Theory]
    [InlineData(ContextButtonId.Upgrade)]
    [InlineData(ContextButtonId.Clear)]
    public void AnOpenRingTakesInACastleThatHasJustGrown(int button) => RingAfterTheCastle(new Game(), button, "");

    [WindowFact]
    public void AnOpenRingTakesInACastleThatHasJustGrownInTheRealWindow() =>
        RingAfterTheCastle(new Game(() => new WindowBackend("Veyra")), ContextButtonId.Upgrade, "window-");

    /// <summary>Everything stands at its highest for the castle, so each next level waits for the castle's.</summary>
    private static void RingAfterTheCastle(Game game, int button, string screens)
    {
        using var _ = game;
        game.LogInAs(new Account { Castle = 1, Maturity = 1, IsRich = true }).UntilHome();
        VillageObjectPkg waiting = button == ContextButtonId.Upgrade
            ? game.Village.GetBuildings().First(it =>
                it is { IsNullFlag: false, IsWall: false, UpgradeLevel: >= 0, IsUpgradeable: false }
                && it.NextLevelCost is not null && it != game.Village.Castle)
            : GrowForest(game);
        bool IsOpen() => waiting is IBuildablePkg { IsUpgradeable: true } or ObstaclePkg { IsClearable: true };
        var castle = game.Village.Castle!;
        game.Execute(new UpgradeBuildableCommand { BuildableGameID = castle.Id });
        game.Select(waiting).Settle().CheckScreen($"{screens}ring-waiting-for-castle-{button}");
        var shown = game.Selection.Buttons.GetById(button)!.View.Model;
        Assert.False(shown.Enabled);

        game.Execute(new SpeedUpConstructionCommand { BuildableGameID = castle.Id });
        game.Until(() => castle is { IsConstructing: false } && IsOpen());
        game.Settle();

        game.CheckScreen($"{screens}ring-after-castle-{button}");
        Assert.True(game.Selection.Contains(waiting));
        Assert.True(shown.Enabled, "The button stays grey after the castle has grown.");
    }

    /// <summary>
    /// A touch that leaves the castle for a stone waits for the snapshots, and the missions may show the castle's ring
    /// again meanwhile; the touch then puts the stone in the selection under that ring, whose buttons read the first
    /// object as a building.
    /// </summary>
    [Fact]
    public void ARingGoesWhenTheSelectionChangesUnderIt()
    {
        using var game = new Game();
        game.LogInAs(new Account { Castle = 1 }).UntilHome();
        game.Select(game.Village.Castle!).Settle();
        var ring = game.Selection.Buttons;
        var upgrade = ring.GetById(ContextButtonId.Upgrade)!;
        Assert.NotEqual(VillageObjectButton.InvalidSiblingIndex, upgrade.View.Model.SiblingIndex);
        var stone = game.Village.GetObstacles().First(it => it is { IsNullFlag: false, Active: true });

        game.Selection.Clear();
        game.Selection.Add(stone);
        upgrade.ClickInternal();
        game.Frames(3);
        game.Settle();

        Assert.Equal(ButtonState.Inactive, ring.ButtonGroupState);
        Assert.False(game.Scene.Windows.IsAnyActive, "The castle's upgrade opened for a stone.");
        game.Selection.Buttons.Show();
        game.Settle();
        Assert.NotEqual(VillageObjectButton.InvalidSiblingIndex, ring.GetById(ContextButtonId.Clear)!.View.Model.SiblingIndex);
        Assert.Equal(VillageObjectButton.InvalidSiblingIndex, upgrade.View.Model.SiblingIndex);
    }

    /// <summary>
    /// An offer ends the selection at once and selects its prototype only when the snapshots bring it, which a busy
    /// machine can make last many frames: whoever waits for the buy button waits through those without a selection.
    /// </summary>
    [Fact]
    public void TheBuyButtonOfAnOfferIsWaitedForThroughTheFramesBeforeItsPrototypeArrives()
    {
        using var game = Game.AtHome(new Account { IsRich = true });
        var decoration = game.App.Assets.Rows<DecorationData>()[0].First;
        var bought = game.Village.GetDecorations().Count(it => !it.IsNullFlag);

        game.Selection.ShowPrototype(DecorationPkg.Kind, decoration.Id, new(30, 22));
        Assert.Equal(0, game.Selection.Count);
        game.TapContextButtonWhenShown(ContextButtonId.Buy);

        game.Until(() => game.Village.GetDecorations().Count(it => !it.IsNullFlag) == bought + 1);
    }

    /// <summary>A forest that only the next castle level lets the builders clear, on free ground.</summary>
    private static ObstaclePkg GrowForest(Game game)
    {
        var row = game.App.Assets.Row<ObstacleData>("Forest D").First;
        var size = new Vec2Int(row.Width, row.Height);
        var tile = PkgLogicUtils.FindRoomyTileSpiral(25, 25, size, margin: 1, game.Village)!.Value;
        game.Relaunch(change: player =>
            Logic.Objects.Obstacle.GetInstance(player.Village, player.Level.Assets.Data<ObstacleData>(row.Id), tile)
                .SetPlaced(true));
        return game.Village.GetObstacles().Single(it => it is { IsNullFlag: false } && it.Tile == tile);
    }
}
