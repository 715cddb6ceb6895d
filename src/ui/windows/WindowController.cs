/*
 * Moves a window through its life by writing to its model, calling the stack and listening to the
 * view. Obtain hands out a hidden window, Show puts it on the stack and starts the opening, and
 * Hide starts the closing. The view follows the model's state, advances during Update and reports
 * the end of each transition, which settles the state here. Removing a visible window therefore
 * finishes with its closing; it is then reset and pooled for reuse, so callers must drop their
 * reference.
 */
namespace KJGame.UI;

/// <summary>
/// A window of a stack: taken from its pool, shown, hidden, and at last removed, which pools it again.
/// </summary>
public class WindowController : IPoolable, IDisposable
{
    private bool _isDisposed;

    public WindowController(WindowModel model, WindowView view, WindowsManagerController manager)
    {
        Model = model;
        View = view;
        WindowsManager = manager;
        view.ShownHandler += OnShowCompleted;
        view.HiddenHandler += OnHideCompleted;
    }

    public event EventHandler? WindowEnteringForeground;

    public event EventHandler? WindowEnteringBackground;

    public event EventHandler? WindowBeginRemove;

    /// <summary>
    /// Raised when the removal is complete. Pooling the window drops the subscribers of all its events.
    /// </summary>
    public event EventHandler? WindowRemoved;

    public virtual WindowModel Model { get; }

    public virtual WindowView View { get; }

    public WindowsManagerController WindowsManager { get; }

    public int KindId => Model.KindId;

    public bool IsAlwaysOnTop => Model.AlwaysOnTop;

    public bool IsShowing => Model.WindowState == WindowState.Activating;

    public bool IsShown => Model.WindowState == WindowState.Active;

    /// <summary>
    /// False while the window closes, but IsHidden is false then too: the two are not opposites.
    /// </summary>
    public bool IsShowingOrShown => IsShowing || IsShown;

    public bool IsHidden => Model.WindowState == WindowState.Inactive;

    public bool IsReseted => Model.WindowState == WindowState.Reset;

    public bool IsRemoving => Model.IsRemoving;

    public bool IsInForeground => Model.IsInForeground;

    public static WindowController GetInstance(WindowsManagerController manager) =>
        Obtain(WindowModel.Kind, manager, static manager =>
        {
            // The model is filled from the configuration before the view subscribes to it; the
            // view's Init copies the values over later.
            var model = Fresh(new WindowModel(manager.WindowsManagerModel));
            return new WindowController(model, WindowView.GetInstance(model, manager.WindowsManagerView), manager);
        });

    /// <summary>
    /// Opens the window, or brings it back while it closes. A window on its way to the pool stays on its way: the
    /// tap or timer that asks for it has met it during its closing transition, and its owner has let go of it.
    /// </summary>
    public void Show()
    {
        // A reset window lies in the pool, which could hand it out again while it is shown.
        if (IsReseted)
        {
            throw new InvalidOperationException("Windows has been reseted, can't be shown.");
        }

        if (IsRemoving)
        {
            return;
        }

        WindowsManager.PushActive(this);
        // An open window is only raised. Setting Activating again would send the idle view back to
        // building and replay the opening.
        if (!IsShown)
        {
            Model.WindowState = WindowState.Activating;
        }
    }

    public void Hide()
    {
        if (IsShowingOrShown)
        {
            // The state must change before the stack is told. The stack skips closing windows when
            // it looks for the next foreground window, and would otherwise give the foreground
            // straight back to this one.
            Model.WindowState = WindowState.Inactivating;
            WindowsManager.PushingInactive(this);
        }
    }

    /// <summary>Closes the window and then pools it.</summary>
    public void Remove()
    {
        if (IsReseted)
        {
            throw new InvalidOperationException("Can't remove, windows is Reseted!");
        }

        if (IsRemoving)
        {
            return;
        }

        // Set before any handler runs, so that a handler calling Remove again returns at once.
        Model.IsRemoving = true;
        OnWindowBeginRemove();
        WindowBeginRemove?.Invoke(this, EventArgs.Empty);
        // The view raises no event for a window that is hidden already, so its removal is
        // completed directly. If the window is closing already, Hide does nothing, and the running
        // transition ends in OnHideCompleted, which sees IsRemoving.
        if (IsHidden)
        {
            CompleteRemoval();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>As <see cref="Remove"/>, but the window is in its pool when this returns.</summary>
    public void RemoveImmediate()
    {
        SetOpenCloseAnimated(false);
        Remove();
        // With animation off, one step covers the whole closing, so a single update, even of zero
        // seconds, completes the removal. A window that was hidden has been reset by Remove
        // already.
        if (!IsReseted)
        {
            Update(0);
        }
    }

    public virtual void SetLocation(Vector2 location) => Model.Location = location;

    public void SetLocationRelativeTo(INodeHolder? rect) => SetLocation(rect?.Node.Position.XY() ?? Vector2.Zero);

    public virtual void SetSize(Vector2 size) => Model.Size = size;

    public virtual void Maximize() => SetSize(Vector2.Zero);

    public void SetAlwaysOnTop(bool alwaysOnTop)
    {
        Model.AlwaysOnTop = alwaysOnTop;
        // Moves an open window to its new place in the stack. Otherwise the flag waits until Show
        // calls PushActive.
        if (IsShowingOrShown)
        {
            WindowsManager.PushActive(this);
        }
    }

    public void SetSortingOrder(int stackIndex) => Model.StackIndex = stackIndex;

    public void SetColor(Color color) => Model.Color = color;

    public void SetOpenCloseAnimated(bool animated) => Model.OpenCloseAnimated = animated;

    public void SetInteractuable(bool interactuable)
    {
        if (interactuable != Model.IsInteractuable)
        {
            Model.IsInteractuable = interactuable;
            OnInteracuable(interactuable);
        }
    }

    /// <summary>Only windows in the foreground take input.</summary>
    public void SetInForeground(bool inForeground)
    {
        if (inForeground == IsInForeground)
        {
            return;
        }

        Model.IsInForeground = inForeground;
        if (inForeground)
        {
            WindowEnteringForeground?.Invoke(this, EventArgs.Empty);
            WindowsManager.OnWindowEnteringForeground(this);
        }
        else
        {
            WindowEnteringBackground?.Invoke(this, EventArgs.Empty);
            WindowsManager.OnWindowEnteringBackground(this);
        }

        OnInForeground(inForeground);
        SetInteractuable(inForeground);
    }

    public virtual void Update(float dt)
    {
        // The view's step can end a closing and pool the window, so an override must expect a
        // reset window after the base call.
        Model.Update(dt);
        View.UpdateView(dt);
    }

    public virtual void SimUpdate(float ratio)
    {
        Model.SimUpdate(ratio);
        View.SimUpdate(ratio);
    }

    public virtual void ResetWindow()
    {
        // Model.ResetWindow leaves this flag alone, and losing the foreground has switched it off.
        SetInteractuable(true);
        Model.ResetWindow();
        View.ResetWindow();
        WindowEnteringForeground = WindowEnteringBackground = WindowBeginRemove = WindowRemoved = null;
    }

    /// <summary>
    /// KindId has to equal the kind passed to Obtain, or the window would be looked for under
    /// another key.
    /// </summary>
    public void PushToPool() => WindowsManager.Pool.Push(KindId, this);

    public virtual void ClearedFromPool()
    {
        View.ClearedFromPool();
        Model.ClearedFromPool();
    }

    public void Dispose()
    {
        if (!_isDisposed)
        {
            _isDisposed = true;
            Dispose(disposing: true);
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>A hidden window of a kind, from the stack's pool or newly built.</summary>
    protected static TWindow Obtain<TWindow>(
        int kind, WindowsManagerController manager, Func<WindowsManagerController, TWindow> build)
        where TWindow : WindowController
    {
        var window = (TWindow?)manager.Pool.Pop(kind) ?? build(manager);
        // New and pooled windows both arrive in the Reset state; this makes them Inactive and
        // enters them in the stack's list of hidden windows.
        window.InitWindow();
        return window;
    }

    /// <summary>A new model in the state that one from the pool would have.</summary>
    protected static TModel Fresh<TModel>(TModel model)
        where TModel : WindowModel
    {
        model.ResetWindow();
        return model;
    }

    protected virtual void InitWindow()
    {
        Model.Init();
        View.Init();
        WindowsManager.PushInactive(this);
    }

    protected virtual void OnWindowBeginRemove()
    {
    }

    protected virtual void OnWindowRemoved()
    {
    }

    protected virtual void OnInteracuable(bool interactuable)
    {
    }

    protected virtual void OnInForeground(bool inForeground)
    {
    }

    protected virtual void Dispose(bool disposing)
    {
        View.ShownHandler -= OnShowCompleted;
        View.HiddenHandler -= OnHideCompleted;
    }

    private void OnShowCompleted(object? sender, EventArgs args) => Model.WindowState = WindowState.Active;

    private void OnHideCompleted(object? sender, EventArgs args)
    {
        if (IsRemoving)
        {
            CompleteRemoval();
            return;
        }

        Model.WindowState = WindowState.Inactive;
        WindowsManager.PushInactive(this);
    }

    /// <summary>
    /// Subscribers are told before the stack resets the window, because the reset clears its
    /// events.
    /// </summary>
    private void CompleteRemoval()
    {
        OnWindowRemoved();
        WindowRemoved?.Invoke(this, EventArgs.Empty);
        Model.WindowState = WindowState.Inactive;
        WindowsManager.Remove(this);
    }
}
