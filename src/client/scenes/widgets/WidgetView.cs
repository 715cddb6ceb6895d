using System.ComponentModel;

namespace KJGame.Client.Scenes;

/// <summary>A widget's view, as the screen that holds it drives it.</summary>
public abstract class WidgetView : NodeComponent
{
    public GameSceneView Scene { get => field.Bound(); protected set; }

    public abstract void OnEnter();

    public abstract void OnExit();

    public virtual void UpdateView(float dt)
    {
    }

    /// <summary>Makes an icon pop, unless it is at it already.</summary>
    protected void Pop(INodeHolder icon) => KJGameVeyraUtils.PlayIconScaleUI(Scene.Director.ActionManager, icon.Node);
}

/// <summary>
/// The view of a widget: bound once, it redraws from its model whenever that changes while it is entered.
/// </summary>
public abstract class WidgetView<TModel> : WidgetView
    where TModel : WidgetModel
{
    private bool _isEntered;

    public TModel Model { get => field.Bound(); private set; }

    /// <summary>What the view follows until it is left.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    protected virtual bool IsShown => Model.Active;

    public virtual void Init(TModel model, GameSceneView scene)
    {
        Model = model;
        Scene = scene;
        model.PropertyChanged += (_, args) =>
        {
            if (_isEntered)
            {
                Model_PropertyChanged(args);
            }
        };
    }

    public override void OnEnter()
    {
        _isEntered = true;
        Redraw();
    }

    public override void OnExit()
    {
        _isEntered = false;
        Subscriptions.Clear();
    }

    protected virtual void Model_PropertyChanged(PropertyChangedEventArgs args) => Redraw();

    protected virtual void Redraw() => Node.Active = IsShown;
}
