namespace KJGame.Client.Scenes;

/// <summary>The controller of a widget, as the screen that holds it drives it.</summary>
public abstract class WidgetController(GameSceneController scene)
{
    protected GameSceneController Scene { get; } = scene;

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void Update(float dt)
    {
    }
}

/// <summary>The controller of a widget: handles its buttons, and lets the missions hide it.</summary>
public abstract class WidgetController<TModel, TView>(TModel model, TView view, GameSceneController scene)
    : WidgetController(scene)
    where TModel : WidgetModel
    where TView : WidgetView<TModel>
{
    public TModel Model { get; } = model;

    public TView View { get; } = view;

    public virtual bool Active => View.Node.Active;

    public virtual void SetActive(bool active) => Model.Active = active;
}
