namespace KJGame.Logic.Tests;

/// <summary>
/// An idle object dozes: the walks of its table, the tick's and the snapshot's, pass it by until something wakes it. One
/// whose snapshot does not follow its stamp alone sits out the tick's walk only.
/// Each case runs a world twice, once letting objects doze and once not, and the snapshots of every tick, packed into
/// trees in rotation, must come out alike byte for byte through whatever befalls the dozing objects.
/// </summary>
public sealed class DozingTests
{
    private const int TreesInRotation = 3;
    private const int QuietTicks = 30;

    private const int BuffTick = 60;
    private const int FallTick = 90;
    private const int Lethal = 100_000;

    // A fireball that only sets what it hits burning for a while.
    private static readonly AssetManager BurningTables = StandardTables.Create()
        .Add(new BuffData { Name = "Burn", Damage = 4, NumberOfHits = 3, HitTimeMS = 100, TimeBetweenHitsMS = 400 })
        .Change<SpellData>("Fireball", fireball => (fireball.Damage, fireball.OpponentBuff) = (0, "Burn"))
        .Load();

    // A fury that enrages the troop and those near it once a delay after its first blow has passed; it goes with its
    // third blow, to come again with the next.
    private static readonly AssetManager FuryTables = StandardTables.Create()
        .Add(new AbilityData
        {
            Name = "Fury",
            StartsOnPreActionFrameCount = 1,
            StopsOnPostActionFrameCount = 3,
            StartDelayTimeMS = 300,
            StartEffect2Delay = 200,
            TeamBuff = "Rage",
            TeamBuffRadius = 300,
            TeamBuffRadiusIncludesSelf = true,
        })
        .Load();

    // A mark that lasts two seconds and does nothing else.
    private static readonly AssetManager MarkingTables = StandardTables.Create()
        .Add(new BuffData { Name = "Mark", NumberOfHits = 1, HitTimeMS = 2000 })
        .Load();

    [Fact]
    public void A_raid_runs_alike_while_its_walls_doze_between_the_hits_and_burns_that_wake_them()
    {
        using var twins = new Twins<TestBattle>(() => new TestBattle(
            new LevelBuilder(BurningTables).Castle().Walls(14, 20, 19, 26).Building("Garrison", 16, 23)
                .Building("Ground Turret", 36, 36),
            new LevelBuilder(BurningTables).Castle().Resources(food: 200).Troop("Swordsman").Spell("Fireball")));
        TestBattle dozing = twins.Dozing;
        Building[] walls = dozing.Defender.Village.All<Building>("Wall");
        Building turret = dozing.Defender.Village.First<Building>("Ground Turret");
        var (woken, burnt, rested, aimed) = (0, 0, 0, 0);
        twins.Run(QuietTicks);
        Assert.All(walls, wall => Assert.True(Dozes(wall)));

        twins.Both(battle => battle.DeployTroops(0, 8, 10, 24));
        for (int tick = 0; tick < 1500; tick++)
        {
            if (tick == 150)
            {
                twins.Both(battle => battle.CastSpell(0, 15, 22));
            }

            bool[] dozedBefore = [.. walls.Select(Dozes)];
            int[] hitpointsBefore = [.. walls.Select(wall => wall.Hitpoints)];
            twins.Run(1);
            for (int i = 0; i < walls.Length; i++)
            {
                bool burning = walls[i].RequireComponent<BuffComponent>().Buffs.Count > 0;
                woken += dozedBefore[i] && walls[i].Hitpoints != hitpointsBefore[i] ? 1 : 0;
                burnt += dozedBefore[i] && burning ? 1 : 0;
                rested += !dozedBefore[i] && Dozes(walls[i]) && walls[i].Hitpoints < 100 ? 1 : 0;
            }

            // A defence senses at every tick, and so never dozes, whether anyone is near or not.
            Assert.False(Dozes(turret));
            aimed += turret.TargetComp!.IsTargetPresent ? 1 : 0;
        }

        Assert.True(
            woken > 0 && burnt > 0 && rested > 0 && aimed > 0,
            $"Walls woken by hits {woken}, by burns {burnt}, dozing again {rested} times; turret aimed {aimed} times.");
    }

    // A swordsman that heals whoever it hits and those around.
    private static readonly AssetManager HealingTables = StandardTables.Create()
        .AddLike<CharacterData>("Swordsman", "Medic", unit => (unit.Damage, unit.DamageRadius) = (-30, 150))
        .Load();

    [Fact]
    public void A_raid_runs_alike_while_a_medic_on_the_move_holds_its_target_part_and_its_patient_comes_back_as_another()
    {
        using var twins = new Twins<TestBattle>(() => new TestBattle(
            new LevelBuilder(HealingTables).Castle().Walls(19, 19, 30, 30).Building("Mortar", 27, 23)
                .Building("Scout Tower", 23, 27),
            new LevelBuilder(HealingTables).Castle().Resources(food: 100).Troop("Swordsman").Troop("Medic")));
        twins.Run(QuietTicks);
        twins.Both(battle =>
        {
            battle.DeployTroops(0, 6, 14, 24);
            battle.DeployTroops(1, 1, 13, 25);
        });
        Character medic = twins.Dozing.Attacker.Village.All<Character>().Single(troop => troop.Name == "Medic");
        var (aimed, reborn) = (0, 0);
        for (int tick = 0; tick < 900 && medic.HasVillage; tick++)
        {
            aimed += medic.TargetComp!.IsTargetPresent ? 1 : 0;

            // The patient leaves the table unannounced, and the next troop sent takes its place under a new id, which
            // the snapshots packed at once must tell.
            if (aimed == QuietTicks && reborn == 0)
            {
                VillageObject patient = medic.TargetComp.Target!;
                int id = patient.Id;
                twins.Both(battle =>
                {
                    Character aiming = battle.Attacker.Village.All<Character>().Single(troop => troop.Name == "Medic");
                    battle.Attacker.Village.VillageObjects.Remove(aiming.TargetComp!.Target!);
                    battle.DeployTroops(0, 1, 14, 24);
                });
                reborn += ReferenceEquals(medic.TargetComp.Target, patient) && patient.Id != id ? 1 : 0;
                twins.Compare();
            }

            twins.Run(1);
        }

        Assert.True(aimed > QuietTicks && reborn > 0, $"The medic aimed {aimed} times, at a reborn patient {reborn}.");
    }

    [Fact]
    public void A_raid_runs_alike_while_a_defence_a_trap_and_a_vault_wait_with_their_packing_held_until_it_comes()
    {
        using var twins = new Twins<TestBattle>(() => new TestBattle(
            new LevelBuilder().Castle().Building("Ground Turret", 29, 23).Trap("Bomb", 16, 24)
                .Building("Gold Vault", 17, 20).Resources(gold: 6000),
            new LevelBuilder().Castle().Resources(food: 200).Troop("Swordsman")));
        Village village = twins.Dozing.Defender.Village;
        Building turret = village.First<Building>("Ground Turret");
        Trap bomb = village.First<Trap>("Bomb");
        Building vault = village.First<Building>("Gold Vault");
        twins.Run(QuietTicks);

        // The turret and the bomb tick at every tick and the vault's slots tell stamps of their own, so none dozes;
        // only their packing waits.
        Assert.All<VillageObject>([turret, bomb, vault], obj => Assert.True(Held(obj) && !Dozes(obj)));
        twins.Both(battle => battle.DeployTroops(0, 8, 10, 24));
        var (aimed, triggered, looted) = (0, 0, 0);
        for (int tick = 0; tick < 1500 && turret.HasVillage; tick++)
        {
            (bool turretHeld, bool bombHeld, bool armed) = (Held(turret), Held(bomb), bomb.IsArmed);
            (bool vaultHeld, int gold) = (Held(vault), Gold(vault));
            twins.Run(1);
            aimed += turretHeld && turret.TargetComp!.IsTargetPresent ? 1 : 0;
            triggered += bombHeld && armed && !bomb.IsArmed ? 1 : 0;
            looted += vaultHeld && vault.HasVillage && Gold(vault) < gold ? 1 : 0;
        }

        Assert.True(
            aimed > 0 && triggered > 0 && looted > 0,
            $"Held, the turret aimed {aimed} times, the bomb went off {triggered} and the vault lost {looted}.");

        static int Gold(Building storage) => storage.ResourceAmountComp!.ResourcesAmount.Sum(slot => slot.Amount);
    }

    [Fact]
    public void A_raid_runs_alike_while_fallen_troops_and_plundered_storages_sit_out_the_tick_and_a_spent_trap_dozes()
    {
        using var twins = new Twins<TestBattle>(() => new TestBattle(
            new LevelBuilder().Castle().Building("Ground Turret", 22, 30).Building("Gold Vault", 17, 20)
                .Trap("Bomb", 14, 22).Resources(gold: 6000),
            new LevelBuilder().Castle().Resources(food: 200).Troop("Swordsman")));
        Village village = twins.Dozing.Defender.Village;
        (Building vault, Trap bomb) = (village.First<Building>("Gold Vault"), village.First<Trap>("Bomb"));
        twins.Run(QuietTicks);
        twins.Both(battle => battle.DeployTroops(0, 8, 10, 24));
        var (lying, looted, spent) = (0, 0, 0);
        List<(int Troop, int Tick)>[] executed = [[], []];
        for (int tick = 0; tick < 1500; tick++)
        {
            (bool vaultSat, int gold) = (PassedBy(vault), vault.HasVillage ? Gold(vault) : 0);
            twins.Run(1);
            Character[] troops = Troops(twins.Dozing);
            lying += troops.Count(troop => troop.IsDead && PassedBy(troop));
            looted += vaultSat && vault.HasVillage && Gold(vault) < gold ? 1 : 0;
            spent += bomb.IsBroken && Dozes(bomb) ? 1 : 0;

            // The living keep ticking: each has parts at work.
            Assert.DoesNotContain(troops, troop => troop.IsAlive && PassedBy(troop));

            // A state that executes, given to the first fallen troop that sits out, moves no stamp: it runs on the
            // ticks it would in a troop visited at every tick only if the machine's wake-up reaches the table.
            if (executed[0].Count == 0 && troops.FirstOrDefault(troop => troop.IsDead && PassedBy(troop)) is { } lain)
            {
                Give(twins.Dozing, lain.Id, executed[0]);
                Give(twins.Awake, lain.Id, executed[1]);
            }
        }

        Assert.True(
            lying > 0 && looted > 0 && spent > 0 && executed[0].Count > 0,
            $"Fallen troops sat out {lying} walks, the vault was looted {looted} times sitting out, the spent bomb "
            + $"dozed {spent} ticks, and the woken troop's state executed {executed[0].Count} times.");
        Assert.Equal(executed[1], executed[0]);

        static int Gold(Building storage) => storage.ResourceAmountComp!.ResourcesAmount.Sum(slot => slot.Amount);

        static Character[] Troops(TestBattle battle) =>
            [.. battle.Field.Attacker.Village.All<Character>().Concat(battle.Defender.Village.All<Character>())];

        static void Give(TestBattle battle, int troop, List<(int, int)> log) =>
            Troops(battle).Single(unit => unit.Id == troop).RequireComponent<CharacterStateMachineComponent>()
                .CurrentState = new Executing(unit => log.Add((unit.Id, battle.Tick)));
    }

    [Fact]
    public void A_laboratory_dozes_between_researches_and_one_begun_while_it_dozes_ends_on_time()
    {
        using var twins = new Twins<TestHome>(() => new LevelBuilder().Castle().Building("Workshop", 10, 5)
            .Troop("Swordsman").Resources(gold: 1000).Home());
        twins.Run(QuietTicks);
        Building workshop = twins.Dozing.Village.First<Building>("Workshop");
        UnitUpgradeComponent research = workshop.RequireComponent<UnitUpgradeComponent>();
        Assert.True(Dozes(workshop));

        // Its part passes the walk by while idle in both twins alike, so the research is held to its own clock.
        twins.Both(home => home.Execute(new UpgradeUnitCommand
        {
            BuildingGameID = home.IdOf("Workshop"),
            UnitDataId = home.Assets.Id<CharacterData>("Swordsman"),
        }));
        int end = research.Timer.FindCompletingTick();
        Assert.False(Dozes(workshop));
        while (twins.Dozing.Tick < end - 1)
        {
            twins.Run(1);
        }

        Assert.True(research.IsUpgrading);
        twins.Run(1);
        Assert.False(research.IsUpgrading);
        Assert.Equal(1, twins.Dozing.Avatar.UnitUpgrades.Single().Level);
        twins.Run(QuietTicks);
        Assert.True(Dozes(workshop));
    }

    // Rage changes what the troops' stats hold, a mark only what buffs they carry.
    [Theory]
    [InlineData("Rage")]
    [InlineData("Mark")]
    public void A_raid_runs_alike_while_troops_on_the_move_pass_their_buff_parts_by_until_a_buff_comes_and_goes(
        string buff)
    {
        using Twins<TestBattle> twins = MarchingTwins(MarkingTables);
        var (buffed, calm) = (0, 0);
        for (int tick = 0; tick < 900; tick++)
        {
            // The buff lands on every other troop on the march, and wears off a while later.
            if (tick == BuffTick)
            {
                twins.Both(battle => EveryOtherTroop(battle, troop => troop.BuffComponent!.TryAddBuff(buff)));
            }

            twins.Run(1);
            Character[] troops = twins.Dozing.Attacker.Village.All<Character>();
            int buffedNow = troops.Count(troop => troop.BuffComponent!.Buffs.Count > 0);
            calm += buffed > 0 ? troops.Length - buffedNow : 0;
            buffed += buffedNow;
        }

        Assert.True(buffed > 0 && calm > 0, $"Troops carried the buff {buffed} times, none {calm} times.");
    }

    [Fact]
    public void A_raid_runs_alike_while_troops_let_their_applied_abilities_rest_until_a_blow_stops_them_or_they_come_again()
    {
        using Twins<TestBattle> twins = MarchingTwins(FuryTables, "Fury");
        var (rested, stopped, started) = (0, 0, 0);
        for (int tick = 0; tick < 1500; tick++)
        {
            Character[] troops = twins.Dozing.Attacker.Village.All<Character>();
            bool[] restedBefore = [.. troops.Select(Rests)];
            bool[] ranBefore = [.. troops.Select(Runs)];
            twins.Run(1);
            for (int i = 0; i < troops.Length; i++)
            {
                rested += restedBefore[i] ? 1 : 0;
                stopped += restedBefore[i] && !Runs(troops[i]) ? 1 : 0;
                started += !ranBefore[i] && Runs(troops[i]) ? 1 : 0;
            }
        }

        // Each start waits out its delays, which the component must tick through although its troop's others rested.
        Assert.True(
            rested > 0 && stopped > 0 && started > stopped,
            $"Abilities rested {rested} ticks, were stopped resting {stopped} times and started {started} times.");

        static bool Runs(Character troop) => troop.IsAlive && troop.Abilities.Abilities[0].IsRunning;

        static bool Rests(Character troop) => Runs(troop) && troop.RequireComponent<AbilityComponent>().IsIdle;
    }

    [Fact]
    public void A_raid_runs_alike_while_fallen_troops_lie_with_their_packing_held_until_they_leave()
    {
        using Twins<TestBattle> twins = MarchingTwins();
        var (held, left) = (0, 0);
        for (int tick = 0; tick < 600; tick++)
        {
            // Every other troop falls on the march, the others march on.
            if (tick == FallTick)
            {
                twins.Both(battle => EveryOtherTroop(
                    battle, troop => battle.Field.Messaging.DispatchDamage(0, 0, troop.Id, Lethal, 0)));
            }

            Character[] troops = twins.Dozing.Attacker.Village.All<Character>();
            bool[] heldBefore = [.. troops.Select(Held)];
            twins.Run(1);
            held += heldBefore.Count(wasHeld => wasHeld);
            left += troops.Where((troop, i) => heldBefore[i] && !(troop.HasVillage && Held(troop))).Count();
        }

        Assert.True(held > 0 && left > 0, $"Fallen troops held {held} times, let go {left} times.");
    }

    /// <summary>Twin raids whose swordsmen have just set off towards a turret behind walls.</summary>
    private static Twins<TestBattle> MarchingTwins(AssetManager? tables = null, string? ability = null)
    {
        var twins = new Twins<TestBattle>(() => new TestBattle(
            new LevelBuilder(tables).Castle().Walls(14, 20, 19, 26).Building("Ground Turret", 36, 36),
            new LevelBuilder(tables).Castle().Resources(food: 200).Troop("Swordsman", ability: ability)));
        twins.Run(QuietTicks);
        twins.Both(battle => battle.DeployTroops(0, 8, 10, 24));
        return twins;
    }

    /// <summary>Befalls the first of the attacker's troops, the third, and so on.</summary>
    private static void EveryOtherTroop(TestBattle battle, Action<Character> befall) =>
        Array.ForEach(battle.Attacker.Village.All<Character>().Where((_, i) => i % 2 == 0).ToArray(), befall);

    public static TheoryData<string> Befallings => ["construction", "regeneration", "move", "replacement", "part"];

    [Theory]
    [MemberData(nameof(Befallings))]
    public void A_dozing_building_at_home_does_what_befalls_it_on_the_ticks_an_awake_one_would(string befalling)
    {
        using var twins = new Twins<TestHome>(() => new LevelBuilder().Castle().Building("Garrison", 10, 10)
            .Walls(30, 30, 32, 32).Resources(gold: 5000).Home());
        twins.Run(QuietTicks);
        Building garrison = twins.Dozing.Village.First<Building>("Garrison");
        Building wall = twins.Dozing.Village.First<Building>("Wall");
        Assert.True(Dozes(garrison) && Dozes(wall));
        var hooks = new List<int>[2];

        twins.Both(home => Befall(home, befalling, hooks));
        twins.Run(QuietTicks);
        twins.Both(home => home.Skip(TimeSpan.FromMinutes(10)));
        twins.Compare();
        twins.Run(700);

        (Building[] now, Building[] then) = (twins.Dozing.Village.All<Building>(), twins.Awake.Village.All<Building>());
        Assert.Equal(
            then.Select(building => (building.UpgradeLevel, building.Hitpoints, building.IsConstructing)),
            now.Select(building => (building.UpgradeLevel, building.Hitpoints, building.IsConstructing)));
        Assert.Equal(hooks[1], hooks[0]);
        Assert.Contains(now, building => building.Name == "Garrison" && Dozes(building));
    }

    [Theory]
    [InlineData("before", true)]
    [InlineData("before", false)]
    [InlineData("after", true)]
    [InlineData("after", false)]
    public void A_buff_that_a_part_ticking_before_or_after_lands_on_a_dozing_wall_runs_as_it_would(
        string lander, bool takenOffNextTick)
    {
        using var twins = new Twins<TestHome>(() => new LevelBuilder().Castle().Walls(30, 30, 32, 32).Home());
        twins.Run(QuietTicks);
        Building target = twins.Dozing.Village.All<Building>("Wall")[4];
        Assert.True(Dozes(target));
        twins.Both(home =>
        {
            Building[] walls = home.Village.All<Building>("Wall");
            BuffComponent buffs = walls[4].RequireComponent<BuffComponent>();
            TickHook hook = (lander == "before" ? walls[0] : walls[^1]).AddComponent<TickHook>();
            hook.WhenTicked = () =>
            {
                hook.WhenTicked = null;
                Buff rage = buffs.TryAddBuff("Rage")!;
                if (takenOffNextTick)
                {
                    buffs.Buffs.RemoveNextTick(rage);
                }
            };
        });

        twins.Run(TimeUtils.ToTick(12));

        // Once its buff has gone, the wall dozes again.
        Assert.True(Dozes(target));
    }

    [Fact]
    public void A_dozing_obstacle_is_cleared_on_the_ticks_an_awake_one_would_and_dozes_again()
    {
        using var twins = new Twins<TestHome>(() => new LevelBuilder().Castle().Obstacle("Tree", 20, 20)
            .Obstacle("Tree", 26, 26).Resources(gold: 5000).Home());
        twins.Run(QuietTicks);
        Obstacle[] trees = twins.Dozing.Village.All<Obstacle>("Tree");
        Assert.All(trees, tree => Assert.True(Dozes(tree)));

        // Packing wakes an object whose snapshot runs by itself, so the clearing runs without snapshots in between.
        twins.Both(home => home.Execute(new ClearObstacleCommand { ObstacleGameId = trees[0].Id }));
        Assert.False(Dozes(trees[0]));
        twins.Both(home => home.RunTicks(TimeUtils.ToTick(trees[0].Data.ClearTimeSeconds) + QuietTicks));
        twins.Compare();

        Assert.Equal(
            twins.Awake.Village.All<Obstacle>("Tree").Select(tree => (tree.IsClearing, tree.IsCleared)),
            trees.Select(tree => (tree.IsClearing, tree.IsCleared)));
        Assert.True(trees[0].IsCleared);
        Assert.All(trees, tree => Assert.True(Dozes(tree)));
    }

    private static bool Dozes(VillageObject obj) => obj.Village.VillageObjects.IsDozing(obj);

    private static bool Held(VillageObject obj) => obj.Village.VillageObjects.IsPackHeld(obj);

    private static bool PassedBy(VillageObject obj) => obj.HasVillage && obj.Village.VillageObjects.IsPassedBy(obj);

    private static void Befall(TestHome home, string befalling, List<int>[] hooks)
    {
        Building garrison = home.Village.First<Building>("Garrison");
        switch (befalling)
        {
            case "construction":
                home.Execute(new UpgradeBuildableCommand { BuildableGameID = garrison.Id });
                break;
            case "regeneration":
                home.Village.First<Building>("Wall").StatsComp.SetBase(Stat.Hitpoints_now, 40);
                Assert.True(home.Village.First<Building>("Wall").IsRegenerating);
                break;
            case "move":
                home.Execute(new MoveVillageObjectCommand { MoveData = new(14, 14, garrison.Id) });
                break;
            case "replacement":
                int row = garrison.DataId;
                home.Execute(new DestroyVillageObjectCommand { VillageObjectId = garrison.Id });
                home.Execute(new BuyBuildingCommand { BuildingDataID = row, X = 10, Y = 10 });
                break;
            default:
                // A part that ticks for a while, and then leaves the building to doze again.
                List<int> ticks = hooks[hooks[0] is null ? 0 : 1] = [];
                garrison.AddComponent<TickHook>().WhenTicked = () =>
                {
                    ticks.Add(home.Tick);
                    if (ticks.Count == QuietTicks)
                    {
                        garrison.RemoveComponent<TickHook>();
                    }
                };
                break;
        }
    }

    /// <summary>A troop's state that only tells of each execution.</summary>
    private sealed class Executing(Action<Character> executed) : KJState<Character>
    {
        public override void Execute(Character entity) => executed(entity);
    }

    /// <summary>
    /// The same world twice: one whose tables let idle objects doze and applied abilities rest, and one whose tables do
    /// not. Each is packed into trees in rotation and stepped between its last two, as the client does, which writes
    /// into the older tree before the logic refills it.
    /// </summary>
    private sealed class Twins<TWorld> : IDisposable where TWorld : TestWorld
    {
        private const float StepRatio = 0.5f;

        private readonly SimPkg?[,] _trees = new SimPkg?[2, TreesInRotation];
        private readonly SimPkg?[] _rendered = new SimPkg?[2];
        private int _packs;

        public Twins(Func<TWorld> make)
        {
            (Dozing, Awake) = (make(), make());
            Awake.Field.Defender.Village.VillageObjects.LetsIdleObjectsDoze = false;
            Awake.Field.Attacker.Village.VillageObjects.LetsIdleObjectsDoze = false;
            Awake.Field.Defender.Village.VillageObjects.LetsAppliedAbilitiesRest = false;
            Awake.Field.Attacker.Village.VillageObjects.LetsAppliedAbilitiesRest = false;
        }

        public TWorld Dozing { get; }

        public TWorld Awake { get; }

        public void Both(Action<TWorld> step)
        {
            step(Dozing);
            step(Awake);
        }

        /// <summary>Ticks both, one tick at a time, and fails at the first tick whose snapshots differ.</summary>
        public void Run(int ticks)
        {
            for (int i = 0; i < ticks; i++)
            {
                Both(world => world.RunTicks(1));
                Compare();
            }
        }

        /// <summary>Packs both into their next trees and steps them, and fails if the snapshots differ.</summary>
        public void Compare()
        {
            int slot = _packs++ % TreesInRotation;
            byte[] dozing = Pack(0, Dozing, slot);
            byte[] awake = Pack(1, Awake, slot);
            Assert.True(dozing.AsSpan().SequenceEqual(awake), $"The snapshots of tick {Dozing.Tick} differ.");
            Assert.Equal(BuffEvents(_trees[1, slot]!), BuffEvents(_trees[0, slot]!));
            Assert.Equal(Clocks(_trees[1, slot]!), Clocks(_trees[0, slot]!));
            if (_packs > 1)
            {
                byte[] dozingStep = Step(0, Dozing, slot);
                byte[] awakeStep = Step(1, Awake, slot);
                Assert.True(dozingStep.AsSpan().SequenceEqual(awakeStep), $"The steps to tick {Dozing.Tick} differ.");
                Assert.Equal(BuffEvents(_rendered[1]!), BuffEvents(_rendered[0]!));
                Assert.Equal(Clocks(_rendered[1]!), Clocks(_rendered[0]!));
            }
        }

        /// <summary>What the troops' animations and jumps show the views, which the bytes leave out.</summary>
        private static List<(int Id, float StateTime, string? Animation, float JumpTime)> Clocks(SimPkg tree) =>
        [
            .. new[] { tree.BattleField.Attacker, tree.BattleField.Defender }
                .SelectMany(level => level.Village.VillageObjects.GetRow(CharacterPkg.Kind))
                .Where(troop => !troop.IsNullFlag)
                .Select(troop => (CharacterPkg)troop)
                .Select(troop => (
                    troop.Id, troop.AnimationCompPkg.StateTime, troop.AnimationCompPkg.Data?.Name, troop.JumpTime)),
        ];

        /// <summary>
        /// What the troops' buff parts tell the views, which the bytes leave out: the changes to each collection and the
        /// events of each buff.
        /// </summary>
        private static List<string> BuffEvents(SimPkg tree) =>
        [
            .. new[] { tree.BattleField.Attacker, tree.BattleField.Defender }
                .SelectMany(level => level.Village.VillageObjects.GetRow(CharacterPkg.Kind))
                .Where(troop => !troop.IsNullFlag)
                .Select(troop => (troop.Id, ((CharacterPkg)troop).BuffCompPkg))
                .Where(part => !part.BuffCompPkg.IsNullFlag)
                .Select(part => $"{part.Id}: " + string.Join(
                    ' ',
                    part.BuffCompPkg.BuffCollection.Events.TakeWhile(change => change is not null)
                        .Select(change => $"{change!.Action}{change.Index}")
                        .Concat(part.BuffCompPkg.BuffCollection.Buffs
                            .Where(buff => buff is { IsNullFlag: false, HasEvents: true })
                            .SelectMany(buff => buff!.Events.TakeWhile(e => e.id != KJEventId.Null)
                                .Select(e => $"{buff.ColumnIndex}:{e.id}"))))),
        ];

        public void Dispose()
        {
            Dozing.Dispose();
            Awake.Dispose();
        }

        private static byte[] Bytes(SimPkg tree)
        {
            var bytes = new MemoryStream();
            using (var writer = new PkgWriter(bytes))
            {
                tree.WritePkg(writer);
            }

            return bytes.ToArray();
        }

        private byte[] Pack(int twin, TWorld world, int slot)
        {
            _rendered[twin] ??= world.Simulation.ToPkg(null);
            return Bytes(_trees[twin, slot] = world.Simulation.ToPkg(_trees[twin, slot]));
        }

        private byte[] Step(int twin, TWorld world, int slot)
        {
            SimPkg older = _trees[twin, (slot + TreesInRotation - 1) % TreesInRotation]!;
            SimPkg rendered = _rendered[twin]!;
            SimPkg.Lerp(older, _trees[twin, slot]!, rendered, StepRatio);
            return Bytes(rendered);
        }
    }
}
