/*
 * Plays the game through its battlefield: moving the camera, touching buildings, deploying troops,
 * marking blocked tiles and showing effects. Each test starts a game with Game.AtHome, drives it
 * by input or by direct calls on the models and views, and waits with Hurry, Until or Seconds
 * before it checks. The tests on views made ahead of need take them from pools, count the bytes
 * allocated by a single step, and hand the views back afterwards. Helpers at the end make fresh
 * views, find a building on the display and start the tutorial attack.
 */
using KJGame.Client.Battlefield;
using KJGame.Logic.Components;
using KJGame.Logic.Objects;
using KJGame.Stage;
using KJGame.UI;

namespace KJGame.Journeys.Tests;

/// <summary>Looking around the village, and what is seen there.</summary>
public class BattleFieldJourneys
{
    private const float Tolerance = 0.01f;

    private static readonly Vector2 Centre = Display.Size / 2;

    [Fact]
    public void TheCameraStartsOnTheCastleGlidesZoomsAboutThePointerAndStaysInTheBackground()
    {
        using var game = Game.AtHome();
        var camera = game.Scene.BattleField.WorldCamera;
        var land = game.Scene.BattleField.View.BackgroundView.Bounds;
        AssertNear(ViewsOf(game).CastleView.Bound().IsoPos.XY(), camera.ScreenToWorld(Centre));
        game.Hurry(2).CheckScreen("field-start");

        // The land point under the pointer at the press must stay under it during the drag,
        // whatever the zoom.
        var grip = Centre + new Vector2(300, 200);
        var gripped = camera.ScreenToWorld(grip);
        game.Press(grip).MoveTo(grip - new Vector2(150, 0));
        AssertNear(gripped, camera.ScreenToWorld(grip - new Vector2(150, 0)));
        // The pointer went left, so the camera goes right. Its position at release is kept to
        // prove that it glides on by more than half a unit afterwards.
        var letGoAt = camera.Position.X;
        game.Release().Seconds(2);
        Assert.True(camera.Position.X > letGoAt + 0.5f);
        Assert.Equal(0, game.Scene.BattleField.VillageObjectsGroup.Count);

        // The scroll is large enough to reach the zoom limit, and the land under the pointer may
        // shift by less than 0.1 on the way.
        var pointedAt = camera.ScreenToWorld(grip);
        game.Scroll(grip, 40).Seconds(1);
        Assert.Equal(BattleFieldCamera.MinOrtographicSize, camera.OrthographicSize);
        Assert.True(Vector2.Distance(pointedAt, camera.ScreenToWorld(grip)) < 0.1f);

        game.Scroll(grip, -40).Seconds(1);
        Assert.Equal(camera.MaxOrtographicSize, camera.OrthographicSize);
        // Pulling twice each way, at the widest zoom, pushes the camera against opposite corners.
        // If the union with the camera's view is no larger than the land, the view lies wholly
        // inside it.
        foreach (var pull in (Vector2[])[new(500, 300), new(-500, -300)])
        {
            game.Drag(Centre - pull, Centre + pull).Drag(Centre - pull, Centre + pull);
            AssertNear(land.Size, land.Union(camera.Bounds).Size);
        }
    }

    [Fact]
    public void AFullVillageStandsOnItsFootprintsInDepthOrderAndIsAlive()
    {
        using var game = Game.AtHome(new Account { Castle = 8, Maturity = 1, IsRich = true }).Hurry(5);
        var views = ViewsOf(game).VillageObjects;
        // Sorted from the highest IsoY down, so the sorting orders checked below must rise: a
        // building with a lower IsoY is drawn over those above it.
        var buildings = views.OfType<BuildingView>().OrderByDescending(view => view.IsoY).ToArray();

        // The table may hold null entries, which have no view, so only the others are counted.
        Assert.Equal(game.Village.VillageObjects.Table.Sum(row => row.Count(pkg => !pkg.IsNullFlag)), views.Count);
        Assert.All(views, view => Assert.NotNull(view.ExportSpriteRenderer.Sprite));
        // Looking up the object at a view's own place must give that view's object, which ties the
        // drawn position to the tile footprint.
        Assert.All(buildings, view => Assert.Same(view.VillageObject, ObjectAt(game, view.IsoPos)));
        var orders = buildings.Select(view => view.ExportSpriteRenderer.SortingOrder).ToArray();
        Assert.Equal(orders.Order(), orders);

        var walls = buildings.Where(view => view.VillageObject.IsWall).ToArray();
        var wallTiles = walls.Select(view => (view.VillageObject.TileX, view.VillageObject.TileY)).ToHashSet();
        Assert.All(walls, wall =>
        {
            var (x, y) = (wall.VillageObject.TileX, wall.VillageObject.TileY);
            // Only neighbours at x + 1 and y + 1 count. Of two walls at (5, 5) and (6, 5), the
            // first shows a joined sprite and the second keeps the export name from its data.
            var isJoined = wallTiles.Contains((x + 1, y)) || wallTiles.Contains((x, y + 1));
            Assert.Equal(isJoined, wall.ExportSpriteRenderer.Name != wall.VillageObject.CurrentData.ExportName);
        });

        // Start positions of the characters that have a shadow, kept so that movement can be
        // measured later.
        var walkers = views.OfType<CharacterView>().Where(view => view.Shadow is not null)
            .ToDictionary(view => view, view => view.IsoPos);
        var flag = ViewsOf(game).CastleView.Bound().ExportSpriteRenderer.GetMovieClip(0);
        var frame = flag.CurrentFrame;
        // These two waits are the proof of life: the castle's clip must change its frame, and at
        // least one character must get more than 0.5 from its start.
        game.Hurry(() => flag.CurrentFrame != frame);
        game.Hurry(() => walkers.Any(walker => Vector3.Distance(walker.Key.IsoPos, walker.Value) > 0.5f));

        game.CheckScreen("field-full");
        game.Scroll(Centre, -20).Seconds(1).Screenshot("field-full-far");
        game.Scroll(Centre, 8).Seconds(1).Screenshot("field-full-near");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TouchesGoOnWorkingWhenAMoveComesToNothingOrItsObjectIsGone(bool isGone)
    {
        using var game = Game.AtHome();
        var field = game.Scene.BattleField;
        var (garrison, castle) = (game.Buildings("Garrison")[0], game.Buildings("Castle")[0]);
        // The garrison must be selected and its touch over before the next press, so that this
        // press lands on an object already selected.
        game.TapAt(PointOf(game, garrison)).Until(() => garrison.Selected && field.TouchCount == 0);

        game.Press(PointOf(game, garrison)).Frames();
        if (isGone)
        {
            // Scheduled locally only, so the garrison disappears while the pointer is still held
            // on it.
            var command = new DestroyVillageObjectCommand { VillageObjectId = garrison.Id };
            game.Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: false);
        }

        // As after a move that the simulation has refused.
        field.Model.VillageObjectsGroup.TileAfterMove = Vec2Int.zero;
        game.Hurry(0.2).Release();

        // A touch left over from the interrupted move would keep this tap from selecting the
        // castle.
        game.TapAt(PointOf(game, castle)).Until(() => castle.Selected);
    }

    [Fact]
    public void AFingerHeldAfterTheFirstHasLiftedDeploysWhereItIs()
    {
        using var game = Game.AtHome();
        var field = game.Scene.BattleField;
        var army = new RecordingDeployer();
        // The recorder stands in for the army, so the deployments asked for can be compared point
        // by point.
        field.Behaviour = new AttackBehaviour(field, army);
        var first = new PointerEvent { PointerId = 0, Position = new Vector2(400, 400) };
        var second = new PointerEvent { PointerId = 1, Position = new Vector2(900, 700) };

        // The touches are passed straight to the field because two fingers with different ids are
        // needed.
        field.TouchBegan(first);
        field.TouchBegan(second);
        field.TouchEnded(first);
        // The third point can only come from the second finger, still held after the first has
        // lifted.
        game.Until(() => army.Points.Count == 3);
        field.TouchEnded(second);
        // Two more frames would reveal a deployment that goes on after the last finger has gone.
        game.Frames(2);

        Assert.Equal(
            [.. new[] { first, second, second }.Select(touch => field.WorldCamera.ScreenToWorld(touch.Position))],
            army.Points);
        Assert.Equal(AttackState.EnteringAttack, army.State);
    }

    [Fact]
    public void BlockedTilesSurroundBuildingsAndEndAtTheEdgeOfTheGrid()
    {
        using var game = Game.AtHome();
        var tiles = game.Scene.BattleField.PlaceTroops.Model;
        var castle = game.Buildings("Castle")[0];
        // A tile's index is x + y * SideLength. The blocked area around the castle ends four tiles
        // up and right of its own tile, so the next index is free.
        var corner = castle.TileX + 4 + (castle.TileY + 4) * PlaceTroopsTilesModel.SideLength;
        Assert.Equal(BlockStatus.topRight, tiles.Get(corner));
        Assert.False(tiles.IsBlocked(corner + 1));

        tiles.Clear();
        // Both areas overhang the 50 by 50 grid. The first covers -1 to 1 and keeps only tiles 0,
        // 1, 50 and 51; the second keeps only (49, 49), which is 49 + 49 * 50 = 2499.
        tiles.SetArea(-1, -1, 3, 3, BlockStatus.normal);
        tiles.SetArea(49, 49, 3, 3, BlockStatus.normal);

        // The range runs from -100 to 2599, so indexes off both ends are asked for too and must
        // count as not blocked.
        Assert.Equal([0, 1, 50, 51, 2499], Enumerable.Range(-100, 2700).Where(index => tiles.IsBlocked(index)));
    }

    [Fact]
    public void TheLastTileOfARowIsNoNeighbourOfTheFirstOfTheNext()
    {
        // Two rocks that keep troops off: one at the right end of rows 18 and 19, one at the left end of rows 20 and 21.
        using var game = Game.AtHome(new Account
        {
            With = player =>
            {
                var rock = player.Level.Assets.Rows<ObstacleData>().Require("Npc Void Rock A").First;
                Obstacle.GetInstance(player.Village, rock, new Vec2Int(48, 18));
                Obstacle.GetInstance(player.Village, rock, new Vec2Int(0, 20));
            },
        });
        var tiles = game.Scene.BattleField.PlaceTroops.Model;
        // These are indexes 999 and 1000: next to each other in the array, but at opposite edges
        // of the grid. If either took the other for a neighbour, it would not be drawn as a
        // corner.
        var (endOfRow, startOfNext) = (49 + 19 * PlaceTroopsTilesModel.SideLength, 20 * PlaceTroopsTilesModel.SideLength);

        Assert.True(tiles.IsBlocked(endOfRow) && tiles.IsBlocked(startOfNext));
        Assert.Equal((BlockStatus.topRight, BlockStatus.bottomLeft), (tiles.Get(endOfRow), tiles.Get(startOfNext)));
    }

    [Fact]
    public void TheFlashAtHomeFadesInWholeStepsOfAlpha()
    {
        using var game = Game.AtHome();
        var view = game.Scene.BattleField.View.PlaceTroopsTilesView;
        var map = view.Node.FindInChildren<TileMap>(includeInactive: true).Bound();
        // Waits until the map has gone inactive by itself, so that only the flash started below is
        // measured.
        game.Hurry(() => !map.Node.Active);
        var castle = game.Buildings("Castle")[0];
        // First corner of the castle's own tile: the tile index times the corners that each tile
        // has in the colour array.
        var corner = (castle.TileX + castle.TileY * PlaceTroopsTilesModel.SideLength) * TileMap.CornersPerTile;

        // White at 70 of 255, over 2 s in, 2 s held and 2 s out.
        view.Reblock();
        (float Seconds, int Alpha)[] steps = [(0.5f, 17), (0.3f, 28), (1.2f, 70), (2, 70), (0.5f, 52), (1.5f, 0)];
        // The steps add up to 0.5, 0.8, 2, 4, 4.5 and 6 s. A quarter of the way in, 70 gives 17.5,
        // which is cut to 17; a quarter of the way out it gives 52.5, cut to 52.
        foreach (var (seconds, alpha) in steps)
        {
            view.UpdateView(seconds);
            // The packed colour holds alpha in its top byte.
            Assert.Equal((uint)alpha, map.Colors[corner].Pack() >> 24);
        }
    }

    [Fact]
    public void TheHandTapsEachSpotOnceAndOnlyInTheFirstAttackOnATutorialVillage()
    {
        using var game = Game.AtHome();
        var village = game.Scene.BattleField.Attacker.Village;
        List<Vector3> taps = [];
        // Subscribed before the attack begins, so that the first tap is not missed.
        village.View.Hand.ActionFrame += (_, _) => taps.Add(village.View.Hand.Node.Position);

        AttackTheTutorialVillage(game);
        game.Until(() => taps.Count >= 5).Screenshot("field-hand");
        // A spot tapped twice would leave fewer than five different positions.
        Assert.Equal(5, taps.Distinct().Count());
        Assert.False(game.Level.IsNotTutorialNpcOrAttacked);

        // The first attack must be remembered across the relaunch, so now the hand stays hidden
        // and the level counts as attacked.
        AttackTheTutorialVillage(game.Relaunch());
        Assert.False(game.Scene.BattleField.Attacker.Village.View.Hand.Node.Active);
        Assert.True(game.Level.IsNotTutorialNpcOrAttacked);
    }

    [Fact]
    public void GhostsWalkAndVanishAndShadowsFollowTheirCharactersAlsoAfterAHardRestart()
    {
        using var game = Game.AtHome();
        // The second round repeats everything after the hard restart. The village, shadows and
        // ghosts are fetched anew in each round, since the restart comes at the end of the round
        // before.
        for (var round = 0; round < 2; round++)
        {
            var village = game.Scene.BattleField.Attacker.Village;
            var shadows = ViewsOf(game).Shadows;
            Assert.NotEmpty(shadows);
            Assert.All(shadows, shadow => Assert.True(shadow.Node.IsActiveInTree && shadow.Node.Parent == shadows.Node));
            // The bound is inclusive, so this places one ghost more than UsualCount, and all of
            // them must appear.
            for (var i = 0; i <= HandCharacterModel.UsualCount; i++)
            {
                village.PlaceHandCharacter(new Vector3(12, 12, 0), game.App.Assets.Data<CharacterData>("Spearman"));
            }

            game.Seconds(1);
            var ghosts = village.View.HandCharacters.Node;
            Assert.Equal(HandCharacterModel.UsualCount + 1, ghosts.ChildCount);
            // After one second each ghost has walked 0.7 from its start at 12, give or take 0.05.
            Assert.All(ghosts.Children, ghost => Assert.Equal(12.7f, ghost.Position.X, 0.05f));
            game.Until(() => ghosts.ChildCount == 0);

            game.App.Reboot(true);
            game.UntilHome();
        }
    }

    [Fact]
    public void AMissileViewMadeAheadOfNeedShowsItsFirstMissileAndShadowWithoutMakingAnything()
    {
        using var game = Game.AtHome();
        var assets = game.App.Assets;
        // The test needs a projectile with a shadow, so that both renderers get a sprite.
        var missile = assets.Rows<ProjectileData>().Select(row => row.First).First(row => row.ShadowSWF is not null);
        var sprite = assets.BundleTable.Require(missile.SWF).RequireExport(missile.ExportName);
        var shadow = assets.BundleTable.Require(missile.ShadowSWF).RequireExport(missile.ShadowExportName);

        // The first view pays for whatever showing these sprites costs once; the second is the one that matters.
        var views = FreshMissileViews(game, 2);
        // The array forces both calls here, in order. Only the second result is checked.
        long[] made = [.. views.Select(Show)];
        Assert.Equal(0, made[1]);
        views.ForEach(VillageObjectViewPool.Push);

        long Show(ProjectileView view)
        {
            // Found before the count starts, because the search itself may allocate. Only the two
            // sprite assignments lie between the readings.
            var shadowRenderer = view.Node.Children.Single(child => child.Name == "ShadowExportSpriteRenderer")
                .Find<ExportSpriteRenderer>().Bound();
            var before = GC.GetAllocatedBytesForCurrentThread();
            view.ExportSpriteRenderer.Sprite = sprite;
            shadowRenderer.Sprite = shadow;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Emptied again, so that the views go back to the pool without sprites.
            view.ExportSpriteRenderer.Sprite = shadowRenderer.Sprite = null;
            return bytes;
        }
    }

    [Fact]
    public void AnAbilityViewMadeAheadOfNeedTakesPooledAbilitiesWithoutMakingAnything()
    {
        using var game = Game.AtHome();
        // An ability view needs an object view as its owner; a missile serves here.
        var owner = FreshMissileViews(game, 1)[0];
        var abilities = new AbilityCompPkg();
        ComponentView.FillPool(
            typeof(AbilityComponentView), 2, ComponentTemplates.Characters, nameof(AbilityComponentView), game.Scene.View);

        // The first view makes the views of its two abilities and hands them back; the second takes them.
        var first = AbilityComponentView.GetInstance(abilities, owner);
        // Hands the abilities back so that the second view can take them from the pool instead of
        // making its own.
        first.CompoundAbilityView.PushToPool();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = AbilityComponentView.GetInstance(abilities, owner);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Both views are reset before they are pushed back, and their owner follows only when they
        // are gone.
        foreach (var view in (AbilityComponentView[])[first, second])
        {
            view.ResetComponent();
            view.PushToPool();
        }

        VillageObjectViewPool.Push(owner);
    }

    [Fact]
    public void ABuffViewMadeAheadOfNeedTakesItsFirstBuffWithoutMakingAnything()
    {
        using var game = Game.AtHome();
        ComponentView.FillPool(
            typeof(BuffComponentView), 2, ComponentTemplates.Buildings, nameof(BuffComponentView), game.Scene.View);
        // The array forces both pops now, so that neither falls inside the measured step.
        var views = Enumerable.Range(0, 2)
            .Select(_ => (BuffComponentView)ComponentViewPool.Pop(BuffComponentView.ID).Bound()).ToArray();

        // The first view walks the way once; the second finds its buff view, its slots and its node's room all made.
        BuffView.GetInstance(new BuffPkg(), views[0]);
        // Made before the first reading, so that its own bytes are not counted.
        var snapshot = new BuffPkg();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var buff = BuffView.GetInstance(snapshot, views[1]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(buff, views[1].BuffViewCollection[0]);

        // The buffs are cleared first, so that the views go back to the pool without them.
        foreach (var view in views)
        {
            view.BuffViewCollection.Clear();
            ComponentViewPool.Push(view);
        }
    }

    [Fact]
    public void ABuffViewMadeOnDemandForgetsItsBuffsAndBetweenBattlesMakesRoomForItsNextFirstBuff()
    {
        using var game = Game.AtHome();
        var template = game.Scene.View.Assets.BundleTable.Require(ComponentTemplates.Buildings)
            .RequireTemplate(nameof(BuffComponentView));
        // Made straight from the template and not through the pool, so Constructor has to be
        // called by hand below.
        var views = Enumerable.Range(0, 2).Select(_ => template.Instantiate<BuffComponentView>()).ToArray();
        foreach (var view in views)
        {
            view.Constructor(game.Scene.View);
        }

        // The busy view lets go of a buff; the idle one never had any, and so no room for one, until the battle ended.
        BuffView.FillPool(game.Scene.View.Assets);
        BuffView.GetInstance(new BuffPkg(), views[0]);
        foreach (var view in views)
        {
            view.ResetComponent();
            // This gives the idle view its room in advance; otherwise its first buff would
            // allocate during the measured call.
            view.MakeRoomForFirstBuffs();
        }

        Assert.Empty(views[0].BuffViewCollection);
        // After the reset, slot 0 still can be read and gives null.
        Assert.Null(views[0].BuffViewCollection[0]);
        var snapshot = new BuffPkg();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var buff = BuffView.GetInstance(snapshot, views[1]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(buff, views[1].BuffViewCollection[0]);
        Assert.Same(buff, Assert.Single(views[1].BuffViewCollection));

        views[1].BuffViewCollection.Clear();
    }

    [Fact]
    public void AStatusTintStartsOnlyWhileItsOwnSwitchIsOnAndAResetTurnsEverySwitchBackOn()
    {
        using var game = Game.AtHome();
        var view = FreshStatsView(game);
        (Func<bool> IsOn, Action<bool> Turn)[] switches =
        [
            (() => view.BurnEnabled, on => view.BurnEnabled = on),
            (() => view.FreezeEnabled, on => view.FreezeEnabled = on),
            (() => view.AcidEnabled, on => view.AcidEnabled = on),
            (() => view.TauntEnabled, on => view.TauntEnabled = on),
            (() => view.StealthEnabled, on => view.StealthEnabled = on),
            (() => view.DamageEnabled, on => view.DamageEnabled = on),
            (() => view.ResurrectEnabled, on => view.ResurrectEnabled = on),
            (() => view.DamageReductionEnabled, on => view.DamageReductionEnabled = on),
        ];
        // Turns off one switch at a time. With the first off, the expected pattern is one false
        // and seven true, so a switch wired to another's state would be caught.
        for (var off = 0; off < switches.Length; off++)
        {
            switches[off].Turn(false);
            Assert.Equal(Enumerable.Range(0, switches.Length).Select(i => i != off), switches.Select(s => s.IsOn()));
            switches[off].Turn(true);
        }

        var renderer = view.VillageObjectView.ExportSpriteRenderer;
        // The colour before any effect, against which both tints are judged.
        var resting = renderer.Color;
        view.EffectsEnabled = true;
        view.BurnEnabled = false;
        // Rise names the property by adding the stat's number to Hitpoints_max. With burn switched
        // off, the rise from 0 to 1 must leave the colour alone, while the freeze below must
        // change it.
        view.Compnent_Event(Rise(Stat.Burn_now));
        view.UpdateView(0.1f);
        Assert.Equal(resting, renderer.Color);
        view.Compnent_Event(Rise(Stat.Freeze_now));
        view.UpdateView(0.1f);
        Assert.NotEqual(resting, renderer.Color);

        // With every switch off, the reset alone can turn them on again.
        foreach (var (_, turn) in switches)
        {
            turn(false);
        }

        view.ResetComponent();
        Assert.All(switches, s => Assert.True(s.IsOn()));
        view.PushToPool();
    }

    /// <summary>Missile views newly made for the pool, as loading makes them, and taken out of it.</summary>
    private static List<ProjectileView> FreshMissileViews(Game game, int count)
    {
        const int kind = ProjectilePkg.Kind;
        // The target is what the pool already holds plus count, so new views are made even if some
        // are waiting.
        var fill = VillageObjectView.FillPoolUntilMax(kind, VillageObjectViewPool.KindCount(kind) + count, game.Scene.View);
        // The filling is an enumerator that works only when stepped, so it is run to its end here.
        while (fill.MoveNext())
        {
        }

        return [.. Enumerable.Range(0, count).Select(_ => (ProjectileView)VillageObjectViewPool.Pop(kind).Bound())];
    }

    /// <summary>A stats view newly made for the pool, bound to a snapshot of its own on a building of the village.</summary>
    private static StatsComponentView FreshStatsView(Game game)
    {
        // Any building will do as the owner; the stats view reaches its renderer through it.
        var building = ViewsOf(game).VillageObjects.OfType<BuildingView>().First();
        ComponentView.FillPool(
            typeof(StatsComponentView), 1, ComponentTemplates.Buildings, nameof(StatsComponentView), game.Scene.View);
        return StatsComponentView.GetInstance(new StatsCompPkg(), building);
    }

    /// <summary>A stat's change from nothing to one.</summary>
    private static KJEvent Rise(Stat stat) => new(
        KJEventId.PropertyChanged, new KJPropertyChangedEventArgs<int>(KJProperty.Hitpoints_max + (int)stat, 0, 1));

    private static void AttackTheTutorialVillage(Game game)
    {
        // Takes the first NPC row marked as a tutorial and waits until the game is in the attack
        // state, so callers can look at the attack at once.
        var village = game.App.Assets.Rows<NpcData>().First(row => row.First.Tutorial);
        game.Scene.PlayTransition(fast: true);
        game.Scene.Scheduler.ScheduleNextTick(new NpcCommand { NpcDataId = village.Id }, sendMsgOverNetwork: true);
        game.UntilIn(GameSceneModel.State.Attack);
    }

    private static VillageView ViewsOf(Game game) => game.Scene.BattleField.Defender.View.VillageView;

    /// <summary>
    /// Depends on where the camera stands now, so the point must be computed afresh after any
    /// scroll or drag.
    /// </summary>
    private static Vector2 PointOf(Game game, VillageObjectPkg pkg) =>
        game.Scene.BattleField.WorldCamera.WorldToScreen(ViewsOf(game).VillageObjects[pkg.Id].Bound().IsoPos.XY());

    private static VillageObjectPkg? ObjectAt(Game game, Vector3 worldPoint)
    {
        // Turns the drawn position back into tile coordinates; the result is null where no object
        // stands.
        var point = Transformation.IsoTo2D(worldPoint);
        return PkgLogicUtils.GetVillageObjectAtPosition(game.Village, point.X, point.Y);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"Expected {expected}, but it was {actual}.");

    /// <summary>An attack that accepts every deployment, and notes where it was.</summary>
    private sealed class RecordingDeployer : IArmyDeployer
    {
        public List<Vector2> Points { get; } = [];

        public AttackState State { get; set; }

        public bool ArmySpawn { get; set; }

        /// <summary>
        /// Each call is answered with Ok, so a refusal cannot end the deploying, and the number of
        /// points equals the number of calls.
        /// </summary>
        public SpawnArmyResult Spawn(Vector2 worldPoint)
        {
            Points.Add(worldPoint);
            return SpawnArmyResult.Ok;
        }
    }
}
