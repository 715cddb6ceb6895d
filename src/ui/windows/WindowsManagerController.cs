namespace KJGame.UI;

/// <summary>
/// A scene's stack of windows: which are shown, in what order, and which take input. The foreground is the topmost
/// window that is no popup, together with the popups above it.
/// </summary>
public sealed class WindowsManagerController(WindowsManagerModel model, WindowsManagerView view) : IPoolable
{
    public static readonly IDialogSound Muted = new DialogMuted();

    // Bottom first.
    private readonly List<WindowController> _active = new(3);
    private readonly List<WindowController> _inactive = new(3);

    /// <summary>The sender is the window.</summary>
    public event EventHandler? WindowEnteringForeground;

    /// <summary>The sender is the window.</summary>
    public event EventHandler? WindowEnteringBackground;

    public event EventHandler? WindowAdded;

    public event EventHandler? WindowRemoved;

    public WindowsManagerModel WindowsManagerModel => model;

    public WindowsManagerView WindowsManagerView => view;

    public DialogConfiguration Configuration => model.Configuration;

    public IDialogSound ISound { get; set; } = Muted;

    public IWindowsAssets WinAssets
    {
        get => view.WindowsAssets;
        set => view.WindowsAssets = value;
    }

    /// <summary>How many windows are shown, counting those that are still opening or closing.</summary>
    public int ActiveCount => _active.Count;

    public bool IsAnyActive => ActiveCount > 0;

    /// <summary>Whether a window is on its way out. Such a window swallows every press.</summary>
    public bool IsAnyClosing => _active.Exists(static window => window.Model.WindowState == WindowState.Inactivating);

    /// <summary>The topmost window in the foreground.</summary>
    public WindowController? Top => _active.FindLast(static window => window.IsInForeground);

    /// <summary>A window hangs under its stack's node for good, so no other stack can reuse it.</summary>
    internal KindPool<WindowController> Pool { get; } = new(8);

    public void RemoveTop() => _active.LastOrDefault()?.Remove();

    public void RemoveAll() => ForAll(_active, static window => window.Remove());

    public void RemoveAllImmediate() => ForAll(_active, static window => window.RemoveImmediate());

    public void HideAll() => ForAll(_active, static window => window.Hide());

    public void Update(float dt)
    {
        // Any window's update may take several off the stack.
        for (var i = _active.Count - 1; i >= 0; i = Math.Min(i, _active.Count) - 1)
        {
            _active[i].Update(dt);
        }
    }

    public void SimUpdate(float ratio)
    {
        for (var i = _active.Count - 1; i >= 0; i = Math.Min(i, _active.Count) - 1)
        {
            _active[i].SimUpdate(ratio);
        }
    }

    public void ClearedFromPool()
    {
        RemoveAllImmediate();
        ForAll(_inactive, static window => window.Remove());
        Pool.Clear();
        Pool.Dispose();
        view.Destroy();
        WindowEnteringForeground = WindowEnteringBackground = WindowAdded = WindowRemoved = null;
    }

    /// <summary>Puts a window on top, or else just beneath the windows that are always on top.</summary>
    internal void PushActive(WindowController window)
    {
        var highest = _active.FindLastIndex(static other => !other.IsAlwaysOnTop);
        if (window.IsAlwaysOnTop || highest == _active.Count - 1)
        {
            PushTopInternal(window);
        }
        else if (highest < 0 || _active[highest] != window)
        {
            PushAtInternal(_active.Contains(window) ? highest : highest + 1, window);
        }
    }

    /// <summary>A window has begun to close, and hands the foreground down.</summary>
    internal void PushingInactive(WindowController window)
    {
        if (!window.IsInForeground)
        {
            return;
        }

        window.SetInForeground(false);
        SetForegroundFrom(_active.Count - 1, inForeground: true);
    }

    internal void PushInactive(WindowController window)
    {
        if (_active.Remove(window))
        {
            window.SetSortingOrder(WindowModel.InvalidSortingOrder);
            UpdateActiveSortingOrderInternal();
        }

        if (!_inactive.Contains(window))
        {
            _inactive.Add(window);
        }
    }

    internal void Remove(WindowController window)
    {
        if (_active.Remove(window))
        {
            WindowRemoved?.Invoke(this, EventArgs.Empty);
        }
        else if (!_inactive.Remove(window))
        {
            return;
        }

        window.ResetWindow();
        window.PushToPool();
    }

    internal void OnWindowEnteringForeground(WindowController window) =>
        WindowEnteringForeground?.Invoke(window, EventArgs.Empty);

    internal void OnWindowEnteringBackground(WindowController window) =>
        WindowEnteringBackground?.Invoke(window, EventArgs.Empty);

    /// <summary>From the top down, passing over windows that an earlier one's handlers have pooled already.</summary>
    private static void ForAll(List<WindowController> windows, Action<WindowController> action)
    {
        foreach (var window in Enumerable.Reverse(windows).Where(static window => !window.IsReseted))
        {
            action(window);
        }
    }

    private void PushTopInternal(WindowController window)
    {
        if (window.IsInForeground)
        {
            return;
        }

        TakeOut(window);
        if (window is not PopupWindowController)
        {
            SetForegroundFrom(_active.Count - 1, inForeground: false);
        }

        _active.Add(window);
        UpdateActiveSortingOrderInternal();
        window.SetInForeground(true);
        WindowAdded?.Invoke(this, EventArgs.Empty);
    }

    private void PushAtInternal(int index, WindowController window)
    {
        TakeOut(window);
        _active.Insert(index, window);
        UpdateActiveSortingOrderInternal();
    }

    /// <summary>
    /// Walks down through popups to the first other window. Closing windows don't count: given the foreground, one
    /// would keep it from the window beneath and take it into the pool.
    /// </summary>
    private void SetForegroundFrom(int top, bool inForeground)
    {
        for (var i = top; i >= 0; i = Math.Min(i, _active.Count) - 1)
        {
            var window = _active[i];
            if (!window.IsShowingOrShown)
            {
                continue;
            }

            window.SetInForeground(inForeground);
            if (window is not PopupWindowController)
            {
                return;
            }
        }
    }

    private void TakeOut(WindowController window)
    {
        _active.Remove(window);
        _inactive.Remove(window);
    }

    private void UpdateActiveSortingOrderInternal()
    {
        for (var i = 0; i < _active.Count; i++)
        {
            _active[i].SetSortingOrder(i);
        }
    }
}
