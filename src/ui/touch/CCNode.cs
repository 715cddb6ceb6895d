/*
 * Holds what touch controls share: visibility through the Parent chain, touch settings, and access
 * to the shared action manager. Touch and transition methods are empty hooks for subclasses,
 * except that TouchBegan claims the touch. OnEnter and OnExit switch a flag that decides whether
 * RunAction starts an action paused and whether a new priority restarts touches.
 */
namespace KJGame.UI;

/// <summary>
/// The base of the touch controls, a layer for callers that deliver touches themselves: there is no dispatcher. The
/// game's screens use <see cref="SimpleButton"/> and the engine's pointer instead.
/// </summary>
public class CCNode : NodeComponent, ICCTouchDelegate
{
    public const int kCCNodeTagInvalid = -1;

    /// <summary>
    /// Starts true, so a node whose OnEnter is never called still runs its actions unpaused.
    /// </summary>
    private bool _isEntered = true;
    private bool _isCleaned;

    public int Tag { get; set; } = kCCNodeTagInvalid;

    public CCNode? Parent { get; set; }

    /// <summary>False also when any parent is invisible.</summary>
    public bool Visible
    {
        // Follows Parent, not the scene tree, up to a node without one. Hiding a grandparent hides
        // this node too, while its own flag stays true and counts again later.
        get => field && (Parent?.Visible ?? true);
        set;
    } = true;

    public virtual bool VisibleForTouches
    {
        get => field && Visible;
        set;
    } = true;

    public virtual bool TouchEnabled { get; set; }

    public CCTouchMode TouchMode
    {
        get;
        set
        {
            // Compared before the assignment, as afterwards the two would always be equal.
            var hasChanged = field != value;
            field = value;
            RestartTouchesIf(hasChanged);
        }
    } = CCTouchMode.OneByOne;

    public virtual int TouchPriority
    {
        get;
        set
        {
            var hasChanged = field != value;
            field = value;
            // After OnExit a new priority is only stored; OnEnter registers the node again if
            // touch is enabled.
            RestartTouchesIf(hasChanged && _isEntered);
        }
    }

    protected static CCActionManager ActionManager => CCDirector.SharedDirector.ActionManager;

    /// <summary>Starts an action on a component; paused, if this node has exited.</summary>
    public CCAction RunAction(CCAction action, INodeHolder component)
    {
        ActionManager.AddAction(action, component, paused: !_isEntered);
        return action;
    }

    public CCAction? GetActionByTag(int tag) => ActionManager.GetActionByTag(tag, this);

    public void StopAction(CCAction action) => ActionManager.RemoveAction(action);

    public void StopAllActions() => ActionManager.RemoveAllActionsFromTarget(this);

    public void StopActionByTag(int tag) => ActionManager.RemoveActionByTag(tag, this);

    public int NumberOfRunningActions() => ActionManager.NumberOfRunningActionsInTarget(this);

    /// <summary>Stops the node's actions, the first time only.</summary>
    public virtual void Cleanup()
    {
        if (!_isCleaned)
        {
            _isCleaned = true;
            StopAllActions();
        }
    }

    public virtual void OnEnter()
    {
        // Registers before the flag is set, so after an exit, a priority changed inside
        // RegisterWithTouchDispatcher does not restart touches.
        if (TouchEnabled)
        {
            RegisterWithTouchDispatcher();
        }

        _isEntered = true;
    }

    public virtual void OnExit() => _isEntered = false;

    /// <summary>Whether the node claims the touch.</summary>
    public virtual bool TouchBegan(CCTouch touch) => true;

    public virtual void TouchMoved(CCTouch touch)
    {
    }

    public virtual void TouchEnded(CCTouch touch)
    {
    }

    public virtual void TouchCancelled(CCTouch touch)
    {
    }

    public virtual void TouchesBegan(IReadOnlyList<CCTouch> touches)
    {
    }

    public virtual void TouchesMoved(IReadOnlyList<CCTouch> touches)
    {
    }

    public virtual void TouchesEnded(IReadOnlyList<CCTouch> touches)
    {
    }

    public virtual void TouchesCancelled(IReadOnlyList<CCTouch> touches)
    {
    }

    public virtual void RegisterWithTouchDispatcher()
    {
    }

    public virtual void OnEnterTransitionDidFinish()
    {
    }

    public virtual void OnExitTransitionDidStart()
    {
    }

    protected override void OnCreate() => EngineLog.Info("AWAKE WHO CALLS THIS?????" + Node.Name);

    /// <summary>
    /// Goes through the virtual property, so a subclass that reacts to the setter also hears of the
    /// destruction.
    /// </summary>
    protected override void OnDestroy() => TouchEnabled = false;

    private void RestartTouchesIf(bool condition)
    {
        if (condition && TouchEnabled)
        {
            // Switching off and on leaves the value as it was, but runs an overriding setter
            // twice, which lets it register again with the new mode or priority. A node with touch
            // disabled is left alone, as the second step would enable it.
            TouchEnabled = false;
            TouchEnabled = true;
        }
    }
}
