using Newtonsoft.Json;

namespace KJGame.Logic.Model;

/// <summary>Fills the profile's food up to its capacity, in timed runs at a fixed hourly rate.</summary>
/// <remarks>It never starts by itself: a change of capacity, a purchase or the village document starts a run.</remarks>
public sealed class FoodCollector : ModelObject
{
    private const int SecondsPerHour = 3600;

    private readonly TickTimer _timer = new();
    private readonly Village _village;
    private readonly ResourceProductionSlot _resProductionSlot;
    private ResourceCapacitySlot? _capacitySlot;
    private int _productionCount;
    private int _unitsProduced;
    private int _productionDuration;
    private Fix _nextUnitDuration;

    // The price of finishing the run at once, as of the whole seconds it had left when last worked out. It changes
    // at most once a second, but working it out searches the global table by name twice, and a running collector's
    // snapshot shows it at every tick. The level's tables never change.
    private int _pricedSeconds = -1;
    private int _speedUpCost;

    public FoodCollector(Village village)
    {
        _village = village;
        _resProductionSlot = new ResourceProductionSlot(
            LogicUtils.ResourceName2Id(village.Assets, ResourceNames.Food),
            village.Assets.Global("FOOD_PRODUCTION_PER_HOUR").NumberValue);
        Avatar.GetOrAddAmountSlot(FoodId);
        _capacitySlot = Avatar.ResourcesCapacity.GetSlot(FoodId);
        if (_capacitySlot is null)
        {
            _capacitySlot = new ResourceCapacitySlot(FoodId, 0);
            Avatar.ResourcesCapacity.Add(_capacitySlot);
        }

        ListenForCapacityChanges(true);
    }

    /// <summary>Off in battles and on visits: the run then neither advances nor ends.</summary>
    public bool IsProductionEnabled { get; set; } = true;

    public bool IsProducing => _timer.IsActive;

    public int ProductionTEndUnixTimestamp => _timer.EndTime;

    /// <summary>The units of the whole run; 0 when idle.</summary>
    public int ProductionCount => IsProducing ? _productionCount : 0;

    /// <summary>The seconds left of the run; 0 when idle.</summary>
    public Fix Duration => _timer.Duration;

    private Avatar Avatar => _village.Level.Avatar;

    private int FoodId => _resProductionSlot.Id;

    private Fix UnitsPerSecond => (Fix)_resProductionSlot.ProductionPerHour / SecondsPerHour;

    public void Tick(int ctick)
    {
        if (!IsProductionEnabled || !IsProducing)
        {
            return;
        }

        _timer.Tick(ctick);
        if (_timer.IsComplete)
        {
            FinishProduction();
        }
        else
        {
            Collect(ctick);
        }
    }

    public void StartProduction(int ctick)
    {
        if (IsProducing)
        {
            throw new InvalidOperationException("FoodManager object is already producing.");
        }

        if (TryPlanRun(Avatar.GetFreeCapacity(FoodId), produced: 0))
        {
            _timer.Start(_village.LastTickTime, ctick, _productionDuration);
        }
    }

    /// <summary>Adds the whole units that have become due.</summary>
    public void Collect(int ctick)
    {
        ThrowIfNotProducing();
        Fix secondsPerUnit = (Fix)_productionDuration / _productionCount;
        if (secondsPerUnit == 0)
        {
            return;
        }

        Fix due = (_productionDuration - _timer.Duration) / secondsPerUnit;
        _nextUnitDuration = secondsPerUnit * (due - (int)due);
        ProduceUpTo((int)due);
    }

    public void FinishProduction()
    {
        ProduceUpTo(_productionCount);
        EndRun();
    }

    public void StopProduction()
    {
        ThrowIfNotProducing();
        EndRun();
    }

    /// <summary>Takes what is due of the running run, and starts one for whatever is missing now.</summary>
    public void RestartProduction(int ctick)
    {
        if (IsProducing)
        {
            Collect(ctick);
            EndRun();
        }

        StartProduction(ctick);
    }

    public void SpeedUpProduction(int ctick)
    {
        if (!IsProducing)
        {
            throw new InvalidOperationException("Food Manager is not producing.");
        }

        FinishProduction();
    }

    public void RestartTimers()
    {
        if (IsProducing)
        {
            RunUntil(_timer.EndTime);
        }
    }

    public void ListenForCapacityChanges(bool listen)
    {
        _capacitySlot?.PropertyChanged -= OnCapacityChanged;
        if (listen)
        {
            _capacitySlot?.PropertyChanged += OnCapacityChanged;
        }
    }

    public void ResetFoodCollector()
    {
        ListenForCapacityChanges(false);
        ClearTickEvents();
        _capacitySlot = null;
        _productionDuration = 0;
        EndRun();
        IsProductionEnabled = true;
    }

    public void ToJsonWriter(JsonWriter writer)
    {
        writer.WritePropertyName("res_time");
        writer.WriteValue(ProductionTEndUnixTimestamp);
        writer.WritePropertyName("total");
        writer.WriteValue(ProductionCount);
        writer.WritePropertyName("produced");
        writer.WriteValue(_unitsProduced);
    }

    public void FromJsonReader(JsonReader reader)
    {
        int endTime = ReadProperty(reader, "res_time");
        int total = ReadProperty(reader, "total");
        int produced = ReadProperty(reader, "produced");
        if (endTime != 0 && TryPlanRun(total, produced))
        {
            RunUntil(endTime);
        }
    }

    public FoodCollectorPkg ToPkg(VillagePkg villagePkg, FoodCollectorPkg? convertPkg)
    {
        FoodCollectorPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        pkg.ResProductionSlot = (ResourceProductionSlotPkg)_resProductionSlot.ToPkg(pkg.ResProductionSlot);
        pkg.Timer.CopyFrom(_timer);
        pkg.VillagePkg = villagePkg;
        pkg.IsProducing = IsProducing;
        pkg.NextUnitDuration = (float)_nextUnitDuration;
        if (IsProducing)
        {
            pkg.SpeedUpCost = SpeedUpCost((int)_timer.Duration);
        }

        return pkg;
    }

    private static int ReadProperty(JsonReader reader, string key) =>
        reader.Read() && reader.TokenType == JsonToken.PropertyName && key.Equals(reader.Value)
            ? reader.ReadRequiredInt()
            : throw new JsonException($"Expecting '{key}' property. Readed: '{reader.Value}'");

    private int SpeedUpCost(int seconds)
    {
        if (seconds != _pricedSeconds)
        {
            _speedUpCost = ResourceUtils.CalculateSpeedUpCost(_village.Assets, seconds);
            _pricedSeconds = seconds;
        }

        return _speedUpCost;
    }

    private bool TryPlanRun(int count, int produced)
    {
        if (count < 1 || UnitsPerSecond <= 0)
        {
            return false;
        }

        _productionCount = count;
        _unitsProduced = produced;
        _productionDuration = (int)(count / UnitsPerSecond);
        return true;
    }

    private void RunUntil(int endUnixTime)
    {
        int secondsLeft = Math.Max(0, endUnixTime - TimeUtils.ToUnixTimestamp(_village.LastTickTime));
        _timer.Reset();
        _timer.Start(_village.LastTickTime, _village.LastTickValue, secondsLeft);
    }

    private void ProduceUpTo(int units)
    {
        int fresh = units - _unitsProduced;
        if (fresh > 0)
        {
            _unitsProduced = units;

            // A gift or a chest may have taken the room that the run was planned for.
            Avatar.UseResource(FoodId, -Math.Min(fresh, Avatar.GetFreeCapacity(FoodId)));
        }
    }

    private void EndRun()
    {
        _productionCount = 0;
        _unitsProduced = 0;
        _nextUnitDuration = 0;
        _timer.Stop();
    }

    private void ThrowIfNotProducing()
    {
        if (!IsProducing)
        {
            throw new InvalidOperationException("FoodManager object is not producing.");
        }
    }

    private void OnCapacityChanged(object sender, KJPropertyChangedEventArgs args) =>
        RestartProduction(_village.LastTickValue);
}
