namespace KJGame.UI;

/// <summary>A tab of an action bar, whose page is active while it is selected. Tabs are pooled by kind.</summary>
public sealed class TabController : IPoolable
{
    private static readonly KindPool<TabController> Pool = new(8);

    private ActionBarController? _actionBar;
    private Action? _onClick;

    private TabController(TabModel model, TabView view)
    {
        Model = model;
        View = view;
        TabBadge = new TabBadgeController(model.Badge);
        view.Button.onClick.AddListener(OnTabClick);
    }

    public TabModel Model { get; }

    public TabView View { get; }

    public TabBadgeController TabBadge { get; }

    public ContentController? Content { get; private set; }

    public int KindId => Model.KindId;

    public bool Enabled => Model.Enabled;

    public bool Active => Model.Active;

    public bool Selected => Model.Selected;

    public string? Tag => Model.Tag;

    private ActionBarController ActionBar => _actionBar.Bound();

    public static TabController GetInstance(int kindId, ActionBarController actionBar)
    {
        if (Pool.Pop(kindId) is not { View.IsDestroyed: false } tab)
        {
            var windows = actionBar.Dialog.WindowsManager;
            var model = new TabModel(kindId, windows.Configuration);
            tab = new TabController(model, TabView.GetInstance(model, windows.WinAssets));
        }

        tab.InitTab(actionBar);
        return tab;
    }

    public static TabController GetInstance(string? text, int kindId, ActionBarController actionBar)
    {
        var tab = GetInstance(kindId, actionBar);
        tab.SetText(text);
        return tab;
    }

    /// <summary>Binds the tab to its bar, in whose tabs bar its view then sits.</summary>
    public void InitTab(ActionBarController actionBar)
    {
        _actionBar = actionBar;
        View.Init(actionBar.View);
    }

    /// <summary>A disabled tab ignores this.</summary>
    public void Select()
    {
        if (Enabled)
        {
            ActionBar.Select(this);
        }
    }

    public void SetText(string? text) => Model.Text = text;

    public void SetTag(string? tag) => Model.Tag = tag;

    public void SetIconSWF(string? bundleName) => Model.IconSWF = bundleName;

    public void SetIconExportName(string? name) => Model.IconExportName = name;

    public void SetPosition(int position) => Model.Position = position;

    public void SetSize(Vector2 size) => Model.Size = size;

    public void SetActive(bool active)
    {
        Model.Active = active;
        if (ActionBar.Contains(this))
        {
            ActionBar.UpdateTabsSizeInternal();
        }
    }

    public void SetInteractuable(bool interactuable) => View.Button.Interactable = interactuable;

    /// <summary>Sets what runs on a click, before the tab is selected.</summary>
    public void SetOnClick(Action? clickCallback) => _onClick = clickCallback;

    /// <summary>Gives the tab its page and adds that to the dialog. Two tabs may share one page.</summary>
    public void SetContent(ContentController content)
    {
        ArgumentNullException.ThrowIfNull(content, nameof(Content));
        if (Content is not null)
        {
            throw new InvalidOperationException("Tab has content asigned already!");
        }

        Content = content;
        Model.Content = content.Model;
        content.SetActive(Selected || ActionBar.SelectedTab?.Content == content);
        ActionBar.Dialog.AddContent(content);
    }

    public void RemoveContent()
    {
        var content = Content.Bound();
        Content = null;
        Model.Content = null;
        ActionBar.Dialog.RemoveContent(content);
    }

    public void ResetTab()
    {
        if (Content is not null)
        {
            RemoveContent();
        }

        View.ResetTab();
        Model.ResetTab();
        _actionBar = null;
        _onClick = null;
    }

    public void PushToPool()
    {
        Pool.Push(KindId, this);
        View.PushToPool();
    }

    public void ClearedFromPool() => View.ClearedFromPool();

    internal void SetSelectedInternal(bool selected)
    {
        Model.Selected = selected;

        // A page that left with another tab, or through the dialog, is in its pool and must stay as it was reset.
        if (Content.Bound() is var content && content.Window == ActionBar.Dialog)
        {
            content.SetActive(selected);
        }
    }

    private void OnTabClick()
    {
        ActionBar.Dialog.Sound.Click();
        _onClick?.Invoke();
        if (_actionBar is not null)
        {
            Select();
        }
    }
}
