/*
 * Sets up a window stack on top of GameDriver and gives the tests short ways to make and open
 * windows. The constructor loads the texture bundles, registers the templates, adds the
 * application node and shows the field before it creates the main stack. The factory methods take
 * their windows and pages from that stack's pools and return them unshown, so a test can still
 * change them before Open shows them and waits.
 */
namespace KJGame.UI.Tests;

/// <summary>A window stack with the game's look over a green field, without the game.</summary>
public sealed class Screen : GameDriver
{
    public Screen()
        : base(packageFolder: Path.Combine(RepositoryRoot, "artifacts", "content"))
    {
        // The stream is disposed at the end of each pass, so a bundle must have read what it needs
        // by the time Load returns.
        foreach (var name in new[] { "ab/loading_highres_tex.ab", "ab/ui_highres_tex.ab" })
        {
            using var stream = Machine.Package.Open(name);
            Bundles.Load(name, stream);
        }

        UiTemplates.Register();
        Node.Create("Root").Add<VeyraApplication>();
        // The field is shown before the stack so that the windows lie above it.
        Show(Box("Field", Color.Hex(0x83BB44)));
        Windows = NewStack();
    }

    public WindowsManagerController Windows { get; }

    /// <summary>
    /// Every stack gets its own model, view and configuration and is updated at each frame start,
    /// so a second stack keeps running beside the main one. The constructor calls this before
    /// Windows is set, so it must not use that property.
    /// </summary>
    public WindowsManagerController NewStack()
    {
        var model = new WindowsManagerModel();
        StockWindows.Configure(model.Configuration);
        var view = Show(Embed<WindowsManagerView>(WindowsManagerView.Build));
        var windows = new WindowsManagerController(model, view) { WinAssets = new LoadedWindowsAssets() };
        FrameStarting += () => windows.Update(FrameSeconds);
        return windows;
    }

    public MessageController Page(string text)
    {
        var page = MessageController.GetInstance(Windows.Configuration, Windows.WinAssets);
        page.SetMessage(text);
        return page;
    }

    /// <summary>A centred dialog that its close button and background remove; not yet shown.</summary>
    public DialogController Dialog(string title)
    {
        var dialog = DialogController.GetInstance(title, Windows);
        dialog.SetSize(VeyraInternalConstants.Dialog.DefaultWinSize);
        dialog.Center();
        dialog.RemoveOnCloseAndBackgroundClick();
        return dialog;
    }

    public TabController AddTab(DialogController dialog, string text, ContentController page, int kind = 0)
    {
        var tab = dialog.ActionBar.NewTab(text, kind);
        // The page is attached before the bar receives the tab, so a tab that is selected on being
        // added already has something to show.
        tab.SetContent(page);
        dialog.ActionBar.AddTab(tab);
        return tab;
    }

    /// <summary>
    /// Both answers are set on every call, because the alert may come from the pool. A null onYes
    /// still leaves a \"Yes\" button that can be tapped and closes the question.
    /// </summary>
    public AlertDialogController Question(string title, string message, Action? onYes = null)
    {
        var alert = AlertDialogController.GetInstance(title, message, Windows);
        alert.SetSize(VeyraInternalConstants.Dialog.AlertWinSize);
        alert.Center();
        alert.SetPositiveButton("Yes", onYes);
        alert.SetNegativeButton("No", null);
        return alert;
    }

    public PopupWindowController Bubble(Vector2 at, string text)
    {
        var popup = PopupWindowController.GetInstance(Windows);
        popup.SetPivot(VeyraInternalConstants.Dialog.DefaultPopupPivot);
        popup.SetLocation(at);
        popup.SetColor(Color.White);
        popup.AddContent(TextPopupController.GetInstance(text, Windows));
        return popup;
    }

    /// <summary>
    /// Show only starts the opening; the wait lets layout frames and animation pass. The same
    /// window is returned, so calls can be chained.
    /// </summary>
    public TWindow Open<TWindow>(TWindow window)
        where TWindow : WindowController
    {
        window.Show();
        Until(() => window.IsShown);
        return window;
    }

    /// <summary>Lets whatever is opening or closing finish.</summary>
    public GameDriver Settle() => Seconds(2 * WindowView.AnimDuration);
}
