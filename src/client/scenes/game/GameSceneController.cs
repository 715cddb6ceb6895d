namespace KJGame.Client.Scenes;

/// <summary>
/// The scene in which the game is played: five modes on one battle field. Controllers and dialogs reach the
/// scheduler, the battle field, the windows, the toasts and the application through it.
/// </summary>
public sealed class GameSceneController : KJSceneController
{
    public const int Kind = GameSceneModel.Kind;

    // Spare draw-walk lists for a battle, by the stops that each has room for, some 170 kB: the fullest of battles holds
    // about 2,500 lists at once, nearly all of one or two stops, and the home village hands back only some 600 as its
    // views leave. The pooled views hold none, and would otherwise make theirs one by one as each first shows.
    private static readonly (int Stops, int Lists)[] BattleWalkLists =
        [(1, 2048), (2, 768), (4, 192), (8, 96), (16, 16), (32, 8), (64, 4)];

    private readonly GameController[] _states;
    private readonly GameSceneTransitionController _transition;
    private readonly SocialSignIns _signIns;
    private bool _hasArrived;

    private GameSceneController(GameSceneModel model, GameSceneView view, KJVeyraApplication app)
        : base(model, view, app)
    {
        model.PkgSimVeyra.SimUpdateCallback = SimUpdate;
        Social = new SocialPlatform();
        Facebook = new SocialFacebook();
        BindAccount = new SocialAccountBinder(this);
        _signIns = new SocialSignIns(app, Social, Facebook, BindAccount);
        MessageHandler = new GameSceneMessageHandler(this);
        UIMain = new UIMainController(model.UIMain, view.UIMain, this);
        _transition = new GameSceneTransitionController(model.Transition, view.Transition, this);
        BattleField = new BattleFieldController(model.BattleField, view.BattleField, this);
        _states =
        [
            .. GameModes.All.Select((mode, slot) =>
                mode.CreateController(model.VillageToolsModel[slot], view.ToolsView[slot], this)),
        ];
        app.ApplicationWillRestart += App_WillRestart;
    }

    public override GameSceneModel Model => (GameSceneModel)base.Model;

    public override GameSceneView View => (GameSceneView)base.View;

    public GameSceneMessageHandler MessageHandler { get; }

    public BattleFieldController BattleField { get; }

    public SocialPlatform Social { get; }

    public SocialFacebook Facebook { get; }

    public IBindSocialAccount BindAccount { get; }

    public UIMainController UIMain { get; }

    public AlertMessagesController Msgs => UIMain.Msgs;

    public WindowsManagerController Windows => UIMain.Windows;

    public Scheduler Scheduler => Model.Scheduler;

    public PkgMangerSimVeyra PkgSimVeyra => Model.PkgSimVeyra;

    public HomeController Home => (HomeController)_states[(int)GameSceneModel.State.Home];

    public VisitController Visit => (VisitController)_states[(int)GameSceneModel.State.Visit];

    public AttackController Attack => (AttackController)_states[(int)GameSceneModel.State.Attack];

    public ReplayController Replay => (ReplayController)_states[(int)GameSceneModel.State.Replay];

    public GameController Editor => _states[(int)GameSceneModel.State.Editor];

    public GameController CurrentState => _states[(int)Model.VillageState];

    /// <summary>True only while the loading scene hands over to this one.</summary>
    public bool StartingUp { get; set; }

    /// <summary>True from the start of a mode switch until the new mode is fully in view.</summary>
    public bool IsTransitioning => !_transition.FSM.IsInState(_transition.WaitOutState);

    /// <summary>
    /// What lasts as long as the scene does, pooled or not: it ends when the pool discards the scene.
    /// </summary>
    internal Subscriptions Lifetime { get; } = new();

    public static GameSceneController GetInstance(KJVeyraApplication app)
    {
        if (PopFromPool(Kind) is GameSceneController pooled)
        {
            return pooled;
        }

        var template = app.Assets.BundleTable.Require(UiTemplates.Bundle).RequireTemplate("GameScene");
        var view = template.Instantiate<GameSceneView>(null);
        var model = new GameSceneModel(app);
        view.VillageSceneViewContructor(model);
        var scene = new GameSceneController(model, view, app);
        FillViewPools(view, app.Assets);
        return scene;
    }

    /// <summary>
    /// Makes, while the game loads, the object views that the fullest of battles needs, so that troops, shots and
    /// spells that appear in a battle take ready views instead of being built from their templates mid-fight, and the
    /// effects and sounds that it runs at once. The
    /// pools are static: a scene built again after they were emptied fills them again.
    /// </summary>
    private static void FillViewPools(GameSceneView view, VeyraAssetManager assets)
    {
        var steps = VillageView.FillPoolUntilMax(view);
        while (steps.MoveNext())
        {
        }

        foreach (var (stops, lists) in BattleWalkLists)
        {
            Node.StockDrawWalkSpares(stops, lists);
        }

        BattleFieldEffects.FillPools(assets);
    }

    /// <summary>Only for the home-data handlers, between leaving the scene and entering it again.</summary>
    public void SetState(GameSceneModel.State state)
    {
        Model.VillageState = state;
        for (var slot = 0; slot < _states.Length; slot++)
        {
            _states[slot].Active = slot == (int)state;
        }
    }

    /// <summary>Starts a mode switch, which ends with the server's answer to the caller's request.</summary>
    /// <returns>False when a switch is already waiting for its answer: send no second request then.</returns>
    public bool PlayTransition(bool fast) => _transition.Play(fast);

    /// <summary>Switches mode by a request to the server, unless a switch is under way.</summary>
    public void SwitchMode(Message request)
    {
        if (PlayTransition(fast: false))
        {
            App.Client.SendMessage(request);
        }
    }

    public void ReturnHome() => SwitchMode(new ReturnHomeMessage());

    public void PlayTapSound() => Sounds.PlayOneShoot(DialogSound.Tap);

    public void BindSocialAccount(Action<bool> callback) => _signIns.BindSocialAccount(callback);

    public void BindAccountWithFacebook(Action<bool> callback) => _signIns.BindAccountWithFacebook(callback);

    public void UnBindSocialAccount(Action<bool> callback) => _signIns.UnBindSocialAccount(callback);

    public void UnBindAccountFromFacebook(Action<bool> callback) => _signIns.UnBindAccountFromFacebook(callback);

    public override void OnEnter()
    {
        Scheduler.NetworkManagerAsync = App.Client;
        BattleField.OnEnter();
        CurrentState.OnEnter();
        if (Model.IsHome)
        {
            App.IAP.ProcessPending();
        }

        if (StartingUp)
        {
            _signIns.SignInAtStartUp();
        }
    }

    public override void OnExit()
    {
        BattleField.OnExit();
        CurrentState.OnExit();
        Windows.RemoveAllImmediate();
        _hasArrived = false;
        UIMain.Instructor.SetActive(false);
        Msgs.Clear();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _transition.Update(dt);
        LogArrival();
        BattleField.Update(dt);
        CurrentState.Update(dt);
        UIMain.Update(dt);
    }

    public override void OnApplicationPausing(bool pausing) => CurrentState.OnApplicationPausing(pausing);

    public override void OnApplicationQuitting()
    {
        CurrentState.OnApplicationQuitting();
        Scheduler.Dispose();
    }

    public override void ClearedFromPool()
    {
        base.ClearedFromPool();
        UIMain.ClearedFromPool();
        App.ApplicationWillRestart -= App_WillRestart;
        Lifetime.Clear();
        Scheduler.Dispose();
    }

    /// <summary>Listens to a message for the rest of the scene's life.</summary>
    internal void Listen<TMessage>(Action<TMessage> listener)
        where TMessage : Message, new() => Lifetime.Listen(App.Client.Messages, listener);

    /// <summary>Logs each mode once it is fully in view, so that the log tells where the player went.</summary>
    private void LogArrival()
    {
        var hasArrived = !IsTransitioning;
        if (hasArrived && !_hasArrived)
        {
            EngineLog.Info($"Arrived in the {Model.VillageState} mode.");
        }

        _hasArrived = hasArrived;
    }

    private void SimUpdate(float ratio)
    {
        BattleField.SimUpdate(ratio);
        Model.CurrentState.SimUpdate(ratio);
        View.CurrentState.SimUpdate(ratio);
        CurrentState.SimUpdate(ratio);
        UIMain.SimUpdate(ratio);
    }

    /// <summary>The scene outlives a restart, but the level editor's offline play and fast switches must not.</summary>
    private void App_WillRestart(object? sender, EventArgs args)
    {
        _transition.StopTransition();
        Scheduler.WorkingOffline = false;
        Director.FastSceneTranstion = false;
    }
}
