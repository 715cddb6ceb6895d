namespace KJGame.Logic.Model;

// Amounts and capacities of resources, and the food that a battle may spend.
public sealed partial class Avatar
{
    private int _battleFoodCapacity;
    private int _battleFoodAmount;
    private int _beastBattleFoodCapacity;
    private int _beastBattleFoodAmount;

    /// <summary>How many battles' worth of food the storages hold.</summary>
    public int FoodCapacityMultiplier
    {
        get;
        set => SetProperty(ref field, value, KJProperty.FoodCapacityMultiplier);
    } = 1;

    public int BattleFoodCapacity
    {
        get => _battleFoodCapacity;
        set => SetProperty(ref _battleFoodCapacity, value, KJProperty.BattleFoodCapacity);
    }

    public int BattleFoodAmount
    {
        get => _battleFoodAmount;
        set => SetProperty(ref _battleFoodAmount, value, KJProperty.BattleFoodAmount);
    }

    public int BeastBattleFoodCapacity
    {
        get => _beastBattleFoodCapacity;
        set => SetProperty(ref _beastBattleFoodCapacity, value, KJProperty.BeastBattleFoodCapacity);
    }

    public int BeastBattleFoodAmount
    {
        get => _beastBattleFoodAmount;
        set => SetProperty(ref _beastBattleFoodAmount, value, KJProperty.BeastBattleFoodAmount);
    }

    public int GetResourceAmount(string? name) => GetResourceAmount(FindResource(name).Id);

    public int GetResourceAmount(int resourceId) => ResourcesAmount.GetSlot(resourceId)?.Amount ?? 0;

    public int GetResourceCapacity(string? name) => GetResourceCapacity(FindResource(name).Id);

    public int GetResourceCapacity(int resourceId) => ResourcesCapacity.GetSlot(resourceId)?.Capacity ?? 0;

    /// <summary>What the storages still hold room for; 0 when they are full or overfull.</summary>
    public int GetFreeCapacity(int resourceId) =>
        Math.Max(0, GetResourceCapacity(resourceId) - GetResourceAmount(resourceId));

    public int CalculateMissingResource(string? name, int amount) =>
        ResourcesAmount.GetSlot(FindResource(name).Id) is { } held ? Math.Max(0, amount - held.Amount) : amount;

    public bool HasResource(string? name, int amount) => CalculateMissingResource(name, amount) < 1;

    /// <summary>What would not fit: above the capacity of a capped resource, or above the largest amount of any.</summary>
    public int CalculateResourceOverflow(string? name, int amountAdd)
    {
        ResourceData data = FindResource(name);
        long excess = (long)amountAdd + GetResourceAmount(data.Id) - GetLimit(data);
        return (int)Math.Clamp(excess, 0, int.MaxValue);
    }

    public bool WillResourceOverflow(string? name, int amountAdd) => CalculateResourceOverflow(name, amountAdd) > 0;

    public void ThrowIfNotEnoughResource(string? name, int amount)
    {
        if (!HasResource(name, amount))
        {
            throw new InvalidOperationException($"Avatar does not have enough resource '{name}:{amount}'");
        }
    }

    public void ThrowIfAddResourceWillOverflow(string? name, int amount)
    {
        if (WillResourceOverflow(name, amount))
        {
            throw new InvalidOperationException($"Adding resource to Avatar will overflow '{name}:{amount}'");
        }
    }

    public void UseResource(string? resourceName, int amount) => UseResource(FindResource(resourceName), amount);

    public void UseResource(int resourceId, int amount) => UseResource(FindResource(resourceId), amount);

    /// <summary>
    /// Spends a positive amount or adds a negative one; refuses to go below 0, above the capacity, or for a resource
    /// without one, past the largest amount that can be held.
    /// </summary>
    public void UseResource(ResourceData data, int amount)
    {
        if (amount == 0)
        {
            return;
        }

        int held = GetOrAddAmountSlot((data ?? throw new NullReferenceException("Data")).Id).Amount;
        if (amount > held)
        {
            throw new InvalidOperationException(
                $"Resource transaction caused balance to switch to negative => {held} - {amount} = {held - amount}");
        }

        if (amount < 0)
        {
            ThrowIfAboveLimit(data, held, -(long)amount);
        }

        ChangeBalance(data, -amount, gemsSpent: Math.Max(amount, 0));
    }

    /// <summary>Prepares to pay for an action; nothing is taken until the transaction is executed.</summary>
    public ResourceTransaction UseResourceIf(string? resource, int amount) => new(this, resource, amount);

    /// <summary>Adds as much of an amount as the storages hold, and returns how much that was.</summary>
    public int AddWhatFits(string? resource, int amount)
    {
        int added = Math.Max(amount - CalculateResourceOverflow(resource, amount), 0);
        UseResource(resource, -added);
        return added;
    }

    /// <summary>Pays out gems earned in play, as many as can be held.</summary>
    public void AddFreeGems(int gems)
    {
        int given = AddWhatFits(ResourceData.GetPremiumCurrencyData(Assets).Name, gems);
        FreeGems = Utils.AddSaturating(FreeGems, given);
    }

    /// <summary>
    /// Takes in loot. What the storages cannot hold is lost to the player, but the battle's loot counts all that was
    /// taken, and stolen food feeds the army in full.
    /// </summary>
    public void AddResourceStolen(int resourceId, int amount)
    {
        if (amount < 0)
        {
            throw new ArgumentException("Amount can't be negative");
        }

        if (amount == 0 || ResourcesCapacity.GetSlot(resourceId) is null)
        {
            return;
        }

        ResourceData data = FindResource(resourceId);
        int kept = data.IsMaxCapped
            ? Math.Min(amount, GetFreeCapacity(resourceId))
            : Math.Min(amount, int.MaxValue - GetResourceAmount(resourceId));
        GetOrAddAmountSlot(resourceId).Amount += kept;
        Level.BattleStatistics.Loot.GetSlot(resourceId)?.Amount += amount;
        if (data.IsDeployResource)
        {
            BattleFoodAmount += amount;
        }
    }

    public void SetResourceCapacity(int resourceId, int capacity)
    {
        if (ResourcesCapacity.GetSlot(resourceId)?.Capacity != capacity)
        {
            StoreCapacity(resourceId, capacity);
        }
    }

    public void AddResourceCapacity(int resourceId, int capacity) =>
        StoreCapacity(resourceId, GetResourceCapacity(resourceId) + capacity);

    public void AddResourceCapacity(string? resourceName, int capacity) =>
        AddResourceCapacity(FindResource(resourceName).Id, capacity);

    public void UpdateMaxStorageCapacityFromVillage()
    {
        foreach (CsvDataRow<ResourceData> row in Assets.Rows<ResourceData>())
        {
            if (!row.First.PremiumCurrency)
            {
                UpdateMaxStorageCapacityFromVillage(row.Id);
            }
        }
    }

    public void UpdateMaxStorageCapacityFromVillage(int resourceId) =>
        SetResourceCapacity(resourceId, Level.Village.SumMaxStorageCapacity(resourceId));

    /// <summary>Works out, without announcing it, the food that the coming battle may spend.</summary>
    public void CalculateDeployResource()
    {
        if (FoodCapacityMultiplier == 0)
        {
            FoodCapacityMultiplier = 1;
        }

        int foodId = ResourceData.GetDeployResourceData(Assets).Id;
        int capacity = GetResourceCapacity(foodId);
        int amount = GetResourceAmount(foodId);
        if (Assets.Global("ATTACK_FOOD_CAP_TO_CAPACITY_MULTIPLIER").BooleanValue)
        {
            amount = Math.Min(amount, capacity);
        }

        if (Assets.Global("ATTACK_FOOD_CAP_TO_CAPACITY").BooleanValue)
        {
            capacity /= FoodCapacityMultiplier;
            amount = Math.Min(amount, capacity);
        }

        _battleFoodAmount = amount;
        _battleFoodCapacity = capacity;
        _beastBattleFoodCapacity = GetBeastFoodPerBattle();
        _beastBattleFoodAmount = _beastBattleFoodCapacity;
    }

    public void ResetAvatarForBattle()
    {
        CalculateDeployResource();
        SpellsSpawn.Clear();
        HeroesSpawn.Clear();
    }

    /// <summary>
    /// Undoes a <see cref="UseResource(string, int)"/>. It cannot fail, whatever the capacity is by now.
    /// </summary>
    internal void UndoUseResource(string? resourceName, int amount)
    {
        ResourceData data = FindResource(resourceName);
        ChangeBalance(data, Math.Max(amount, -GetResourceAmount(data.Id)), gemsSpent: -Math.Max(amount, 0));
    }

    internal ResourceAmountSlot GetOrAddAmountSlot(int resourceId)
    {
        if (ResourcesAmount.GetSlot(resourceId) is not { } slot)
        {
            slot = new ResourceAmountSlot(resourceId, 0);
            ResourcesAmount.Add(slot);
        }

        return slot;
    }

    private ResourceData FindResource(string? name) =>
        Assets.Rows<ResourceData>().Find(name)?.First
        ?? throw new NullReferenceException($"Can't find rows of resource name '{name}' ");

    private ResourceData FindResource(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(CsvDataRowRef.GetTableIndex(id), nameof(id));
        return Assets.Rows<ResourceData>().Find(id)?.First
            ?? throw new NullReferenceException($"Can't find rows of resource data id '{id}' ");
    }

    /// <summary>The most that can be held: a capped resource's capacity, or else the largest amount there is.</summary>
    private int GetLimit(ResourceData data) => data.IsMaxCapped ? GetResourceCapacity(data.Id) : int.MaxValue;

    private void ThrowIfAboveLimit(ResourceData data, int held, long added)
    {
        if (data.IsMaxCapped && ResourcesCapacity.GetSlot(data.Id) is null)
        {
            throw new NullReferenceException($"Resource {data.Name} is capped but can't find it's capacity slot.");
        }

        int limit = GetLimit(data);
        if (held + added > limit)
        {
            throw new InvalidOperationException($"Add '{data.Name}': overflow: '{added}'+'{held}' > '{limit}' ");
        }
    }

    // A change has been checked against the limit, but an undone one gives back what was taken whatever came in
    // meanwhile: so the sums stop at the top rather than wrap. Gems spent is a statistic, which stops counting there.
    private void ChangeBalance(ResourceData data, int change, int gemsSpent)
    {
        ResourceAmountSlot slot = GetOrAddAmountSlot(data.Id);
        slot.Amount = Utils.AddSaturating(slot.Amount, change);
        if (data.PremiumCurrency)
        {
            Gems = Utils.AddSaturating(Gems, change);
            GemsSpent = Utils.AddSaturating(GemsSpent, gemsSpent);
        }
        else
        {
            Redistribute(data.Id);
        }
    }

    private void StoreCapacity(int resourceId, int capacity)
    {
        if (ResourcesCapacity.GetSlot(resourceId) is { } slot)
        {
            slot.Capacity = capacity;
        }
        else
        {
            ResourcesCapacity.Add(new ResourceCapacitySlot(resourceId, capacity));
        }

        Redistribute(resourceId);
    }

    private void Redistribute(int resourceId)
    {
        if (Level is { IsNetworkClient: true, HasVillage: true })
        {
            Level.Village.DistributeResourceAmongStorages(resourceId);
        }
    }

    private int GetBeastFoodPerBattle() => BuildingData.GetBeastiaryLevels(Assets) is { } levels
        ? levels[Math.Max(0, GetBuildingUpgradeLevel(levels.Id))]?.MaxFoodPerBattle ?? 0
        : 0;
}
