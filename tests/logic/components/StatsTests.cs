/*
 * Checks how a StatsComponent works out its values and reports changes to them. Each test but the
 * last builds a bare component without a battle, sets base values first, and then compares what
 * Get, the recorded changes, the event queue or a snapshot hold. The last one looks at the
 * component classes themselves and compares their ids. Events raised by the setup count too, so
 * tests that compare changes start recording, or clear the queue, after the base values are in.
 */
namespace KJGame.Logic.Tests;

public sealed class StatsTests
{
    /// <summary>
    /// The percentage acts on the base value before the addend: a speed of 300 at -50 percent is
    /// 150, plus 10 is 160. Attack speed runs the other way, as it is divided and subtracted from:
    /// 1000 / 1.25 is 800, and an addend of 100 gives 900. Both stop at 0, while damage may go
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(Stat.AttackSpeed_now, 1000, 0, 25, 800)]
    [InlineData(Stat.AttackSpeed_now, 1000, 100, 0, 900)]
    [InlineData(Stat.AttackSpeed_now, 1000, 0, -100, 0)]
    [InlineData(Stat.AttackSpeed_now, 1000, 0, -150, 0)]
    [InlineData(Stat.Speed_now, 300, 10, -50, 160)]
    [InlineData(Stat.Speed_now, 300, -400, 0, 0)]
    [InlineData(Stat.Damage_now, 10, -30, 0, -20)]
    public void AModifierActsOnTopOfTheBaseValueUntilItIsRemoved(Stat stat, int value, int add, int mult, int expected)
    {
        var stats = new StatsComponent();
        var modifier = new StatModifier();
        modifier.SetAdd(stat, add);
        modifier.SetMult(stat, mult);
        stats.SetBase(stat, value);
        List<KJProperty> changes = stats.RecordChanges();

        stats.AddModifier(modifier);
        Assert.Equal(expected, stats.Get(stat));
        Assert.Equal(stat.ToString(), Assert.Single(changes).ToString());

        Assert.True(stats.RemoveModifier(modifier));
        Assert.False(stats.RemoveModifier(modifier));
        Assert.Equal(value, stats.Get(stat));
    }

    /// <summary>
    /// Reduction applies to losses but not to gains: 45 less 30 percent is 31.5, of which 32 is
    /// taken, leaving 28, whereas a gain of 20 arrives whole.
    /// </summary>
    [Theory]
    [InlineData(-45, 30, 28)]
    [InlineData(-1, 100, 60)]
    [InlineData(-500, 30, 0)]
    [InlineData(20, 30, 80)]
    [InlineData(500, 0, 100)]
    public void HitPointsTakeTheReductionOffDamageAndStayWithinBounds(int amount, int reduction, int expected)
    {
        var stats = new StatsComponent();
        stats.SetBase(Stat.Hitpoints_max, 100);
        stats.SetBase(Stat.Hitpoints_now, 60);
        stats.SetBase(Stat.DamageReduction_now, reduction);
        List<KJProperty> changes = stats.RecordChanges();

        stats.AddBase(Stat.Hitpoints_now, amount);

        Assert.Equal(expected, stats.Get(Stat.Hitpoints_now));
        // A hit reduced to nothing leaves 60 in place and must not raise a change.
        Assert.Equal(expected == 60 ? 0 : 1, changes.Count);
    }

    [Fact]
    public void TheJumperAnswerFollowsTheBaseValueAndTheModifiersAndIsGoneAfterAReset()
    {
        var stats = new StatsComponent();
        var lifting = new StatModifier();
        lifting.SetAdd(Stat.Jumper_now, 1);
        var grounding = new StatModifier();
        grounding.SetAdd(Stat.Jumper_now, -1);
        List<(bool Kept, bool WorkedOut)> answers = [];

        Ask();
        stats.SetBase(Stat.Jumper_now, true);
        Ask();
        stats.AddModifier(grounding);
        Ask();
        stats.RemoveModifier(grounding);
        Ask();
        stats.SetBase(Stat.Jumper_now, false);
        stats.AddModifier(lifting);
        Ask();
        // The lifting modifier is still on here, so the last answer is false only if the reset
        // drops modifiers as well.
        stats.ResetComponent();
        Ask();

        Assert.Equal([false, true, false, true, true, false], answers.Select(answer => answer.Kept));
        Assert.All(answers, answer => Assert.Equal(answer.WorkedOut, answer.Kept));

        void Ask() => answers.Add((stats.IsJumper, stats.Is(Stat.Jumper_now)));
    }

    [Fact]
    public void EachQueuedChangeKeepsTheValuesOfItsOwnMoment()
    {
        var stats = new StatsComponent { IsTickEventsQueueEnabled = true };
        stats.SetBase(Stat.Hitpoints_max, 100);
        stats.SetBase(Stat.Hitpoints_now, 60);
        // Drops the events of the setup, which would otherwise come first in the comparison.
        stats.TickEvents.Clear();

        stats.AddBase(Stat.Hitpoints_now, -10);
        stats.AddBase(Stat.Hitpoints_now, -20);

        Assert.Equal(
            [(60, 50), (50, 30)],
            stats.TickEvents
                .Where(e => e.id == KJEventId.PropertyChanged)
                .Select(e => (KJPropertyChangedEventArgs<int>)e.Args)
                .Select(change => (change.PreviousValue, change.CurrentValue)));
    }

    [Fact]
    public void SnapshotsTakenInTurnKeepTheirOwnChangesAndSteadyPlayMakesNoNewCopies()
    {
        var stats = new StatsComponent { IsTickEventsQueueEnabled = true };
        stats.SetBase(Stat.Hitpoints_max, 1000);
        stats.SetBase(Stat.Hitpoints_now, 1000);
        var owner = new CharacterPkg();
        StatsCompPkg?[] snapshots = new StatsCompPkg?[3];

        long before = 0;
        for (int tick = 0; tick < 30; tick++)
        {
            // By now each of the three slots has been filled three times, so its buffers exist and
            // further ticks must allocate nothing.
            if (tick == 10)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
            }

            stats.AddBase(Stat.Hitpoints_now, -1);
            stats.AddBase(Stat.Hitpoints_now, -2);
            ref StatsCompPkg? snapshot = ref snapshots[tick % snapshots.Length];
            snapshot = stats.ToPkg(owner, snapshot);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Every tick takes 3, so tick 27 starts at 1000 - 81 = 919 and goes to 918 and 916.
        Assert.Equal([(919, 918), (918, 916)], HitpointChanges(snapshots[27 % snapshots.Length]!));
        Assert.Equal([(916, 915), (915, 913)], HitpointChanges(snapshots[28 % snapshots.Length]!));
        Assert.Equal([(913, 912), (912, 910)], HitpointChanges(snapshots[29 % snapshots.Length]!));
    }

    [Fact]
    public void EveryComponentHasAnIdOfItsOwn()
    {
        int[] ids =
        [
            .. typeof(Component).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
                .Select(type => Assert.IsAssignableFrom<Component>(Activator.CreateInstance(type)).ComponentID),
        ];

        Assert.Distinct(ids);
    }

    /// <summary>
    /// Reading stops at the first Null event, which marks the end of the filled part.
    /// </summary>
    private static (int, int)[] HitpointChanges(Pkg pkg) =>
    [
        .. pkg.Events
            .TakeWhile(e => e.id != KJEventId.Null)
            .Where(e => e.id == KJEventId.PropertyChanged)
            .Select(e => (KJPropertyChangedEventArgs<int>)e.Args)
            .Where(change => change.PropertyName == KJProperty.Hitpoints_now)
            .Select(change => (change.PreviousValue, change.CurrentValue)),
    ];
}
