using System.Collections.Concurrent;
using System.Reflection;

namespace KJGame.Logic.Components;

/// <summary>
/// The timing of one attack cycle: a first cooldown, the wind-up, the action frame at which the blow lands, and the
/// cooldown after it. The owner's attack state decides when a cycle starts.
/// </summary>
public abstract class AttackComponent : StatsAwareComponent
{
    public static readonly int PostActionFrameCooldownTicks = TimeUtils.ToTickMS(200);

    // Per class, whether its tick is this one alone, which does nothing while no cycle runs.
    private static readonly ConcurrentDictionary<Type, bool> s_ticksCycleOnly = new();

    // Per class, whether it turns towards its target, which only then need be looked up at every tick.
    private static readonly ConcurrentDictionary<Type, bool> s_aims = new();

    private readonly AttackEventArgs _attackEventArgs = new();
    private TargetComponent? _targetComp;
    private State _state;
    private int _numberOfAttacks;
    private int _cooldownTicks;
    private int _postActionFrameCooldownTicks;
    private readonly bool _ticksCycleOnly;
    private readonly bool _aims;

    protected AttackComponent()
    {
        _ticksCycleOnly = s_ticksCycleOnly.GetOrAdd(GetType(), static type =>
            type.GetMethod(nameof(Tick), [typeof(int)])?.DeclaringType == typeof(AttackComponent));
        _aims = s_aims.GetOrAdd(GetType(), static type =>
            type.GetMethod(nameof(AimAtTarget), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(VillageObject)])
                ?.DeclaringType != typeof(AttackComponent));
    }

    public event EventHandler? PreAttackEv;

    public event EventHandler? PreActionFrame;

    public event EventHandler? PostActionFrame;

    public event EventHandler<AttackEventArgs>? AttackEv;

    /// <summary>The phases of the attack cycle.</summary>
    public enum State
    {
        None,
        PreAttackCooldown,
        PreAttacking,
        PostAttackCooldown,
    }

    public TargetComponent TargetComp
    {
        get => _targetComp ?? throw new NullReferenceException(nameof(TargetComponent));
        set => _targetComp = value;
    }

    /// <summary>When not 0, replaces half the attack interval as the first cooldown.</summary>
    public int CoolDownOverrideMS { get; set; }

    public int NumberOfAttacks
    {
        get => _numberOfAttacks;
        set => SetProperty(ref _numberOfAttacks, value, KJProperty.NumberOfAttacks);
    }

    public bool IsPreAttack => _state == State.PreAttacking;

    public bool IsPreAttackCooldown => _state == State.PreAttackCooldown;

    public bool IsPostAttackCooldown => _state == State.PostAttackCooldown;

    public bool IsCooldownOver => _cooldownTicks == 0;

    public bool IsPostActionFrameCooldownOver => _postActionFrameCooldownTicks == 0;

    public virtual bool HasAmmo => true;

    /// <summary>Whether the blow is called off when the target is gone by the action frame.</summary>
    public virtual bool IsActionFrameCancelable => true;

    protected VillageObject? AttackableTarget => TargetComp.IsAttacable ? TargetComp.Target : null;

    public void AttackOn()
    {
        Enter(State.PreAttackCooldown);
        _cooldownTicks = TimeUtils.ToTickMS(
            CoolDownOverrideMS != 0 ? CoolDownOverrideMS : Stats.Get(Stat.AttackSpeed_now) / 2);
    }

    public void AttackOff() => Enter(State.None);

    /// <summary>Begins an attack. The cooldown set here spans the whole cycle, wind-up included.</summary>
    public void StartPreAttack()
    {
        Enter(State.PreAttacking);
        _cooldownTicks = TimeUtils.ToTickMS(Stats.Get(Stat.AttackSpeed_now));
        PreAttack(Level.LastTickValue);
    }

    public void ActionFrame(int tick)
    {
        if (AttackableTarget is not null || !IsActionFrameCancelable)
        {
            CarryOutAttack(tick);
        }
        else
        {
            ActionFrameInternalCanceled(tick);
        }

        Enter(State.PostAttackCooldown);
        _postActionFrameCooldownTicks = PostActionFrameCooldownTicks;
    }

    /// <summary>
    /// Attacks on another's order, whatever the owner's own senses say and without touching the cycle.
    /// </summary>
    public void AttackAt(VillageObject target, int tick)
    {
        MarkInReach(target, true);
        TargetComp.Target = target;
        PreAttack(tick);
    }

    public void CancelAttackAt()
    {
        if (TargetComp.Target is { } target)
        {
            MarkInReach(target, false);
            TargetComp.ClearTarget();
        }
    }

    /// <summary>Where the target will be when a projectile of the given speed gets there.</summary>
    public FixVec2 PredictFuturePositionOfTarget(int projectileSpeed)
    {
        VillageObject target = TargetComp.Target ?? throw new InvalidOperationException("There is no target.");
        FixVec2 position = target.Transform.Pos;
        if (target.GetComponent<SteeringComponent>() is not { IsStopped: false } steering)
        {
            return position;
        }

        int speed = target.RequireComponent<StatsComponent>().Get(Stat.Speed_now);
        Fix time = (position - Transform.Pos).GetMagnitude() / (Fix)(projectileSpeed + speed);
        Console.WriteLine($"{steering.Heading} {speed} {time}");
        return position + steering.Heading * (Fix)speed * time;
    }

    public FixVec2 AddNoiseToAim(FixVec2 aimPosition, int accuracy)
    {
        int x = BattleField.DeterministicRandom.Range(-accuracy, accuracy);
        int y = BattleField.DeterministicRandom.Range(-accuracy, accuracy);
        return aimPosition + new FixVec2((Fix)x, (Fix)y);
    }

    public override void Tick(int ctick)
    {
        if (_state == State.None)
        {
            return;
        }

        // Only a part that turns needs its target at every tick. For the others, asking whether the target can be
        // struck reaches into the sensing part's records, a cache miss at every tick of every fighter, for nothing.
        if (_aims && AttackableTarget is { } target)
        {
            AimAtTarget(target);
        }

        _cooldownTicks = Math.Max(_cooldownTicks - 1, 0);
        _postActionFrameCooldownTicks = Math.Max(_postActionFrameCooldownTicks - 1, 0);
    }

    /// <summary>
    /// Without a cycle running a tick does nothing, unless the class adds to it: a unit on its way, or a defence with
    /// nobody in reach, has no attack under way.
    /// </summary>
    internal override bool IsIdle => _ticksCycleOnly && _state == State.None;

    protected virtual void PreAttack(int tick)
    {
        QueueEvent(KJEventId.PreAttack);
        PreAttackEv?.Invoke(this, EventArgs.Empty);
    }

    /// <returns>Whether the owner now faces the target.</returns>
    protected virtual bool AimAtTarget(VillageObject target) => true;

    /// <summary>
    /// The blow itself. The target can be gone even when the attack is cancelable: area damage and abilities fire
    /// just before it, and may have killed the target.
    /// </summary>
    protected abstract void ActionFrameInternal(int tick);

    protected virtual void ActionFrameInternalCanceled(int tick)
    {
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.AttackSpeed_now && !VillageObject.IsReset)
        {
            Enabled = VillageObject.IsAlive && Stats.Is(Stat.AttackSpeed_now);
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _targetComp = null;
        _state = State.None;
        _numberOfAttacks = 0;
        _cooldownTicks = 0;
        _postActionFrameCooldownTicks = 0;
        CoolDownOverrideMS = 0;
        PreAttackEv = null;
        PreActionFrame = null;
        PostActionFrame = null;
        AttackEv = null;
    }

    // A settled owner's walk passes an idle component by. A cycle's start unsettles the walk, which takes the component
    // in again, at once if the walk has yet to reach its place; its end lets the walk be noted down anew without it.
    private void Enter(State state)
    {
        bool wasIdle = IsIdle;
        _state = state;
        if (wasIdle != IsIdle)
        {
            AttachedTo?.Unsettle();
        }
    }

    /// <summary>The owner's damage, with the bonus when the current target is one it prefers.</summary>
    internal int DamageToTarget() => TargetComp.IsPreferedTarget
        ? TargetComp.PreferredTargetComp.Modify(Stats.Get(Stat.Damage_now))
        : Stats.Get(Stat.Damage_now);

    /// <summary>The opponents of one kind within the owner's damage radius and outside its minimum radius.</summary>
    internal Neighbours InSplash(int kind) => new(
        VillageObject,
        Level.Opponent.Village,
        kind,
        Stats.Get(Stat.DamageRadius_now),
        Stats.Get(Stat.MinDamageRadius_now));

    /// <summary>Fires a projectile with the owner's damage and preferences; a full sky swallows the shot.</summary>
    internal void Launch(ProjectileData data, VillageObject target, in Impact impact, int tick)
    {
        if (!Village.VillageObjects.HasRoom(Projectile.Kind))
        {
            return;
        }

        PreferredTargetComponent preferences = TargetComp.PreferredTargetComp;
        Projectile projectile = Projectile.GetInstance(Village, data);
        ProjectileParams shot = projectile.Params;
        shot.originPos = Transform.Pos;
        shot.originZ = Transform.Z;
        shot.target = target;
        shot.shooterID = VillageObject.Id;
        shot.damage = Stats.Get(Stat.Damage_now);
        shot.impactDamageRadius = Stats.Get(Stat.DamageRadius_now);
        shot.impactMinDamageRadius = Stats.Get(Stat.MinDamageRadius_now);
        shot.isPrefTarget = TargetComp.IsPreferedTarget;
        shot.prefTargetDataId = preferences.PreferredTargetBuildingId;
        shot.prefTargetClass = preferences.PreferredTargetBuildingClassId;
        shot.prefTargetDamageMod = preferences.PreferredTargetDamageMod;
        shot.tickOfCreation = tick;
        shot.pushback = impact.PushBack;
        shot.airTargets = impact.AirTargets;
        shot.groundTargets = impact.GroundTargets;
        shot.hitEffect = impact.HitEffect;
        shot.hitEffect2 = impact.HitEffect2;
        shot.hitEffect3 = impact.HitEffect3;
        projectile.ApplyParameters();
    }

    private void CarryOutAttack(int tick)
    {
        PreActionFrame?.Invoke(this, EventArgs.Empty);
        _attackEventArgs.TargetId = TargetComp.Target?.Id ?? 0;
        NumberOfAttacks++;
        ActionFrameInternal(tick);
        Announce(AttackEv, KJEventId.Attack, _attackEventArgs);
        PostActionFrame?.Invoke(this, EventArgs.Empty);
    }

    private void MarkInReach(VillageObject target, bool inReach)
    {
        TargetComp.Range.SetInAttackRange(target, inReach);
        TargetComp.Range.SetInDetectRange(target, inReach);
        TargetComp.Range.SetAttacable(target, inReach);
    }
}
