namespace KJGame.Client.Missions;

/// <summary>One guide of a mission.</summary>
public sealed class MissionStateMachine : StateMachineBase<MissionState>
{
    /// <summary>Moves to a state unless it is already the current one.</summary>
    public void ChangeStateIfNot(MissionState state)
    {
        if (!IsInState(state))
        {
            ChangeState(state);
        }
    }

    public void OnButtonClick(ButtonClickEventArgs args) => CurrentState?.OnButtonClick(args);
}
