namespace KJGame.Logic.Snapshots;

/// <content>Tells what the avatar holds, can collect and has looted.</content>
public static partial class PkgLogicUtils
{
    /// <summary>Whether the object produces the resource and has some of it ready.</summary>
    public static bool IsValidCollector(VillageObjectPkg villageObject, int resourceId) =>
        villageObject is BuildingPkg { ResourceProductionComp: { IsNullFlag: false } production } building
        && production.ResProductionSlot.Id == resourceId
        && AmountIn(building, resourceId) > 0;

    public static int GetTotalResourceAmountToCollect(VillagePkg village, int resourceId)
    {
        int total = 0;
        foreach (BuildingPkg building in village.GetBuildings())
        {
            if (!building.IsNullFlag && IsValidCollector(building, resourceId))
            {
                total += AmountIn(building, resourceId);
            }
        }

        return total;
    }

    /// <summary>The loot already taken from a village with <paramref name="isGain"/>, else the loot left.</summary>
    /// <remarks>With <paramref name="avatarOnly"/> only storages count, not collectors.</remarks>
    public static int GetResourceLoot(
        AssetManager assets, string? resourceName, bool avatarOnly, bool isGain, LevelPkg level)
    {
        if (string.IsNullOrEmpty(resourceName))
        {
            return 0;
        }

        if (assets.Rows<ResourceData>().Find(resourceName) is not { } resource)
        {
            Console.WriteLine($"ResourceName malformed or does not exist: '{resourceName}'");
            return 0;
        }

        int total = 0;
        foreach (BuildingPkg building in level.Village.GetBuildings())
        {
            if (building is { IsNullFlag: false, ResourceLootComp: { IsNullFlag: false } loot }
                && loot.StartingLootAmount.GetSlot(resource.Id) is { } starting
                && (!avatarOnly || building.ResourceAmountComp is { IsAvatarAmount: true }))
            {
                int left = AmountIn(building, resource.Id);
                total += isGain ? starting.Amount - left : left;
            }
        }

        return total;
    }

    public static int GetAvatarResourceAmount(AssetManager assets, string? resourceName, AvatarPkg avatar) =>
        avatar.ResourcesAmount.GetSlot(ResourceData.Get(assets, resourceName).Id)?.Amount ?? 0;

    /// <summary>Gems are no slot, so the premium currency is compared with the avatar's gems.</summary>
    public static bool HasSufficientResources(
        AssetManager assets, ResourceData resource, int amount, AvatarPkg avatar) =>
        resource.Name == ResourceData.GetPremiumCurrencyData(assets).Name
            ? avatar.Gems >= amount
            : avatar.ResourcesAmount.GetSlot(resource.Id)?.Amount >= amount;

    /// <inheritdoc cref="HasSufficientResources(AssetManager, ResourceData, int, AvatarPkg)"/>
    public static bool HasSufficientResources(AssetManager assets, string? resource, int amount, AvatarPkg avatar) =>
        HasSufficientResources(assets, ResourceData.Get(assets, resource), amount, avatar);

    private static int AmountIn(BuildingPkg building, int resourceId) =>
        building.ResourceAmountComp?.ResourcesAmount.GetSlot(resourceId)?.Amount ?? 0;
}
