/*
 * Flies one shot from its origin to a landing point in a number of ticks fixed at launch.
 * GetInstance takes a projectile from the pool and sets it up; the shooter then fills Params and
 * calls ApplyParameters, which works out the start, the end and the impact tick. From then on Tick
 * follows a living target, places the shot by the share of time gone and calls Land at share 1,
 * which strikes and then either lets the shot bounce or kills it. A penetrating shot hits around
 * itself during the flight instead. ResetVillageObject clears the state before the object is used
 * again.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>
/// Anything shot or thrown. Its time of flight is fixed when it is launched; it may home in on a moving target, and
/// it hits when that time is up.
/// </summary>
public sealed partial class Projectile : VillageObject<ProjectileData>
{
    public const int Kind = VillageObjectKind.Projectile;

    private const int RemoveDelayTicks = 3;
    private const int EaseOut = 1;

    // A shot acts itself on its target's death and teleport.
    private static readonly ulong s_heardItself =
        KJGameMsgs.Mask(KJGameMsgs.Msg_SomebodyKilledMe, KJGameMsgs.Msg_Teleported);

    private FixVec2 _lastTargetPos;
    /// <summary>
    /// Set once in InitProjectile and added again whenever the target's position is read, so a shot
    /// that homes in misses by the same offset for its whole flight.
    /// </summary>
    private FixVec2 _randomLandingOffset;
    private Fix _originZ;
    private Fix _targetZ;
    private Fix _angleZDeg;
    private int _impactTick;
    private int _travelTicks;
    private bool _dontFollowTarget;
    private SpawnTroopsComponent? _spawnTroopsComponent;

    public ProjectileParams Params { get; } = new();

    /// <summary>The direction of flight over the ground, of length 1.</summary>
    public FixVec2 Heading { get; private set; }

    protected override int kindId => Kind;

    private bool Penetrates => Data.PenetratingRadius > 0;

    /// <summary>
    /// A projectile waiting for its <see cref="Params"/> and <see cref="ApplyParameters"/>. The caller has checked
    /// that there is room.
    /// </summary>
    public static Projectile GetInstance(Village village, ProjectileData data)
    {
        Projectile projectile = VillageObjectPool.Take<Projectile>(village);
        projectile.InitProjectile(village, data);
        return projectile;
    }

    public override string GetName(ProjectileData data) => data.Name;

    /// <summary>Aims and launches the shot that <see cref="Params"/> describes.</summary>
    public void ApplyParameters()
    {
        ProjectileData data = Data;
        _lastTargetPos = (Params.target?.Transform.Pos ?? Params.targetPosIfNullTarget) + _randomLandingOffset;
        _targetZ = (Params.target?.Transform.Z ?? Params.targetZIfNullTarget) + data.EndHeight;
        Heading = (_lastTargetPos - Params.originPos).Normalized;
        if (Penetrates)
        {
            // A penetrating shot uses its target only for the direction. With an origin of (0, 0),
            // a heading of (1, 0) and an extra range of 500, it ends at (500, 0) plus the random
            // offset, however near the target was.
            _lastTargetPos = Params.originPos + Heading * data.PenetratingExtraRange + _randomLandingOffset;
        }

        Params.originPos += new FixVec2(data.StartOffsetX, data.StartOffsetY) + Heading * data.StartHeadingOffset;
        _originZ = Params.originZ + data.StartHeight;
        // Needs the shifted origin and both heights, so it comes after they are set.
        ScheduleImpact();
        Transform.Pos = Params.originPos;
        Transform.Z = _originZ;
        _spawnTroopsComponent?.Parent = Params.shooterID;
    }

    public override void Tick(int ctick)
    {
        // The spawner releases its troops in the ticks between the impact and the removal.
        base.Tick(ctick);
        if (!IsAlive)
        {
            return;
        }

        if (!_dontFollowTarget && Params.target is { IsAlive: true } target)
        {
            // Only the point on the ground is refreshed; the height and the impact tick stay as
            // launched. Once the target is dead the last known point stands.
            _lastTargetPos = target.Transform.Pos + _randomLandingOffset;
        }

        Fix progress = GetProgress(ctick);
        FlyTo(progress);
        if (Penetrates)
        {
            HitAround(Data.PenetratingRadius, minRadius: 0);
        }

        // An exact comparison is enough: from the impact tick on, GetProgress has 0 ticks left to
        // divide, so the linear share is exactly 1.
        if (progress == Fix.One)
        {
            Land();
        }
    }

    protected override ulong HeardItself => s_heardItself;

    public override bool HandleMessage(Telegram telegram)
    {
        if (base.HandleMessage(telegram))
        {
            return true;
        }

        // Without a target the left side is null and matches no sender.
        bool isFromTarget = Params.target?.Id == telegram.Sender;
        if (isFromTarget && telegram.Msg is KJGameMsgs.Msg_SomebodyKilledMe or KJGameMsgs.Msg_Teleported)
        {
            _inflictDamageTargetedDisabled = true;
            // The target's death ends the pursuit for good, while a teleport ends it only if the
            // data says so. Because of the |=, a later teleport cannot switch the pursuit on
            // again.
            _dontFollowTarget |= telegram.Msg == KJGameMsgs.Msg_SomebodyKilledMe || Data.StopFollowTargetIfTeleported;
        }

        return telegram.Msg == KJGameMsgs.Msg_Teleported;
    }

    public override void OnDead()
    {
        base.OnDead();
        Village.VillageObjects.Remove(this, RemoveDelayTicks);
    }

    /// <summary>A projectile has no tile: its flight moves it.</summary>
    public override void UpdatePosition()
    {
    }

    /// <summary>Projectiles are never stored in the village document.</summary>
    public override void ToJsonWriter(JsonWriter writer)
    {
    }

    public override void FromJsonReader(JsonReader reader)
    {
    }

    public override VillageObjectPkg ToPkg(VillagePkg villagePkg, VillageObjectPkg convertPkg)
    {
        var pkg = (ProjectilePkg)convertPkg;
        _ = FillObjectPart(villagePkg, pkg);
        pkg.HeadingX = (float)Heading.X;
        pkg.HeadingY = (float)Heading.Y;
        pkg.AngleZDeg = (float)_angleZDeg;
        return pkg;
    }

    public override void ResetVillageObject()
    {
        base.ResetVillageObject();
        // Params is one instance for the object's whole life, so it is emptied in place; this also
        // lets go of the target.
        Params.Reset();
        Heading = default;
        _lastTargetPos = default;
        _randomLandingOffset = default;
        _originZ = 0;
        _targetZ = 0;
        _angleZDeg = 0;
        _impactTick = 0;
        _travelTicks = 0;
        _dontFollowTarget = false;
        _spawnTroopsComponent = null;
        ResetHits();
    }

    private static Fix ToHundredths(Fix value) => FixMath.Truncate(value * 100) / 100;

    private void InitProjectile(Village village, ProjectileData data)
    {
        InitVillageObject(village, data);
        SetAlive();
        if (data.LandRandomRadius is not 0 and int radius)
        {
            // X is drawn before Y, and nothing is drawn for a radius of 0. Changing either would
            // shift the later draws of the shared deterministic sequence.
            FixRandom random = BattleField.DeterministicRandom;
            _randomLandingOffset = new FixVec2(random.Range(-radius, radius), random.Range(-radius, radius));
        }

        _buffData = data.TargetBuff is null ? null : BuffData.FindByName(Assets, data.TargetBuff).First;
        _dontFollowTarget = data.DontFollowTarget;
        _spawnTroopsComponent = Spawner.AddIfAny(this, data);
        if (_spawnTroopsComponent is { } spawner)
        {
            spawner.Buff = data.SpawnTroopBuff;
            spawner.BoostIfInGroupRadius = data.SpawnTroopBoostIfInGroupRadius;
            spawner.BoostIfInGroupMinCount = data.SpawnTroopBoostIfInGroupMinCount;
            spawner.BoostIfInGroupLayer = data.SpawnTroopBoostIfInGroupLayer;
            spawner.SpawnTroopBoostIfInGroupBuff = data.SpawnTroopBoostIfInGroupBuff;
            spawner.PreferredTargetBuildingClass = data.SpawnTroopPreferredTargetBuildingClass;
        }
    }

    private void ScheduleImpact()
    {
        FixVec2 overGround = _lastTargetPos - Params.originPos;
        // Measured in three dimensions: 300 by 400 over the ground with no difference in height
        // gives 500.
        Fix distance = new FixVec3(overGround.X, overGround.Y, _targetZ - _originZ).GetMagnitude();
        // At least one tick, because GetProgress divides by this number.
        _travelTicks = Math.Max(TimeUtils.ToTick(distance / Data.Speed), 1);
        _impactTick = Level.LastTickValue + _travelTicks;
    }

    /// <summary>The share of the way that lies behind the projectile, from 0 to 1.</summary>
    private Fix GetProgress(int tick)
    {
        // With 20 travel ticks and an impact at tick 120, tick 105 leaves 15 to go: 1 - 15/20 =
        // 0.25. Ticks after the impact count as 0 left, so the share does not pass 1.
        Fix time = Fix.One - (Fix)Math.Max(_impactTick - tick, 0) / _travelTicks;
        return Data.AccelerationType == EaseOut ? FixTweenFunction.quintEaseOut(time) : time;
    }

    private void FlyTo(Fix progress)
    {
        // Interpolated from the origin and not from the last position, so a target that moves
        // bends the path without changing the time of arrival.
        FixVec2 position = Params.originPos + (_lastTargetPos - Params.originPos) * progress;
        // A parabola that is 0 at both ends and reaches BallisticHeight halfway. For a height of
        // 200, a share of 0.25 gives 4 * 200 * 0.25 * 0.75 = 150.
        Fix arc = Data.IsBallistic ? 4 * Data.BallisticHeight * progress * (Fix.One - progress) : 0;
        Fix height = arc + _originZ + (_targetZ - _originZ) * progress;

        FixVec2 move = position - Transform.Pos;
        Fix forward = ToHundredths(FixMath.Abs(move.X) + FixMath.Abs(move.Y));
        Fix climb = ToHundredths(height - Transform.Z);
        // Steps that truncate to 0 hundredths, forward or up, leave the angle of the previous tick
        // standing.
        if (forward != 0 && climb != 0)
        {
            _angleZDeg = FixMath.Atan2(climb, forward);
        }

        Transform.Pos = position;
        Transform.Z = height;
    }

    private void Land()
    {
        if (!Penetrates)
        {
            Impact();
            // A bounce keeps the projectile alive, so SetDead must be skipped.
            if (TryBounce())
            {
                return;
            }
        }

        SetDead();
    }
}
