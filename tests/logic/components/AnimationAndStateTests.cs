/*
 * Checks the timing of animations and the way state machines change, execute and halt. Figure
 * supplies a unit with the animations in Moves, and these tests tick its components by hand, so a
 * tick count is a number of calls. The waiting test instead ticks a whole Decoration and runs each
 * scenario twice through Wait: once so that the machine may be passed by, once with a busy global
 * state that keeps it visited. The two logs must be equal, because skipping an idle machine may
 * save time but must not move any execution to another tick.
 */
using static KJGame.Logic.Tests.Skirmish;

namespace KJGame.Logic.Tests;

public sealed class AnimationAndStateTests
{
    /// <summary>
    /// Each inner array is one animation. Entries after the first have no name and are variants of
    /// it; their frame counts of 1, 2 and 3 let a test see which one was drawn.
    /// </summary>
    private static readonly AnimationData[][] Moves =
    [
        [new AnimationData { Name = "idle", FrameCount = 10, FPS = 20 }],
        [new AnimationData { Name = "swing", FrameCount = 20, FPS = 24, ActionFrame = 10 }],
        [new AnimationData { Name = "wave", FrameCount = 10, FPS = 20, ContinueWithIdle = true }],
        [
            new AnimationData { Name = "dance", FrameCount = 1, FPS = 20 },
            new AnimationData { FrameCount = 2, FPS = 20 },
            new AnimationData { FrameCount = 3, FPS = 20 },
        ],
    ];

    [Fact]
    public void TheActionFrameFiresHalfAFrameEarlyAndWaitsWhilePausedOrFrozen()
    {
        using Skirmish fight = Figure(out Character unit, out AnimationComponent anim);
        List<int> frames = [];
        anim.ActionFrame += frames.Add;

        anim.Play("swing", hasActionFrame: true);
        int calls = TickUntil(anim, frames, 100);

        // 10 frames at 24 a second are 416 ms, 24 ticks; half a frame less makes the 24th tick.
        Assert.Equal(24, calls);
        Assert.Equal([calls], frames);

        anim.Play("swing", hasActionFrame: true);
        anim.Paused = true;
        // The result equals the limit because no action frame fired. The animation also must not
        // advance in these 100 ticks, since the last assertion still needs the full 24.
        Assert.Equal(100, TickUntil(anim, frames, 100));
        anim.Paused = false;
        unit.StatsComp.SetBase(Stat.Freeze_now, 1);
        Assert.False(anim.Enabled);
        unit.StatsComp.SetBase(Stat.Freeze_now, 0);
        Assert.True(anim.Enabled);
        Assert.Equal(24, TickUntil(anim, frames, 100));
    }

    /// <summary>
    /// Ten frames at 20 a second take 500 ms, a little over 29 ticks of 17 ms, so the length has
    /// passed after 30 ticks and the next one switches to idle. ContinueWithIdle tells the two
    /// apart, as only the wave sets it.
    /// </summary>
    [Fact]
    public void AOneShotAnimationFallsBackToIdleOnceItsLengthHasPassed()
    {
        using Skirmish fight = Figure(out _, out AnimationComponent anim);

        anim.Play("wave", hasActionFrame: false);
        for (int tick = 1; tick <= 30; tick++)
        {
            anim.Tick(tick);
        }

        Assert.True(anim.Data!.ContinueWithIdle);
        anim.Tick(31);
        Assert.False(anim.Data.ContinueWithIdle);
    }

    /// <summary>
    /// A second generator with the same seed predicts every draw: Next(3) + 1 is the frame count of
    /// the variant. Each play must take exactly one number, or everything that draws from the
    /// battle's sequence later would come out differently.
    /// </summary>
    [Fact]
    public void EveryPlayOfARowWithVariantsDrawsFromTheBattleSequence()
    {
        using Skirmish fight = Figure(out _, out AnimationComponent anim);
        FixRandom battle = fight.Battle.Field.DeterministicRandom;
        battle.Seed = 7;
        var reference = new FixRandom { Seed = 7 };

        for (int play = 0; play < 6; play++)
        {
            anim.Play("dance", hasActionFrame: false);
            Assert.Equal(reference.Next(3) + 1, anim.Data!.FrameCount);
        }

        // An animation with a single variant must take no number. The next value of both
        // generators can be equal only if they have made the same number of draws.
        anim.Play("idle", hasActionFrame: false);
        Assert.Equal(reference.Next(1000), battle.Next(1000));
    }

    /// <summary>
    /// Changing to the state that is already current still exits and enters it. Each revert swaps
    /// the current and the previous state, so two in a row lead back to second. In a tick the
    /// global state executes before the current one, while a message goes to the current state
    /// first.
    /// </summary>
    [Fact]
    public void StatesChangeThroughTheirExitAndEntryAndAFreezeHaltsThem()
    {
        using Skirmish fight = Figure(out Character unit, out _);
        CharacterStateMachineComponent machine = unit.FSM;
        List<string> steps = [];
        var first = new Probe("first", steps, handles: true);
        var second = new Probe("second", steps, handles: false);
        var global = new Probe("global", steps, handles: true);
        (machine.CurrentState, machine.PreviousState, machine.GlobalState) = (first, null, global);

        machine.ChangeState(first);
        Assert.Same(first, machine.PreviousState);
        machine.ChangeState(second);
        machine.RevertToPreviousState();
        machine.RevertToPreviousState();
        Assert.Equal(
            ["first exit", "first enter", "first exit", "second enter", "second exit", "first enter", "first exit",
                "second enter"],
            steps);

        steps.Clear();
        machine.Tick(1);
        Assert.True(machine.HandleMessage(new Telegram(0, 0, unit.Id, unit.Id, 0)));
        // Setting the property skips Exit and Enter, so no step is logged for it. This state
        // handles the message, and the global state is therefore not asked.
        machine.CurrentState = first;
        Assert.True(machine.HandleMessage(new Telegram(0, 0, unit.Id, unit.Id, 0)));
        Assert.Equal(["global execute", "second execute", "second message", "global message", "first message"], steps);

        unit.StatsComp.SetBase(Stat.Freeze_now, 2);
        Assert.False(machine.Enabled);
        unit.StatsComp.SetBase(Stat.Freeze_now, 0);
        Assert.True(machine.Enabled);
    }

    public static TheoryData<string> Wakers => ["part before", "part after", "between ticks", "global state"];

    /// <summary>
    /// A state machine whose states only wait does nothing in a tick, and its settled owner's walk passes it by. Once a
    /// state that executes comes, it executes on the ticks it would in a walk that visits the machine at every tick:
    /// one whose global state executes too, and does nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wakers))]
    public void AWaitingStateMachineIsPassedByAndExecutesAgainOnTheTicksItWouldIfVisited(string waker)
    {
        (List<string> passing, int passedBy) = Wait(waker, visited: false);
        (List<string> visiting, _) = Wait(waker, visited: true);

        Assert.Equal(visiting, passing);
        Assert.True(passedBy > 0);
        Assert.Contains("work", string.Join(' ', passing));
    }

    /// <returns>The executions, and the ticks on which the walk passed the machine by.</returns>
    private static (List<string> Log, int PassedBy) Wait(string waker, bool visited)
    {
        const int Ticks = 12;
        using TestHome home = new LevelBuilder().Decoration("Flag", 10, 10).Home();
        Decoration owner = home.Village.First<Decoration>();
        List<string> log = [];
        int now = 0;
        var ticked = new HashSet<int>();
        var waiting = new Waiting();
        var working = new Working(() => log.Add($"work {now}"));
        var busy = new Working(() => { });
        // The order in which the parts are added matters: one hook has to tick before the machine
        // and the other after it, so that a wake can come from either side.
        TickHook before = owner.AddComponent<TickHook>();
        Machine machine = owner.AddComponent<Machine>();
        TickHook after = owner.AddComponent<TickHook>();
        (machine.CurrentState, machine.GlobalState) = (waiting, visited ? busy : null);
        machine.WhenTicked = () => ticked.Add(now);

        // Two executions, a wait of its own, and two more.
        working.WhenExecuted = () =>
        {
            // The count reaches 2 only once, so the state puts itself to rest a single time. When
            // it works as the global state, this assignment does not stop it.
            if (log.Count == 2)
            {
                machine.CurrentState = waiting;
            }
        };
        void Wake()
        {
            if (waker == "global state")
            {
                machine.GlobalState = working;
            }
            else
            {
                machine.CurrentState = working;
            }
        }

        for (now = 0; now < Ticks; now++)
        {
            bool wakes = now is 3 or 8;
            // The pattern covers both names before the && applies, so neither wakes the machine on
            // other ticks. Outside those ticks the hook is cleared, or the wake would repeat.
            before.WhenTicked = wakes && waker is "part before" or "global state" ? Wake : null;
            after.WhenTicked = wakes && waker == "part after" ? Wake : null;
            if (wakes && waker == "between ticks")
            {
                Wake();
            }

            owner.Tick(now);
        }

        // A tick on which the machine was reached is in the set once, so the difference is the
        // number of ticks on which it was passed by.
        return (log, Ticks - ticked.Count);
    }

    private static Skirmish Figure(out Character unit, out AnimationComponent anim)
    {
        var fight = new Skirmish(Tables()
            .AddAnimationVariants("Juggler", Moves)
            .Change<CharacterData>(Dummy, data => data.Animation = "Juggler"));
        unit = Character.GetInstance(
            fight.Attackers, fight.Battle.Assets.Data<CharacterData>(Dummy), CharacterRole.Trooper);
        anim = unit.RequireComponent<AnimationComponent>();
        return fight;
    }

    /// <returns>The number of ticks until the first action frame, or the limit.</returns>
    private static int TickUntil(AnimationComponent anim, List<int> frames, int limit)
    {
        int before = frames.Count;
        for (int tick = 1; tick <= limit; tick++)
        {
            anim.Tick(tick);
            if (frames.Count > before)
            {
                return tick;
            }
        }

        return limit;
    }

    /// <summary>A state machine that tells of each tick in which its owner's walk reaches it.</summary>
    private sealed class Machine : StateMachineComponent<VillageObject>
    {
        public override int ComponentID => -5;

        public Action? WhenTicked { get; set; }

        /// <summary>
        /// Clears the callback along with the base state, so a reused component does not report to
        /// the test run that had it before.
        /// </summary>
        public override void ResetComponent()
        {
            base.ResetComponent();
            WhenTicked = null;
        }

        public override void Tick(int ctick)
        {
            // Reports before the base class decides whether any state executes, so a visit counts
            // even if nothing happens in it.
            WhenTicked?.Invoke();
            base.Tick(ctick);
        }
    }

    /// <summary>Waits for a message, and so executes nothing.</summary>
    private sealed class Waiting : KJState<VillageObject>;

    private sealed class Working(Action executed) : KJState<VillageObject>
    {
        public Action? WhenExecuted { get; set; }

        public override void Execute(VillageObject entity)
        {
            // The execution is logged first, because WhenExecuted reads the length of the log to
            // decide whether to wait.
            executed();
            WhenExecuted?.Invoke();
        }
    }

    private sealed class Probe(string name, List<string> steps, bool handles) : KJState<Character>
    {
        public override void Enter(Character entity) => steps.Add($"{name} enter");

        public override void Execute(Character entity) => steps.Add($"{name} execute");

        public override void Exit(Character entity) => steps.Add($"{name} exit");

        public override bool OnMessage(Character entity, Telegram telegram)
        {
            steps.Add($"{name} message");
            return handles;
        }
    }
}
