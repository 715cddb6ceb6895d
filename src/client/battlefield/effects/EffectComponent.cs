namespace KJGame.Client.Battlefield;

/// <summary>A part of an effect, made from one level of its row. It may end early with the effect's owner.</summary>
public abstract class EffectComponent : NodeComponent, IPoolable
{
    // Made with the component and kept for all its effects, so that a pooled component that watches its owner for
    // the first time, as those of a later battle do, takes nothing new.
    private readonly EventHandler _parentDiedHandler;
    private EffectData? _data;
    private Effect? _effect;
    private bool _parentDied;

    // What was subscribed to is remembered: by the time of the reset the owner may show another object.
    private VillageObjectView? _watchedOwner;
    private SpawnTroopsComponentView? _watchedSpawner;

    protected EffectComponent() => _parentDiedHandler = (_, _) => OnParentDied();

    public EffectState State { get; protected set; }

    public abstract int Id { get; }

    protected EffectData Data => _data.Bound();

    protected Effect Effect => _effect.Bound();

    /// <summary>The effect's owner, unless it has died or its object is gone.</summary>
    protected VillageObjectView? LivingOwner => _parentDied ? null : Effect.Owner;

    /// <summary>The name under which components made from a level are pooled.</summary>
    public abstract string? GetName(EffectData data);

    public EffectState UpdateEffect(float dt)
    {
        // An object can leave without dying, as a projectile or a cleared obstacle does.
        if (!_parentDied && Effect.Owner is null)
        {
            OnParentDied();
        }

        if (State == EffectState.Running && !Advance(dt))
        {
            State = EffectState.Completed;
        }

        return State;
    }

    public abstract void SimulationSpeed(float speed);

    public abstract void SetPause(bool paused);

    public virtual void ResetComponent()
    {
        _watchedOwner?.Dead -= _parentDiedHandler;
        _watchedSpawner?.Forget(this);
        _watchedOwner = null;
        _watchedSpawner = null;
        _data = null;
        _effect = null;
        _parentDied = false;
        State = EffectState.Reset;
    }

    public abstract void PushToPool();

    public void ClearedFromPool() => Node.Destroy();

    /// <returns>Whether there is more to play.</returns>
    protected abstract bool Advance(float dt);

    protected void InitEffectComponent(EffectData? data, Effect effect)
    {
        var owner = effect.Owner.Bound();
        _data = data ?? throw new NullReferenceException(nameof(data));
        _effect = effect;
        Node.SetParent(effect);
        State = EffectState.Running;
        if (owner.VillageObject.IsDead)
        {
            OnParentDied();
        }

        if (data.DestroyWhenParentDies || data.AttachToParent)
        {
            _watchedOwner = owner;
            owner.Dead += _parentDiedHandler;
        }

        if (data.DestroyWhenParentSummonTroop)
        {
            _watchedSpawner = owner.GetComponent<SpawnTroopsComponentView>()
                ?? throw new NullReferenceException("SummonTroopComponentView");
            _watchedSpawner.Watch(this);
        }
    }

    /// <summary>Ends the effect as its owner summons its troops.</summary>
    internal void OnOwnerSummoned() => State = EffectState.Completed;

    private void OnParentDied()
    {
        _parentDied = true;
        if (Data.DestroyWhenParentDies)
        {
            State = EffectState.Completed;
        }
    }
}
