namespace KJGame.UI;

/// <summary>A page of a dialog or a popup. Pages are pooled by kind: leaving its window resets and pools one.</summary>
public class ContentController(ContentModel model, ContentView view) : IPoolable
{
    private static readonly KindPool<ContentController> Pool = new(96);

    public virtual ContentModel Model { get; } = model ?? throw new ArgumentNullException(nameof(ContentModel));

    public virtual ContentView View { get; } = view ?? throw new ArgumentNullException(nameof(ContentView));

    /// <summary>Null while the page is in no window.</summary>
    public WindowController? Window { get; private set; }

    /// <summary>The dialog that the page must be in.</summary>
    public DialogController Dialog => (Window as DialogController).Bound();

    public int KindId => Model.KindId;

    public bool IsActive => Model.Active;

    /// <summary>Ended when the page returns to its pool.</summary>
    protected Subscriptions Subscriptions { get; } = new();

    public static ContentController? PopFromPool(int kind)
    {
        var page = Pool.Pop(kind);
        return page is { View.IsDestroyed: true } ? PopFromPool(kind) : page;
    }

    public void AttachedToWindow(WindowController window)
    {
        Window = window ?? throw new ArgumentNullException(nameof(WindowController));
        OnAttachedToWindow(window);
    }

    public void DettachFromWindow()
    {
        OnDetachedFromWindow(Window.Bound());
        Window = null;
    }

    public void SetActive(bool active) => Model.Active = active;

    /// <summary>The controller's hooks run on every call, the view's only on a change.</summary>
    public void SetInForeground(bool inForeground)
    {
        Model.IsInForeground = inForeground;
        if (inForeground)
        {
            OnEnterForeground();
        }
        else
        {
            OnEnterBackground();
        }
    }

    public virtual void SetInteractuable(bool interactuable) => Model.IsInteractuable = interactuable;

    /// <summary>At the start of each use, after the model's and the view's.</summary>
    public virtual void InitContentArea()
    {
    }

    /// <summary>Every frame while the page is active.</summary>
    public virtual void Update(float dt)
    {
    }

    /// <summary>For every snapshot, also while the page is inactive.</summary>
    public virtual void SimUpdate(float ratio)
    {
    }

    /// <summary>At the end of each use.</summary>
    public virtual void ResetContent()
    {
        Subscriptions.Clear();
        View.Subscriptions.Clear();
        Model.Subscriptions.Clear();
        SetInteractuable(true);
        Model.ResetContentArea();
        View.ResetContentArea();
    }

    public virtual void PushToPool()
    {
        View.PushToPool();
        Pool.Push(KindId, this);
    }

    public virtual void ClearedFromPool()
    {
        View.ClearedFromPool();
        Model.ClearedFromPool();
    }

    /// <summary>
    /// A page of a kind, from the pool or newly built, with model, view and controller readied for use.
    /// </summary>
    protected static TPage Obtain<TPage>(int kind, Func<TPage> build)
        where TPage : ContentController
    {
        var page = (TPage?)PopFromPool(kind) ?? build();
        page.Model.InitContentArea();
        page.View.InitContentAreaView();
        page.InitContentArea();
        return page;
    }

    protected virtual void OnAttachedToWindow(WindowController window)
    {
    }

    protected virtual void OnDetachedFromWindow(WindowController window)
    {
    }

    protected virtual void OnEnterForeground()
    {
    }

    protected virtual void OnEnterBackground()
    {
    }
}

/// <summary>A page that knows the types of its model and its view.</summary>
public class ContentController<TModel, TView>(TModel model, TView view) : ContentController(model, view)
    where TModel : ContentModel
    where TView : ContentView
{
    public override TModel Model => (TModel)base.Model;

    public override TView View => (TView)base.View;
}
