namespace KJGame.Client.Scenes;

/// <summary>The model of a mode of the game scene. Only the current mode's hooks are called.</summary>
public class GameModel(GameSceneModel scene) : ObservableModel
{
    public GameSceneModel Scene { get; } = scene;

    public VeyraAssetManager Assets => Scene.Assets;

    public BattleFieldModel BattleFieldModel => Scene.BattleField;

    /// <summary>Whether this is the current mode, and so whether its interface is drawn.</summary>
    public bool Active { get; set => Set(ref field, value); }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void Update(float dt)
    {
    }

    public virtual void SimUpdate(float ratio)
    {
    }
}
