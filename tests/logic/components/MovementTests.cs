/*
 * Steers a single unit through a small battle to check walking, path planning, range sensing and
 * the spawning of troops. The constructor deploys a Swordsman beside a walled village and takes
 * away what would give it orders, so that it moves only as a test tells it. Tests then give orders
 * to its steering or planner, or add a component to it or to the Gold Vault, and run ticks until
 * the result can be read. The test framework makes a new instance for each test, so the battle
 * held in the fields is shared by none of them, and Dispose ends it.
 */
namespace KJGame.Logic.Tests;

public sealed class MovementTests : IDisposable
{
    /// <summary>
    /// The ring of walls encloses the vault, so a ground path from the unit to it has to meet a
    /// wall.
    /// </summary>
    private readonly TestBattle _battle = new(
        new LevelBuilder().Castle().Building("Gold Vault", 10, 10).Walls(7, 7, 15, 15),
        new LevelBuilder().Castle().Resources(food: 200).Troop("Swordsman"));

    private readonly Character _unit;
    private readonly SteeringComponent _steering;
    private readonly PathPlannerComponent _planner;

    /// <summary>A troop whose own mind is switched off, so that a test can steer it.</summary>
    public MovementTests()
    {
        _battle.DeployTroops(slot: 0, amount: 1, tileX: 2, tileY: 11);
        _unit = _battle.Attacker.Village.First<Character>();
        // The component is removed and not just left idle, because it would go on choosing targets
        // and moves against the test's own orders.
        _unit.RemoveComponent(Mind, Mind.Crc);
        _unit.RequireComponent<UnitTargetComponent>().Enabled = false;
        _steering = _unit.RequireComponent<SteeringComponent>();
        _planner = _unit.RequireComponent<PathPlannerComponent>();
        // One tick lets the deployment settle. Only then are the searches it may have begun
        // dropped and the unit put at the centre of tile (2, 11), so that neither an old answer
        // nor a first step shifts the start.
        _battle.RunTicks(1);
        _planner.ClearSearches();
        _unit.Transform.Pos = new FixVec2(250, 1150);
    }

    /// <summary>
    /// Looked up at each use, so it serves only until the constructor has removed the component.
    /// </summary>
    private CharacterStateMachineComponent Mind => _unit.RequireComponent<CharacterStateMachineComponent>();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void WhatOvershootsAWaypointIsWalkedTowardsTheNext()
    {
        _steering.Speed = 120;
        _steering.FollowPath([new(250, 1150), new(253, 1150), new(253, 1160)]);

        // Four units are covered by now: three to the corner at 253 and the fourth already up the
        // next leg, not lost at the corner.
        _battle.RunTicks(3);
        Assert.Equal(new FixVec2(253, 1151), _unit.Transform.Pos);

        // The walk must end on the last waypoint itself, with no step beyond it.
        _battle.RunUntil(() => _steering.IsStopped);
        Assert.Equal(new FixVec2(253, 1160), _unit.Transform.Pos);
    }

    /// <summary>
    /// The names are handed on to TickHook.Give, which goes by them to decide how an order reaches
    /// the unit.
    /// </summary>
    public static TheoryData<string> Orderers => ["between ticks", "part after"];

    /// <summary>
    /// A stopped unit's steering does nothing in a tick, and its settled owner's walk passes it by. Moves and stops
    /// ordered meanwhile, between ticks or by a part that ticks after it, as the unit's mind does, are walked on the
    /// ticks they would be by a walk that visits the steering at every tick.
    /// </summary>
    [Theory]
    [MemberData(nameof(Orderers))]
    public void AStoppedSteeringIsPassedByAndMovesOnTheTicksItWouldIfVisited(string orderer)
    {
        List<FixVec2> passing = Walk(orderer, visited: false);
        List<FixVec2> visiting = Walk(orderer, visited: true);

        Assert.Equal(visiting, passing);
        // Two trails of a unit that never moved would be alike as well, so the unit must have
        // stood in more than two places.
        Assert.True(passing.Distinct().Count() > 2, string.Join(' ', passing));
    }

    [Fact]
    public void BlowsMoveAUnitButNeverOffTheMap()
    {
        _steering.Pushback(new FixVec2(0, 30));
        _battle.RunTicks(10);
        // The push moves the unit the whole 30 and leaves it stopped and facing against the push,
        // towards where the blow came from.
        Assert.Equal((new FixVec2(250, 1180), new FixVec2(0, -1), true), (_unit.Transform.Pos, _unit.Transform.Facing, _steering.IsStopped));

        // An impulse is divided by the mass: -300 / 3 moves the unit 100 in the first tick, from
        // 250 to 150.
        _steering.Mass = 3;
        _steering.AddForce(new FixVec2(-300, 0), ForceMode.Impulse);
        _battle.RunTicks(1);
        Assert.Equal(new FixVec2(150, 1180), _unit.Transform.Pos);

        _battle.RunUntil(() => _steering.IsStopped);
        // The slide goes on after that tick and would carry the unit past the edge; it is held at
        // 0, and its Y does not change.
        Assert.Equal(new FixVec2(0, 1180), _unit.Transform.Pos);
    }

    [Fact]
    public void APathThroughAWallIsDiscountedAndEndsBeforeIt()
    {
        Building vault = _battle.Defender.Village.First<Building>("Gold Vault");
        // With this set the search answers the full cost, without the discount for walls, which
        // gives the figure to compare with. It has to be cleared again before the second search.
        _planner.CanTraverseWalls = true;
        int rawCost = CostOf(vault).PathCost;
        _planner.CanTraverseWalls = false;

        SearchData answer = CostOf(vault);
        Assert.Equal(rawCost - Map.WallCostReductionPerWall, answer.PathCost);
        // The unit stands in row 11, so the straight way to the vault meets the ring's west side
        // at column 7.
        Assert.Equal(new Vec2Int(7, 11), answer.Wall?.Tile);

        List<FixVec2> path = _planner.GetPath();
        // The wall has taken the vault's place as the target, since it must be broken down first.
        Assert.Same(answer.Wall, answer.Target);
        Assert.Equal(2, path.Count);
        // Tile 7 begins at 700, so the path stops on the near side of the wall, at most two tiles
        // from it.
        Assert.InRange((int)path[^1].X, 500, 699);
    }

    [Fact]
    public void RequestsOffTheMapAreRefused()
    {
        Assert.Equal(PathPlannerComponent.Refused, _planner.RequestPathToPosition(new FixVec2(5100, 40)));
        Assert.Equal(PathPlannerComponent.Refused, _planner.RequestPathToPosition(new FixVec2(40, -300)));
        // The constructor cleared all searches, so planning seen here could only come from a
        // refused request.
        Assert.False(_planner.IsPlanning);
    }

    [Fact]
    public void AUnitStandingRightOnItsTargetStillFindsASpotToAttackFrom()
    {
        Village defenders = _battle.Defender.Village;
        // The enemy is made directly in the defenders' village and deployed on the very spot where
        // the unit stands, so the distance between them is zero when the search begins.
        Character enemy = Character.GetInstance(
            defenders, defenders.Assets.Data<CharacterData>("Swordsman"), CharacterRole.Trooper);
        enemy.Deploy(_unit.Transform.Pos);
        _planner.RequestPathToAttackTarget(enemy);
        _battle.RunUntil(() => !_planner.IsPlanning);

        // The enemy may have walked while the search ran, so it is put back on the unit before the
        // path is read and measured.
        enemy.Transform.Pos = _unit.Transform.Pos;
        FixVec2 spot = _planner.GetPath()[^1];

        Assert.InRange((int)(spot - enemy.Transform.Pos).GetMagnitude(), 0, enemy.BoundingRadius + 1);
    }

    /// <summary>
    /// The rectangle spans 100 to 200 on both axes, and the margin of 10 puts the corners to pass
    /// at 90 and 210. A line straight through rounds two corners on one side, the slanting one only
    /// (210, 90). The last two cases need no detour: one line runs clear of the rectangle at 250,
    /// the other starts inside it.
    /// </summary>
    [Theory]
    [InlineData(150, 250, 150, 50, "210,210 210,90")]
    [InlineData(50, 150, 250, 150, "90,210 210,210")]
    [InlineData(50, 50, 250, 150, "210,90")]
    [InlineData(50, 250, 250, 250, "")]
    [InlineData(150, 150, 250, 150, "")]
    public void ADetourPassesTheCornersBetweenItsEnds(int fromX, int fromY, int toX, int toY, string corners)
    {
        List<FixVec2> detour = [];

        PathUtils.OverTakeRectangle(new(fromX, fromY), new(toX, toY), new FixRect(100, 100, 100, 100), 10, detour);

        Assert.Equal(corners, string.Join(' ', detour.Select(point => $"{(int)point.X},{(int)point.Y}")));
    }

    [Fact]
    public void AWaveStopsAtTheLimitOfLivingChildren()
    {
        SpawnTroopsComponent spawner = _unit.AddComponent<SpawnTroopsComponent>();
        (spawner.TroopName, spawner.TroopCount, spawner.TroopLimit, spawner.Parent) = ("Slinger", 3, 2, _unit.Id);
        spawner.TimeBetweenSpawnsMS = 200;
        int waves = 0;
        spawner.Spawn += (_, _) => waves++;
        int Children() => spawner.GetChildren(new VillageObject?[8]);

        spawner.StartSpawn();
        // The first child comes with StartSpawn itself. 200 ms are 12 ticks, and the second child
        // appears on the tick after them.
        _battle.RunTicks(12);
        Assert.Equal(1, Children());

        _battle.RunTicks(1);
        Assert.Equal((2, false), (Children(), spawner.IsSpawning));

        // With two children alive a new wave finds no room and adds none.
        spawner.StartSpawn();
        Assert.Equal((2, 2), (Children(), waves));
    }

    [Fact]
    public void AWaveEndsWithTheBattle()
    {
        SpawnTroopsComponent spawner = Spawner(limit: 0);
        spawner.StartSpawn();

        _unit.SendMessage(KJGameMsgs.Msg_EndBattle);
        // 30 ticks would be enough for the other two children, so the count of one shows that the
        // message ended the wave.
        _battle.RunTicks(30);

        Assert.Equal((1, false), (spawner.GetChildren(new VillageObject?[8]), spawner.IsSpawning));
    }

    [Fact]
    public void AChildThatFallsWhileItsWaveRunsMakesRoomForAnother()
    {
        SpawnTroopsComponent spawner = Spawner(limit: 2);
        spawner.StartSpawn();
        var children = new VillageObject?[8];
        Assert.Equal(1, spawner.GetChildren(children));

        // Far more damage than a child can bear, dealt before the second is due. The wave then
        // sends its two others, and both fit the limit of 2 only if the dead one no longer counts.
        children[0]!.Hurt(100_000);
        _battle.RunTicks(30);

        Assert.Equal((2, false), (spawner.GetChildren(children), spawner.IsSpawning));
    }

    [Fact]
    public void ASensorForgetsAUnitTheMomentItDies()
    {
        Building watcher = _battle.Defender.Village.First<Building>("Gold Vault");
        RangeComponent range = watcher.AddComponent<RangeComponent>();
        (range.MaxRange, range.DetectOn) = (150, true);
        _unit.Transform.Pos = watcher.Transform.Pos + new FixVec2(120, 0);
        // The sensor finds units as it ticks, so the moved unit is known only after the battle has
        // run.
        _battle.RunTicks(2);
        Assert.True(range.InAttackRange(_unit));

        // No tick follows the blow: the sensor must drop the unit during the death itself, or
        // others could still aim at a dead one.
        _unit.Hurt(100_000);

        Assert.Equal((true, false), (_unit.IsDead, range.InAttackRange(_unit)));
    }

    /// <summary>
    /// The range takes in its lower bound of 100 and the trigger of radius 100 leaves it out, so at
    /// 99 only the trigger senses the unit and at 100 only the range does. At 160 it is beyond
    /// both.
    /// </summary>
    [Theory]
    [InlineData(90, false, true)]
    [InlineData(99, false, true)]
    [InlineData(100, true, false)]
    [InlineData(120, true, false)]
    [InlineData(160, false, false)]
    public void RangesAndTriggersSenseAUnitByItsDistance(int distance, bool inRange, bool touching)
    {
        Building watcher = _battle.Defender.Village.First<Building>("Gold Vault");
        RangeComponent range = watcher.AddComponent<RangeComponent>();
        (range.MinRange, range.MaxRange, range.DetectOn) = (100, 150, true);
        CircleCollider2DComponent trigger = watcher.AddComponent<CircleCollider2DComponent>();
        (trigger.Radius, trigger.IsTrigger, trigger.DetectOn) = (100, true, true);
        _unit.Transform.Pos = watcher.Transform.Pos + new FixVec2(distance, 0);

        _battle.RunTicks(2);

        Assert.Equal(inRange ? 1 : 0, range.GetAttacableOpponentsInAttackRange(new VillageObject?[4]));
        Assert.Equal(touching, trigger.Contains(_unit));
    }

    /// <summary>The quick box of a search's goal test may keep positions out of reach, but never rule one in reach out.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(50)]
    [InlineData(150)]
    [InlineData(420)]
    [InlineData(-150)]
    public void ReachBoundsHoldEveryPositionInReachOfABuildingOrAUnit(int radius)
    {
        // Every whole unit along rows a few units apart: the edge of the reach runs through them.
        const int RowStep = 25;
        const int Margin = 200;
        // A building and a unit are both tried, as the reach is measured around either kind of
        // object.
        VillageObject[] objects = [_battle.Defender.Village.First<Building>("Gold Vault"), _unit];
        foreach (VillageObject obj in objects)
        {
            ReachBounds bounds = ReachBounds.Around(obj, radius);
            FixVec2 centre = obj.Transform.Pos;
            // Math.Abs keeps the span positive for the radius of -150, which would otherwise
            // shrink the grid to 50 each way; the margin carries the grid past the object's own
            // size.
            int span = Math.Abs(radius) + Margin;
            for (int dx = -span; dx <= span; dx++)
            {
                for (int dy = -span; dy <= span; dy += RowStep)
                {
                    FixVec2 position = centre + new FixVec2(dx, dy);
                    // The check goes one way only: a position that overlaps must be held by the
                    // bounds, while one that is held need not overlap.
                    Assert.True(
                        !obj.VillageObjectOverlaps(position, radius) || bounds.MayHold(position),
                        $"{obj.Name} {radius} {dx} {dy}");
                }
            }
        }
    }

    /// <returns>Where the unit stood after each tick.</returns>
    private static List<FixVec2> Walk(string orderer, bool visited)
    {
        const int Ticks = 24;
        // Each walk has a battle of its own, so the two trails that are compared cannot affect
        // each other.
        using var fixture = new MovementTests();
        (Character unit, SteeringComponent steering) = (fixture._unit, fixture._steering);
        steering.Speed = 120;
        // Both hooks are added after the steering is in place, so that an order given through one
        // comes from a part that ticks later than the steering.
        TickHook after = unit.AddComponent<TickHook>();
        TickHook unsettler = unit.AddComponent<TickHook>();
        List<FixVec2> trail = [];
        for (int tick = 0; tick < Ticks; tick++)
        {
            // The orders start a walk from rest, stop it halfway along its 50 units, and start
            // another after four ticks of standing still, so that the steering falls idle and is
            // needed again twice.
            Action? order = tick switch
            {
                4 => () => steering.FollowPath([new(250, 1150), new(300, 1150)]),
                12 => steering.Stop,
                16 => () => steering.MoveToPosition(new FixVec2(250, 1100)),
                _ => null,
            };
            // Called before every tick, also with no order, because the visited walk has to be
            // kept from settling on the ticks between orders too.
            TickHook.Give(order, orderer, after, unsettler, visited);

            fixture._battle.RunTicks(1);
            trail.Add(unit.Transform.Pos);
        }

        return trail;
    }

    private SearchData CostOf(Building target)
    {
        // A search takes ticks to finish, so its answer may be read only once planning has ended.
        // Each call replaces the planner's last answer, and GetPath afterwards belongs to the
        // latest one.
        _planner.RequestCostToTarget(target);
        _battle.RunUntil(() => !_planner.IsPlanning);
        return Assert.IsType<SearchData>(_planner.SearchData);
    }

    /// <summary>A wave of three, one every 200 ms, that the unit sends; a limit of 0 is none.</summary>
    private SpawnTroopsComponent Spawner(int limit)
    {
        SpawnTroopsComponent spawner = _unit.AddComponent<SpawnTroopsComponent>();
        (spawner.TroopName, spawner.TroopCount, spawner.TroopLimit, spawner.Parent) = ("Slinger", 3, limit, _unit.Id);
        spawner.TimeBetweenSpawnsMS = 200;
        return spawner;
    }
}
