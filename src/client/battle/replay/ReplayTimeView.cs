namespace KJGame.Client.Battle;

/// <summary>The time that is left of a replay.</summary>
public sealed class ReplayTimeView : CountdownView
{
    public void OnEnter() => BeginPhase("TID_REPLAY_END_TIME");
}
