/*
 * Runs a dialog: it turns clicks into operations, keeps the trail of covered pages, and passes
 * settings on to the model, which the view follows. Close, back and background clicks each pair an
 * operation in the model with a callback here, and all go through DoActionOnClick. PushContent
 * puts the active page on a stack and PopContent returns to it, while the back button is switched
 * on and off along with that stack. Resetting clears the callbacks, because a dialog is used
 * again.
 */
namespace KJGame.UI;

/// <summary>
/// A window with a frame, an action bar and pages, of which one is active. A page pushed over another is left again
/// by the back button.
/// </summary>
public class DialogController : ContentWindowController
{
    /// <summary>
    /// Inactive pages waiting under the active one, the most recently covered last. They stay in
    /// Contents too, and 4 is a starting capacity, not a limit.
    /// </summary>
    private readonly List<ContentController> _covered = new(4);
    private Action? _onBackgroundClick;
    private Action? _onCloseClick;
    private Action? _onBackClick;

    public DialogController(DialogModel model, DialogView view, WindowsManagerController manager)
        : base(model, view, manager)
    {
        view.BackgroundButton.onClick.AddListener(OnBackgroundClicked);
        view.HiddenHandler += OnHidden;
        ActionBar = new ActionBarController(model.ActionBar, view.ActionBar, this);
        ActionBar.OnTabUnSelecting += Actionbar_OnTabUnSelecting;
    }

    public override DialogModel Model => (DialogModel)base.Model;

    public override DialogView View => (DialogView)base.View;

    public ActionBarController ActionBar { get; }

    public IDialogSound Sound => WindowsManager.ISound;

    public bool CanPopContent => _covered.Count > 0;

    public float BottomDefaultOffsetMaxY => Model.BottomDefaultOffsetMaxY;

    /// <summary>
    /// The factory builds the model first, since the view is made from it, and the controller last,
    /// since it needs both. Being static, it captures nothing and gets the manager as its argument.
    /// </summary>
    public static new DialogController GetInstance(WindowsManagerController manager) =>
        Obtain(DialogModel.Kind, manager, static manager =>
        {
            var model = Fresh(new DialogModel(manager.WindowsManagerModel));
            return new DialogController(model, DialogView.GetInstance(model, manager.WindowsManagerView), manager);
        });

    public static DialogController GetInstance(string? title, WindowsManagerController manager)
    {
        var dialog = GetInstance(manager);
        dialog.SetTitle(title);
        return dialog;
    }

    public void SetTitle(string? title) => ActionBar.SetTitle(title);

    public void OnCloseClicked()
    {
        Sound.Click();
        DoActionOnClick(Model.DefaultOperationOnClose, _onCloseClick);
    }

    public void OnBackClicked()
    {
        Sound.Click();
        DoActionOnClick(Model.DefaultOperationOnBack, _onBackClick);
    }

    public void OnBackgroundClicked() => DoActionOnClick(Model.DefaultOperationOnBackground, _onBackgroundClick);

    /// <summary>
    /// The callback runs under DoNothing alone; the other operations ignore it. A value outside the
    /// enum, such as the 0 of a property not yet set, gives no effect, and so does DoNothing with a
    /// null callback.
    /// </summary>
    public void DoActionOnClick(DialogOperation operation, Action? action)
    {
        var effect = operation switch
        {
            DialogOperation.Remove => Remove,
            DialogOperation.RemoveAll => WindowsManager.RemoveAll,
            DialogOperation.Hide => Hide,
            DialogOperation.HideAll => WindowsManager.HideAll,
            DialogOperation.PopContent => PopContent,
            DialogOperation.DoNothing => action,
            DialogOperation.Exit => Exit,
            _ => null,
        };
        effect?.Invoke();
    }

    /// <summary>
    /// Sets both halves together, because a callback stored beside another operation would not run.
    /// Null makes the click do nothing.
    /// </summary>
    public void SetOnBackgroundClick(Action? action) =>
        (Model.DefaultOperationOnBackground, _onBackgroundClick) = (DialogOperation.DoNothing, action);

    public void SetOnCloseClick(Action? action) =>
        (Model.DefaultOperationOnClose, _onCloseClick) = (DialogOperation.DoNothing, action);

    public void SetOnBackClick(Action? action) =>
        (Model.DefaultOperationOnBack, _onBackClick) = (DialogOperation.DoNothing, action);

    public void SetOnCloseAndBackgroundClick(Action? action)
    {
        SetOnCloseClick(action);
        SetOnBackgroundClick(action);
    }

    public void RemoveOnBackgroundClick() =>
        (Model.DefaultOperationOnBackground, _onBackgroundClick) = (DialogOperation.Remove, null);

    public void RemoveOnCloseClick() => (Model.DefaultOperationOnClose, _onCloseClick) = (DialogOperation.Remove, null);

    public void RemoveOnCloseAndBackgroundClick()
    {
        RemoveOnCloseClick();
        RemoveOnBackgroundClick();
    }

    public void DoNothingOnBackgroundClick() => SetOnBackgroundClick(null);

    public void DoNothingOnCloseClick() => SetOnCloseClick(null);

    /// <summary>
    /// PopContent throws when no page is covered, so this operation counts on the back button being
    /// hidden by then.
    /// </summary>
    public void PopContentOnBackClick() =>
        (Model.DefaultOperationOnBack, _onBackClick) = (DialogOperation.PopContent, null);

    public ContentController GetContent(int index) => Contents[index];

    /// <summary>Makes a page the only one.</summary>
    public void SetDialogContent(ContentController content)
    {
        RemoveContents();
        AddContent(content);
    }

    /// <summary>
    /// A covered page must leave the stack as well, or a later pop would bring back a page that is
    /// gone. The button is hidden when the last covered page goes; removing a page that was not
    /// covered leaves it alone.
    /// </summary>
    public override void RemoveContent(ContentController content)
    {
        if (_covered.Remove(content) && !CanPopContent)
        {
            SetBackButtonActive(false);
        }

        base.RemoveContent(content);
    }

    /// <summary>Shows a page in place of the active one, to which the back button then returns.</summary>
    public void PushContent(ContentController content)
    {
        if (Contents.Contains(content))
        {
            throw new InvalidOperationException("Content already added.");
        }

        // With no active page there is nothing to return to, so the stack does not grow.
        // Otherwise, pushing B over A gives [A], and then pushing C gives [A, B].
        if (Contents.FirstOrDefault(static page => page.IsActive) is { } active)
        {
            active.SetActive(false);
            _covered.Add(active);
        }

        AddContent(content);
        // The first covered page turns the back button on and makes it pop. At two or more the
        // button is left as it is, so a back action set in the meantime survives deeper pushes.
        if (_covered.Count == 1)
        {
            PopContentOnBackClick();
            SetBackButtonActive(true);
        }
    }

    /// <summary>Pools the active page and returns to the one it covered.</summary>
    public void PopContent() => PopContentInternal(activateNext: true);

    /// <summary>Forgets the way back: the active page is pooled and those it covered stay inactive.</summary>
    public void PopAllContents()
    {
        // Ends because each round takes one page off the stack. With [A, B] under C, the first
        // round removes C and leaves B inactive; the second finds no active page and leaves A
        // inactive.
        while (CanPopContent)
        {
            PopContentInternal(activateNext: false);
        }
    }

    /// <summary>
    /// The view anchors the frame at the bottom left with its pivot in the middle, so half the size
    /// centres it: (500, 300) for a node of 1000 by 600.
    /// </summary>
    public void Center() => SetLocation(View.Node.Size / 2);

    public override void SetSize(Vector2 size)
    {
        base.SetSize(size);
        ActionBar.OnDialogResized();
    }

    /// <summary>
    /// Leaves Model.Size untouched: the view works out the maximized frame from the two flags and
    /// the design resolution.
    /// </summary>
    public override void Maximize()
    {
        Model.MaximizedHorizontal = Model.MaximizedVertical = true;
        ActionBar.OnDialogResized();
    }

    /// <summary>Undecorating hides the action bar too; decorating does not bring it back.</summary>
    public void SetUndecorated(bool undecorated)
    {
        Model.Undecorated = undecorated;
        if (undecorated)
        {
            SetTitleBarUndecorated(true);
        }
    }

    public void SetTitleBarUndecorated(bool undecorated) => ActionBar.SetTitleBarUndecorated(undecorated);

    /// <summary>
    /// Holds until Undecorated next changes or the dialog is reset, as either writes a border size
    /// of its own.
    /// </summary>
    public void SetBorderSize(float size) => Model.BorderSize = size;

    public void SetBorderSizeDefault() => SetBorderSize(DialogModel.DecoratedBorderSize);

    public void SetContentPadding(float padding) => Model.ContentPadding = padding;

    public void SetBottomOffsetMaxY(float offset) => Model.BottomOffsetMaxY = offset;

    public void SetFrameContentColor(Color color) => Model.FrameContentColor = color;

    public void SetFrameContentExportName(string? name) => Model.FrameContentExportName = name;

    public void SetBackgroundBlocksRayCasts(bool blocks) => Model.BackgorundBlocksRaycasts = blocks;

    public void SetFrameBlocksRayCasts(bool blocks) => Model.FrameBlocksRaycasts = blocks;

    public void SetBackgroundButtonInteractable(bool interactable) => View.BackgroundButton.Interactable = interactable;

    public void SetCloseButtonActive(bool active) => ActionBar.SetCloseButtonActive(active);

    public void SetBackButtonActive(bool active) => ActionBar.SetBackButtonActive(active);

    public void Exit() => Machine.Quit();

    /// <summary>
    /// Without clearing the callbacks, the next user of this dialog could run an action set by the
    /// previous one.
    /// </summary>
    public override void ResetWindow()
    {
        ActionBar.ResetActionBar();
        _onBackgroundClick = _onCloseClick = _onBackClick = null;
        base.ResetWindow();
    }

    protected override void Place(Node page) => page.Stretch();

    /// <summary>
    /// A dialog in the background lets the pointer through, except while it closes: it then swallows every press, or
    /// the second tap of a double click would land on the window beneath and run its command a second time.
    /// </summary>
    protected override void OnInForeground(bool inForeground)
    {
        View.Canvas.TakesPointer = inForeground || Model.WindowState == WindowState.Inactivating;
        base.OnInForeground(inForeground);
    }

    protected override void Dispose(bool disposing)
    {
        View.BackgroundButton.onClick.RemoveListener(OnBackgroundClicked);
        View.HiddenHandler -= OnHidden;
        ActionBar.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>Once closed, a dialog lets the pointer through again until it next comes to the foreground.</summary>
    private void OnHidden(object? sender, EventArgs args) => View.Canvas.TakesPointer = IsInForeground;

    /// <summary>Pages pushed over a tab's page do not outlive the tab's turn.</summary>
    private void Actionbar_OnTabUnSelecting(TabController tab) => PopAllContents();

    /// <summary>
    /// Takes the top of the stack off before removing the active page, so RemoveContent sees a
    /// stack without it. From [A, B] under C, one pop removes C, leaves [A] and activates B if
    /// asked to.
    /// </summary>
    private void PopContentInternal(bool activateNext)
    {
        if (!CanPopContent)
        {
            throw new InvalidOperationException("Content stack is empty!");
        }

        var next = _covered[^1];
        _covered.RemoveAt(_covered.Count - 1);
        if (Contents.LastOrDefault(static page => page.IsActive) is { } active)
        {
            RemoveContent(active);
        }

        next.SetActive(activateNext);
        if (!CanPopContent)
        {
            SetBackButtonActive(false);
        }
    }
}
