namespace KJGame.UI;

/// <summary>A window that holds pages, and passes its updates, foreground and interactability on to them.</summary>
public abstract class ContentWindowController(
    WindowModel model, ContentWindowView view, WindowsManagerController manager)
    : WindowController(model, view, manager)
{
    private readonly ContentList _contents = view.Contents;
    private readonly Node _contentArea = view.ContentArea;

    /// <summary>In the order they were attached.</summary>
    public IReadOnlyList<ContentController> Contents => _contents.Pages;

    /// <summary>Attaches a page; false when it is attached already.</summary>
    public bool AddContent(ContentController content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (_contents.Contains(content))
        {
            return false;
        }

        content.View.Node.SetParent(_contentArea);
        Place(content.View.Node);
        _contents.Attach(content, this);
        return true;
    }

    /// <summary>Detaches a page and pools it. One that is not attached is ignored.</summary>
    public virtual void RemoveContent(ContentController content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (_contents.Contains(content))
        {
            _contents.Release(content);
        }
    }

    public void RemoveContents()
    {
        while (Contents.Count > 0)
        {
            RemoveContent(Contents[^1]);
        }
    }

    public override void Update(float dt)
    {
        _contents.ForEach(dt, static (page, dt) => page.Model.Update(dt));
        base.Update(dt);
        _contents.ForEach(dt, static (page, dt) =>
        {
            if (page.IsActive)
            {
                page.Update(dt);
            }
        });
    }

    public override void SimUpdate(float ratio)
    {
        _contents.ForEach(ratio, static (page, ratio) => page.Model.SimUpdate(ratio));
        base.SimUpdate(ratio);
        _contents.ForEach(ratio, static (page, ratio) => page.SimUpdate(ratio));
    }

    public override void ResetWindow()
    {
        RemoveContents();
        base.ResetWindow();
    }

    /// <summary>Fits a page that has just been hung into the content area.</summary>
    protected virtual void Place(Node page)
    {
    }

    protected override void OnInteracuable(bool interactuable) =>
        _contents.ForEach(interactuable, static (page, value) => page.SetInteractuable(value));

    protected override void OnInForeground(bool inForeground) =>
        _contents.ForEach(inForeground, static (page, value) => page.SetInForeground(value));
}
