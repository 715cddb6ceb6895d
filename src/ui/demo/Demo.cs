/*
 * Opens sample windows, dialogs and alerts through the controller of the given Application. The
 * first frame starts the alert's routine; the other routines are public and do nothing until
 * something enumerates them. The dialogs share Present, which styles and shows them, and ShowFor,
 * which keeps one open for a time and then removes it unless it has already begun to go.
 */
using System.Collections;

namespace KJGame.UI;

/// <summary>A demonstration of windows, dialogs and alerts, for a scene of its own. It starts with the alert.</summary>
public sealed class Demo(Application app) : NodeComponent
{
    private const string Title = "TIIIIITLE";

    private static readonly Vector2 WindowSize = new(500, 500);
    private static readonly Vector2 DialogSize = new(800, 500);

    public Application App => app;

    private WindowsManagerController Windows => app.Controller;

    public WindowController SimpleWindow()
    {
        var window = WindowController.GetInstance(Windows);
        window.SetColor(Color.Red);
        window.SetSize(WindowSize);
        window.SetLocationRelativeTo(null);
        window.Show();
        return window;
    }

    public DialogController SimpleDialog()
    {
        // The title is set all the same, but undecorating hides the action bar that carries it.
        var dialog = DialogController.GetInstance(Title, Windows);
        dialog.SetUndecorated(true);
        return Present(dialog);
    }

    public DialogController MessageDialog()
    {
        var message = MessageController.GetInstance(Windows.Configuration, Windows.WinAssets);
        message.SetHeader("Header.. bla bla bla bla..");
        message.SetMessage("Message.. bla bla bla bla..");
        var dialog = DialogController.GetInstance(Title, Windows);
        dialog.SetDialogContent(message);
        return Present(dialog);
    }

    public AlertDialogController AlertMessageDialog()
    {
        // The alert is shown before its buttons are set. Answer captures the variable, so it must
        // be assigned before Answer is handed over as a delegate.
        var alert = Present(AlertDialogController.GetInstance("title", "header", "message", Windows));
        alert.SetPositiveButton("Positive!", Answer);
        alert.SetNegativeButton("negative!", Answer);
        alert.RemoveOnCloseAndBackgroundClick();
        return alert;

        void Answer()
        {
            Console.WriteLine("Clicked!");
            alert.Remove();
        }
    }

    public IEnumerator AlertMessageDialogDemo() => ShowFor(AlertMessageDialog, seconds: 2000);

    public IEnumerator MessageDialogDemo() => ShowFor(MessageDialog, seconds: 200);

    public IEnumerator SimpleDialogDemo() => ShowFor(SimpleDialog, seconds: 100);

    public IEnumerator SimpleWindowDemo()
    {
        const float Pause = 2;
        var window = SimpleWindow();
        yield return new Wait(Pause);
        window.Hide();
        yield return new Wait(Pause);
        window.SetLocation(new Vector2(200, 200));
        window.SetColor(Color.Green);
        window.Show();
        window.Remove();
        yield return new Wait(Pause);
        SimpleWindow();
    }

    public IEnumerator MultipleWindowDemo()
    {
        const float Pause = 5;
        // Both windows are 500 wide and are moved to centres 200 apart, so they overlap by 300 and
        // their stacking order shows. The flag goes to the first, then to both, then back to the
        // first alone.
        var (first, second) = (SimpleWindow(), SimpleWindow());
        first.SetLocation(new Vector2(-100, 0));
        second.SetLocation(new Vector2(100, 0));
        second.SetColor(Color.Green);
        yield return new Wait(Pause);
        first.SetAlwaysOnTop(true);
        yield return new Wait(Pause);
        second.SetAlwaysOnTop(true);
        yield return new Wait(Pause);
        second.SetAlwaysOnTop(false);
    }

    protected override void OnFirstFrame() => StartRoutine(AlertMessageDialogDemo());

    /// <summary>
    /// Generic so that an alert comes back as an alert, with its button methods. Showing comes
    /// last, once colours, size and location are set.
    /// </summary>
    private static TDialog Present<TDialog>(TDialog dialog)
        where TDialog : DialogController
    {
        dialog.SetColor(Color.Blue);
        dialog.SetFrameContentColor(Color.Red);
        dialog.SetSize(DialogSize);
        dialog.SetLocation(Vector2.Zero);
        dialog.Show();
        return dialog;
    }

    /// <summary>
    /// Takes the method rather than a window, since an iterator's body waits for its first step:
    /// the window opens when the routine runs.
    /// </summary>
    private static IEnumerator ShowFor(Func<WindowController> show, float seconds)
    {
        var window = show();
        var isRemoved = false;
        // Windows are pooled, so removing one that the user has already closed could hit its next
        // use. The flag rules that out.
        window.WindowBeginRemove += (_, _) => isRemoved = true;
        yield return new Wait(seconds);
        if (!isRemoved)
        {
            window.Remove();
        }
    }
}
