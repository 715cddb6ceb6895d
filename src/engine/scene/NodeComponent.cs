using System.Collections;

namespace KJGame.Engine;

/// <summary>
/// A part of a <see cref="Engine.Node"/>. Its hooks come in this order: <see cref="OnCreate"/>, <see cref="OnRun"/>,
/// <see cref="OnFirstFrame"/>, <see cref="OnHalt"/>, <see cref="OnDestroy"/>. Children are called before parents.
/// </summary>
public abstract class NodeComponent : INodeHolder
{
    private Node? _node;
    private bool _enabled = true;
    private bool _isCreated;
    private bool _hadFirstFrame;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public bool IsAttached => _node is not null;

    /// <summary>The component's own switch, apart from its node's.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled != value)
            {
                _enabled = value;
                OnSwitched();
                Synchronise();
            }
        }
    }

    /// <summary>Whether the component is switched on and its node is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the scene's list of frame listeners holds this component.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Runs a sequence up to its first yield and then a step a frame, until its node goes inactive.</summary>
    public Routine StartRoutine(IEnumerator steps) => SceneTree.Start(new Routine(this, steps));

    /// <summary>Takes this component, not its node, out of the scene. Harmless when repeated.</summary>
    public void DestroyNow()
    {
        End();
        _node?.Remove(this);
    }

    public override string ToString() => $"{_node?.Path} ({GetType().Name})";

    internal void AttachTo(Node node)
    {
        if (_node is not null)
        {
            throw new InvalidOperationException($"{this} is on a node already.");
        }

        _node = node;
        OnAttached();
    }

    /// <summary>Runs whichever hooks are due. Safe to call again from within one of them.</summary>
    internal void Synchronise()
    {
        if (!_isCreated && !IsDestroyed && _node is { IsActiveInTree: true })
        {
            _isCreated = true;
            OnCreate();
        }

        var shouldRun = _enabled && !IsDestroyed && _node is { IsActiveInTree: true };
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            SceneTree.Enlist(this, needsFirstFrame: !_hadFirstFrame);
            OnRun();
        }
        else
        {
            OnHalt();
        }
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Synchronise();
        if (_isCreated)
        {
            OnDestroy();
        }
    }

    internal void RunFirstFrame()
    {
        if (IsRunning && !_hadFirstFrame)
        {
            _hadFirstFrame = true;
            OnFirstFrame();
        }
    }

    internal void NotifyPause(bool paused) => OnPause(paused);

    internal void NotifyLowMemory() => OnLowMemory();

    internal void NotifyQuit() => OnQuit();

    /// <summary>Once, when the node is first active in the scene, even if the component is switched off.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Whenever <see cref="IsRunning"/> turns true.</summary>
    protected virtual void OnRun()
    {
    }

    /// <summary>Once, before the first frame in which the component is running.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Whenever <see cref="IsRunning"/> turns false, also through an ancestor or before destruction.</summary>
    protected virtual void OnHalt()
    {
    }

    /// <summary>Once, on destruction, provided <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>When the window is minimised or restored, and once with false at launch.</summary>
    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnLowMemory()
    {
    }

    /// <summary>Before the scene is torn down at the end of the run.</summary>
    protected virtual void OnQuit()
    {
    }

    private protected virtual void OnAttached()
    {
    }

    private protected virtual void OnSwitched()
    {
    }

    /// <summary>Stores a value that bears on layout and, when it differs, has the layout redone.</summary>
    private protected void SetAndRelayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            RequestLayout();
        }
    }

    private protected void RequestLayout() => LayoutPass.Request(_node);
}
