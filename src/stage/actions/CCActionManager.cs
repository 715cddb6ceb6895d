namespace KJGame.Stage;

/// <summary>
/// Steps the running actions of every target and pools them when they end. An action's callback may add and remove
/// actions of any target, its own included. A node and each of its components count as different targets.
/// </summary>
public sealed class CCActionManager
{
    /// <summary>A longer frame advances the actions by this many seconds only.</summary>
    public const float MaxStep = 0.016f;

    private static readonly StackPool<HashElement> Entries = new(128);

    private readonly Dictionary<INodeHolder, HashElement> _targets = new(24);
    private readonly List<INodeHolder> _keys = new(128);
    private HashElement? _current;

    /// <summary>Starts an action. <paramref name="paused"/> only counts for a target that has no actions yet.</summary>
    public void AddAction(CCAction action, INodeHolder target, bool paused = false)
    {
        if (!_targets.TryGetValue(target, out var entry))
        {
            _targets[target] = entry = Entries.Pop() ?? new HashElement();
            entry.Paused = paused;
        }

        entry.Actions.Add(action);
        action.StartWithTarget(target);
    }

    public void RemoveAction(CCAction? action)
    {
        if (action?.OriginalTarget is not { } target)
        {
            return;
        }

        if (!_targets.TryGetValue(target, out var entry))
        {
            EngineLog.Info("Actions: removeAction: Target not found");
        }
        else if (entry.Actions.IndexOf(action) is >= 0 and var index)
        {
            RemoveAt(target, entry, index);
        }
        else
        {
            EngineLog.Info("Actions: removeAction: Action not found");
        }
    }

    public void RemoveActionByTag(int tag, INodeHolder target)
    {
        if (_targets.TryGetValue(target, out var entry) && entry.IndexOfTag(tag) is >= 0 and var index)
        {
            RemoveAt(target, entry, index);
        }
    }

    public void RemoveAllActionsFromTarget(INodeHolder? target)
    {
        if (target is not null && _targets.TryGetValue(target, out var entry))
        {
            entry.ClearActions();
            DeleteIfIdle(target, entry);
        }
    }

    public void RemoveAllActions()
    {
        foreach (var target in _targets.Keys.ToArray())
        {
            RemoveAllActionsFromTarget(target);
        }
    }

    public CCAction? GetActionByTag(int tag, INodeHolder target)
    {
        if (!_targets.TryGetValue(target, out var entry))
        {
            EngineLog.Warning("Actions: getActionByTag: Target not found");
            return null;
        }

        if (entry.IndexOfTag(tag) is >= 0 and var index)
        {
            return entry.Actions[index];
        }

        EngineLog.Warning($"Actions: getActionByTag: Tag {tag} not found");
        return null;
    }

    public int NumberOfRunningActionsInTarget(INodeHolder target) =>
        _targets.TryGetValue(target, out var entry) ? entry.Actions.Count : 0;

    public void Update(float dt)
    {
        // A callback that switches scenes at once steps the director from within this pass.
        if (_current is not null)
        {
            return;
        }

        _keys.AddRange(_targets.Keys);
        try
        {
            foreach (var target in _keys)
            {
                Step(target, Math.Min(dt, MaxStep));
            }
        }
        finally
        {
            _current = null;
            _keys.Clear();
        }
    }

    private void Step(INodeHolder target, float dt)
    {
        if (target.Node.IsDestroyed)
        {
            RemoveAllActionsFromTarget(target);
        }

        if (!_targets.TryGetValue(target, out var entry) || entry.Paused)
        {
            return;
        }

        _current = entry;
        for (entry.ActionIndex = 0; entry.ActionIndex < entry.Actions.Count; entry.ActionIndex++)
        {
            var action = entry.CurrentAction = entry.Actions[entry.ActionIndex];
            action.Step(dt);

            // An action removed during its own step is in the pool by now, or even in use elsewhere.
            if (entry.CurrentAction == action && action.IsDone)
            {
                action.Stop();
                RemoveAt(target, entry, entry.ActionIndex);
            }

            entry.CurrentAction = null;
        }

        _current = null;
        DeleteIfIdle(target, entry);
    }

    private void RemoveAt(INodeHolder target, HashElement entry, int index)
    {
        entry.RemoveAt(index);
        DeleteIfIdle(target, entry);
    }

    private void DeleteIfIdle(INodeHolder target, HashElement entry)
    {
        if (entry.Actions.Count == 0 && entry != _current)
        {
            _targets.Remove(target);
            Entries.Push(entry);
        }
    }

    /// <summary>The actions of one target, and how far their step has come.</summary>
    private sealed class HashElement
    {
        public List<CCAction> Actions { get; } = new(8);

        public int ActionIndex { get; set; }

        /// <summary>The action being stepped; null again as soon as it is removed.</summary>
        public CCAction? CurrentAction { get; set; }

        public bool Paused { get; set; }

        public int IndexOfTag(int tag)
        {
            for (var i = 0; i < Actions.Count; i++)
            {
                if (Actions[i].Tag == tag)
                {
                    return i;
                }
            }

            return -1;
        }

        public void RemoveAt(int index)
        {
            var action = Actions[index];
            if (action == CurrentAction)
            {
                CurrentAction = null;
            }

            Actions.RemoveAt(index);
            action.Recycle();
            if (ActionIndex >= index)
            {
                ActionIndex--;
            }
        }

        public void ClearActions()
        {
            CurrentAction = null;
            Actions.ForEach(static action => action.Recycle());
            Actions.Clear();
        }
    }
}
