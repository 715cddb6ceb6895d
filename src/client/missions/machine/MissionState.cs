namespace KJGame.Client.Missions;

/// <summary>A state of one of a mission's guides. It belongs to its mission for the mission's whole life.</summary>
public abstract class MissionState(MissionController mission) : IState
{
    protected MissionController Mission { get; } = mission;

    public abstract void OnEnter();

    public abstract void Update(float dt);

    public abstract void OnExit();

    /// <summary>A button of the interface was pressed; the dialog it opened is already the top window.</summary>
    public virtual void OnButtonClick(ButtonClickEventArgs args)
    {
    }
}

/// <summary>A state that does nothing: where a guide rests.</summary>
public class IdleMissionState(MissionController mission) : MissionState(mission)
{
    public override void OnEnter()
    {
    }

    public override void Update(float dt)
    {
    }

    public override void OnExit()
    {
    }
}
