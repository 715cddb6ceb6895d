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

    /// <summary>Picks variants with the cosmetic random source, leaving the battle's sequence alone.</summary>
    public bool DontUseFixedRandom { get; set; }

    public bool HasActionFrame { get; private set; }

    public void SetAnimationSubTable(string name) => _animations = Assets.DataTables.Get<AnimationData>(name).Rows;

    public void Play(string name, bool hasActionFrame)
    {
        AnimationData data = SelectVariant(name);
        if (!data.KeepPlaybackTicks)
        {
            _stateTimeTicks = default;
        }

        HasActionFrame = hasActionFrame;
        _actionTick = hasActionFrame ? ActionTickOf(data) : null;
        _continueWithIdleTick = data.ContinueWithIdle ? TimeUtils.ToTick((Fix)data.FrameCount / (Fix)data.FPS) : null;
        MarkPackedStateChanged();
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
        pkg.StateTime = (float)TimeUtils.FromTick((int)_stateTimeTicks);
        pkg.Data = Data;
        return pkg;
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
}
