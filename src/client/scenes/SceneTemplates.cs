namespace KJGame.Client.Scenes;

/// <summary>Registers the two scenes; everything else of theirs is built as part of them.</summary>
public static class SceneTemplates
{
    public static void Register()
    {
        Templates.Add<LoadingSceneView>(LoadingSceneView.Bundle, "LoadingScene", LoadingSceneView.Build);
        Templates.Add<GameSceneView>(UiTemplates.Bundle, "GameScene", GameSceneView.Build);
    }
}
