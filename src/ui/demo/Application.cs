/*
 * Wires up a window manager's model, view and controller once on creation, then passes each
 * frame's time step to the controller.
 */
namespace KJGame.UI;

/// <summary>Runs a window stack without the game, over the scene's node "WindowsManagerView".</summary>
public sealed class Application : NodeComponent, IFrameListener
{
    /// <summary>
    /// Unset until the end of OnCreate, which OnFrame therefore relies on.
    /// </summary>
    public WindowsManagerController Controller { get => field.Bound(); private set; }

    public void OnFrame(float dt) => Controller.Update(dt);

    protected override void OnCreate()
    {
        // The lookup uses the class name, so renaming the class requires renaming the scene's
        // node.
        var view = SceneTree.Find(nameof(WindowsManagerView)).Bound().Get<WindowsManagerView>();
        var model = new WindowsManagerModel();
        StockWindows.Configure(model.Configuration);
        UiTemplates.Register();
        view.InitWindowsManagerView(model);
        Controller = new WindowsManagerController(model, view) { WinAssets = new LoadedWindowsAssets() };
        VeyraSystemConsoleRedirector.Redirect();
    }
}
