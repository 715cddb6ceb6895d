/*
 * Runs one research at a time: a start sets the timer and the data, ticks count it down, and the
 * end writes the new level to the avatar. The tables and slots of each kind are reached through
 * the UnitUpgrade helpers, chosen by the table index in the data id. Timer, Data and
 * _dataUpgradeLevel describe the running research and are set and cleared together. Apart from
 * that, a flag tells whether a research could start, and is worked out anew when resources,
 * unlocks, construction or the research itself change. Awake attaches the watchers and
 * ResetComponent detaches them.
 */
using Newtonsoft.Json;

namespace KJGame.Logic.Components;

/// <summary>A laboratory's research: raises one troop, beast, spell or hero at a time by one level.</summary>
/// <remarks>The research commands take the price and give the refund.</remarks>
public sealed class UnitUpgradeComponent : BuildingComponent
{
    public const int ID = 17;

    private const string EndTimeKey = "upgrade_t_end";
    private const string UnitDataKey = "unit_data";

    private readonly UnitUpgrade[] _unitUpgrades;
    private readonly SlotWatcher _avatarWatcher;
    /// <summary>
    /// Each of these four objects is refilled for every announcement of its event, so a handler
    /// that keeps the reference will see later values in it.
    /// </summary>
    private readonly UnitUpgradeBeganEventArgs _beganArgs = new();
    private readonly UnitUpgradeSpeededUpEventArgs _speededUpArgs = new();
    private readonly UnitUpgradeFinishedEventArgs _finishedArgs = new();
    private readonly UnitUpgradeCanceledEventArgs _canceledArgs = new();
    /// <summary>
    /// The level that the research starts from, 0 while idle. FinishUpgrade raises it by one before
    /// it announces the result.
    /// </summary>
    private int _dataUpgradeLevel;
    private bool _isResearchAvailable;

    public UnitUpgradeComponent()
    {
        // The helpers keep the reference and read Level and Assets only when asked, so they can be
        // built before the component is in use.
        _unitUpgrades = [new CharacterUnitUpgrade(this), new SpellUnitUpgrade(this), new HeroUnitUpgrade(this)];
        _avatarWatcher = new SlotWatcher(UpdateIsResearchAvailable);
    }

    public event EventHandler<UnitUpgradeBeganEventArgs>? UnitUpgradeBegan;

    public event EventHandler<UnitUpgradeSpeededUpEventArgs>? UnitUpgradeSpeededUp;

    public event EventHandler<UnitUpgradeFinishedEventArgs>? UnitUpgradeFinished;

    public event EventHandler<UnitUpgradeCanceledEventArgs>? UnitUpgradeCanceled;

    public override int ComponentID => ID;

    public override string ComponentName => "unit_upgrade";

    /// <summary>The level that the research starts from; null while idle.</summary>
    public CsvData? Data { get; private set; }

    public TickTimer Timer { get; } = new();

    public bool IsUpgrading => Timer.IsActive;

    /// <summary>The whole seconds left.</summary>
    public int UpgradeDuration => IsUpgrading ? (int)Timer.Duration : throw NotUpgrading();

    public int UpgradeTEndUnixTimestamp => Timer.EndTime;

    /// <summary>Whether the player could start a research here right now.</summary>
    public bool IsResearchAvailable
    {
        get => _isResearchAvailable;
        // ResetComponent writes the field directly and so bypasses SetProperty.
        set => SetProperty(ref _isResearchAvailable, value, KJProperty.ResearchAvailable);
    }

    /// <summary>
    /// Rests on Data and not on the timer, so FinishUpgrade can still read it once the time has run
    /// out.
    /// </summary>
    private int DataId => (Data ?? throw NotUpgrading()).Id;

    /// <summary>
    /// The check comes first because UpgradeDuration throws while idle; packing an idle laboratory
    /// relies on the 0.
    /// </summary>
    public int GetSpeedUpCost() => IsUpgrading ? ResourceUtils.CalculateSpeedUpCost(Assets, UpgradeDuration) : 0;

    /// <summary>
    /// Read from the table and not from the timer, which a load restarts with the remaining time
    /// only: with 600 of 3600 seconds left this still gives 3600. Throws while idle.
    /// </summary>
    public int GetTotalDuration() => (int)UpgradeOf(DataId).GetUpgradeTime(DataId, _dataUpgradeLevel).TotalSeconds;

    public UnitUpgrade? FindUnitUpgrade(int kind) => Array.Find(_unitUpgrades, upgrade => upgrade.KindId == kind);

    public void ThrowIfNotUpgrading()
    {
        if (!IsUpgrading)
        {
            throw NotUpgrading();
        }
    }

    public override void Awake()
    {
        int gemsId = ResourceData.GetPremiumCurrencyData(Assets).Id;
        // Slots of the premium currency are left out, so a change in gems alone does not start a
        // new scan of the tables.
        _avatarWatcher.Watch(Avatar.ResourcesAmount, slot => slot.Id != gemsId);
        _avatarWatcher.Watch(Avatar.UnitsUnlocked);
        _avatarWatcher.Watch(Avatar.SpellsUnlocked);
        _avatarWatcher.Watch(Avatar.BeastsUnlocked);
        _avatarWatcher.Watch(Avatar.HeroesUnlocked);
        Parent.ConstructionBegan += OnConstructionChanged;
        Parent.ConstructionFinished += OnConstructionChanged;
        Parent.ConstructionCanceled += OnConstructionChanged;
        UpdateIsResearchAvailable();
    }

    /// <summary>
    /// FromJsonReader restores the research but leaves the flag alone, so it is brought up to date
    /// here.
    /// </summary>
    public override void OnVillageWasLoaded() => UpdateIsResearchAvailable();

    public override void Tick(int ctick)
    {
        // The timer advances before the check, so a research finishes in the very tick that
        // completes it.
        Timer.Tick(ctick);
        if (Timer.IsComplete)
        {
            FinishUpgrade(ctick);
        }
    }

    /// <summary>
    /// With no research running a tick does nothing: a laboratory spends whole battles, and most of its days, idle.
    /// </summary>
    internal override bool IsIdle => !Timer.IsActive && !Timer.IsComplete;

    public void BeginUpgrade(int tick, int unitDataId)
    {
        if (IsUpgrading)
        {
            throw new InvalidOperationException("UnitUpgrade component is already upgrading.");
        }

        UnitUpgrade upgrade = UpgradeOf(unitDataId, "unitDataId");
        int level = upgrade.GetUpgradeLevel(unitDataId);
        ThrowIfNotUpgradable(unitDataId, level);
        // The event arguments are filled first but announced last, when timer, Data and the
        // availability flag already show the running research.
        _beganArgs.DataId = unitDataId;
        _beganArgs.DataLevel = level;
        _beganArgs.UpgradeResourceId = ResourceId(upgrade.GetUpgradeResource(unitDataId, level));
        _beganArgs.UpgradeCost = upgrade.GetUpgradeCost(unitDataId, level);

        StartTimer(tick, (int)upgrade.GetUpgradeTime(unitDataId, level).TotalSeconds);
        UpdateData(unitDataId, level);
        // Has to follow StartTimer, since the flag turns false by reading IsUpgrading.
        UpdateIsResearchAvailable();
        OnUnitUpgradeBeganBegan(_beganArgs);
    }

    /// <summary>Throws unless the unit has a next level and this laboratory is good enough for it.</summary>
    public void ThrowIfNotUpgradable(int dataId, int level)
    {
        UnitUpgrade upgrade = UpgradeOf(dataId, "unitDataId");
        // Levels count from 0: in a row with levels 0 to 9, a unit at 9 finds nothing at 10 and is
        // maxed.
        if (upgrade.GetRow(dataId)[level + 1] is null)
        {
            throw new InvalidOperationException($"Upgradable object with id '{dataId}' level '{level}' is maxed. ");
        }

        // The requirement stands on the level being left, not on the next one. If it is 5, an
        // UpgradeLevel of 3 throws (3 + 1 < 5) and 4 passes.
        int required = upgrade.GetLaboratoryLevelRequired(dataId, level);
        if (Parent.UpgradeLevel + 1 < required)
        {
            throw new InvalidOperationException(
                $"Upgrading '{upgrade.GetUpgradeName(dataId)}' needs a laboratory of level {required}.");
        }
    }

    public void SpeedUpUnitUpgrade(int tick)
    {
        ThrowIfNotUpgrading();
        // Cost and remaining time must be noted before FinishUpgrade clears the timer they come
        // from.
        _speededUpArgs.DataId = DataId;
        _speededUpArgs.DataLevel = _dataUpgradeLevel;
        _speededUpArgs.SpeededUpGemsCost = GetSpeedUpCost();
        _speededUpArgs.SpeededUpTime = TimeSpan.FromSeconds(UpgradeDuration);
        // Announcing and finishing sit in the callback, so neither happens unless Execute runs it.
        // The speed-up is announced before the finish.
        Avatar.UseResourceIf(ResourceData.GetPremiumCurrencyData(Assets).Name, GetSpeedUpCost()).Execute(() =>
        {
            OnUnitUpgradeSpeededUp(_speededUpArgs);
            FinishUpgrade(tick);
        });
    }

    /// <summary>
    /// Does not ask whether the timer still runs: Tick calls this after it completes, a speed-up
    /// before. With no research, DataId throws before anything changes.
    /// </summary>
    public void FinishUpgrade(int tick)
    {
        int dataId = DataId;
        UnitUpgrade upgrade = UpgradeOf(dataId);
        // Experience belongs to the level being left, so it is read before the level goes up.
        int exp = upgrade.GetUpgradeExp(dataId, _dataUpgradeLevel);
        bool levelledUp = exp > 0 && GainExperience(exp);
        // The increment comes first: a research from level 3 stores 4, and the event and the
        // ability unlock below use 4 too.
        upgrade.SetUpgradeLevel(dataId, ++_dataUpgradeLevel);

        _finishedArgs.DataId = dataId;
        _finishedArgs.DataLevel = _dataUpgradeLevel;
        _finishedArgs.ExpPointsGained = exp;
        _finishedArgs.ExpLevelUp = levelledUp;
        // Handlers run while Data still holds the starting level; the research is cleared only
        // afterwards.
        OnUnitUpgradeFinished(_finishedArgs);
        RequireComponent<AbilityUnlockComponent>().UnlockAbilityOfData(dataId, _dataUpgradeLevel);
        EndResearch();
        UpdateIsResearchAvailable();
    }

    public void CancelUpgrade(int tick)
    {
        ThrowIfNotUpgrading();
        // Copied before EndResearch wipes them. Handlers of the cancel event, unlike those of the
        // finish, find the laboratory already idle.
        _canceledArgs.DataId = DataId;
        _canceledArgs.DataLevel = _dataUpgradeLevel;
        EndResearch();
        UpdateIsResearchAvailable();
        OnUnitUpgradeCanceled(_canceledArgs);
    }

    /// <summary>
    /// The cheap tests come first, so the tables are scanned only for an idle laboratory that is
    /// not under construction and has a level of at least 0.
    /// </summary>
    public void UpdateIsResearchAvailable() =>
        IsResearchAvailable = !IsUpgrading
            && Parent is { IsConstructing: false, UpgradeLevel: >= 0 }
            && IsAnyUpgradeAvailable();

    public override void RestartTimers()
    {
        if (IsUpgrading)
        {
            // Keeps the end time and works out the remaining seconds again from the village's last
            // tick.
            ResumeUntil(Timer.EndTime);
        }
    }

    public override void ToJsonWriter(JsonWriter writer)
    {
        // An idle laboratory writes nothing. The end time must precede the data id, because
        // FromJsonReader expects that order; the level is not written.
        if (IsUpgrading)
        {
            writer.WritePropertyName(EndTimeKey);
            writer.WriteValue(UpgradeTEndUnixTimestamp);
            writer.WritePropertyName(UnitDataKey);
            writer.WriteValue(DataId);
        }
    }

    public override void FromJsonReader(JsonReader reader)
    {
        if (reader is not { TokenType: JsonToken.PropertyName, Value: EndTimeKey })
        {
            return;
        }

        // A null end time becomes 0, which ResumeUntil turns into a research with no time left.
        int end = reader.ReadAsInt32() ?? 0;
        reader.Read();
        if (reader is not { TokenType: JsonToken.PropertyName, Value: UnitDataKey })
        {
            throw new JsonException($"Expecting '{UnitDataKey}' property. Readed: '{reader.Value}'");
        }

        int dataId = reader.ReadAsInt32() ?? 0;
        // A null or zero id leaves the component idle, as neither data nor timer has been set yet.
        if (dataId == 0)
        {
            Console.WriteLine($"Wrong upgrade data id {dataId}");
            return;
        }

        // The level comes from the avatar's upgrade slots, so these must be loaded before this
        // runs.
        UpdateData(dataId, UpgradeOf(dataId).GetUpgradeLevel(dataId));
        ResumeUntil(end);
    }

    public override void ResetComponent()
    {
        // Clears without EndResearch, so the owner is not unsettled here.
        ClearResearch();
        _avatarWatcher.Stop();
        Parent.ConstructionBegan -= OnConstructionChanged;
        Parent.ConstructionFinished -= OnConstructionChanged;
        Parent.ConstructionCanceled -= OnConstructionChanged;
        _isResearchAvailable = false;
        // Drops every remaining subscriber, so listeners have to subscribe again after a reset.
        UnitUpgradeBegan = null;
        UnitUpgradeSpeededUp = null;
        UnitUpgradeFinished = null;
        UnitUpgradeCanceled = null;
    }

    public UnitUpgradeCompPkg ToPkg(VillageObjectPkg villageObjectPkg, UnitUpgradeCompPkg? convertPkg)
    {
        UnitUpgradeCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.CsvData = Data;
        pkg.DataUpgradeLevel = _dataUpgradeLevel;
        pkg.IsUpgrading = IsUpgrading;
        pkg.SpeedUpCost = GetSpeedUpCost();
        // Copies into the package's own timer, so the package does not share the live one.
        pkg.Timer.CopyFrom(Timer);
        pkg.IsResearchAvailable = IsResearchAvailable;
        return pkg;
    }

    private static InvalidOperationException NotUpgrading() => new("UnitUpgrade component is not upgrading.");

    /// <summary>
    /// The id itself names its table, and the table picks the helper. The label only serves the
    /// message of the exception for a table without one.
    /// </summary>
    private UnitUpgrade UpgradeOf(int dataId, string idLabel = "UnitDatId")
    {
        int kind = CsvDataRowRef.GetTableIndex(dataId);
        return FindUnitUpgrade(kind)
            ?? throw new NullReferenceException($"Data Upgrade not defined for Kind: {kind}; {idLabel}: {dataId}");
    }

    private bool IsAnyUpgradeAvailable()
    {
        // Stops at the first helper that says yes, as the flag needs no more than one possible
        // research.
        foreach (UnitUpgrade upgrade in _unitUpgrades)
        {
            if (upgrade.IsUpgradeAvailable(Parent.UpgradeLevel, ParentData.UsesUnitsOfType))
            {
                return true;
            }
        }

        return false;
    }

    // The research packed is not announced, so these two tell the stamp themselves.
    private void UpdateData(int dataId, int level)
    {
        Data = UpgradeOf(dataId).GetRow(dataId)[level];
        _dataUpgradeLevel = level;
        MarkPackedStateChanged();
    }

    private void ClearResearch()
    {
        Timer.Reset();
        Data = null;
        _dataUpgradeLevel = 0;
        MarkPackedStateChanged();
    }

    /// <summary>Ends the research, and lets the owner's walk be noted down anew, without the idle part.</summary>
    private void EndResearch()
    {
        ClearResearch();
        VillageObject.Unsettle();
    }

    private void ResumeUntil(int endUnixTime)
    {
        // With an end of 1000 and a last tick at 940, 60 seconds remain; at 1200 the difference of
        // -200 is raised to 0.
        int secondsLeft = Math.Max(endUnixTime - TimeUtils.ToUnixTimestamp(Village.LastTickTime), 0);
        StartTimer(Village.LastTickValue, secondsLeft);
    }

    // A settled owner's walk passes the idle component by; unsettled, it takes the component in again. Research
    // starts from a command or a load, between ticks, so the next walk ticks it as it would have.
    private void StartTimer(int tick, int seconds)
    {
        Timer.Start(Village.LastTickTime, tick, seconds);
        VillageObject.Unsettle();
    }

    /// <summary>Returns whether the player reached a new experience level.</summary>
    private bool GainExperience(int exp)
    {
        int levelBefore = Avatar.ExpLevels;
        int points = Avatar.ExpPoints + exp;
        // The points go in by reference, so what is stored below is the value that
        // CalculateExpLevel leaves, not simply the sum.
        int level = LogicUtils.CalculateExpLevel(Assets, levelBefore, ref points);
        Avatar.ExpPoints = points;
        Avatar.ExpLevels = level;
        return level > levelBefore;
    }

    private void OnUnitUpgradeBeganBegan(UnitUpgradeBeganEventArgs args) =>
        Announce(UnitUpgradeBegan, Channel.UnitUpgradeBegan, KJEventId.UnitUpgradeBegan, args);

    private void OnUnitUpgradeSpeededUp(UnitUpgradeSpeededUpEventArgs args) =>
        Announce(UnitUpgradeSpeededUp, Channel.UnitUpgradeSpeededUp, KJEventId.UnitUpgradeSpeededUp, args);

    private void OnUnitUpgradeFinished(UnitUpgradeFinishedEventArgs args) =>
        Announce(UnitUpgradeFinished, Channel.UnitUpgradeFinished, KJEventId.UnitUpgradeFinished, args);

    private void OnUnitUpgradeCanceled(UnitUpgradeCanceledEventArgs args) =>
        Announce(UnitUpgradeCanceled, Channel.UnitUpgradeCanceled, KJEventId.UnitUpgradeCanceled, args);

    /// <summary>
    /// One argument object goes to the component's own handlers, then to the village-wide channel,
    /// then to the event queue, so a change made by a handler is visible to the later two.
    /// </summary>
    private void Announce<TArgs>(EventHandler<TArgs>? handlers, Channel channel, KJEventId id, TArgs args)
        where TArgs : EventArgs
    {
        handlers?.Invoke(this, args);
        Village.GlobalEvents.Emit(channel, args);
        QueueEvent(id, args);
    }

    /// <summary>
    /// Beginning, finishing and cancelling a construction share this handler, since the check reads
    /// the building's current state and not the event.
    /// </summary>
    private void OnConstructionChanged(object? sender, EventArgs args) => UpdateIsResearchAvailable();
}
