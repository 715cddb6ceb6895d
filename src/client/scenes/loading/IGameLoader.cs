namespace KJGame.Client.Scenes;

/// <summary>The work that the loading scene waits for.</summary>
public interface IGameLoader
{
    void Start();

    /// <summary>Releases everything, when the scene exits.</summary>
    void Stop();

    /// <summary>Cancels the work; the task ends when the work has.</summary>
    Task CancelAsync();

    void Update(float dt);
}
