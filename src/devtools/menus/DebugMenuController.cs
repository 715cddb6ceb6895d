namespace KJGame.DevTools;

/// <summary>
/// The developers' bar on the game scene's main interface. Its menu button opens the editor menu while the level
/// editor runs, and the home debug menu in every other mode.
/// </summary>
public sealed class DebugMenuController : IDebugMenu
{
    public DebugMenuController(DebugMenuView? view, UIMainController uiMain)
    {
        View = view ?? throw new ArgumentNullException("MenuBarView");
        UIMain = uiMain;
        HomeMenu = new HomeMenuController(this);
        EditorMenu = new EditorMenuController(this);
        view.CrossButton.onClick.AddListener(CrossButtonClick);
        view.MenuButton.onClick.AddListener(MenuButtonClick);
    }

    public DebugMenuView View { get; }

    public UIMainController UIMain { get; }

    public HomeMenuController HomeMenu { get; }

    public EditorMenuController EditorMenu { get; }

    public GameSceneController Scene => UIMain.Scene;

    /// <summary>The bar of a game scene; shown at once, since only a developer's game has one.</summary>
    public static DebugMenuController Create(UIMainController uiMain)
    {
        var view = UiTemplates.Create<DebugMenuView>();
        view.Init(uiMain.View);
        var menu = new DebugMenuController(view, uiMain);
        menu.Open();
        return menu;
    }

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }

    public void Open() => View.Open();

    public void Close() => View.Close();

    private void CrossButtonClick()
    {
        Scene.PlayTapSound();
        View.CrossButton.onClick.RemoveAllListeners();
        View.MenuButton.onClick.RemoveAllListeners();
        View.Close();
    }

    private void MenuButtonClick()
    {
        Scene.PlayTapSound();
        if (Scene.App.Director.RunningScene is not GameSceneController game)
        {
            return;
        }

        if (game.Model.IsEditor)
        {
            EditorMenu.Show();
        }
        else
        {
            HomeMenu.Show();
        }
    }
}
