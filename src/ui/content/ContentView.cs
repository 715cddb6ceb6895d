using System.ComponentModel;

namespace KJGame.UI;

/// <summary>The component on the root of a page's nodes.</summary>
public class ContentView : NodeComponent
{
    private static readonly PoolHolder Holder = new("s_contentAreaPool");

    private ContentModel? _model;

    public virtual ContentModel Model => _model.Bound();

    /// <summary>Null while the page is in no window.</summary>
    public WindowView? Window { get; private set; }

    public Node RectTransform => Node;

    /// <summary>Ended when the page returns to its pool.</summary>
    protected internal Subscriptions Subscriptions { get; } = new();

    /// <summary>Only a page made through <see cref="Constructor(ContentModel, IWindowsAssets)"/> has them.</summary>
    protected IWindowsAssets WindowsAssets { get => field.Bound(); private set; }

    /// <summary>Builds a page from the interface bundle's template of its class name.</summary>
    public static TView Create<TView>(ContentModel model)
        where TView : ContentView
    {
        var view = UiTemplates.Create<TView>();
        view.ContentAreaViewConstructor(model);
        view.OnCreateContent(model);
        return view;
    }

    /// <summary>Builds a page from the template that its model names.</summary>
    public static TView GetInstance<TView>(ContentModel model, IWindowsAssets assets)
        where TView : ContentView
    {
        var view = assets.Instantiate<TView>(model.SWF, model.ExportName);
        view.Constructor(model, assets);
        return view;
    }

    public void Constructor(ContentModel model, IWindowsAssets assets)
    {
        WindowsAssets = assets;
        ContentAreaViewConstructor(model);
        OnCreateContent(model);
    }

    /// <summary>Binds the view to its model for good.</summary>
    public void ContentAreaViewConstructor(ContentModel model)
    {
        _model = model;
        model.PropertyChanged += Model_PropertyChanged;
    }

    /// <summary>At the start of each use.</summary>
    public virtual void InitContentAreaView() => UpdateActive();

    public void UpdateActive()
    {
        Node.Active = Model.Active;
        if (Model.Active)
        {
            OnActive();
        }
        else
        {
            OnInactive();
        }
    }

    public void SetDialog(WindowView window)
    {
        Window = window ?? throw new ArgumentNullException(nameof(WindowView));
        Node.LocalScale = Vector3.One;
        OnAttachedToWindow(window);
    }

    public void RemoveWindow()
    {
        OnDetachedFromWindow(Window.Bound());
        Window = null;
        Node.LocalScale = Vector3.One;
    }

    /// <summary>Every frame, also while the page is inactive.</summary>
    public virtual void UpdateView(float dt)
    {
    }

    /// <summary>For every snapshot, also while the page is inactive.</summary>
    public virtual void SimUpdate(float ratio)
    {
    }

    /// <summary>At the end of each use.</summary>
    public virtual void ResetContentArea()
    {
    }

    public void PushToPool() => Holder.Park(this);

    public virtual void ClearedFromPool() => Node.Destroy();

    /// <summary>Follows the dialog's opening and closing. Inactive pages are laid out with the rest.</summary>
    internal void Follow(WindowTransition step)
    {
        switch (step)
        {
            case WindowTransition.BeginBuild:
                Node.Active = true;
                OnBeginBuild();
                break;
            case WindowTransition.FinishBuilding:
                OnFinishBuilding();
                UpdateActive();
                break;
            case WindowTransition.PreShow:
                OnPreShow();
                break;
            case WindowTransition.BeginShowing:
                OnBeginShowing();
                break;
            case WindowTransition.FinishShowing:
                OnFinishShowing();
                break;
            case WindowTransition.BeginHiding:
                OnBeginHiding();
                break;
            case WindowTransition.FinishHiding:
                OnFinishHiding();
                break;
        }
    }

    protected virtual void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(ContentModel.Active):
                UpdateActive();
                break;
            case nameof(ContentModel.IsInteractuable):
                OnInteractuable(Model.IsInteractuable);
                break;
            case nameof(ContentModel.IsInForeground) when Model.IsInForeground:
                OnEnterForeground();
                break;
            case nameof(ContentModel.IsInForeground):
                OnEnterBackground();
                break;
        }
    }

    /// <summary>Once, when the view has been bound to its model.</summary>
    protected virtual void OnCreateContent(ContentModel model)
    {
    }

    protected virtual void OnActive()
    {
    }

    protected virtual void OnInactive()
    {
    }

    protected virtual void OnAttachedToWindow(WindowView window)
    {
    }

    protected virtual void OnDetachedFromWindow(WindowView window)
    {
    }

    protected virtual void OnEnterForeground()
    {
    }

    protected virtual void OnEnterBackground()
    {
    }

    protected virtual void OnInteractuable(bool interactuable)
    {
    }

    protected virtual void OnBeginBuild()
    {
    }

    protected virtual void OnFinishBuilding()
    {
    }

    protected virtual void OnPreShow()
    {
    }

    protected virtual void OnBeginShowing()
    {
    }

    protected virtual void OnFinishShowing()
    {
    }

    protected virtual void OnBeginHiding()
    {
    }

    protected virtual void OnFinishHiding()
    {
    }
}

/// <summary>A page's view that knows the type of its model.</summary>
public class ContentView<TModel> : ContentView
    where TModel : ContentModel
{
    public override TModel Model => (TModel)base.Model;
}
