namespace KJGame.UI;

/// <summary>
/// A window that an owner keeps between uses. Whoever removes the window (the owner, or its stack clearing every
/// window) pools it for the next caller, so the owner forgets it at once and never touches it in its next life.
/// </summary>
public sealed class HeldWindow<TWindow>
    where TWindow : WindowController
{
    /// <summary>The window, or null once it is removed.</summary>
    public TWindow? Window { get; private set; }

    public void Hold(TWindow window)
    {
        Remove();
        Window = window;
        window.WindowRemoved += OnWindowRemoved;
    }

    /// <summary>Removes the window at once, if it is still this holder's.</summary>
    public void Remove()
    {
        var window = Window;
        Forget();
        window?.RemoveImmediate();
    }

    private void OnWindowRemoved(object? sender, EventArgs args)
    {
        if (sender == Window)
        {
            Forget();
        }
    }

    // A pooled window outlives its holders: each lets go of its handler, so none pile up on it.
    private void Forget()
    {
        if (Window is { } window)
        {
            window.WindowRemoved -= OnWindowRemoved;
            Window = null;
        }
    }
}
