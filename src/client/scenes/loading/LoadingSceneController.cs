/*
 * Runs one loader at a time behind the loading scene. GetInstance takes a scene from the pool or
 * creates one, then picks the loader for the mode. OnEnter starts that loader, Update drives it,
 * and OnExit stops and drops it. Loaders write back through SetProgress, which stores the value in
 * the model for the view to read.
 */
namespace KJGame.Client.Scenes;

/// <summary>The scene that shows a loader's progress: loading the game, or downloading changed content.</summary>
public sealed class LoadingSceneController : KJSceneController
{
    private readonly LoadingGame _loadingGame;
    private IGameLoader? _loader;

    private LoadingSceneController(LoadingSceneModel model, LoadingSceneView view, KJVeyraApplication app)
        : base(model, view, app)
    {
        _loadingGame = new LoadingGame(this);
        SyncGameAssets = new SyncGameAssets(this);
        Windows = new WindowsManagerController(model.Windows, view.Windows)
        {
            ISound = new DialogSound(Sounds),
            WinAssets = new WindowsAssetsImp(Assets),
        };
        StockWindows.Configure(Windows.Configuration);
    }

    public override LoadingSceneModel Model => (LoadingSceneModel)base.Model;

    public SyncGameAssets SyncGameAssets { get; }

    public WindowsManagerController Windows { get; }

    /// <summary>A scene that is ready to be pushed. Its bundle must be loaded.</summary>
    public static LoadingSceneController GetInstance(KJVeyraApplication app, LoadingMode mode)
    {
        // A pooled scene keeps both of its loaders and its windows, so only the mode has to be
        // chosen again.
        var scene = PopFromPool(LoadingSceneModel.Kind) as LoadingSceneController ?? Create(app);
        scene.InitLoadingScene(mode);
        return scene;
    }

    /// <summary>
    /// Without a loader, as after OnExit, there is nothing to wait for and the task is already
    /// complete.
    /// </summary>
    public Task CancelLoadAsync() => _loader?.CancelAsync() ?? Task.CompletedTask;

    public void SetProgress(float progress) => Model.Progress = progress;

    public override void OnEnter()
    {
        _loader?.Start();
        App.SysCamera.Node.Active = false;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        _loader?.Update(dt);
        Windows.Update(dt);
    }

    public override void OnExit()
    {
        // Stop releases but does not cancel, so work that must end first needs CancelLoadAsync
        // before the scene exits.
        _loader?.Stop();
        _loader = null;
        Windows.RemoveAllImmediate();
    }

    /// <summary>
    /// Cancellation is requested before this returns, but the end of the work is not awaited.
    /// </summary>
    public override void OnApplicationQuitting() => _ = CancelLoadAsync();

    public override void ClearedFromPool()
    {
        base.ClearedFromPool();
        Windows.ClearedFromPool();
    }

    private static LoadingSceneController Create(KJVeyraApplication app)
    {
        var template = app.Assets.BundleTable.Require(LoadingSceneView.Bundle).RequireTemplate("LoadingScene");
        var view = template.Instantiate<LoadingSceneView>(null);
        var model = new LoadingSceneModel(app);
        view.Constructor(model);
        return new LoadingSceneController(model, view, app);
    }

    private void InitLoadingScene(LoadingMode mode)
    {
        Model.LoadingMode = mode;
        _loader = mode == LoadingMode.LoadingGame ? _loadingGame : SyncGameAssets;
    }
}
