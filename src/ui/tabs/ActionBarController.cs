namespace KJGame.UI;

/// <summary>A dialog's title, its back and close buttons, and its tabs, of which one is selected.</summary>
public sealed class ActionBarController : IDisposable
{
    private const float Percent = 100;

    private readonly List<TabController> _tabs = new(8);

    public ActionBarController(ActionBarModel model, ActionBarView view, DialogController dialog)
    {
        Model = model;
        View = view;
        Dialog = dialog;
        view.CloseButton.onClick.AddListener(OnCloseClicked);
        view.BackButton.onClick.AddListener(OnBackClicked);
    }

    public event Action<TabController>? OnTabUnSelecting;

    /// <summary>This and the three hooks after it last for one use of the dialog.</summary>
    public event Action<TabController>? OnTabSelected;

    public event Action<TabController>? OnTabReSelected;

    public event Action<TabController>? OnTabUnSelected;

    /// <summary>With the tab that was selected before, if any, and the one that is now.</summary>
    public event Action<TabController?, TabController>? OnTabChanged;

    public ActionBarModel Model { get; }

    public ActionBarView View { get; }

    public DialogController Dialog { get; }

    public SimpleButton CloseButton => View.CloseButton;

    public int TabCount => _tabs.Count;

    public bool IsTabsMode => Model.BarMode == ActionBarModel.Mode.Tabs;

    public TabController? SelectedTab => _tabs.Find(static tab => tab.Selected);

    /// <summary>A tab to be given its page and then added.</summary>
    public TabController NewTab(string? text, int kindId = 0) => TabController.GetInstance(text, kindId, this);

    /// <summary>Appends a tab. The first one is selected in any case, if it is enabled.</summary>
    public void AddTab(TabController tab, bool setSelected = false)
    {
        Model.BarMode = ActionBarModel.Mode.Tabs;
        tab.SetPosition(_tabs.Count);
        _tabs.Add(tab);
        if ((_tabs.Count == 1 || setSelected) && !tab.Selected)
        {
            tab.Select();
        }

        UpdateTabsSizeInternal();
    }

    public void SelectTab(TabController tab) => tab.Select();

    public bool Contains(TabController tab) => _tabs.Contains(tab);

    public TabController GetTabAt(int index) => _tabs[index];

    public TabController? GetTabByTag(string? tag)
    {
        foreach (var tab in _tabs)
        {
            if (tab.Tag == tag)
            {
                return tab;
            }
        }

        return null;
    }

    /// <summary>Pools a tab with its page. If it was selected, the first enabled tab takes over.</summary>
    public void RemoveTabAt(int position)
    {
        var removed = _tabs[position];
        _tabs.RemoveAt(position);
        for (var i = 0; i < _tabs.Count; i++)
        {
            _tabs[i].SetPosition(i);
        }

        if (removed.Selected)
        {
            removed.SetSelectedInternal(false);
            _tabs.Find(static tab => tab.Enabled)?.Select();
        }

        removed.ResetTab();
        removed.PushToPool();
    }

    public void RemoveAllTabs()
    {
        // Deselecting first spares each remaining page from being activated on its way out.
        SelectedTab?.SetSelectedInternal(false);
        while (_tabs.Count > 0)
        {
            RemoveTabAt(_tabs.Count - 1);
        }
    }

    public void SetTabSizePercentage(Vector2 sizePercentage)
    {
        Model.TabSizePercentage = sizePercentage;
        UpdateTabsSizeInternal();
    }

    public void OnDialogResized()
    {
        if (IsTabsMode)
        {
            UpdateTabsSizeInternal();
        }
    }

    /// <summary>Shows a title, in place of any tabs.</summary>
    public void SetTitle(string? title)
    {
        Model.BarMode = ActionBarModel.Mode.Standard;
        Model.Title = title;
    }

    public void SetCloseButtonActive(bool active) => Model.CloseButtonActive = active;

    public void SetCloseButtonInteractable(bool interactable) => Model.CloseButtonInteractable = interactable;

    public void SetBackButtonActive(bool active) => Model.BackButtonActive = active;

    public void SetBackButtonInteractable(bool interactable) => Model.BackButtonInteractable = interactable;

    public void SetTitleBarUndecorated(bool undecorated) => Model.IsTitleBarUndecorated = undecorated;

    public void OnCloseClicked() => Dialog.OnCloseClicked();

    public void OnBackClicked() => Dialog.OnBackClicked();

    public void ResetActionBar()
    {
        OnTabSelected = OnTabReSelected = OnTabUnSelected = null;
        OnTabChanged = null;
        RemoveAllTabs();
        Model.ResetActionBar();
        View.ResetActionBar();
    }

    public void Dispose()
    {
        View.CloseButton.onClick.RemoveListener(OnCloseClicked);
        View.BackButton.onClick.RemoveListener(OnBackClicked);
    }

    internal void Select(TabController tab)
    {
        var previous = SelectedTab;
        if (tab == previous)
        {
            OnTabReSelected?.Invoke(tab);
            return;
        }

        if (previous is not null)
        {
            OnTabUnSelecting?.Invoke(previous);
            SelectedTab?.SetSelectedInternal(false);
            OnTabUnSelected?.Invoke(previous);
        }

        tab.SetSelectedInternal(true);
        OnTabSelected?.Invoke(tab);
        OnTabChanged?.Invoke(previous, tab);
    }

    /// <summary>
    /// Shares the bar's width among the shown tabs, and makes room for their depth above the content.
    /// </summary>
    internal void UpdateTabsSizeInternal()
    {
        var shown = _tabs.Count(static tab => tab.Active);
        if (shown == 0)
        {
            return;
        }

        var share = Model.TabSizePercentage / Percent;
        var (inset, reach) = (View.DefaultTabsBarOffsetMin.X, View.DefaultTabsBarOffsetMax.X);
        var width = share.X * (View.TabsBar.Node.Width - inset - View.TabsBar.Spacing * (shown - 1)) / shown;
        foreach (var tab in _tabs)
        {
            tab.SetSize(new Vector2(width, 0));
        }

        var depth = share.Y * (View.Node.Height + reach) / 2;
        View.SetTabsDepth(depth);
        Dialog.SetBottomOffsetMaxY(depth + Dialog.BottomDefaultOffsetMaxY);
    }
}
