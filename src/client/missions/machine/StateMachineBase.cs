namespace KJGame.Client.Missions;

/// <summary>
/// Holds a current, a previous and an optional global state. A change never checks that the state differs: changing
/// to the current state leaves and enters it again. The owner stores the first state before any change.
/// </summary>
public class StateMachineBase<TState>
    where TState : class, IState
{
    public TState? CurrentState { get; private set; }

    public TState? PreviousState { get; private set; }

    public TState? GlobalState { get; private set; }

    public void SetCurrentState(TState? state) => CurrentState = state;

    public void SetPreviousState(TState? state) => PreviousState = state;

    public void SetGlobalState(TState? state) => GlobalState = state;

    public void Update(float dt)
    {
        GlobalState?.Update(dt);
        CurrentState?.Update(dt);
    }

    /// <summary>The new state is current before it is entered, so its entry may change the state again.</summary>
    public void ChangeState(TState? state)
    {
        PreviousState = CurrentState;
        (CurrentState ?? throw new NullReferenceException("The machine has no state to leave.")).OnExit();
        CurrentState = state;
        CurrentState?.OnEnter();
    }

    public void RevertToPreviousState() => ChangeState(PreviousState);

    public bool IsInState(TState? state) => ReferenceEquals(CurrentState, state);
}
