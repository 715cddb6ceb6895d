namespace KJGame.UI;

/// <summary>The state of a page that a dialog or a popup shows.</summary>
public abstract class ContentModel(DialogConfiguration config) : ObservableModel
{
    private bool _active = true;
    private bool _isInForeground;

    public DialogConfiguration Config { get; } = config ?? throw new ArgumentNullException(nameof(DialogConfiguration));

    /// <summary>Null while the page is in no window.</summary>
    public WindowModel? Window { get; private set; }

    /// <summary>The key of the page's pool: one of <see cref="ContentKind"/>.</summary>
    public abstract int KindId { get; }

    /// <summary>The bundle of the page's template, for a page that takes it from the window stack's assets.</summary>
    public virtual string? SWF => null;

    /// <summary>The name of that template.</summary>
    public virtual string? ExportName => null;

    /// <summary>Only active pages are shown.</summary>
    public bool Active { get => _active; set => Set(ref _active, value); }

    public bool IsInteractuable { get; set => Set(ref field, value); } = true;

    public bool IsInForeground { get => _isInForeground; set => Set(ref _isInForeground, value); }

    /// <summary>Ended when the page returns to its pool.</summary>
    protected internal Subscriptions Subscriptions { get; } = new();

    public void SetWindow(WindowModel window)
    {
        Window = window ?? throw new ArgumentNullException(nameof(WindowModel));
        OnAttachedToWindow(window);
    }

    public void RemoveWindow()
    {
        OnDetachedFromWindow(Window.Bound());
        Window = null;
    }

    /// <summary>At the start of each use.</summary>
    public virtual void InitContentArea()
    {
    }

    /// <summary>Every frame, also while the page is inactive.</summary>
    public virtual void Update(float dt)
    {
    }

    /// <summary>For every snapshot, also while the page is inactive.</summary>
    public virtual void SimUpdate(float ratio)
    {
    }

    /// <summary>At the end of each use.</summary>
    public virtual void ResetContentArea() => (_isInForeground, _active) = (false, true);

    public virtual void ClearedFromPool()
    {
    }

    protected virtual void OnAttachedToWindow(WindowModel window)
    {
    }

    protected virtual void OnDetachedFromWindow(WindowModel window)
    {
    }
}
