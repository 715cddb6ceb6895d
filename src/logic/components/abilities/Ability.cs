namespace KJGame.Logic.Components;

/// <summary>
/// One line of an ability's row on one unit: once started it waits out a delay, then applies its effects one or more
/// times until its applications are used up or a stop trigger ends it.
/// </summary>
public sealed class Ability : ComponentPart
{
    private static readonly ConcurrentPool<Ability> Pool = new(32);

    // One for stopping and one for starting, as both can be queued within one tick.
    private static readonly KJPropertyChangedEventArgs<bool>[] IsRunningChanged =
        [new(KJProperty.IsRunning, true, false), new(KJProperty.IsRunning, false, true)];

    private readonly AbilityMessageHandler _messageHandler;
    private readonly AbilityTask[] _allTasks;
    private readonly List<AbilityTask> _tasks = new(4);
    private AbilityData? _data;
    private CompoundAbility? _compoundAbility;
    private int _startDelayTicksLeft;
    private int _startEffect2Delay;
    private int _hittingTicksLeft;
    private int _numberOfHitsLeft;
    private int _ticksBetweenHitsLeft;
    private bool _abilityApplied;
    private bool _busy;

    private Ability()
    {
        _messageHandler = new AbilityMessageHandler(this);
        _allTasks = AbilityTask.CreateAll(this);
    }

    public event EventHandler? StartEv;

    public event EventHandler? Start2Ev;

    public event EventHandler? ApplyEv;

    public AbilityData Data => _data ?? throw NotInUse();

    public CompoundAbility CompoundAbility => _compoundAbility ?? throw NotInUse();

    public StatsComponent VillageObjectStats => CompoundAbility.AbilityComponent.Stats;

    /// <summary>The first extra value of the last telegram; after an action frame, the target's id.</summary>
    public int EventExtraInfo { get; private set; }

    public bool IsRunning { get; private set; }

    public static Ability GetInstance(CompoundAbility compoundAbility, AbilityData data)
    {
        Ability ability = Pool.Pop() ?? new Ability();
        ability.Init(compoundAbility, data);
        return ability;
    }

    public void HandleMessage(Telegram telegram)
    {
        EventExtraInfo = telegram.ExtraInfo1;
        _messageHandler.HandleMessage(telegram);
    }

    public void Run()
    {
        _messageHandler.LoadStopCounters();
        _startDelayTicksLeft = AtLeastOneTick(Data.StartDelayTimeMS);
        SetRunning(true);
        Tick();
    }

    public void Tick()
    {
        Step();
        NoteBusy();
    }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        foreach (AbilityTask task in _tasks)
        {
            task.Stop();
            task.Forget();
        }

        _messageHandler.LoadStartCounters();
        SetRunning(false);
    }

    public AbilityPkg ToPkg(CompoundAbilityPkg compoundAbilityPkg, AbilityPkg? convertPkg)
    {
        AbilityPkg pkg = BeginPkg(convertPkg);
        pkg.CompoundAbilityPkg = compoundAbilityPkg;
        pkg.IsActive = IsRunning;
        pkg.Data = Data;
        return pkg;
    }

    private void Step()
    {
        if (!IsRunning || !CountDownToStart())
        {
            return;
        }

        if (_startEffect2Delay > 0 && --_startEffect2Delay == 0)
        {
            Announce(Start2Ev, KJEventId.Start2);
        }

        if (_numberOfHitsLeft > 0 && --_ticksBetweenHitsLeft > 0)
        {
            return;
        }

        if (!_abilityApplied)
        {
            Apply();
        }

        if (IsRunning && _hittingTicksLeft > 0 && --_hittingTicksLeft == 0)
        {
            EndApplication();
        }
    }

    /// <summary>
    /// Undoes nothing: the components that the tasks changed have left the unit before this one, and putting old
    /// values back would spoil them for their next owner.
    /// </summary>
    internal void ResetAbility()
    {
        if (_busy)
        {
            _compoundAbility?.AbilityComponent.OnAbilityBusyChanged(false);
        }

        foreach (AbilityTask task in _tasks)
        {
            task.Forget();
        }

        _tasks.Clear();
        _data = null;
        _compoundAbility = null;
        _startDelayTicksLeft = 0;
        _startEffect2Delay = 0;
        _hittingTicksLeft = 0;
        _numberOfHitsLeft = 0;
        _ticksBetweenHitsLeft = 0;
        _abilityApplied = false;
        _busy = false;
        EventExtraInfo = 0;
        IsRunning = false;
        StartEv = null;
        Start2Ev = null;
        ApplyEv = null;
        ResetEvents();
    }

    internal void PushToPool() => Pool.Push(this);

    /// <summary>What the ability packs lies in its component's snapshot.</summary>
    protected override void OnPackedStateChanged() => _compoundAbility?.AbilityComponent.MarkPackedStateChanged();

    private static InvalidOperationException NotInUse() => new("The ability is not in use.");

    private static int AtLeastOneTick(int milliseconds) => Math.Max(TimeUtils.ToTickMS(milliseconds), 1);

    private void Init(CompoundAbility compoundAbility, AbilityData data)
    {
        _data = data;
        _compoundAbility = compoundAbility;
        _messageHandler.Init();
        CopySwitchesFrom(compoundAbility.AbilityComponent);
        foreach (AbilityTask task in _allTasks)
        {
            if (task.IsInForce)
            {
                _tasks.Add(task);
            }
        }
    }

    /// <returns>Whether the start delay is over.</returns>
    private bool CountDownToStart()
    {
        if (_startDelayTicksLeft > 0 && --_startDelayTicksLeft == 0)
        {
            _startEffect2Delay = AtLeastOneTick(Data.StartEffect2Delay);
            _ticksBetweenHitsLeft = 0;
            _hittingTicksLeft = 0;
            _abilityApplied = false;
            _numberOfHitsLeft = Data.StopsAfterNumberOfApplies;
            Announce(StartEv, KJEventId.Start);
        }

        return _startDelayTicksLeft == 0;
    }

    private void Apply()
    {
        // An effect can set off the ability's own stop trigger; whatever was applied after that would never be undone.
        _abilityApplied = true;
        for (int index = 0; index < _tasks.Count && IsRunning; index++)
        {
            _tasks[index].Apply();
        }

        Announce(ApplyEv, KJEventId.Apply);
        if (_numberOfHitsLeft > 0)
        {
            _hittingTicksLeft = AtLeastOneTick(Data.ApplyTimeMS);
        }
    }

    private void EndApplication()
    {
        if (--_numberOfHitsLeft == 0)
        {
            Stop();
            return;
        }

        _abilityApplied = false;
        _ticksBetweenHitsLeft = TimeUtils.ToTickMS(Data.TimeBetweenAppliesMS);
    }

    /// <summary>
    /// Tells the component when the ability comes to have work in its ticks or stops having it. A running ability that
    /// has applied, with no delay, application time or pause left and no count of applications to keep, changes
    /// nothing in its ticks until a trigger runs or stops it: so do most, which apply once and hold until stopped.
    /// </summary>
    private void NoteBusy()
    {
        bool busy = IsRunning && !(_startDelayTicksLeft == 0 && _startEffect2Delay == 0 && _numberOfHitsLeft == 0
            && _abilityApplied && _hittingTicksLeft == 0
            && CompoundAbility.VillageObject.Village.VillageObjects.LetsAppliedAbilitiesRest);
        if (busy != _busy)
        {
            _busy = busy;
            _compoundAbility?.AbilityComponent.OnAbilityBusyChanged(busy);
        }
    }

    private void SetRunning(bool running)
    {
        if (IsRunning != running)
        {
            IsRunning = running;
            NoteBusy();
            OnPropertyChanged(IsRunningChanged[running ? 1 : 0]);
        }
    }
}
