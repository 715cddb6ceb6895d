namespace KJGame.Core;

/// <summary>Runs the states of one owner.</summary>
public class StateMachine<TEntity>(TEntity owner)
{
    public State<TEntity>? CurrentState { get; private set; }

    public State<TEntity>? PreviousState { get; private set; }

    /// <summary>Sets the initial state without entering it.</summary>
    public void SetCurrentState(State<TEntity> state) => CurrentState = state;

    public void Tick(int ctick) => CurrentState?.Execute(owner);

    /// <summary>Exits and enters even when the new state is the current one.</summary>
    public void ChangeState(State<TEntity> newState)
    {
        ArgumentNullException.ThrowIfNull(newState);
        PreviousState = CurrentState ?? throw new InvalidOperationException("The state machine has no state to leave.");
        PreviousState.Exit(owner);
        CurrentState = newState;
        newState.Enter(owner);
    }

    /// <summary>Compares the states' classes, not their instances.</summary>
    public bool IsInState(State<TEntity> state) => CurrentState?.GetType() == state.GetType();
}
