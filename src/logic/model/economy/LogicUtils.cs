using System.Globalization;

namespace KJGame.Logic.Model;

/// <summary>The rules of experience, leagues, castle levels and loot that logic, server and screens share.</summary>
public static class LogicUtils
{
    /// <summary>The name of both the castle's row and its building class.</summary>
    public const string CastleName = "Castle";

    private const int TestMissionCount = 10;
    private const int TestResourceAmount = 10_000_000;

    public static int ResourceName2Id(AssetManager assets, string? resourceName) =>
        assets.Row<ResourceData>(resourceName).Id;

    public static string ResourceId2Name(AssetManager assets, int resourceId) =>
        assets.Row<ResourceData>(resourceId).Name;

    public static bool IsUnitKind(int kind) => kind is VillageObjectKind.Character or VillageObjectKind.Hero;

    /// <summary>The kind's place among <see cref="LogicConstants.UnitKinds"/>, or -1.</summary>
    public static int IndexOfKind(int kind) => Array.IndexOf(LogicConstants.UnitKinds, kind);

    public static int CalculateExperience(int seconds) => (int)FixMath.Sqrt(seconds);

    public static int CalculateExpPoints(TimeSpan duration) => CalculateExperience((int)duration.TotalSeconds);

    /// <summary>
    /// Spends points on as many levels as they reach, leaving the rest; the last level holds only its own.
    /// </summary>
    public static int CalculateExpLevel(AssetManager assets, int expLevel, ref int expPoints)
    {
        ArgumentNullException.ThrowIfNull(assets, nameof(AssetManager));
        CsvDataRowCollection<ExperienceLevelData> levels = assets.Rows<ExperienceLevelData>();
        int needed = levels.Require(expLevel.ToString(CultureInfo.InvariantCulture)).First.ExpPoints;
        while (expPoints >= needed && levels.Find((expLevel + 1).ToString(CultureInfo.InvariantCulture)) is { } next)
        {
            expLevel++;
            expPoints -= needed;
            needed = next.First.ExpPoints;
        }

        expPoints = Math.Min(expPoints, needed);
        return expLevel;
    }

    /// <summary>Moves at most one league up or down, and counts the move in the shuffle.</summary>
    public static int CalculateLeagueFromTrophies(AssetManager assets, int league, int trophies, ref int leagueShuffle)
    {
        LeagueData data = assets.Data<LeagueData>(league);
        int move = 0;
        if (data.PromoteEnabled && trophies >= data.PromoteLimit)
        {
            move = 1;
        }
        else if (data.DemoteEnabled && trophies <= data.DemoteLimit)
        {
            move = -1;
        }

        leagueShuffle += move;
        return league + move;
    }

    /// <summary>The ranges of neighbouring leagues overlap: the order of the search decides between them.</summary>
    public static LeagueData CalculateLeagueDataFromTrophies(AssetManager assets, int trophies, bool ascentingOrder)
    {
        IEnumerable<LeagueData> fitting = assets.Rows<LeagueData>()
            .Select(row => row.First)
            .Where(league => league.DemoteLimit <= trophies && trophies <= league.PromoteLimit);
        return (ascentingOrder ? fitting.FirstOrDefault() : fitting.LastOrDefault())
            ?? throw new InvalidOperationException(
                $"Could not get 'LeagueData' from '{trophies}' number of trophies. ");
    }

    /// <summary>How many buildings or traps of a name a castle level, counted from 0, allows.</summary>
    public static int CalculateDataMaxCount(AssetManager assets, int townHallLevel, string dataName)
    {
        if (dataName == CastleName)
        {
            return 1;
        }

        return IsCastleLevel(assets, townHallLevel) ? FindCount(assets, townHallLevel, dataName) ?? 0 : 0;
    }

    public static int CalculateCsvTableMaxCount<T>(AssetManager assets, int castleLevel) where T : CsvData =>
        assets.Rows<T>().Sum(row => CalculateDataMaxCount(assets, castleLevel, row.Name));

    /// <summary>
    /// The count as the table has it, for the developer tools: -1 for a castle level that does not exist.
    /// </summary>
    public static int GetBuildCapacity(AssetManager assets, string dataName, int thLevel)
    {
        if (!IsCastleLevel(assets, thLevel))
        {
            return -1;
        }

        int? count = FindCount(assets, thLevel, dataName);
        if (count is null)
        {
            Console.WriteLine($"'{dataName}' not added to castle_levels.csv");
        }

        return count ?? 0;
    }

    public static int CalculateShieldReductionHours(AssetManager assets, int shieldDecrementCount) =>
        (int)Math.Pow(assets.Global("SHIELD_REDUCE_PER_ATTACK_BASE_HOURS").NumberValue, shieldDecrementCount + 1);

    public static int GetTownhallDataId(AssetManager assets) => assets.Rows<BuildingData>().Find(CastleName)?.Id ?? 0;

    public static int GetAttackCost(AssetManager assets, Avatar avatar) =>
        assets.Rows<CastleLevelData>()[avatar.GetBuildingUpgradeLevel(GetTownhallDataId(assets))].First.AttackCost;

    /// <summary>What a defender's buildings have lost of a resource; only its storages, if asked.</summary>
    public static int GetResourceLootGain(Level level, string? resourceName, bool avatarOnly) =>
        FindResourceId(level, resourceName) is int resourceId
            ? Losses(level, resourceId).Where(loss => loss.IsStorage || !avatarOnly).Sum(loss => loss.Amount)
            : 0;

    public static SlotCollection<BattleGoldSlot>? GetGoldLootGainFromCollectors(Level level) =>
        GetLootGainFromCollectors(level, ResourceNames.Gold, (id, gain) => new BattleGoldSlot(id, gain));

    public static SlotCollection<BattleStonesSlot>? GetStonesLootGainFromCollectors(Level level) =>
        GetLootGainFromCollectors(level, ResourceNames.Stones, (id, gain) => new BattleStonesSlot(id, gain));

    /// <summary>For the developer tools: a rich player who is past the tutorial and is never asked to rest.</summary>
    public static void InitTestAvatar(Avatar avatar)
    {
        string[] names = [ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Gems, ResourceNames.Food];
        int[] resources = [.. names.Select(name => ResourceName2Id(avatar.Assets, name))];
        int firstMission = new CsvDataRowRef(MissionData.Kind, 0).Id;
        avatar.ExpLevels = 1;
        avatar.MissionProgess =
            [.. Enumerable.Range(firstMission, TestMissionCount).Select(id => new MissionProgressSlot(id))];
        avatar.ResourcesAmount = [.. resources.Select(id => new ResourceAmountSlot(id, TestResourceAmount))];
        avatar.ResourcesCapacity = [.. resources.Select(id => new ResourceCapacitySlot(id, TestResourceAmount))];
        avatar.Gems = TestResourceAmount;
        avatar.VillageRestStartTime = DateTime.MaxValue;
        avatar.Id = Guid.NewGuid().GetHashCode();
    }

    /// <summary>For the developer tools: fills the food storages.</summary>
    public static void PrepareAvatarForBattle(AssetManager assets, Avatar avatar)
    {
        int food = ResourceName2Id(assets, ResourceNames.Food);
        avatar.GetOrAddAmountSlot(food).Amount = avatar.GetResourceCapacity(food);
    }

    private static bool IsCastleLevel(AssetManager assets, int level) =>
        level >= 0 && level < assets.Rows<CastleLevelData>().Count;

    /// <summary>An empty cell means "as at the level before". Null when the table has no column of that name.</summary>
    private static int? FindCount(AssetManager assets, int castleLevel, string dataName)
    {
        int count = 0;
        for (int level = castleLevel; level >= 0 && count == 0; level--)
        {
            if (!assets.Rows<CastleLevelData>()[level].First.TryGetCount(dataName, out count))
            {
                return null;
            }
        }

        return count;
    }

    private static int? FindResourceId(Level level, string? name)
    {
        int? id = level.Assets.Rows<ResourceData>().Find(name)?.Id;
        if (id is null)
        {
            Console.WriteLine($"ResourceName malformed or does not exist: '{name}'");
        }

        return id;
    }

    private static SlotCollection<T>? GetLootGainFromCollectors<T>(Level level, string name, Func<int, int, T> newSlot)
        where T : Slot
    {
        if (FindResourceId(level, name) is not int resourceId)
        {
            return null;
        }

        return new SlotCollection<T>(Losses(level, resourceId)
            .Where(loss => !loss.IsStorage && loss.Amount > 0)
            .Select(loss => newSlot(loss.BuildingId, loss.Amount)));
    }

    private static IEnumerable<(int BuildingId, int Amount, bool IsStorage)> Losses(Level level, int resourceId)
    {
        foreach (ResourceLootComponent loot in level.Village.LootComponents)
        {
            if (loot.StartingLootAmount.GetSlot(resourceId) is { } start)
            {
                ResourceAmountComponent stock = loot.RequireComponent<ResourceAmountComponent>();
                int left = stock.ResourcesAmount.GetSlot(resourceId)?.Amount ?? 0;
                yield return (loot.VillageObject.Id, start.Amount - left, stock.IsAvatarAmount);
            }
        }
    }
}
