namespace KJGame.Logic.Components;

/// <summary>Moves a unit along a path, to a point, or under a blow, and tells it by telegram when that has ended.</summary>
public sealed class SteeringComponent : Component
{
    public const int ID = 37;
    public const int PushBackSpeed = 200;

    private const int TicksPerSecond = 60;

    private static readonly Fix s_friction = (Fix)9 / 10;

    private readonly KJPropertyChangedEventHandler _onStatsChanged;
    private StatsComponent? _stats;
    private FixVec2 _acceleration;
    private FixVec2 _velocity;
    private FixVec2 _pushbackDist;
    private FixVec2 _pushbackOrigin;
    private int _pushbackTicks;
    private int _pushbackEndTick;
    private State _state;
    private FixVec2 _targetPosition;
    private bool _arrivedTargetPostion;
    private int _speed;
    private Fix _speedPerTick;
    private int _ticksElapsedFollowingPath;

    public SteeringComponent() => _onStatsChanged = OnStatsChanged;

    /// <summary>The movement under way.</summary>
    public enum State
    {
        Stopped = 0,
        MovingToPosition = 1,
        FollowingPath = 2,
        ApplyingForce = 3,
        PushingBack = 4,
    }

    public static Fix PushBackSpeedPerTick { get; } = 3;

    /// <summary>How long a path to a moving target is worth following before a new one is planned.</summary>
    public static int FollowPathRecommendedTicks { get; } = TimeUtils.ToTickMS(2000);

    public override int ComponentID => ID;

    public override string ComponentName => "steering_comp";

    public WaypointsPath WaypointsPath { get; } = new();

    public List<FixVec2> Path => WaypointsPath.Waypoints;

    /// <summary>The direction of motion, of unit length while moving.</summary>
    public FixVec2 Heading
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnPackedStateChanged();
            }
        }
    }

    /// <summary>Forces do not move a unit without mass.</summary>
    public int Mass { get; set; }

    public bool IgnoreCollisions { get; set; }

    /// <summary>World units per second.</summary>
    public int Speed
    {
        get => _speed;
        set
        {
            _speedPerTick = (Fix)value / TicksPerSecond;
            SetProperty(ref _speed, value, KJProperty.Speed);
        }
    }

    public bool IsStopped => _state == State.Stopped;

    public bool IsMovingToPosition => _state == State.MovingToPosition;

    public bool IsFollowingPath => _state == State.FollowingPath;

    public bool IsApplyingForce => _state == State.ApplyingForce;

    public bool IsPushingBack => _state == State.PushingBack;

    public bool FollowingPathRecommendedTicksExceed => _ticksElapsedFollowingPath >= FollowPathRecommendedTicks;

    public override void Awake()
    {
        _stats = GetComponent<StatsComponent>();
        _stats?.PropertyChanged += _onStatsChanged;
    }

    public void FollowPath(List<FixVec2> path)
    {
        if (path.Count == 0)
        {
            return;
        }

        WaypointsPath.Clear();
        foreach (FixVec2 point in path)
        {
            // A detour around an obstacle on the border can lead off the map, from where no path can be asked for.
            WaypointsPath.AddWaypoint(Map.ClampPosInsideMap(point));
        }

        _ticksElapsedFollowingPath = 0;
        Enter(State.FollowingPath);
    }

    public void MoveToPosition(FixVec2 position)
    {
        _targetPosition = Map.ClampPosInsideMap(position);
        Turn(_targetPosition - Transform.Pos);
        Enter(State.MovingToPosition);
    }

    public void Stop() => Enter(State.Stopped);

    public void AddForce(FixVec2 force, ForceMode mode)
    {
        if (Mass < 1)
        {
            return;
        }

        if (mode != ForceMode.Impulse)
        {
            throw new NotImplementedException($"ForceMode not implemented: {mode}");
        }

        _acceleration = force / Mass;
        Turn(force);
        Enter(State.ApplyingForce);
    }

    public void Pushback(FixVec2 distance)
    {
        Fix length = distance.GetMagnitude();
        int ticks = (int)(length / PushBackSpeedPerTick);
        if (ticks < 1)
        {
            return;
        }

        _pushbackOrigin = Transform.Pos;
        _pushbackDist = distance;
        _pushbackTicks = ticks;
        _pushbackEndTick = ticks + Level.LastTickValue;
        Heading = distance / length;

        // The unit keeps looking at whatever pushed it.
        Transform.Facing = -Heading;
        Enter(State.PushingBack);
    }

    public override void Tick(int ctick)
    {
        switch (_state)
        {
            case State.MovingToPosition:
                StepToPosition();
                break;
            case State.FollowingPath:
                StepAlongPath();
                break;
            case State.ApplyingForce:
                StepUnderForce();
                break;
            case State.PushingBack:
                StepBack(ctick);
                break;
        }
    }

    /// <summary>A stopped unit's tick does nothing: much of a fight is spent standing and striking.</summary>
    internal override bool IsIdle => IsStopped;

    public override void OnDead() => Stop();

    public override void ResetComponent()
    {
        _state = State.Stopped;
        Heading = default;
        Speed = 0;
        Mass = 0;
        IgnoreCollisions = false;
        _arrivedTargetPostion = false;
        _targetPosition = default;
        _ticksElapsedFollowingPath = 0;
        _pushbackDist = _pushbackOrigin = default;
        _pushbackTicks = _pushbackEndTick = 0;
        _acceleration = _velocity = default;
        _stats?.PropertyChanged -= _onStatsChanged;
        _stats = null;
        WaypointsPath.Clear();
    }

    public SteeringCompPkg ToPkg(VillageObjectPkg villageObjectPkg, SteeringCompPkg? convertPkg)
    {
        // The heading and the state are stored through setters that announce a change, so the stamp moves with all
        // that the snapshot holds.
        if (HoldsCurrentPack(convertPkg, villageObjectPkg))
        {
            return convertPkg;
        }

        SteeringCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.HeadingX = (float)Heading.X;
        pkg.HeadingY = (float)Heading.Y;
        pkg.IsMoving = !IsStopped;
        StampPack(pkg, carriesEvents: false);
        return pkg;
    }

    private void StepToPosition()
    {
        FixVec2 next = Transform.Pos + (Heading * _speedPerTick);
        if (CanMoveTo(next, VillageObject.BoundingRadius))
        {
            _arrivedTargetPostion = DistanceAhead(_targetPosition, next) <= Fix.Zero;
            Transform.Pos = _arrivedTargetPostion ? _targetPosition : next;
        }

        if (_arrivedTargetPostion)
        {
            Finish(KJGameMsgs.Msg_ReachedGoal);
        }
    }

    // No collision test here: the planner has already bent the path around everything solid.
    private void StepAlongPath()
    {
        FixVec2 waypoint = WaypointsPath.CurrWayPoint;
        FixVec2 next = Transform.Pos + (Heading * _speedPerTick);
        Fix ahead;
        while ((ahead = DistanceAhead(waypoint, next)) <= Fix.Zero)
        {
            FixVec2 reached = waypoint;
            WaypointsPath.SetNextWaypoint();
            if (WaypointsPath.Finished)
            {
                next = reached;
                break;
            }

            // What overshot the waypoint is walked towards the following one.
            waypoint = WaypointsPath.CurrWayPoint;
            Turn(waypoint - reached);
            next = reached + (Heading * -ahead);
        }

        Transform.Pos = next;
        _ticksElapsedFollowingPath++;
        if (WaypointsPath.Finished)
        {
            Finish(KJGameMsgs.Msg_ReachedGoal);
        }
    }

    private void StepUnderForce()
    {
        if (_acceleration == default)
        {
            _velocity *= s_friction;
        }

        _velocity += _acceleration;
        _acceleration = default;
        SlideTo(Transform.Pos + _velocity, radius: 0);
        if (_velocity.IsZeroAprox)
        {
            Finish(KJGameMsgs.Msg_AddForceFinished);
        }
    }

    private void StepBack(int ctick)
    {
        Fix progress = Fix.One - ((Fix)(_pushbackEndTick - ctick) / _pushbackTicks);
        Fix eased = FixMath.LerpDecceleration(Fix.Zero, Fix.One, progress);
        SlideTo(_pushbackOrigin + (_pushbackDist * eased), VillageObject.BoundingRadius);
        if (ctick >= _pushbackEndTick)
        {
            Finish(KJGameMsgs.Msg_PushbackFinished);
        }
    }

    private void SlideTo(FixVec2 position, int radius)
    {
        position = Map.ClampPosInsideMap(position);
        if (CanMoveTo(position, radius))
        {
            Transform.Pos = position;
        }
    }

    private bool CanMoveTo(FixVec2 position, int radius) =>
        !BattleField.IsPathObstructed(Transform.Pos, position, radius, IgnoreCollisions, jumpWalls: false);

    /// <summary>How far a point lies ahead of a position along the heading; negative once it is passed.</summary>
    private Fix DistanceAhead(FixVec2 point, FixVec2 position) =>
        FixTransformations.PointToLocalSpace(point, Heading, new FixVec2(-Heading.Y, Heading.X), position).X;

    private void Turn(FixVec2 direction) => Transform.Facing = Heading = direction.Normalized;

    private void Finish(int message)
    {
        Stop();
        BattleField.Messaging.DispatchMsg(
            MessageDispatcher.NoDelay, MessageDispatcher.SenderIdIrrelevant, VillageObject.Id, message);
    }

    // A settled owner's walk passes a stopped component by. Setting off unsettles the walk, which takes the component in
    // again, at once if the walk has yet to reach its place; stopping lets the walk be noted down anew without it.
    private void Enter(State state)
    {
        bool wasStopped = IsStopped;
        SetProperty(ref _state, state, KJProperty.Status);
        if (wasStopped != IsStopped)
        {
            AttachedTo?.Unsettle();
        }
    }

    private void OnStatsChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Speed_now && _stats is not null)
        {
            Speed = _stats.Get(Stat.Speed_now);
        }
    }
}
