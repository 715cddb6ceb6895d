/*
 * Measures how long buffs work, how they stack, restart and spread, and when they give up their
 * slots, on units and buildings in a Skirmish. Tables adds the buff rows that the tests name; a
 * test lands them with TryAddBuff, runs ticks, and reads damage, lost hitpoints, stats or the
 * number of slots held. A buff's effect and its slot end at different ticks, and several tests
 * depend on that gap. Lander, StepOnce and Hook serve to land a buff from inside a unit's own
 * tick.
 */
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class BuffTests
{
    /// <summary>
    /// The call to Skirmish.Tables needs its class name: this method hides the statically imported
    /// one, and a bare Tables() would call itself without end.
    /// </summary>
    private static TestTables Tables() => Skirmish.Tables()
        .Add(new BuffData { Name = "Haste", DamageMult = 100, NumberOfHits = 1, HitTimeMS = 500 })
        .AddLike<BuffData>("Haste", "Renewed", buff => buff.RestartIfNotStackable = true)
        .Add(new BuffData
        {
            Name = "Burn",
            Burn = true,
            Damage = 5,
            DamageInflictedMult = 50,
            NumberOfHits = 3,
            HitTimeMS = 100,
            TimeBetweenHitsMS = 200,
            Stackable = true,
            StopSpreadDistance = 2,
        })
        .Add(new BuffData { Name = "Frost", Freeze = true, NumberOfHits = 1, HitTimeMS = 3000 })
        .Add(new BuffData { Name = "Mend", HitpointsAddFromMaxPercentage = 10, NumberOfHits = 2 })
        .Add(new BuffData { Name = "Mark", NumberOfHits = 1, HitTimeMS = 60_000 });

    public static TheoryData<string, bool> Landings => new()
    {
        { "state machine", false }, { "state machine", true }, { "part added last", false }, { "part added last", true },
    };

    [Fact]
    public void ABuffHoldsForItsHitTimeAndKeepsItsSlotALittleLonger()
    {
        using var fight = new Skirmish(Tables());
        Character unit = fight.Attacker(Dummy);

        unit.Buffs.TryAddBuff("Haste");
        fight.Run(27);
        // A DamageMult of 100 adds the whole base of 20 once more. The effect is gone on the 28th
        // tick.
        Assert.Equal(40, unit.Damage);
        fight.Run(1);
        Assert.Equal(20, unit.Damage);
        fight.Run(71);
        // After 99 ticks the slot is still taken, long after the effect ended; the 100th tick
        // frees it.
        Assert.Single(unit.Buffs.Buffs);
        fight.Run(1);
        Assert.Empty(unit.Buffs.Buffs);
    }

    /// <summary>
    /// A unit's buff part lies between its state machine and the parts added last. Without buffs, the walk passes it by,
    /// and a buff that lands from a part before or after it goes on the ticks it would from a unit whose buffs are
    /// never passed by, for it carries a mark of its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Landings))]
    public void ABuffLandingFromAPartBeforeOrAfterAPassedByBuffPartGoesAsOnAUnitWhoseBuffsTick(
        string lander, bool takenOffNextTick)
    {
        using var fight = new Skirmish(Tables());
        Character[] units = [fight.Attacker(Dummy), fight.Attacker(Dummy, 200, 0)];
        // Mark changes nothing that is measured. With its 60 seconds it outlasts the test and
        // keeps this unit's buff part ticking, which makes the unit the yardstick for the first.
        units[1].Buffs.TryAddBuff("Mark");
        Action<Action>[] arm = [.. units.Select(unit => Lander(unit, lander == "state machine"))];
        fight.Run(30);
        for (int i = 0; i < units.Length; i++)
        {
            // The landing runs later, when the loop is over and i is past the end of the array, so
            // it must capture this local and not units[i].
            BuffComponent buffs = units[i].Buffs;
            arm[i](() =>
            {
                Buff haste = buffs.TryAddBuff("Haste")!;
                if (takenOffNextTick)
                {
                    buffs.Buffs.RemoveNextTick(haste);
                }
            });
        }

        int[] ticksHeld = new int[units.Length];
        fight.RunUntil(() =>
        {
            bool[] held = [.. units.Select(unit => unit.Buffs.Buffs.Any(buff => buff.Data.Name == "Haste"))];
            (ticksHeld[0], ticksHeld[1]) = (ticksHeld[0] + (held[0] ? 1 : 0), ticksHeld[1] + (held[1] ? 1 : 0));
            // Before the buff lands neither unit holds it, so the run may end only once the second
            // unit has been seen with it.
            return ticksHeld[1] > 0 && !held[0] && !held[1];
        });

        Assert.Equal(ticksHeld[1], ticksHeld[0]);
    }

    /// <summary>
    /// An undisturbed buff keeps its slot for 100 ticks, as in the first test; when its owner is
    /// destroyed at once, 2 ticks remain.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 2)]
    public void AWallThatStoodIdleKeepsABuffForAsManyTicksAsAUnit(bool destroyedAtOnce, int ticks)
    {
        using var fight = new Skirmish(Tables(), village => village.Building("Wall", 13, 11));
        VillageObject[] owners = [fight.Defenders.First<Building>("Wall"), fight.Attacker(Dummy)];
        // Gives the wall time to stand without buffs before one lands on it.
        fight.Run(50);

        int[] ticksHeld = new int[owners.Length];
        foreach (VillageObject owner in owners)
        {
            owner.RequireComponent<BuffComponent>().TryAddBuff("Haste");
            if (destroyedAtOnce)
            {
                fight.Kill(owner);
            }
        }

        fight.RunUntil(() =>
        {
            int[] held = [.. owners.Select(owner => owner.RequireComponent<BuffComponent>().Buffs.Count)];
            ticksHeld[0] += held[0];
            ticksHeld[1] += held[1];
            return held.Sum() == 0;
        });

        Assert.Equal([ticks, ticks], ticksHeld);
    }

    /// <summary>
    /// The effect lasts 28 ticks and damage is read 20 ticks after the second landing. Haste landed
    /// again at 20 runs out at 28, so tick 40 reads 20; Renewed starts over at 20 and still works
    /// at 40. Haste landed again at 40 has finished but still holds its slot, so it starts over and
    /// works at 60.
    /// </summary>
    [Theory]
    [InlineData("Haste", 20, 20)]
    [InlineData("Renewed", 20, 40)]
    [InlineData("Haste", 40, 40)]
    public void ABuffThatDoesNotStackRestartsOnlyIfItMayOrHasFinished(string name, int wait, int damageLater)
    {
        using var fight = new Skirmish(Tables());
        Character unit = fight.Attacker(Dummy);
        Buff? first = unit.Buffs.TryAddBuff(name);
        fight.Run(wait);

        // A second landing hands back the buff that is already there, whether or not it restarts.
        Assert.Same(first, unit.Buffs.TryAddBuff(name));
        fight.Run(20);

        Assert.Equal(damageLater, unit.Damage);
    }

    [Fact]
    public void StackedBuffsEachHurtOrHealAndTakeTheirStatusWithThem()
    {
        using var fight = new Skirmish(Tables());
        Character unit = fight.Attacker(Dummy);

        unit.Buffs.TryAddBuff("Burn", damage: 10);
        unit.Buffs.TryAddBuff("Burn", damage: 10);
        // Two buffs of three hits each bring the status to 6 before their end takes it back to 0.
        fight.RunUntil(() => unit.Stats.Get(Stat.Burn_now) == 6);
        fight.Run(10);
        // Each hit costs 20: the 10 passed in, the 5 of the row, and 5 more, which is 50 percent
        // of the 10.
        Assert.Equal((2 * 3 * (10 + 5 + 5), 0), (unit.HitpointsLost, unit.Stats.Get(Stat.Burn_now)));

        unit.Buffs.TryAddBuff("Mend");
        // No tick runs in between, so the first hit heals on landing: 120 lost less 100.
        Assert.Equal(20, unit.HitpointsLost);
    }

    [Fact]
    public void AFullCollectionRefusesAnyFurtherBuffAndTheEndOfTheBattleEmptiesIt()
    {
        using var fight = new Skirmish(Tables());
        Character unit = fight.Attacker(Dummy);
        for (int i = 0; i < BuffCollection.BuffArraySize; i++)
        {
            // Burn stacks, so each landing takes a slot of its own until the collection is full.
            unit.Buffs.TryAddBuff("Burn");
        }

        Assert.Null(unit.Buffs.TryAddBuff("Burn"));
        Assert.Null(unit.Buffs.TryAddBuff("Haste"));

        fight.Battle.Field.EndBattle();
        Assert.Empty(unit.Buffs.Buffs);
        Assert.False(unit.Stats.Is(Stat.Burn_now));
    }

    [Fact]
    public void TheEndOfTheBattleEmptiesTheSlotsInOneGoAndADeathTwoTicksLater()
    {
        using var fight = new Skirmish(Tables());
        Character survivor = fight.Attacker(Dummy);
        Character victim = fight.Attacker(Dummy, 100);
        foreach (Character unit in new[] { survivor, victim })
        {
            unit.Buffs.TryAddBuff("Frost");
            unit.Buffs.TryAddBuff("Burn");
        }

        List<KJCollectionChangeAction> changes = [];
        // Listens only after the buffs have landed, so the list records nothing but their removal.
        survivor.Buffs.Buffs.CollectionChanged += (_, change) => changes.Add(change.Action);
        fight.Run(1);

        fight.Kill(victim);
        fight.Run(1);
        Assert.Equal(2, victim.Buffs.Buffs.Count);
        fight.Run(1);
        Assert.Empty(victim.Buffs.Buffs);

        fight.Battle.Field.EndBattle();
        Assert.Empty(survivor.Buffs.Buffs);
        // Two slots were emptied, yet listeners hear one Refresh and not a removal for each.
        Assert.Equal([KJCollectionChangeAction.Refresh], changes);
    }

    [Fact]
    public void FireSpreadsToNearbyBuildingsButNotToWallsAndOnlyAsOftenAsItMay()
    {
        using var fight = new Skirmish(Tables(), village => village
            .Building("Gold Vault", 10, 10).Building("Wall", 13, 11).Building("Gold Vault", 10, 13)
            .Building("Gold Vault", 10, 16));
        Building[] vaults = fight.Defenders.All<Building>("Gold Vault");

        vaults[0].Buffs.TryAddBuff("Burn", spreads: 1);
        fight.Run(300);

        // Three hits of 5 make 15. The single spread is used up on the second vault, so the third
        // stays whole although it stands as near to the second as that one does to the first.
        Assert.Equal([15, 15, 0], vaults.Select(vault => vault.HitpointsLost));
        Assert.Equal(0, fight.Defenders.First<Building>("Wall").HitpointsLost);
    }

    [Fact]
    public void FrozenUnitsAndDefencesDoNothingUntilTheyThaw()
    {
        using var fight = Skirmish.WithTower(_ => { }, Tables());
        Character sentry = fight.Attacker(Sentry, x: 300);
        fight.Run(5);

        sentry.Buffs.TryAddBuff("Frost");
        fight.Defence.Buffs.TryAddBuff("Frost");
        fight.Run(170);
        Assert.Equal((0, 0), (sentry.HitpointsLost, fight.Defence.HitpointsLost));

        // Each side must hurt the other, which shows that both act again.
        fight.RunUntil(() => sentry.HitpointsLost > 0 && fight.Defence.HitpointsLost > 0);
    }

    /// <returns>What arms the lander with the step it takes once, on its next tick.</returns>
    private static Action<Action> Lander(Character unit, bool inStateMachine)
    {
        // Made and attached at once but left unarmed, so the unit can run for a while before the
        // test decides when the buff lands. As a state, it takes the place of the unit's own
        // current state.
        var step = new StepOnce();
        if (inStateMachine)
        {
            unit.FSM.CurrentState = step;
        }
        else
        {
            unit.AddComponent<Hook>().Step = step;
        }

        return landing => step.Armed = landing;
    }

    /// <summary>A state, or the tick of a part, that takes the step it was armed with once.</summary>
    private sealed class StepOnce : KJState<Character>
    {
        public Action? Armed { get; set; }

        public override void Execute(Character entity) => Take();

        public void Take()
        {
            // Cleared before the call, so the step runs once and a step armed during the call
            // would be kept.
            Action? step = Armed;
            Armed = null;
            step?.Invoke();
        }
    }

    /// <summary>A part added last, so that it ticks after all the unit's own.</summary>
    private sealed class Hook : Component
    {
        public override string ComponentName => "hook";

        /// <summary>
        /// Negative, to stay clear of the ids 1 to 65 that ComponentCatalogueTests lists.
        /// </summary>
        public override int ComponentID => -7;

        public StepOnce? Step { get; set; }

        public override void ResetComponent() => Step = null;

        public override void Tick(int ctick) => Step?.Take();
    }
}
