namespace KJGame.Stage;

/// <summary>The state of a scene.</summary>
public abstract class CCSceneModel : ObservableModel
{
    /// <summary>Names the view's node.</summary>
    public string Name { get; set; } = "Scene";

    /// <summary>The key of the scene's pool.</summary>
    public abstract int KindId { get; }

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void Update(float dt)
    {
    }

    public virtual void ClearedFromPool() => DropPropertyHandlers();
}
