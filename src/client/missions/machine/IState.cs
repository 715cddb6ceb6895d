namespace KJGame.Client.Missions;

/// <summary>One state of a small machine of the main thread: entered, updated each frame, left.</summary>
public interface IState
{
    void OnEnter();

    void Update(float dt);

    void OnExit();
}
