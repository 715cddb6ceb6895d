namespace KJGame.Client.Interface;

/// <summary>The state of the game scene's interface layer: its window stack and its toasts.</summary>
public sealed class UIMainModel(GameSceneModel scene)
{
    public GameSceneModel Scene => scene;

    public WindowsManagerModel Windows { get; } = new();

    public AlertMessagesModel Msgs { get; } = new();
}
