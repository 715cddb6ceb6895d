namespace KJGame.App;

/// <summary>What the application asks of the scenes, which live in a layer above it.</summary>
public interface ISceneHost
{
    /// <summary>Enters the loading scene to load the game.</summary>
    void ShowLoadingGame(KJVeyraApplication app);

    /// <summary>Enters the loading scene to download a newer version of the content.</summary>
    void ShowContentSync(KJVeyraApplication app, Uri contentUri, Fingerprint remote);

    /// <summary>Stops the loading scene's work. A restart waits for the task, however it ends.</summary>
    Task CancelLoading(CCSceneController loadingScene);
}
