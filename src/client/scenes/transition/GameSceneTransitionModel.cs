namespace KJGame.Client.Scenes;

/// <summary>The model of the mode transition.</summary>
public sealed class GameSceneTransitionModel(GameSceneModel gameScene)
{
    public GameSceneModel GameScene { get; } = gameScene;

    public VeyraAssetManager Assets => GameScene.Assets;
}
