namespace KJGame.UI;

/// <summary>
/// A question about something that can end by itself while it is asked, such as a job that finishes: the asker takes
/// the question back then, since either answer would come too late.
/// </summary>
public sealed class OpenQuestion
{
    private WindowController? _window;

    public bool IsOpen => _window is not null;

    /// <summary>Remembers the question until it goes, however it goes.</summary>
    public void Ask(WindowController window)
    {
        Withdraw();
        _window = window;
        window.WindowBeginRemove += Forget;
    }

    /// <summary>Closes the question unanswered; nothing happens when it has already gone.</summary>
    public void Withdraw()
    {
        if (_window is { IsRemoving: false, IsReseted: false } window)
        {
            window.Remove();
        }

        _window = null;
    }

    // The window is pooled: once it has gone it may come back as another question, which is none of this one's.
    private void Forget(object? sender, EventArgs args)
    {
        if (ReferenceEquals(sender, _window))
        {
            _window = null;
        }
    }
}
