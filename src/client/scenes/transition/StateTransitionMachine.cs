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

    public void Update(float dt) => CurrentState.Update(dt);
}
