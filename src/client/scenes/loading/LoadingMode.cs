namespace KJGame.Client.Scenes;

/// <summary>What the loading scene is shown for.</summary>
public enum LoadingMode
{
    LoadingGame,
    SyncAssets,
}
