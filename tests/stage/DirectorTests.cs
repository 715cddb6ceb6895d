/*
 * Tests how the director switches, pools and discards scenes, and what is left once the game is
 * disposed. GameDriver supplies the frames at which waiting switches take effect. The scenes write
 * their enter and exit calls into one shared list, so a test can compare the order across scenes.
 * Pools and the shared director are static state, which is why each test disposes its driver.
 */
namespace KJGame.Stage.Tests;

public sealed class DirectorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the driver exists before the application's node
    /// is created.
    /// </summary>
    private readonly GameDriver _game = new();
    private readonly VeyraApplication _app = Node.Create("Root").Add<VeyraApplication>();
    private readonly List<string> _calls = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ScenesSwitchAtTheFrameBoundaryAndArePooledByKind()
    {
        var (first, second) = (NewScene(0), NewScene(1));
        _app.Director.PushSceneNow(first);
        _app.Director.ReplaceScene(second);
        // PushSceneNow entered the first scene at once, whereas ReplaceScene only queues the
        // second until a frame runs.
        Assert.Same(first, _app.Director.RunningScene);
        _game.Frames();

        Assert.Equal(["enter 0", "exit 0", "enter 1"], _calls);
        // Must be checked before the pop below, because taking the scene out of its pool makes its
        // view active again.
        Assert.False(first.View.Node.Active);
        Assert.Null(CCSceneController.PopFromPool(1));
        Assert.Same(first, CCSceneController.PopFromPool(0));
        Assert.True(first.View.Node.Active);
    }

    [Fact]
    public void ARestartPoolsThePendingSceneWithoutExitingItAndAHardOneDiscardsBoth()
    {
        var (running, pending) = (NewScene(0), NewScene(1));
        _app.Director.PushSceneNow(running);
        _app.Director.PushScene(pending);
        _app.Director.PopAllScenes();
        GenericPool.ClearAll();
        _game.Frames();

        // The pending scene was never entered, so it must not be exited either, though its view is
        // destroyed along with the running one.
        Assert.Equal(["enter 0", "exit 0"], _calls);
        Assert.True(running.View.IsDestroyed && pending.View.IsDestroyed);
    }

    [Fact]
    public void ClearingEmptiesAPoolThatIsRefilledByClearingALaterOne()
    {
        using var early = new StackPool<object>(1);
        using var late = new StackPool<Discarded>(1);
        // Clearing the later pool pushes a new object into the earlier one. A single pass in
        // creation order would leave that object behind, so the count of 0 needs early to be
        // emptied again.
        late.Push(new Discarded(() => early.Push(new object())));
        GenericPool.ClearAll();
        Assert.Equal(0, early.Count + late.Count);
    }

    [Fact]
    public void TheBackKeyIsPassedOnAndNothingOutlivesTheApplication()
    {
        using var views = new PoolView<Fader>(1);
        views.Push(Node.Create("View").Add<Fader>());
        _app.AndroidBackButtonTouchUpInsideEvent += (_, _) => _calls.Add("back");
        _app.Director.PushSceneNow(NewScene(0));
        // The driver is disposed here and once more by the test class, so Dispose must bear a
        // second call.
        _game.Back().Frames().Dispose();

        Assert.Equal(["enter 0", "back"], _calls);
        Assert.Null(CCDirector.SharedDirector.RunningScene);
        Assert.Null(VeyraApplication.SharedApplication);
        // The view pushed earlier died with the game, and the pool returns null rather than a
        // destroyed view.
        Assert.Null(views.Pop());
    }

    private Scene NewScene(int kind)
    {
        var (model, view) = (new SceneModel(kind), Node.Create("Scene").Add<CCSceneView>());
        // The view receives its model before the controller is built around the two.
        view.CCSceneViewConstructor(model);
        return new Scene(model, view, _calls);
    }

    private sealed class SceneModel(int kind) : CCSceneModel
    {
        public override int KindId => kind;
    }

    private sealed class Scene(SceneModel model, CCSceneView view, List<string> calls)
        : CCSceneController(model, view, CCDirector.SharedDirector)
    {
        public override void OnEnter() => calls.Add($"enter {KindId}");

        public override void OnExit() => calls.Add($"exit {KindId}");
    }

    private sealed class Discarded(Action onCleared) : IPoolable
    {
        public void ClearedFromPool() => onCleared();
    }
}
