/*
 * Runs the state machine with probes that log each entry, exit and update, so the order of calls
 * can be read from one list. SetCurrentState only places a state, while ChangeState runs the exit
 * and the entry and remembers the state left behind.
 */
using KJGame.Client.Missions;

namespace KJGame.Client.Tests;

/// <summary>The small machines under the guides and the speech.</summary>
public sealed class StateMachineTests
{
    [Fact]
    public void AChangeLeavesBeforeItEntersAndRevertingGoesBackAndForth()
    {
        var log = new List<string>();
        var (a, b) = (new Probe("A", log), new Probe("B", log));
        var machine = new StateMachineBase<Probe>();
        machine.SetCurrentState(a);
        Assert.Empty(log);

        machine.ChangeState(b);
        // Each revert swaps the current and the previous state: B and A become A and B, and then B
        // and A again.
        machine.RevertToPreviousState();
        machine.RevertToPreviousState();

        Assert.Equal(["A out", "B in", "B out", "A in", "A out", "B in"], log);
        Assert.True(machine.IsInState(b));
        Assert.Same(a, machine.PreviousState);
    }

    [Fact]
    public void ChangingToTheCurrentStateRunsItAgainAndAnEntryMayChangeOnAtOnce()
    {
        var log = new List<string>();
        var machine = new StateMachineBase<Probe>();
        var b = new Probe("B", log);
        // The callback runs inside A's entry, while the outer ChangeState is still under way. The
        // nested change must win, so the machine ends in B.
        var a = new Probe("A", log, () => machine.ChangeState(b));
        machine.SetCurrentState(b);

        machine.ChangeState(b);
        Assert.Same(b, machine.PreviousState);

        machine.ChangeState(a);
        Assert.Equal(["B out", "B in", "B out", "A in", "A out", "B in"], log);
        Assert.True(machine.IsInState(b));
    }

    [Fact]
    public void AnUpdateReachesTheGlobalStateFirstAndAnEmptyMachineDoesNothing()
    {
        var log = new List<string>();
        var machine = new StateMachineBase<Probe>();
        machine.Update(1);
        // A change needs a current state to leave, so SetCurrentState must come first; Update does
        // without one.
        Assert.Throws<NullReferenceException>(() => machine.ChangeState(new Probe("A", log)));

        machine.SetGlobalState(new Probe("G", log));
        machine.SetCurrentState(new Probe("C", log));
        machine.Update(0.5f);
        Assert.Equal(["G 0.5", "C 0.5"], log);
    }

    private sealed class Probe(string name, List<string> log, Action? onEnter = null) : IState
    {
        public void OnEnter()
        {
            log.Add($"{name} in");
            onEnter?.Invoke();
        }

        public void Update(float dt) => log.Add($"{name} {dt}");

        public void OnExit() => log.Add($"{name} out");
    }
}
