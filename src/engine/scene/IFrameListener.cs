namespace KJGame.Engine;

/// <summary>A component that is called once a frame for as long as it is running.</summary>
public interface IFrameListener
{
    void OnFrame(float dt);
}
