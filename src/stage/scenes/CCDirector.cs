namespace KJGame.Stage;

/// <summary>
/// The root of the interface's run loop: steps the timed actions and the running scene, and switches scenes.
/// </summary>
public class CCDirector
{
    private static CCDirector? _shared;

    private readonly List<CCSceneController> _scenes = [];
    private CCSceneController? _nextScene;

    public static CCDirector SharedDirector => _shared ??= new CCDisplayLinkDirector();

    public CCActionManager ActionManager { get; } = new();

    public CCSceneController? RunningScene { get; private set; }

    /// <summary>Handed to a transition scene as its fast flag.</summary>
    public bool FastSceneTranstion { get; set; }

    /// <summary>Forgets the shared director with its scenes and actions, when the scene they act on is gone.</summary>
    public static void ReleaseShared() => _shared = null;

    public void Update(float dt)
    {
        ActionManager.Update(dt);
        if (_nextScene is { } next)
        {
            SwitchTo(next);
        }

        RunningScene?.Update(dt);
    }

    /// <summary>Switches to a scene at the next step, in place of the top one on record.</summary>
    public void ReplaceScene(CCSceneController scene)
    {
        if (_scenes.Count > 0)
        {
            _scenes.RemoveAt(_scenes.Count - 1);
        }

        PushScene(scene);
    }

    /// <summary>Switches to a scene at the next step.</summary>
    public void PushScene(CCSceneController scene)
    {
        _scenes.Add(scene);
        _nextScene = scene;
    }

    public void ReplaceSceneNow(CCSceneController scene)
    {
        ReplaceScene(scene);
        Update(0);
    }

    public void PushSceneNow(CCSceneController scene)
    {
        PushScene(scene);
        Update(0);
    }

    /// <summary>Pools the running scene, which exits first, and the pending one, which never entered.</summary>
    public void PopAllScenes()
    {
        _scenes.Clear();
        RunningScene?.OnExitInternal();
        Retire(RunningScene);
        RunningScene = null;
        Retire(_nextScene);
        _nextScene = null;
    }

    public void OnApplicationPausing(bool pause) => RunningScene?.OnApplicationPausing(pause);

    public void OnApplicationQuitting() => RunningScene?.OnApplicationQuitting();

    private static void Retire(CCSceneController? scene)
    {
        scene?.ResetScene();
        scene?.PushToPool();
    }

    private void SwitchTo(CCSceneController next)
    {
        var previous = RunningScene;
        if (previous is not null && next is CCTransitionSceneController { IsTransition: true } transition)
        {
            transition.OutScene = previous;
            transition.FastTransition = FastSceneTranstion;
        }
        else
        {
            previous?.OnExitInternal();
            Retire(previous);
        }

        RunningScene = next;
        _nextScene = null;

        // A transition brings in its successor itself.
        if (previous is not { IsTransition: true })
        {
            next.OnEnterInternal();
        }
    }
}
