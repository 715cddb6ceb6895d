/*
 * Plays the same raid or home village more than once under different conditions and asserts that
 * every run goes the same way. FightRaid fights a seeded battle and yields its outcome and
 * recording; Watch replays that recording on a scheduler and collects one State hash per tick;
 * LiveAtHome does the same for a peaceful village. The tests vary what surrounds a run: a
 * scheduler already used for something else, or a second thread fighting battles through Beside.
 * NewWorld has to come before each setup on a scheduler, because the field still holds what ran
 * there last.
 */
using KJGame.Logic.Objects;

namespace KJGame.Server.Tests;

/// <summary>
/// A raid watched later on a player's machine: the logic thread there has just run the home village, the snapshots
/// are packed every tick, and the server fights other battles on a thread of its own meanwhile.
/// </summary>
public sealed class RaidReplayTests
{
    private const int HomeTicks = 2000;

    /// <summary>Long enough after the end for every unit left standing to be killed off.</summary>
    private const int AftermathTicks = 1500;

    [Fact]
    public void ARaidReplayedAfterTheHomeVillageAndBesideOtherBattlesEndsAsItWasFought()
    {
        AssetManager assets = GameTables.LoadPresent(ServerTest.Content);
        // One scheduler serves all three seeds, so each of its viewings comes after a home village
        // and, from the second seed on, after an earlier raid. The clean viewing gets a new
        // scheduler each time.
        using var scheduler = new Scheduler(TimeProvider.System);
        foreach (int seed in new[] { 3, 8, 13 })
        {
            (string fought, ReplayHomeDataMessage recording) = FightRaid(assets, seed);
            (string outcome, List<int> states) clean = Watch(new Scheduler(TimeProvider.System), assets, recording);

            RunHome(scheduler, assets, seed);
            (string outcome, List<int> states) dirty = Beside(assets, () => Watch(scheduler, assets, recording));

            // Zip stops at the shorter list, so both counts are checked below: with 900 and 905
            // states whose first 900 agree, first is 900, which matches one count but not the
            // other.
            int first = clean.states.Zip(dirty.states).TakeWhile(pair => pair.First == pair.Second).Count();
            Assert.True(
                first == clean.states.Count && first == dirty.states.Count,
                $"Raid {seed}: the replays part at tick {first}.");
            // The hashes only compare the two viewings with each other; this ties both of them to
            // the battle as it was fought.
            Assert.Equal((fought, fought), (clean.outcome, dirty.outcome));
        }
    }

    [Fact]
    public void AHomeVillageBesideOtherBattlesLivesAsItDoesAlone()
    {
        AssetManager assets = GameTables.LoadPresent(ServerTest.Content);
        foreach (int seed in new[] { 4, 9 })
        {
            (List<int> states, int figures) alone = LiveAtHome(assets, seed);
            (List<int> states, int figures) beside = Beside(assets, () => LiveAtHome(assets, seed));

            int first = alone.states.Zip(beside.states).TakeWhile(pair => pair.First == pair.Second).Count();
            // Both lists hold exactly HomeTicks states, so a match over that length is a match of
            // the whole run.
            Assert.True(first == HomeTicks, $"Home {seed}: the villages part at tick {first}.");
            // Guards against an empty proof: a village where nobody moves would agree with itself
            // whatever the other thread did.
            Assert.True(alone.figures >= 2, $"Home {seed}: nobody walks about.");
        }
    }

    /// <summary>
    /// A home at a standstill of the wall clock, where villagers stroll, campers idle and a builder takes on an
    /// upgrade; each tick's state, and the most of these figures seen at once.
    /// </summary>
    private static (List<int> States, int Figures) LiveAtHome(AssetManager assets, int seed)
    {
        // With the time of day fixed, both runs of a seed start from the same moment, however long
        // the first one took.
        var clock = new StoppedClock();
        using var scheduler = new Scheduler(clock);
        BattleField field = scheduler.Simulator.BattleField;
        NewWorld(scheduler, assets);
        field.Defender.OwnHomeData = ComputerPlayers.Create(assets, clock, 100 + seed, 5, 0.3).Level.OwnHomeData;
        Level home = field.Defender;
        home.Village.DibuteResourcesAmongStorages();
        // Takes the first building whose next upgrade the avatar can pay for. If there is none, no
        // command is scheduled and the village runs without an upgrade.
        if (home.Village.GetBuildings().OfType<Building>().FirstOrDefault(building =>
                building.IsUpgradeable && home.Avatar.HasResource(
                    building.NextUpgradeBuildResource, building.NextUpgradeBuildCost)) is { } upgraded)
        {
            scheduler.ScheduleAtTick(
                new UpgradeBuildableCommand { BuildableGameID = upgraded.Id }, home.Avatar.Id, 30, false);
        }

        var states = new List<int>();
        int figures = 0;
        for (int tick = 0; tick < HomeTicks; tick++)
        {
            Step(scheduler);
            states.Add(State(field));
            // Keeps the highest count seen in a single tick, not a sum over the ticks.
            figures = Math.Max(figures, home.Village.GetCharacters().Count(each => each is { IsCosmetic: true }));
        }

        field.Reset();
        return (states, figures);
    }

    [Fact]
    public void ARaidWatchedAgainAfterItsEndAndAftermathEndsAsItWasFought()
    {
        AssetManager assets = GameTables.LoadPresent(ServerTest.Content);
        using var scheduler = new Scheduler(TimeProvider.System);
        foreach (int seed in new[] { 5, 21 })
        {
            (string fought, ReplayHomeDataMessage recording) = FightRaid(assets, seed);
            (string outcome, List<int> states) first = Watch(scheduler, assets, recording);

            // The field runs on behind the result dialog: the last of the army is killed off and handed to the pools.
            for (int tick = 0; tick < AftermathTicks; tick++)
            {
                // These states are not collected; the steps only serve to leave the field and the
                // pools well used before the second viewing.
                Step(scheduler);
            }

            (string outcome, List<int> states) again = Watch(scheduler, assets, recording);
            int same = first.states.Zip(again.states).TakeWhile(pair => pair.First == pair.Second).Count();
            Assert.True(
                same == first.states.Count && same == again.states.Count,
                $"Raid {seed}: the second viewing parts from the first at tick {same}.");
            Assert.Equal((fought, fought), (first.outcome, again.outcome));
        }
    }

    private static (string Outcome, ReplayHomeDataMessage Recording) FightRaid(AssetManager assets, int seed)
    {
        var random = new Random(seed);
        // Each call draws twice from the shared random, first for a level from 4 to 7, then for a
        // fraction. The attacker is made first, so swapping the two calls below would change every
        // raid. Seed 3 gives the ids 7 and 8.
        Player Anyone(long id) => ComputerPlayers.Create(assets, TimeProvider.System, id, 4 + random.Next(4), random.NextDouble());
        var battle = new Battle(assets, TimeProvider.System, Battle.Between(Anyone((2 * seed) + 1), Anyone((2 * seed) + 2)));
        new ScriptedAttacker(battle, random).Fight();
        // The outcome and the recording are both taken before the reset, which clears the field
        // they are read from.
        string outcome = Outcome(battle.Field);
        ReplayHomeDataMessage recording = battle.ToRecording();
        battle.Field.Reset();
        return (outcome, recording);
    }

    /// <summary>Runs a village at home on the scheduler's field, then gives its objects back to the pools.</summary>
    private static void RunHome(Scheduler scheduler, AssetManager assets, int seed)
    {
        // The village is left standing on the field at the end; the NewWorld that opens the next
        // Watch clears it.
        BattleField field = scheduler.Simulator.BattleField;
        NewWorld(scheduler, assets);
        field.Defender.OwnHomeData = ComputerPlayers.Create(assets, TimeProvider.System, 100 + seed, 6, 1.0).Level.OwnHomeData;
        field.Defender.Village.DibuteResourcesAmongStorages();
        for (int tick = 0; tick < HomeTicks; tick++)
        {
            Step(scheduler);
        }
    }

    /// <summary>Sets the replay up as the game does on receiving it, and steps it to its end.</summary>
    private static (string Outcome, List<int> States) Watch(
        Scheduler scheduler, AssetManager assets, ReplayHomeDataMessage recording)
    {
        BattleField field = scheduler.Simulator.BattleField;
        NewWorld(scheduler, assets);
        // The round trip through bytes gives each viewing a message and commands of its own, so a
        // recording can be watched twice.
        var message = new ReplayHomeDataMessage().FromBytes(recording.ToBytes());
        Level defender = field.Defender;
        Level attacker = field.Attacker;
        defender.ReplayHomeData = message;
        message.OwnAvatarData!.Overwrite(attacker);
        defender.Village.DibuteResourcesAmongStorages();
        // Reads both castle levels, so the defender's home and the attacker's avatar must be in
        // place by now.
        defender.Village.UpdateAttackLoot(ResourceUtils.CalculateLootMultiplierByCastleDiffPercentage(
            assets, attacker.Avatar.CastleLevel, defender.Avatar.CastleLevel));
        defender.Village.StopResourceProductionComponents();
        attacker.BattleStatistics.SetStartingLoot();
        defender.BattleStatistics.SetStartingLoot();
        attacker.Village.FoodCollector.IsProductionEnabled = false;
        defender.Village.FoodCollector.IsProductionEnabled = false;
        attacker.Avatar.ResetAvatarForBattle();
        field.SetPreMatchTicks(0, message.BattleTicks);
        // All commands are queued before the first step, each at its recorded tick.
        foreach (Command command in message.Commands)
        {
            scheduler.ScheduleAtTick(command, attacker.Avatar.Id, command.Tick, sendMsgOverNetwork: false);
        }

        var states = new List<int>();
        while (!field.IsMatchOver)
        {
            // Keeps a replay that never ends from looping forever. A recording of 1800 ticks may
            // still step at tick 1801, but not at 1802.
            Assert.True(scheduler.SimulationTick <= message.BattleTicks + 1, "The replay runs past its recording.");
            Step(scheduler);
            states.Add(State(field));
        }

        return (Outcome(field), states);
    }

    /// <summary>
    /// Callers take the defender and attacker from the field only after this, since NewPlayers sets
    /// them up anew.
    /// </summary>
    private static void NewWorld(Scheduler scheduler, AssetManager assets)
    {
        scheduler.Reset();
        scheduler.Simulator.BattleField.Reset();
        scheduler.Simulator.BattleField.NewPlayers(assets);
    }

    /// <summary>One logic step, with its snapshot taken off the queue and handed back at once, as the views do.</summary>
    private static void Step(Scheduler scheduler)
    {
        scheduler.LogicStep();
        // Empties the queue completely, so no snapshot is left waiting when the next step begins.
        while (scheduler.PkgManagerSim.Dequeue() is { } pkg)
        {
            scheduler.PkgManagerSim.EnqueueToReuse(pkg);
        }
    }

    /// <summary>Runs the work while generated battles are fought and replayed on another thread.</summary>
    private static T Beside<T>(AssetManager assets, Func<T> work)
    {
        using var stop = new CancellationTokenSource();
        var other = new Thread(() =>
        {
            // The seeds start at 500, away from those of the tests. The stop is looked at only
            // between battles, so the one under way is finished first.
            for (int seed = 500; !stop.IsCancellationRequested; seed++)
            {
                RandomBattle.Run(ServerTest.Content, assets, seed);
            }
        });
        other.Start();
        try
        {
            return work();
        }
        finally
        {
            // Runs even when the work fails an assertion. The join comes before the token source
            // is disposed, as the loop still reads it.
            stop.Cancel();
            other.Join();
        }
    }

    /// <summary>Where every unit and building stands and how hurt it is.</summary>
    private static int State(BattleField field)
    {
        // HashCode is seeded at random per process, so these values can be compared within one run
        // but not stored as expected figures. The order of adding counts too: the same objects
        // listed in another order give another hash.
        var hash = new HashCode();
        hash.Add(field.MatchOverallDamage);
        foreach (Level level in new[] { field.Defender, field.Attacker })
        {
            foreach (VillageObject? obj in level.Village.GetCharacters().Concat<VillageObject?>(level.Village.GetHeroes())
                .Concat(level.Village.GetBuildings()))
            {
                if (obj is not null)
                {
                    hash.Add(obj.Id);
                    hash.Add(obj.Transform.Pos);
                    // An object without a StatsComponent adds a null here, and still counts by its
                    // id and position.
                    hash.Add(obj.GetComponent<Logic.Components.StatsComponent>()?.Get(Logic.Components.Stat.Hitpoints_now));
                }
            }
        }

        return hash.ToHashCode();
    }

    /// <summary>
    /// Lists the buildings in village order, so that equal strings mean the same hit points
    /// building by building, not just the same total damage.
    /// </summary>
    private static string Outcome(BattleField field) =>
        $"{field.MatchStars} stars, {field.MatchOverallDamage} %, hit points "
        + string.Join(' ', field.Defender.Village.GetBuildings().OfType<Building>()
            .Select(building => building.StatsComp.Get(Logic.Components.Stat.Hitpoints_now)));

    /// <summary>
    /// Only the time of day stands still; timestamps and timers are still those of the base class.
    /// </summary>
    private sealed class StoppedClock : TimeProvider
    {
        private static readonly DateTimeOffset s_now = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => s_now;
    }
}
