namespace KJGame.Client.Interface;

/// <summary>Owns the game scene's window stack, toasts, instructor, developer menu and connection indicator.</summary>
public sealed class UIMainController
{
    private readonly VeyraClientController _veyraClient;

    public UIMainController(UIMainModel model, UIMainView view, GameSceneController scene)
    {
        Scene = scene;
        View = view;
        Msgs = new AlertMessagesController(model.Msgs, view.AlertMessages);
        Instructor = new InstructorController(view.Instructor);
        Windows = new WindowsManagerController(model.Windows, view.WindowsManager);
        _veyraClient = new VeyraClientController(view.VeyraClient);
        SetWindowConfiguration();
        DebugMenu = DebugMenuFactory?.Invoke(this);
    }

    /// <summary>Makes the developer menu of each new game scene; null in a player's game.</summary>
    public static Func<UIMainController, IDebugMenu>? DebugMenuFactory { get; set; }

    public GameSceneController Scene { get; }

    public UIMainView View { get; }

    public WindowsManagerController Windows { get; }

    public AlertMessagesController Msgs { get; }

    public InstructorController Instructor { get; }

    /// <summary>Made by the developer tools when they are switched on.</summary>
    public IDebugMenu? DebugMenu { get; set; }

    public void Update(float dt)
    {
        View.AlertMessages.StandClearOf(Windows.Top?.View.Covered);
        View.UpdateView(dt);
        Windows.Update(dt);
    }

    public void SimUpdate(float ratio) => Windows.SimUpdate(ratio);

    public void ClearedFromPool()
    {
        Windows.ClearedFromPool();
        _veyraClient.ClearedFromPool();
    }

    private void SetWindowConfiguration()
    {
        Windows.ISound = new DialogSound(Scene.Sounds);
        Windows.WinAssets = new WindowsAssetsImp(Scene.Assets);
        StockWindows.Configure(Windows.Configuration);
    }
}
