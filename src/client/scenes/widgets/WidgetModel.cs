namespace KJGame.Client.Scenes;

/// <summary>The model of a widget that shows something of one level. It is bound anew on every entry.</summary>
public abstract class WidgetModel(GameSceneModel scene, bool active = true) : ObservableModel
{
    public GameSceneModel Scene { get; } = scene;

    public VeyraAssetManager Assets => Scene.Assets;

    public ILocales Locales => Scene.Locales;

    public LevelModel LevelModel { get => field.Bound(); private set; }

    /// <summary>Whether the widget is shown.</summary>
    public bool Active { get; set => Set(ref field, value); } = active;

    protected AvatarPkg Avatar => LevelModel.Avatar.Pkg;

    /// <summary>What the model follows until it is left.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public virtual void InitFromLevel(LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level, nameof(LevelModel));
        LevelModel = level;
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit() => Subscriptions.Clear();

    public virtual void Update(float dt)
    {
    }
}
