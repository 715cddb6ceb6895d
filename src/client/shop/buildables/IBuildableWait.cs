namespace KJGame.Client.Shop;

/// <summary>Whatever waits for a bought object, and can be told to stop.</summary>
public interface IBuildableWait
{
    void StopWaiting();

    void HandOverWait();
}
