/*
 * Ties one player's parts into a single object that is ticked, packed and disposed as a whole. The
 * constructor builds everything but the village, the battle field and the opponent, which are
 * assigned later and throw if read too soon. Tick and ToPkg both need the village. TickNow and
 * TickZero work out a tick number and end in Tick, which dates the tick before the parts run. In a
 * battle two levels point at each other through Opponent, and each scores from the other's
 * statistics.
 */
namespace KJGame.Logic.Model;

/// <summary>The whole state of one player inside one simulation: profile, village, progress and battle score.</summary>
public sealed partial class Level : ModelObject, IDisposable
{
    /// <summary>
    /// The 1000.0 keeps the division fractional. At 20 ticks per second, say, a tick lasts 50 ms,
    /// and TickNow turns 130 ms into 2 ticks, because its cast drops the part tick.
    /// </summary>
    private const double MillisecondsPerTick = 1000.0 / TimeUtils.TicksPerSecond;

    /// <summary>
    /// Null until assigned, so ask HasVillage before reading the property. Dispose also disposes
    /// the village, but leaves the battle field and the opponent alone.
    /// </summary>
    private Village? _village;
    private BattleField? _battleField;
    private Level? _opponent;
    /// <summary>
    /// Tick adds this to the clock, so a replay's dates run shifted; at zero, LastTickDate is the
    /// plain clock time.
    /// </summary>
    private TimeSpan _replayOffset;
    private TimeSpan _playTime;
    private DateTime _countingStart;

    public Level(AssetManager assets, TimeProvider? clock = null)
    {
        Assets = assets ?? throw new ArgumentNullException(nameof(assets), "Level::AssetManager is NULL");
        // Other lock flags may be set as well; only the Unloading bit is required.
        if (!assets.LockMode.HasFlag(AssetManagerLockMode.Unloading))
        {
            throw new ArgumentException("Unloading of assets must be locked.");
        }

        Clock = clock ?? TimeProvider.System;
        Avatar = new Avatar(this);
        Achievements = new Achievements(this);
        // Takes the achievements, so these must be made first.
        Storyline = new Storyline(this, Achievements);
        Logs = new LevelLog(this);
        Geolocation = new LevelGeolocation(assets);
        BattleStatistics = new LevelBattleStatistics(this);
        LastTickDate = Clock.UtcNow();
        _countingStart = LastTickDate;
        FSM = new StateMachine<Level>(this);
        FSM.SetCurrentState(Level_Idle.Instance);
    }

    public AssetManager Assets { get; }

    public TimeProvider Clock { get; }

    public Avatar Avatar { get; }

    public Achievements Achievements { get; }

    public Storyline Storyline { get; }

    public LevelBattleStatistics BattleStatistics { get; }

    public LevelLog Logs { get; }

    public LevelSocial Social { get; } = new();

    public LevelGeolocation Geolocation { get; }

    public StateMachine<Level> FSM { get; set; }

    public bool HasVillage => _village is not null;

    public Village Village
    {
        get => _village ?? throw new InvalidOperationException("The level has no village yet.");
        set => _village = value;
    }

    public bool HasBattleField => _battleField is not null;

    public BattleField BattleField
    {
        get => _battleField ?? throw new InvalidOperationException("The level is on no battle field.");
        set => _battleField = value;
    }

    /// <summary>
    /// Must be set before BattleStatistics.UpdateScore, which reads the losses from here.
    /// </summary>
    public Level Opponent
    {
        get => _opponent ?? throw new InvalidOperationException("The level has no opponent.");
        set => _opponent = value;
    }

    public LevelState State { get; set => SetProperty(ref field, value, KJProperty.LevelState); }

    public bool IsHomeState => State == LevelState.Home;

    public bool IsPreAttackState => State == LevelState.PreAttack;

    public bool IsAttackState => State == LevelState.Attack;

    public bool IsVisitState => State == LevelState.Visit;

    public bool IsEditorState => State == LevelState.Editor;

    /// <summary>
    /// Set it before BattleStatistics.SetStartingLoot: an attacker's loot slots start at 0, a
    /// defender's are summed from the village.
    /// </summary>
    public bool AttackerRole { get; set; }

    /// <summary>The campaign node that this village stands for; 0 for a player's village.</summary>
    public int NpcNodeDataId { get; set; }

    /// <summary>
    /// Derived from the node id, so the two cannot disagree in a snapshot.
    /// </summary>
    public bool IsNpc => NpcNodeDataId != 0;

    /// <summary>
    /// The level is shown to a player: it runs its state machine, fills its storages and has figures.
    /// </summary>
    public bool IsNetworkClient { get; set; }

    public bool IsControlled { get; set; }

    public bool IsDisposed { get; private set; }

    public string? Token { get; set; }

    public string? FirstLoginDevice { get; set; }

    public string? LastLoginDevice { get; set; }

    public int LoginCount { get; set; }

    public int LastTickValue { get; set; }

    /// <summary>The wall clock at the last tick. Stored timer ends, contracts and VIP expiry go by it.</summary>
    public DateTime LastTickDate { get; set; }

    public DateTime DateLastSave { get; set; }

    public DateTime DateLastSession { get; set; }

    public DateTime DateCreated { get; set; }

    public DateTime DateLastAttack { get; set; }

    /// <summary>Keeps counting from whatever was last written.</summary>
    public TimeSpan PlayTime
    {
        // With 10 minutes written 5 minutes ago, this reads 15.
        get => _playTime + (Clock.UtcNow() - _countingStart);
        set
        {
            _playTime = value;
            // Without this restart, the time counted before the write would be added to the new
            // value again.
            _countingStart = Clock.UtcNow();
        }
    }

    /// <summary>Reaches every part of the level but the village, which copies the switch when it is made.</summary>
    public override bool IsTickEventsQueueEnabled
    {
        set
        {
            // The base must take the value first, since the method below reads it back through the
            // property.
            base.IsTickEventsQueueEnabled = value;
            PassOnTickEventsSwitch();
        }
    }

    public void Tick(int ctick)
    {
        LastTickDate = Clock.UtcNow() + _replayOffset;
        LastTickValue = ctick;
        // The state machine goes before the village, so what a state changes already holds for the
        // village's part of the same tick.
        if (IsNetworkClient)
        {
            FSM.Tick(ctick);
        }

        Village.Tick(ctick);
        Avatar.Tick(ctick);
    }

    /// <summary>Catches up with the wall clock in a single tick.</summary>
    public void TickNow() =>
        Tick(LastTickValue + (int)((Clock.UtcNow() - LastTickDate).TotalMilliseconds / MillisecondsPerTick));

    /// <summary>Makes the present moment tick 0, with every running timer keeping its end date.</summary>
    public void RestartTimers()
    {
        // Date and tick number move together, before the village restarts its timers, so that both
        // describe the same moment.
        LastTickDate = Clock.UtcNow();
        LastTickValue = 0;
        Village.RestartTimers();
    }

    public void TickZero()
    {
        RestartTimers();
        Tick(0);
    }

    public LevelPkg ToPkg(LevelPkg? convertPkg)
    {
        // A snapshot passed in is refilled, and its parts are handed down for reuse; with null,
        // each part gets null as well.
        LevelPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        pkg.IsNpc = IsNpc;
        pkg.NpcDataId = NpcNodeDataId;
        pkg.LastTickTime = LastTickDate;
        pkg.State = State;
        pkg.AttackerRole = AttackerRole;
        pkg.Village = Village.ToPkg(pkg, convertPkg?.Village);
        pkg.Avatar = Avatar.ToPkg(convertPkg?.Avatar);
        pkg.BattleStatistics = BattleStatistics.ToPkg(convertPkg?.BattleStatistics);
        pkg.Achievements = Achievements.ToPkg(convertPkg?.Achievements);
        pkg.Storylines = Storyline.ToPkg(convertPkg?.Storylines);
        return pkg;
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        // Goes by the field, because the property would throw for a level that never got a
        // village.
        _village?.Dispose();
        Avatar.Dispose();
        RemoveListeners();
        // Set last, so a call that failed part way can be repeated.
        IsDisposed = true;
    }

    /// <summary>
    /// A part that queues tick events of its own has to be listed here to follow the level's
    /// switch.
    /// </summary>
    private void PassOnTickEventsSwitch()
    {
        Avatar.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
        BattleStatistics.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
        Achievements.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
        Storyline.IsTickEventsQueueEnabled = IsTickEventsQueueEnabled;
    }
}
