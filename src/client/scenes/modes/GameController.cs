namespace KJGame.Client.Scenes;

/// <summary>The controller of a mode of the game scene. Only the current mode's hooks are called.</summary>
public class GameController(GameModel model, GameView view, GameSceneController scene)
{
    public virtual GameModel Model { get; } = model;

    public virtual GameView View { get; } = view;

    public GameSceneController Scene { get; } = scene;

    public bool Active
    {
        get => Model.Active;
        set => Model.Active = value;
    }

    public BattleFieldController BattleField => Scene.BattleField;

    public KJVeyraApplication App => Scene.App;

    public AlertMessagesController MsgController => Scene.Msgs;

    /// <summary>What the mode listens to while it is entered. The base's <see cref="OnExit"/> ends it.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit() => Subscriptions.Clear();

    public virtual void Update(float dt)
    {
    }

    public virtual void SimUpdate(float ratio)
    {
    }

    public virtual void OnApplicationQuitting()
    {
    }

    public virtual void OnApplicationPausing(bool pause)
    {
    }

    /// <summary>Hands the battle field's touches to a behaviour.</summary>
    protected void Install(BattleFieldBehaviour behaviour)
    {
        BattleField.Behaviour = behaviour;
        behaviour.OnEnter();
    }
}
