/*
 * Takes a buildable from one level to the next by way of a timer and a worker. BeginConstruction
 * checks the conditions, starts the timer and takes a worker; Tick runs the timer at home and
 * calls FinishConstruction when it is complete, while SpeedUpConstruction gets there with gems and
 * an instant build within the same call. CancelConstruction stops the work and leaves the level as
 * it was. The active timer is what marks a construction as running, so whatever ends one must both
 * reset it and free the worker.
 */
namespace KJGame.Logic.Objects;

// The construction cycle. Its event records are refilled for every event: a listener copies what it keeps.
public abstract partial class Buildable<T>
{
    public static readonly TimeSpan INSTANT_CONSTRUCTION_TIME = TimeSpan.Zero;

    private const string NotInConstruction = "Buildable object is not in construction.";

    private readonly ConstructionBeganEventArgs _constructionBeganArgs = new();
    private readonly ConstructionSpeededUpEventArgs _constructionSpeededUpArgs = new();
    private readonly ConstructionFinishedEventArgs _constructionFinishedArgs = new();
    private readonly ConstructionCanceledEventArgs _constructionCanceledArgs = new();

    public event EventHandler<ConstructionBeganEventArgs>? ConstructionBegan;

    public event EventHandler<ConstructionSpeededUpEventArgs>? ConstructionSpeededUp;

    public event EventHandler<ConstructionFinishedEventArgs>? ConstructionFinished;

    public event EventHandler<ConstructionCanceledEventArgs>? ConstructionCanceled;

    public bool IsConstructing => Timer.IsActive;

    /// <summary>
    /// Throws when nothing is being built, as does ConstructionEndTime; ConstructionTSeconds reads
    /// the same timer without that check.
    /// </summary>
    public int ConstructionDuration => (int)RunningTimer.Duration;

    public DateTime ConstructionEndTime => TimeUtils.FromUnixTimestamp(RunningTimer.EndTime);

    /// <summary>The whole seconds left; 0 when nothing is being built.</summary>
    public int ConstructionTSeconds => (int)Timer.Duration;

    public int OriConstructionTSeconds => Timer.OriDuration;

    public int ConstructionTEndUnixTimestamp => Timer.EndTime;

    private TickTimer RunningTimer => IsConstructing ? Timer : throw new InvalidOperationException(NotInConstruction);

    /// <summary>
    /// Follows NextUpgrade, which SetUpgradeLevel moves on. Read it before the level changes, or it
    /// names the level after the one just built.
    /// </summary>
    private T LevelBeingBuilt => NextUpgrade ?? throw new InvalidOperationException(NotInConstruction);

    public int GetSpeedUpBuildCost() => GetSpeedUpCost();

    public virtual void BeginConstruction(int ctick)
    {
        // The checks that can refuse a construction, here and for the tile below, come before the
        // timer and the worker are touched, so a refusal leaves both as they were.
        ThrowIfCannotBegin();
        if (_upgradeLevel == NotConstructedLevel)
        {
            SetDownForFirstConstruction();
        }

        T next = LevelBeingBuilt;
        TimeSpan buildTime = GetBuildTime(next);
        bool isInstant = buildTime == INSTANT_CONSTRUCTION_TIME;
        ConstructionBeganEventArgs args = _constructionBeganArgs;
        args.BuildableId = Id;
        args.DataId = next.Id;
        // The level that still stands, while DataId belongs to the one being built. A first
        // construction reports -1 here.
        args.DataLevel = _upgradeLevel;
        args.BuildResourceId = LogicUtils.ResourceName2Id(Assets, GetBuildResource(next));
        args.BuildCost = GetBuildCost(next);
        args.InstantConstruction = isInstant;

        // Even an instant build starts the timer and takes a worker, so that FinishConstruction
        // can undo both in the usual way and listeners hear of the beginning before the end. It
        // therefore needs a free worker too.
        Timer.Start(Village.LastTickTime, ctick, (int)buildTime.TotalSeconds);
        MarkPackedStateChanged();
        Village.WorkerManager.AllocateWorker(this);
        OnConstructionBegan(args);
        if (isInstant)
        {
            FinishConstruction(ctick);
        }
    }

    public virtual void CancelConstruction(int ctick)
    {
        if (!IsConstructing)
        {
            throw new InvalidOperationException(NotInConstruction);
        }

        // During a first construction no level stands yet and Data is null. This throws before
        // anything is changed, so that construction goes on.
        T standing = Data
            ?? throw new InvalidOperationException("Can't cancel the first construction of a buildable object.");
        T next = LevelBeingBuilt;
        Timer.Reset();
        Village.WorkerManager.DeallotateWorker(this);

        ConstructionCanceledEventArgs args = _constructionCanceledArgs;
        args.BuildableId = Id;
        args.DataId = standing.Id;
        args.DataLevel = _upgradeLevel;
        args.RefundResource = GetBuildResource(next);
        // Worked out from the price of the level that was being built, not of the one that stands.
        args.RefundAmount = Refund(GetBuildResource(next), GetBuildCost(next), "BUILD_CANCEL_MULTIPLIER");
        OnConstructionCanceled(args);
    }

    public void SpeedUpConstruction(int ctick)
    {
        if (!IsConstructing)
        {
            throw new InvalidOperationException("Buildable object not in construction.");
        }

        // Priced while the timer still runs, and kept for the event, since the callback ends by
        // finishing the construction.
        int gems = GetSpeedUpBuildCost();
        // The rest is handed over as a callback: the construction is finished only when
        // SpendGemsOn runs it.
        SpendGemsOn(gems, () =>
        {
            ConstructionSpeededUpEventArgs args = _constructionSpeededUpArgs;
            args.BuidableId = Id;
            args.DataId = LevelBeingBuilt.Id;
            args.DataLevel = _upgradeLevel;
            args.SpeedUpGemsCost = gems;
            // The time saved must be read before FinishConstruction, which resets the timer; after
            // that ConstructionDuration would throw.
            args.SpeedUpTime = TimeSpan.FromSeconds(ConstructionDuration);
            OnConstructionSpeededUp(args);
            FinishConstruction(ctick);
        });
    }

    /// <summary>
    /// Does not check that a construction is running, so the caller has to. It throws only when
    /// there is no next level.
    /// </summary>
    public virtual void FinishConstruction(int ctick)
    {
        // Kept now because SetUpgradeLevel replaces NextUpgrade. Going from level 2 to 3, this is
        // the data of level 3, while NextUpgrade becomes that of level 4.
        T built = LevelBeingBuilt;
        Village.WorkerManager.DeallotateWorker(this);
        Timer.Reset();

        int exp = ConstructionExp(built);
        bool leveledUp = GainExperience(exp);
        SetUpgradeLevel(_upgradeLevel + 1);
        // Comes after the experience and the new level, since it weighs both against the next
        // upgrade. The resource check follows because it does nothing unless the object is
        // upgradeable.
        UpdateIsUpgradable();
        UpdateHasResourcesToUpgrade();
        // Levels count from 0 and the achievement from 1: a first construction goes from -1 to 0
        // and reports 1.
        Level.Achievements.Set("upgrade", _upgradeLevel + 1, GetName(built));

        ConstructionFinishedEventArgs args = _constructionFinishedArgs;
        args.BuildableId = Id;
        args.DataId = built.Id;
        // Now the new level, unlike in the began event: an upgrade from 2 to 3 begins with 2 and
        // finishes with 3.
        args.DataLevel = _upgradeLevel;
        args.ExpPointsGained = exp;
        args.ExpLevelUp = leveledUp;
        OnConstructionFinished(args);
    }

    /// <summary>Builders work only at home: a construction stands still during a battle or a visit.</summary>
    public override void Tick(int ctick)
    {
        base.Tick(ctick);

        // The level first: in a battle, where nothing is built, the timer, an object of its own, is left unread.
        if (Level.IsHomeState && IsConstructing)
        {
            Timer.Tick(ctick);
            if (Timer.IsComplete)
            {
                FinishConstruction(ctick);
            }
        }
    }

    /// <summary>Carries on with a construction that a stored record says was running.</summary>
    protected void ResumeConstruction(int? endUnixTime)
    {
        // Null means that nothing was running. No worker is taken here; OnVillageWasLoaded does
        // that once it finds the timer active.
        if (endUnixTime is { } end)
        {
            ResumeTimer(end);
        }
    }

    protected void ThrowIfCannotBegin()
    {
        if (IsConstructing)
        {
            throw new InvalidOperationException("Buildable object is already in construction.");
        }

        // Refreshed first, so that the decision rests on the present castle and experience levels
        // and not on an older answer.
        UpdateIsUpgradable();
        if (!_isUpgradeable)
        {
            throw new InvalidOperationException(
                "Buildable object is maxed or Town Hall level too low to perform construction.");
        }

        if (Village.WorkerManager.FreeWorkers < 1)
        {
            throw new InvalidOperationException("Can't begin construction. All workers are busy.");
        }
    }

    private void SetDownForFirstConstruction()
    {
        // Checked afresh before the object is marked as placed, so an invalid tile leaves it
        // unplaced.
        UpdateIsValidTile();
        if (!IsValidTile)
        {
            throw new InvalidOperationException("Can't begin construction in an invalid tile.");
        }

        SetPlaced(true);
        UpdatePosition();
    }

    /// <summary>Returns whether the player's experience level rose.</summary>
    private bool GainExperience(int exp)
    {
        Avatar avatar = Level.Avatar;
        int levelBefore = avatar.ExpLevels;
        int points = avatar.ExpPoints + exp;
        // Points go in as the old ones plus the gain and come back by reference as what remains to
        // be stored beside the new level.
        avatar.ExpLevels = LogicUtils.CalculateExpLevel(Assets, levelBefore, ref points);
        avatar.ExpPoints = points;
        return avatar.ExpLevels > levelBefore;
    }

    private void OnConstructionBegan(ConstructionBeganEventArgs args) =>
        Announce(ConstructionBegan, args, Channel.BuildableConstructionBegan, KJEventId.ConstructionBegan);

    private void OnConstructionCanceled(ConstructionCanceledEventArgs args) =>
        Announce(ConstructionCanceled, args, Channel.BuildableConstructionCanceled, KJEventId.ConstructionCanceled);

    private void OnConstructionSpeededUp(ConstructionSpeededUpEventArgs args) =>
        Announce(ConstructionSpeededUp, args, Channel.BuildableConstructionSpeededUp, KJEventId.ConstructionSpeededUp);

    /// <summary>
    /// Called last by FinishConstruction, so a listener finds the timer stopped, the worker
    /// released and the new level in place.
    /// </summary>
    private void OnConstructionFinished(ConstructionFinishedEventArgs args) =>
        Announce(ConstructionFinished, args, Channel.BuildableConstructionFinished, KJEventId.ConstructionFinished);
}
