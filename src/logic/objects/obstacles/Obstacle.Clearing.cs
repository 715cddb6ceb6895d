namespace KJGame.Logic.Objects;

// The clearing cycle. Its event records are refilled for every event: a listener copies what it keeps.
public sealed partial class Obstacle
{
    private const int LargestGemDrop = 8;

    /// <summary>The "random" loot: a fixed cycle, so that client and server agree on it.</summary>
    private static readonly int[] s_gemDrops = [3, 1, 2, 0, 1, 0, 5, 2, 1, 0, 4, 3, 0, 2, 0, 8, 1, 0, 2, 3];

    private readonly ObstacleClearingBeganEventArgs _beganClearArgs = new();
    private readonly ObstacleClearingFinishedEventArgs _finishClearArgs = new();
    private readonly ObstacleClearingSpeededUpEventArgs _speededUpClearArgs = new();
    private readonly ObstacleClearingCanceledEventArgs _cancelClearArgs = new();
    private bool _hasWorker;

    public event EventHandler<ObstacleClearingBeganEventArgs>? ClearingBegan;

    public event EventHandler<ObstacleClearingCanceledEventArgs>? ClearingCanceled;

    public event EventHandler<ObstacleClearingSpeededUpEventArgs>? ClearingSpeededUp;

    public event EventHandler<ObstacleClearingFinishedEventArgs>? ClearingFinished;

    public bool IsClearing => Timer.IsActive;

    /// <summary>The whole seconds left of the running clearing.</summary>
    public int ClearDuration => (int)RunningTimer.Duration;

    public DateTime ClearEndTime => TimeUtils.FromUnixTimestamp(RunningTimer.EndTime);

    /// <summary>The whole seconds left; 0 when no clearing runs.</summary>
    public int ClearTSeconds => (int)Timer.Duration;

    public int ClearTEndUnixTimestamp => Timer.EndTime;

    private TickTimer RunningTimer =>
        IsClearing ? Timer : throw new InvalidOperationException("Obstacle object is not clearing.");

    public int GetSpeedUpClearCost() => GetSpeedUpCost();

    /// <summary>Puts a builder to work on the obstacle. The caller takes the price.</summary>
    public void BeginClearing(int ctick)
    {
        ThrowIfCannotBegin();
        int seconds = (int)Data.ClearTime.TotalSeconds;
        _beganClearArgs.ObstacleId = Id;
        _beganClearArgs.ObstacleDataId = Data.Id;
        _beganClearArgs.ClearResourceId = Assets.Rows<ResourceData>().Find(Data.ClearResource)?.Id ?? 0;
        _beganClearArgs.ClearCost = Data.ClearCost;
        _beganClearArgs.InstantClearing = seconds == 0;

        Timer.Start(Village.LastTickTime, ctick, seconds);

        // Nothing else need announce the start, and an obstacle that dozes has to be woken to tick the timer.
        MarkPackedStateChanged();

        // A tombstone is cleared without a builder when they are all busy.
        if (Village.WorkerManager.FreeWorkers > 0)
        {
            TakeWorker();
        }

        OnClearingBegan(_beganClearArgs);
        if (seconds == 0)
        {
            FinishClear(ctick);
        }
    }

    /// <summary>Gives up the clearing for a part of its price.</summary>
    public void CancelClearing(int ctick)
    {
        if (!IsClearing)
        {
            throw new InvalidOperationException("Obstacle object is not being cleared.");
        }

        StopWork();
        if (Data.ClearResource is { } resource)
        {
            Refund(resource, Data.ClearCost, "CLEAR_CANCEL_MULTIPLIER");
        }

        OnClearingCanceled(_cancelClearArgs);
    }

    /// <summary>Finishes the running clearing for gems.</summary>
    public void SpeedUpClearing(int ctick)
    {
        if (!IsClearing)
        {
            throw new InvalidOperationException("Obstacle object not clearing.");
        }

        int gems = GetSpeedUpClearCost();
        SpendGemsOn(gems, () =>
        {
            _speededUpClearArgs.ObstacleId = Id;
            _speededUpClearArgs.DataId = Data.Id;
            _speededUpClearArgs.SpeedUpGemsCost = gems;
            _speededUpClearArgs.SpeedUpTime = TimeSpan.FromSeconds(ClearDuration);
            OnClearingSpeededUp(_speededUpClearArgs);
            FinishClear(ctick);
        });
    }

    public void FinishClear(int ctick)
    {
        StopWork();
        UnplaceFromMap();
        SetSelected(false);
        SetActive(false);
        SelectRadius = 0;

        GiveLoot();
        PostponeRespawn();
        if (Data.SpawnObstacles)
        {
            SpawnFollowUps();
        }

        CountTowardsAchievements();
        OnClearingFinished(_finishClearArgs);
        IsCleared = true;
    }

    /// <summary>Unlike a construction, a clearing goes on in every state of the level.</summary>
    /// <remarks>
    /// Most obstacles stand untouched through a whole battle. While one is not being cleared and nothing of it ticks,
    /// its tick does nothing and its snapshot follows its stamp, so the table's walks may pass it by.
    /// </remarks>
    public override void Tick(int ctick)
    {
        base.Tick(ctick);
        if (IsClearing)
        {
            Timer.Tick(ctick);
            if (Timer.IsComplete)
            {
                FinishClear(ctick);
            }
        }
        else if (WalkIsIdle)
        {
            Doze();
        }
    }

    public override void OnVillageWasLoaded()
    {
        base.OnVillageWasLoaded();

        // A tombstone may have begun without a builder; taking one now could leave another task without its own.
        if (IsClearing && !Data.IsTombstone)
        {
            TakeWorker();
        }
    }

    private void ThrowIfCannotBegin()
    {
        if (IsClearing)
        {
            throw new InvalidOperationException($"Can't begin clear {Data.Name}. It is already clearing.");
        }

        if (IsCleared)
        {
            throw new InvalidOperationException($"Can't begin clear {Data.Name}. It is already cleared.");
        }

        if (!Data.IsTombstone && Village.WorkerManager.FreeWorkers < 1)
        {
            throw new InvalidOperationException($"Can't begin clear {Data.Name}. All workers are busy.");
        }

        UpdateIsClearable();
        if (!_isClearable)
        {
            throw new InvalidOperationException($"Obstacle '{Data.Name}' is not clearable.");
        }
    }

    private void TakeWorker()
    {
        Village.WorkerManager.AllocateWorker(this);
        _hasWorker = true;
    }

    private void StopWork()
    {
        Timer.Reset();
        if (_hasWorker)
        {
            _hasWorker = false;
            Village.WorkerManager.DeallotateWorker(this);
        }
    }

    private void GiveLoot()
    {
        string? resource = Data.LootResource;
        if (resource is null)
        {
            ReportLoot(null, 0, 0);
            return;
        }

        int amount = Data.LootRandom ? NextGemDrop() : FixedLoot(resource);
        ReportLoot(resource, amount, Data.LootRandom ? amount * 100 / LargestGemDrop : 100);
        int given = Level.Avatar.AddWhatFits(resource, amount);
        if (resource == ResourceData.GetPremiumCurrencyData(Assets).Name)
        {
            Level.Avatar.FreeGems = Utils.AddSaturating(Level.Avatar.FreeGems, given);
        }
    }

    private int NextGemDrop() =>
        s_gemDrops[(uint)Village.ObstacleRespawnVars.RandomLootClearCounter++ % s_gemDrops.Length];

    private int FixedLoot(string resource) => Data.LootPercentage > 0
        ? (int)((long)Data.LootPercentage * Level.Avatar.GetResourceCapacity(resource) / 100)
        : Data.LootCount;

    private void ReportLoot(string? resource, int amount, int percentage)
    {
        _finishClearArgs.ResourceFound = resource;
        _finishClearArgs.ResourceAmount = amount;
        _finishClearArgs.ResourcePercentage = percentage;
    }

    /// <summary>An overdue respawn would put a new obstacle there at once, so its wait starts over.</summary>
    private void PostponeRespawn()
    {
        ObstacleRespawnVars respawn = Village.ObstacleRespawnVars;
        int now = TimeUtils.ToUnixTimestamp(Village.LastTickTime);
        if (Data.RespawnWeight > 0)
        {
            if (respawn.ObstacleUnixTime < now)
            {
                respawn.ObstacleUnixTime = now + ObstacleBalancer.GetRespawnPeriod(Assets);
            }
        }
        else if (Data.RespawnHours > 0 && respawn.GetChestTime(Data) < now)
        {
            respawn.SetChestTime(Data, now + Data.RespawnHours * ObstacleBalancer.SecondsPerHour);
        }
    }

    private void SpawnFollowUps()
    {
        ObstacleRespawnVars respawn = Village.ObstacleRespawnVars;
        CsvDataRowCollection<ObstacleSpawnData> rows = Assets.Rows<ObstacleSpawnData>();
        if (rows[respawn.SpawnSequence % rows.Count][0] is { } spawn)
        {
            SpawnFollowUp(spawn.Obstacle1, new Vec2Int(spawn.X1, spawn.Y1));
            SpawnFollowUp(spawn.Obstacle2, new Vec2Int(spawn.X2, spawn.Y2));
        }

        respawn.SpawnSequence++;
    }

    private void SpawnFollowUp(string? name, Vec2Int offset)
    {
        if (name is null)
        {
            return;
        }

        ObstacleData data = Assets.Rows<ObstacleData>().Find(name)?.First
            ?? throw new NullReferenceException(
                $"Obstacle '{name}' from 'obstacle_spawns.csv' not found in obstacles.csv");
        if (Village.VillageObjects.HasRoom(Kind))
        {
            GetInstance(Village, data, Tile + offset);
        }
    }

    private void CountTowardsAchievements()
    {
        if (Data.IsForest)
        {
            Level.Achievements.Add("clear_forest", Data.Name);
        }
        else if (!ObstacleRespawnVars.IsChest(Data) && !Data.IsTombstone)
        {
            Level.Achievements.Add("clear_obstacles", Data.Name);
        }
    }

    private void ResetClearing()
    {
        StopWork();
        ClearingBegan = null;
        ClearingCanceled = null;
        ClearingSpeededUp = null;
        ClearingFinished = null;
    }

    private void OnClearingBegan(ObstacleClearingBeganEventArgs args) =>
        Announce(ClearingBegan, args, Channel.ObstacleClearingBegan, KJEventId.ClearingBegan);

    private void OnClearingCanceled(ObstacleClearingCanceledEventArgs args) =>
        Announce(ClearingCanceled, args, Channel.ObstacleClearingCanceled, KJEventId.ClearingCanceled);

    private void OnClearingSpeededUp(ObstacleClearingSpeededUpEventArgs args) =>
        Announce(ClearingSpeededUp, args, Channel.ObstacleClearingSpeededUp, KJEventId.ClearingSpeededUp);

    private void OnClearingFinished(ObstacleClearingFinishedEventArgs args) =>
        Announce(ClearingFinished, args, Channel.ObstacleClearingFinished, KJEventId.ClearingFinished);
}
