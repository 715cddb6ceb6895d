namespace KJGame.Client.Scenes;

/// <summary>Runs one <see cref="StateTransition"/> at a time.</summary>
public sealed class StateTransitionMachine(StateTransition initial)
{
    public StateTransition CurrentState { get; private set; } = initial;

    public StateTransition? PreviousState { get; private set; }

    public void ChangeState(StateTransition state)
    {
        PreviousState = CurrentState;
        CurrentState.OnExit();
        CurrentState = state;
        state.OnEnter();
    }

    public void RevertToPreviousState() => ChangeState(PreviousState ?? CurrentState);

    public bool IsInState(StateTransition state) => CurrentState == state;

    /// <summary>Puts the machine in a state without running the hooks of either.</summary>
    public void SetCurrentState(StateTransition state) => CurrentState = state;

    /// <summary>Chooses where <see cref="RevertToPreviousState"/> goes, without running any hook.</summary>
    public void SetPreviousState(StateTransition? state) => PreviousState = state;

    public void Update(float dt) => CurrentState.Update(dt);
}
