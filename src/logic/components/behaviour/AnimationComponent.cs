namespace KJGame.Logic.Components;

/// <summary>The simulation's clock of a unit's animation; its action frame decides when a blow lands.</summary>
public sealed class AnimationComponent : StatsAwareComponent
{
    public const int ID = 11;
    public const string Idle = "idle";
    public const string Attack = "attack";

    private const int None = -1;

    private CsvDataRowCollection<AnimationData>? _animations;
    private CsvDataRow<AnimationData>? _row;
    private int _variant = None;
    private Fix _speedStep;
    private Fix _stateTimeTicks;
    private int? _actionTick;
    private int? _continueWithIdleTick;

    // While the component rests, the state time stands as of the walk counted here, and each walk of the owner since
    // has added the speed step: most of the time the clock is all that moves, and the walk need not reach it.
    private bool _resting;
    private int _restWalks;

    /// <summary>Raised with the tick in which the animation reaches its action frame.</summary>
    public event Action<int>? ActionFrame;

    public override int ComponentID => ID;

    public override string ComponentName => "anim";

    /// <summary>The variant that is playing.</summary>
    public AnimationData? Data { get; private set; }

    public bool Paused
    {
        get;
        set
        {
            if (field != value)
            {
                // The clock stops as it stands now.
                WakeOwner();
                field = value;
                OnPackedStateChanged();
            }
        }
    }

    /// <summary>
    /// Whether the clock stands: paused or switched off. What the snapshot holds then changes only with a new
    /// animation, which moves the stamp.
    /// </summary>
    internal bool IsStill => Paused || !InternalEnable;

    /// <summary>Whether its owner's walks pass it by while the clock runs on.</summary>
    internal bool IsResting => _resting;

    /// <summary>Picks variants with the cosmetic random source, leaving the battle's sequence alone.</summary>
    public bool DontUseFixedRandom { get; set; }

    public bool HasActionFrame { get; private set; }

    public void SetAnimationSubTable(string name) => _animations = Assets.DataTables.Get<AnimationData>(name).Rows;

    /// <remarks>
    /// A resting component rests on with its clock brought up to date, unless its owner's walk is under way and has yet
    /// to reach it: a new animation may fall due at once.
    /// </remarks>
    public void Play(string name, bool hasActionFrame)
    {
        bool restsOn = _resting && !VillageObject.IsWalkingUpTo(TickerPlace);
        if (restsOn)
        {
            _stateTimeTicks = StateTimeTicks;
            _restWalks = VillageObject.WalksAt(TickerPlace);
        }
        else
        {
            WakeOwner();
        }

        AnimationData data = SelectVariant(name);
        if (!data.KeepPlaybackTicks)
        {
            _stateTimeTicks = default;
        }

        HasActionFrame = hasActionFrame;
        _actionTick = hasActionFrame ? ActionTickOf(data) : null;
        _continueWithIdleTick = data.ContinueWithIdle ? TimeUtils.ToTick((Fix)data.FrameCount / (Fix)data.FPS) : null;
        MarkPackedStateChanged();
        if (restsOn)
        {
            WakeWhenDue();
        }
    }

    public override void Tick(int ctick)
    {
        if (Paused)
        {
            return;
        }

        if (HasReached(_actionTick))
        {
            ActionFrame?.Invoke(ctick);
            QueueEvent(KJEventId.ActionFrame);
            _actionTick = null;
        }
        else if (HasReached(_continueWithIdleTick))
        {
            Play(Idle, false);
        }

        _stateTimeTicks += _speedStep;
    }

    public AnimationCompPkg ToPkg(VillageObjectPkg villageObjectPkg, AnimationCompPkg? convertPkg)
    {
        AnimationCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.StateTime = (float)TimeUtils.FromTick((int)StateTimeTicks);
        pkg.Data = Data;
        return pkg;
    }

    /// <summary>
    /// Unpaused, a tick that neither reaches the action frame nor the end of a one-shot animation only moves the clock
    /// on; the owner's walk wakes the component in the walk in which it reaches either.
    /// </summary>
    internal override bool CanRest => !Paused && VillageObject.LetsClocksRest;

    internal override void Rest()
    {
        _resting = true;
        _restWalks = VillageObject.WalksAt(TickerPlace);
        WakeWhenDue();
    }

    internal override void Wake()
    {
        _stateTimeTicks = StateTimeTicks;
        _resting = false;
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Freeze_now)
        {
            Enabled = !Stats.Is(Stat.Freeze_now);
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _animations = null;
        _row = null;
        _variant = None;
        _speedStep = default;
        _stateTimeTicks = default;
        _actionTick = null;
        _continueWithIdleTick = null;
        _resting = false;
        _restWalks = 0;
        Data = null;
        Paused = false;
        DontUseFixedRandom = false;
        HasActionFrame = false;
        ActionFrame = null;
    }

    private AnimationData SelectVariant(string name)
    {
        if (_row is null || _row.Name != name)
        {
            _row = _animations?[name]
                ?? throw new NullReferenceException($"Animation '{name}' of '{VillageObject.Name}' not found.");
            _variant = None;
        }

        // The draw happens on every call, also for the animation that is playing: replays depend on it.
        FixRandom random = DontUseFixedRandom ? Village.CosmeticRandom : BattleField.DeterministicRandom;
        int variant = _row.LevelCount == 1 ? 0 : random.Next(_row.LevelCount);
        if (variant != _variant || Data is null)
        {
            _variant = variant;
            _speedStep = name == Attack ? AttackSpeedStep() : Fix.One;
            Data = _row.GetLevel(variant);
        }

        return Data;
    }

    private Fix AttackSpeedStep()
    {
        int interval = Stats.Get(Stat.AttackSpeed_now);
        return interval < 1 ? Fix.One : (Fix)(Stats.GetBase(Stat.AttackSpeed_now) * 100 / interval) / Fix.OneHundred;
    }

    private int ActionTickOf(AnimationData data)
    {
        Fix halfFrameTicks = (Fix)TimeUtils.ToTick(1) / (Fix)data.FPS / (Fix)2;
        return TimeUtils.ToTickMS(data.ActionFrame * 1000 / data.FPS) + (int)(_stateTimeTicks - halfFrameTicks);
    }

    private bool HasReached(int? tick) => tick is { } due && _stateTimeTicks >= (Fix)due;

    private static int? Min(int? a, int? b) => a is { } x && b is { } y ? Math.Min(x, y) : a ?? b;

    /// <summary>The state time as of now: while resting, the speed step added once for every walk missed.</summary>
    private Fix StateTimeTicks => _resting ? Advanced(VillageObject.WalksAt(TickerPlace) - _restWalks) : _stateTimeTicks;

    /// <summary>The state time after that many more ticks, which stops at the end of the range as each addition does.</summary>
    private Fix Advanced(int ticks)
    {
        long raw = _stateTimeTicks.Raw + ((long)_speedStep.Raw * ticks);
        return new Fix((int)Math.Clamp(raw, int.MinValue, int.MaxValue));
    }

    /// <summary>
    /// In how many walks from the last one the tick would find the state time at that tick, counting the walk in which
    /// it does; none if it never will. The tick compares before it adds the step.
    /// </summary>
    private int? WalksUntilReached(int? tick)
    {
        if (tick is not { } due)
        {
            return null;
        }

        long shortfall = ((Fix)due).Raw - (long)_stateTimeTicks.Raw;
        if (shortfall <= 0)
        {
            return 1;
        }

        long step = _speedStep.Raw;
        return step <= 0 ? null : (int)Math.Min(1 + ((shortfall + step - 1) / step), int.MaxValue);
    }

    /// <summary>Has the owner's walk tick the component in the walk in which the clock falls due, if it ever does.</summary>
    private void WakeWhenDue() =>
        VillageObject.WakeAfter(this, Min(WalksUntilReached(_actionTick), WalksUntilReached(_continueWithIdleTick)));

    /// <summary>Brings the clock up to date and has the owner's walks visit the component again.</summary>
    private void WakeOwner()
    {
        if (_resting)
        {
            VillageObject.Unsettle();
        }
    }
}
