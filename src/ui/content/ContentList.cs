namespace KJGame.UI;

/// <summary>The pages of one window, in the order they were attached. Visiting them survives their removal.</summary>
internal sealed class ContentList
{
    private readonly List<ContentController> _pages = [];

    public IReadOnlyList<ContentController> Pages => _pages;

    public bool Contains(ContentController page) => _pages.Contains(page);

    public void Attach(ContentController page, WindowController window)
    {
        page.Model.SetWindow(window.Model);
        page.View.SetDialog(window.View);
        _pages.Add(page);
        page.AttachedToWindow(window);
    }

    /// <summary>Detaches a page, resets it and pools it.</summary>
    public void Release(ContentController page)
    {
        _pages.Remove(page);
        page.Model.RemoveWindow();
        page.View.RemoveWindow();
        page.DettachFromWindow();
        page.ResetContent();
        page.PushToPool();
    }

    public void ForEach<TValue>(TValue value, Action<ContentController, TValue> action)
    {
        for (var i = 0; i < _pages.Count; i++)
        {
            action(_pages[i], value);
        }
    }
}
