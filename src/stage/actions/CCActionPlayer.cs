namespace KJGame.Stage;

/// <summary>
/// Plays a main action forwards or backwards for the view that owns and steps it. The alternate actions run along
/// unless the player rests at its beginning.
/// </summary>
public sealed class CCActionPlayer
{
    private const int MaxResetSteps = 1000;

    private readonly List<CCAction> _altActions = new(4);
    private CCAction? _director;
    private bool _reversePlayMode = true;

    public event EventHandler? OnPlay;

    public event EventHandler? OnStop;

    public bool IsPlaying { get; private set; }

    public bool IsAtTheBeginning { get; private set; } = true;

    /// <summary>Starts an action on a target, as the main action or as one more alternate.</summary>
    public void AddAction(CCAction action, INodeHolder target, bool isDirector)
    {
        ArgumentNullException.ThrowIfNull(action, "CCAction");
        ArgumentNullException.ThrowIfNull(target, "Component");
        action.StartWithTarget(target);
        if (isDirector)
        {
            _director = action;
        }
        else
        {
            _altActions.Add(action);
        }
    }

    /// <summary>Sets off in a direction, or turns round where it is.</summary>
    public void Play(bool reverse)
    {
        if (reverse == _reversePlayMode || (IsAtTheBeginning && reverse))
        {
            return;
        }

        _reversePlayMode = reverse;
        _director.Bound().SetPlayReverse(reverse);
        foreach (var action in _altActions)
        {
            action.SetPlayReverse(reverse);
        }

        if (!IsPlaying)
        {
            IsPlaying = true;
            OnPlay?.Invoke(this, EventArgs.Empty);
            IsAtTheBeginning = false;
        }
    }

    public void Update(float dt)
    {
        if (IsPlaying)
        {
            StepDirector(_director.Bound(), dt);
        }

        if (!IsPlaying && IsAtTheBeginning)
        {
            return;
        }

        for (var i = 0; i < _altActions.Count; i++)
        {
            if (!_altActions[i].IsDone)
            {
                _altActions[i].Step(dt);
            }
        }
    }

    public void ResetToBeginning() => RunOut(reverse: true);

    public void ResetToEnd() => RunOut(reverse: false);

    /// <summary>Returns to the beginning and pools every action.</summary>
    public void ResetActions()
    {
        ResetToBeginning();
        _director?.Recycle();
        _director = null;
        _altActions.ForEach(static action => action.Recycle());
        _altActions.Clear();
    }

    private void StepDirector(CCAction director, float dt)
    {
        director.Step(dt);
        if (director.IsDone)
        {
            IsAtTheBeginning = _reversePlayMode;
            IsPlaying = false;
            OnStop?.Invoke(this, EventArgs.Empty);
        }
    }

    private void RunOut(bool reverse)
    {
        Play(reverse);
        for (var i = 0; IsPlaying && i < MaxResetSteps; i++)
        {
            Update(1);
        }
    }
}
