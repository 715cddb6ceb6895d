/*
 * Drives a blow in two timed moves: PreAttack starts the lift, Tick raises the weight and then
 * brings it down, and the end of the fall triggers the action frame that deals the damage.
 * CalculateLerpToZ fixes the start, length and end of a move, and MoveTowardsZ works out the
 * height from them at each tick, so the first must run before the second. With a damage radius the
 * blow goes through the damageable kinds in the splash, otherwise it strikes the target alone.
 */
namespace KJGame.Logic.Components;

/// <summary>A defence that slowly lifts a weight and slams it down on everything around itself.</summary>
public sealed class EarthShakerComponent : StrikingTowerComponent
{
    public const int ID = 36;
    public const int MaxZ = 115;
    public const int ActionFrameZ = 0;
    public const int UpDurationMS = 1250;
    public const int DownDurationMS = 250;

    private PreAttackState _preAttackState;
    private int _moveTicks;
    private int _moveDeltaZ;
    private int _moveZEndTick;
    private int _originZ;

    private enum PreAttackState
    {
        None,
        Up,
        Down,
    }

    public override int ComponentID => ID;

    public override string ComponentName => "earth_shaker_comp";

    /// <summary>The height of the weight. The snapshot holds it, so a move counts as a change to the snapshot.</summary>
    public int Z
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                MarkPackedStateChanged();
            }
        }
    }

    /// <summary>
    /// A blow at a single target can be called off, a splash cannot.
    /// </summary>
    public override bool IsActionFrameCancelable => Mode.DamageRadius == 0;

    public override void Tick(int ctick)
    {
        base.Tick(ctick);
        if (_preAttackState == PreAttackState.Up && MoveTowardsZ(ctick, accelerate: false))
        {
            // The fall is set up in the tick that ends the rise, but first moves in the next one,
            // because of the else.
            _preAttackState = PreAttackState.Down;
            CalculateLerpToZ(ActionFrameZ, DownDurationMS);
        }
        else if (_preAttackState == PreAttackState.Down && MoveTowardsZ(ctick, accelerate: true))
        {
            ActionFrame(ctick);
        }
    }

    public EarthShakerCompPkg ToPkg(VillageObjectPkg villageObjectPkg, EarthShakerCompPkg? convertPkg)
    {
        EarthShakerCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.Z = Z;
        return pkg;
    }

    protected override void PreAttack(int tick)
    {
        base.PreAttack(tick);
        _preAttackState = PreAttackState.Up;
        CalculateLerpToZ(MaxZ, UpDurationMS);
    }

    protected override void ActionFrameInternal(int tick)
    {
        // Without this the fall would count as ended on each later tick and strike again.
        _preAttackState = PreAttackState.None;
        if (!Stats.Is(Stat.DamageRadius_now))
        {
            StrikeTarget();
            return;
        }

        int damage = Stats.Get(Stat.Damage_now);
        foreach (int kind in LogicConstants.DamageableKinds)
        {
            Slam(kind, damage);
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _preAttackState = PreAttackState.None;
        _moveTicks = 0;
        _moveDeltaZ = 0;
        _moveZEndTick = 0;
        _originZ = 0;
        Z = 0;
    }

    private void Slam(int kind, int damage)
    {
        // Zero means that nothing was struck. The hit is announced once for a kind, with the last
        // victim's id, so a slam that reaches two kinds announces two.
        int lastHitId = 0;
        using Neighbours near = InSplash(kind);
        foreach (VillageObject victim in near)
        {
            if (TrySplash(victim, damage))
            {
                lastHitId = victim.Id;
            }
        }

        if (lastHitId != 0)
        {
            OnHit(lastHitId);
        }
    }

    private void CalculateLerpToZ(int z, int durationMS)
    {
        // MoveTowardsZ divides by the length of the move.
        if (durationMS == 0)
        {
            throw new ArgumentException("durationMS can't be 0");
        }

        _moveTicks = TimeUtils.ToTickMS(durationMS);
        // The move runs from wherever the weight is now: a rise from 0 to 115 has a delta of 115,
        // a fall from 115 to 0 one of -115.
        _originZ = Z;
        _moveDeltaZ = z - Z;
        _moveZEndTick = _moveTicks + Level.LastTickValue;
    }

    /// <returns>Whether the move has ended.</returns>
    private bool MoveTowardsZ(int tick, bool accelerate)
    {
        // After a cancelled blow or a freeze the tick lies past the end, and the weight must not sink into the ground.
        Fix t = Fix.One - (Fix)Math.Max(_moveZEndTick - tick, 0) / (Fix)_moveTicks;
        Fix eased = accelerate
            ? FixMath.LerpAccelerationUnclamped(Fix.Zero, Fix.One, t)
            : FixMath.LerpDeccelerationUnclamped(Fix.Zero, Fix.One, t);
        // Counted from the start of the move and not from the last height, so the cut to a whole
        // number does not add up over the ticks.
        Z = (int)((Fix)_originZ + eased * (Fix)_moveDeltaZ);
        return tick >= _moveZEndTick;
    }
}
