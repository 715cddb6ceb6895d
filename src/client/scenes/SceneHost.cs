/*
 * Opens the loading scene, either to load the game or to synchronise its assets, and forwards a
 * request to cancel loading.
 */
namespace KJGame.Client.Scenes;

/// <summary>Gives the application root, which knows no scenes, its way to the loading scene.</summary>
public sealed class SceneHost : ISceneHost
{
    public void ShowLoadingGame(KJVeyraApplication app) =>
        app.Director.PushSceneNow(LoadingSceneController.GetInstance(app, LoadingMode.LoadingGame));

    public void ShowContentSync(KJVeyraApplication app, Uri contentUri, Fingerprint remote)
    {
        var scene = LoadingSceneController.GetInstance(app, LoadingMode.SyncAssets);
        // The address and fingerprint are set before the push, so the scene already has them when
        // it is shown.
        scene.SyncGameAssets.ContentUri = contentUri;
        scene.SyncGameAssets.RemoteFingerprint = remote;
        app.Director.PushSceneNow(scene);
    }

    /// <summary>
    /// The cast accepts a LoadingSceneController only; another kind of scene throws
    /// InvalidCastException.
    /// </summary>
    public Task CancelLoading(CCSceneController loadingScene) =>
        ((LoadingSceneController)loadingScene).CancelLoadAsync();
}
