namespace KJGame.Stage;

/// <summary>
/// The base of the timed actions. They come from pools through <c>GetInstance</c>, and belong to the manager, player
/// or composite they are handed to, which pools them again.
/// </summary>
public class CCAction : ICCCopyable
{
    public const int kInvalidTag = -1;

    private INodeHolder? _target;

    public int Tag { get; set; } = kInvalidTag;

    /// <summary>What the action was started on: a node, or one of its components.</summary>
    public INodeHolder? OriginalTarget => _target;

    public bool IsplayingReverse { get; private set; }

    /// <summary>The key of the action's pool.</summary>
    public virtual int Kind => ActionKind.Action;

    public virtual bool IsDone => true;

    internal bool IsPooled { get; set; }

    protected INodeHolder Target => _target.Bound();

    /// <summary>An independent action with the settings of another.</summary>
    public static T GetInstance<T>(T other)
        where T : CCAction => (T)other.Copy();

    /// <summary>An unstarted duplicate, written into <paramref name="zone"/> when that is given.</summary>
    public CCAction Copy(CCAction? zone = null)
    {
        zone ??= CCActionPool.Pop(Kind) ?? (CCAction)MemberwiseClone();
        CopyTo(zone);
        return zone;
    }

    public virtual void SetPlayReverse(bool reverse) => IsplayingReverse = reverse;

    public virtual void StartWithTarget(INodeHolder target) => _target = target;

    public virtual void Stop()
    {
    }

    /// <summary>Advances the action's own clock by some seconds.</summary>
    public virtual void Step(float dt)
    {
    }

    /// <summary>Shows the state at a time between 0 and 1.</summary>
    public virtual void Update(float time)
    {
    }

    public virtual void ResetAction()
    {
        IsplayingReverse = false;
        Tag = kInvalidTag;
        _target = null;
    }

    public void PushToPool() => CCActionPool.Push(this);

    /// <summary>Resets the action and pools it.</summary>
    internal void Recycle()
    {
        ResetAction();
        PushToPool();
    }

    /// <summary>An untagged action of a kind, from its pool or new.</summary>
    protected static T Take<T>(int kind)
        where T : CCAction, new()
    {
        var action = CCActionPool.Pop(kind) as T ?? new T();
        action.Tag = kInvalidTag;
        return action;
    }

    /// <summary>Writes this action's settings into one of the same class.</summary>
    protected virtual void CopyTo(CCAction copy)
    {
        copy.Tag = Tag;
        copy._target = _target;
        copy.IsplayingReverse = false;
    }
}
