/*
 * Joins a scene's model and view in one life cycle, which the director drives: enter, update at
 * each step, exit, reset, then return to the pool. One static pool serves all scene controllers.
 * PopFromPool only reactivates the view's node, or returns null when the kind has none idle;
 * entering is a separate call.
 */
namespace KJGame.Stage;

/// <summary>The controller of a scene, pooled by its model's kind.</summary>
public class CCSceneController(CCSceneModel model, CCSceneView view, CCDirector director) : IPoolable
{
    private static readonly KindPool<CCSceneController> Pool = new(4);

    public virtual CCSceneModel Model { get; } = model;

    public virtual CCSceneView View { get; } = view;

    public CCDirector Director { get; } = director;

    /// <summary>True between entering and exiting.</summary>
    public bool IsRunning { get; private set; }

    public int KindId => Model.KindId;

    public virtual bool IsTransition => false;

    public static CCSceneController? PopFromPool(int kind)
    {
        var scene = Pool.Pop(kind);
        scene?.View.Node.Active = true;
        return scene;
    }

    public void PushToPool()
    {
        Pool.Push(KindId, this);
        View.Node.Active = false;
    }

    public void OnEnterInternal()
    {
        // Set before the hooks run, so they already see the scene as running.
        IsRunning = true;
        Model.OnEnter();
        View.OnEnter();
        OnEnter();
    }

    public void OnExitInternal()
    {
        IsRunning = false;
        // Unwinds in the reverse order of entering, so the controller's hook runs before its view
        // and model have exited.
        OnExit();
        View.OnExit();
        Model.OnExit();
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void Update(float dt)
    {
        // The model goes first, so that the view is updated from this step's state.
        Model.Update(dt);
        View.UpdateView(dt);
    }

    /// <summary>Readies the scene for its pool.</summary>
    public virtual void ResetScene()
    {
    }

    public virtual void ClearedFromPool()
    {
        View.ClearedFromPool();
        Model.ClearedFromPool();
    }

    public virtual void OnApplicationQuitting()
    {
    }

    public virtual void OnApplicationPausing(bool pausing)
    {
    }
}
