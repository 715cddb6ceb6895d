/*
 * Shares the avatar's resources out among the storage buildings and works out what can be looted
 * from them. DistributeResourceAmongStorages collects the storages that hold a resource, fills
 * them evenly, puts any excess on top and deposits the shares. The loot methods set percentages on
 * each loot component, and for a player's village CapStorageLoot then limits the storages' total.
 * The list of shares is a field used again by each distribution, so its content means nothing
 * between calls.
 */
using System.Runtime.InteropServices;

namespace KJGame.Logic.Model;

// The avatar holds each resource as one amount; the storages hold it again in shares, which is what can be looted.
public sealed partial class Village
{
    private const int MaxStorages = 511;

    private readonly List<StorageShare> _shares = [];

    /// <summary>
    /// Evaluated lazily: each walk over it goes through the buildings again.
    /// </summary>
    internal IEnumerable<ResourceLootComponent> LootComponents => GetBuildings()
        .Select(building => building?.GetComponent<ResourceLootComponent>())
        .OfType<ResourceLootComponent>();

    public int SumMaxStorageCapacity(int resourceId)
    {
        int sum = 0;
        foreach (Building? building in GetBuildings())
        {
            if (building?.ResourceCapacityComp is { IsAvatarCapacity: true } storage)
            {
                sum += storage.GetCapacity(resourceId);
            }
        }

        return sum;
    }

    /// <summary>
    /// Premium currency is passed over, so no storage is given a share of it.
    /// </summary>
    public void DibuteResourcesAmongStorages()
    {
        foreach (CsvDataRow<ResourceData> row in Assets.Rows<ResourceData>())
        {
            if (!row.First.PremiumCurrency)
            {
                DistributeResourceAmongStorages(row.Id);
            }
        }
    }

    /// <summary>Spreads the avatar's amount as evenly as the storages' capacities allow.</summary>
    public void DistributeResourceAmongStorages(int resourceId)
    {
        // Without an amount slot or a capacity slot the method ends here or below, and the
        // storages keep what they had.
        if (Level.Avatar.ResourcesAmount.GetSlot(resourceId) is not { } held)
        {
            Console.WriteLine($"Avatar does not have any amount slot for resourceId '{resourceId}' yet.");
            return;
        }

        if (Level.Avatar.ResourcesCapacity.GetSlot(resourceId) is null)
        {
            Console.WriteLine($"Avatar does not have any capacity slot for resourceId '{resourceId}' yet.");
            return;
        }

        CollectStorages(resourceId);
        if (_shares.Count == 0)
        {
            return;
        }

        // The span reaches the structs inside the list, so the fill methods change them in place.
        // Nothing may be added to the list while it is in use, since growing would move the items
        // to another array.
        Span<StorageShare> shares = CollectionsMarshal.AsSpan(_shares);
        // FillEvenly runs first and its remainder goes to Overfill, so the shares add up to the
        // whole amount even when it exceeds all capacity.
        Overfill(shares, FillEvenly(shares, held.Amount));
        foreach (StorageShare share in shares)
        {
            share.Storage.Deposit(resourceId, share.Amount);
        }
    }

    /// <summary>Puts everything that a campaign village holds up for looting.</summary>
    public void UpdateNpcLoot()
    {
        foreach (ResourceLootComponent loot in LootComponents)
        {
            // The three numbers are the storage percentage, the production percentage and the
            // multiplier, as in UpdateAttackLoot.
            loot.CalculateResourceLoot(LogicUtils.ResourceName2Id(Assets, ResourceNames.Gold), 100, 100, 100);
            loot.CalculateResourceLoot(LogicUtils.ResourceName2Id(Assets, ResourceNames.Stones), 100, 100, 100);
        }
    }

    /// <summary>Cuts what a player's buildings hold down to what the castle's level lets an attacker take.</summary>
    public void UpdateAttackLoot(int lootMultByTownhallDiffPercentage)
    {
        // A village without a castle, or with one at a level below 0, follows the rules of level
        // 0.
        CastleLevelData rules = Assets.Rows<CastleLevelData>()[Math.Max(0, Castle?.UpgradeLevel ?? 0)].First;
        int gold = LogicUtils.ResourceName2Id(Assets, ResourceNames.Gold);
        int stones = LogicUtils.ResourceName2Id(Assets, ResourceNames.Stones);
        int multiplier = lootMultByTownhallDiffPercentage;
        foreach (ResourceLootComponent loot in LootComponents)
        {
            loot.CalculateResourceLoot(
                gold, rules.GoldStorageLootPercentage, rules.GoldProductionLootPercentage, multiplier);
            loot.CalculateResourceLoot(
                stones, rules.StonesStorageLootPercentage, rules.StonesProductionLootPercentage, multiplier);
        }

        // The caps come after the loop because each needs the total over all storages, not the
        // loot of one building.
        CapStorageLoot(gold, rules.GoldStorageLootMax);
        CapStorageLoot(stones, rules.StonesStorageLootMax);
    }

    public void StopResourceProductionComponents()
    {
        foreach (Building? building in GetBuildings())
        {
            if (building?.GetComponent<ResourceProductionComponent>() is { IsProducing: true } production)
            {
                production.StopProducing();
            }
        }
    }

    public void ResetBuildingsHitPointsLastBattlePc()
    {
        foreach (Building? building in GetBuildings())
        {
            building?.HitPointsLastBattlePc = 100;
        }
    }

    /// <summary>Deals the amount out in turns to the storages with room, and returns what none had room for.</summary>
    private static int FillEvenly(Span<StorageShare> shares, int amount)
    {
        int open = shares.Length;
        // With 100 units and capacities of 20, 50 and 50, the first portion is 33 and gives 20, 33
        // and 33. The 14 left make portions of 7 for the two still open, which ends at 20, 40 and
        // 40. Each round hands out at least one unit while a storage has room, so the loop ends.
        while (amount > 0 && open > 0)
        {
            // Many turns at once while there is enough for all; the last units go to the first storages.
            int portion = Math.Max(1, amount / open);
            // Counted afresh in each round, so that full storages no longer make the next portion
            // smaller.
            open = 0;
            foreach (ref StorageShare share in shares)
            {
                int given = Math.Min(Math.Min(portion, amount), share.Capacity - share.Amount);
                share.Amount += given;
                amount -= given;
                open += share.Amount < share.Capacity ? 1 : 0;
            }
        }

        return amount;
    }

    /// <summary>
    /// Goes past the capacities on purpose: 7 units over 3 storages add 3, 2 and 2, the first ones
    /// taking the remainder. An amount of 0 changes nothing.
    /// </summary>
    private static void Overfill(Span<StorageShare> shares, int amount)
    {
        for (int i = 0; i < shares.Length; i++)
        {
            shares[i].Amount += (amount / shares.Length) + (i < amount % shares.Length ? 1 : 0);
        }
    }

    private void CollectStorages(int resourceId)
    {
        _shares.Clear();
        foreach (Building? building in GetBuildings())
        {
            // Takes storages that hold the avatar's amount, have a slot for this resource and
            // stand at level 0 or above.
            if (building is { UpgradeLevel: >= 0, ResourceAmountComp: { IsAvatarAmount: true } storage }
                && storage.ResourcesAmount.GetSlot(resourceId) is not null)
            {
                // Without a capacity component the capacity is 0, so such a storage gets units
                // only from Overfill.
                _shares.Add(new StorageShare(storage, building.ResourceCapacityComp?.GetCapacity(resourceId) ?? 0));
            }
        }

        if (_shares.Count > MaxStorages)
        {
            throw new InvalidOperationException(
                "We need to extend the temporal array of building to spread resources.");
        }
    }

    private void CapStorageLoot(int resourceId, int max)
    {
        // Held in an array because it is walked twice. Loot that is not part of the avatar's
        // amount stays out of both the total and the cap.
        ResourceLootComponent[] storages = [.. LootComponents.Where(loot => loot.IsAvatarAmount)];
        int total = storages.Sum(loot => loot.GetStartingLootAmout(resourceId));
        // A total of 300000 with a max of 100000 gives 33, rounded down; a total below the max
        // gives 100. The long factor keeps the product from overflowing, and a total below 1 gives
        // 0 instead of a division by zero.
        int percentage = total < 1 ? 0 : (int)Math.Min(100, max * 100L / total);
        foreach (ResourceLootComponent loot in storages)
        {
            loot.ApplyLootResourcePercentage(resourceId, percentage);
        }
    }

    /// <summary>A storage and the amount that it is about to be given.</summary>
    private record struct StorageShare(ResourceAmountComponent Storage, int Capacity, int Amount = 0);
}
