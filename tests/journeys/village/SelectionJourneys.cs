using KJGame.Client.Battlefield;
using KJGame.Client.Editing;
using KJGame.Desktop;
using KJGame.Desktop.Tests;

namespace KJGame.Journeys.Tests;

/// <summary>What a selected object shows, its ring of buttons and its captions, wherever it stands on the screen.</summary>
public class SelectionJourneys
{
    [Fact]
    public void ARingNearTheFixedButtonsStaysInReach() => NearTheFixedButtons(new Game(), "");

    [WindowFact]
    public void ARingNearTheFixedButtonsStaysInReachInTheRealWindow() =>
        NearTheFixedButtons(new Game(() => new WindowBackend("Veyra")), "window-");

    private static void NearTheFixedButtons(Game game, string screens)
    {
        using var _ = game;
        game.LogInAs(new Account { Castle = 4, IsRich = true }).UntilHome();
        // Those nearest the middle of the map, which the camera can bring to any place on the screen.
        var building = game.Village.GetBuildings()
            .Where(it => it is { IsNullFlag: false, IsWall: false, UpgradeLevel: >= 0 })
            .MinBy(it => Math.Abs(it.Tile.x - 25) + Math.Abs(it.Tile.y - 25))!;
        var obstacle = game.Village.GetObstacles()
            .Where(it => it is { IsNullFlag: false, Active: true, IsClearable: true })
            .MinBy(it => Math.Abs(it.Tile.x - 25) + Math.Abs(it.Tile.y - 25))!;

        (string Name, VillageObjectPkg Object, Vector2 Spot, float Zoom)[] cases =
        [
            ("building-by-attack", building, new(250, 640), 3),
            ("obstacle-by-mail", obstacle, new(150, 520), 3),
            ("building-by-pencil", building, new(1760, 330), BattleFieldCamera.MinOrtographicSize),
        ];
        foreach (var (name, obj, spot, zoom) in cases)
        {
            var camera = game.Scene.BattleField.WorldCamera;
            if (zoom > 0)
            {
                camera.SetOrthographicSize(zoom);
            }

            var size = ((IPlaceablePkg)obj).TileSize;
            var middle = obj.Tile + new Vec2Int(size.x / 2, size.y / 2);
            game.LookAt(middle);
            var at = game.PointOf(middle);
            camera.Position += new Vector3(camera.ScreenToWorld(at) - camera.ScreenToWorld(spot), 0);
            game.Frames(2);
            Assert.True(Vector2.Distance(spot, game.PointOf(middle)) < 2, $"{name}: the camera cannot go there");
            game.TapTile(middle).Seconds(0.5f);
            game.CheckScreen($"{screens}ring-{name}");

            Assert.True(game.Selection.Contains(obj), name);
            var shown = typeof(ContextButtonId).GetFields()
                .Select(field => game.Selection.Buttons.GetById((int)field.GetValue(null)!)?.View)
                .Where(view => view is { Model.SiblingIndex: not VillageObjectButton.InvalidSiblingIndex })
                .ToArray();
            Assert.NotEmpty(shown);
            List<Rect> fixedAreas = [];
            game.Scene.View.CurrentState.CollectFixedAreas(fixedAreas);
            Assert.Contains(fixedAreas, area => Vector2.Distance(area.Center, spot) < 400);
            foreach (var view in shown)
            {
                var area = OnScreen(camera, view!.Button.Node.WorldRect);
                Assert.True(game.Sight.Reach(view.Button.Node) is not null, $"{name}: {view.Model.TitleTID} is out of reach");
                Assert.DoesNotContain(fixedAreas, covering => covering.Overlaps(area));
            }
            game.TapTile(middle);
        }
    }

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

    private static Rect OnScreen(BattleFieldCamera camera, Rect world)
    {
        var (a, b) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void ASelectedObjectsCaptionGivesWayToTheResourceBars() => CaptionUnderTheBars(new Game(), "");

    [WindowFact]
    public void ASelectedObjectsCaptionGivesWayToTheResourceBarsInTheRealWindow() =>
        CaptionUnderTheBars(new Game(() => new WindowBackend("Veyra")), "window-");

    /// <summary>With no stones, whose bar is then an empty trough: "Level 1" beside its 0 would read "Level 10".</summary>
    private static void CaptionUnderTheBars(Game game, string screens)
    {
        using var _ = game;
        game.LogInAs(new Account { With = player => player.Give(ResourceNames.Stones, -1_000_000) }).UntilHome();
        game.Select(game.Village.Castle!);
        string[] captions = [game.Text("TID_BUILDING_CASTLE"), "Level 1"];
        Assert.All(captions, caption => Assert.Contains(caption, game.Sight.Texts));
        var camera = game.Scene.BattleField.WorldCamera;
        var home = camera.Position;

        var level = game.Sight.Labels.First(label => label.PlainText == "Level 1").Node;
        var (from, to) = (game.Sight.Locate(level)!.Value, game.Sight.Locate(game.Find("Stones/Amount"))!.Value);
        camera.Position += new Vector3(camera.ScreenToWorld(from) - camera.ScreenToWorld(to - new Vector2(160, 0)), 0);
        game.Frames(3);
        game.CheckScreen($"{screens}caption-under-bars");
        Assert.All(captions, caption => Assert.DoesNotContain(caption, game.Sight.Texts));

        camera.Position = home;
        game.Frames(3);
        Assert.All(captions, caption => Assert.Contains(caption, game.Sight.Texts));
    }
}
