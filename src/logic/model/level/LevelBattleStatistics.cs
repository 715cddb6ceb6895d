namespace KJGame.Logic.Model;

/// <summary>One side's losses, score, stars and loot in the running battle.</summary>
public sealed class LevelBattleStatistics(Level level) : ModelObject
{
    private const int ScorePerStar = 50;
    private const int MaxStars = 3;

    /// <summary>The percentage of the opponent's village that lies in ruins.</summary>
    public int Score { get; set => SetProperty(ref field, value, KJProperty.Score); }

    public int Stars { get; set => SetProperty(ref field, value, KJProperty.Stars); }

    public int CurrentNonWallBuildings { get; private set; }

    public int TotalNonWallBuildings { get; private set; }

    public bool TownHallDestroyed { get; private set; }

    public int DestroyedPercentage { get; private set; }

    /// <summary>This side's living characters and heroes.</summary>
    public int CurrentCharactersAlive { get; set; }

    public int TrophiesResult { get; set; }

    /// <summary>For the attacker the loot taken so far; for the defender the loot on offer at the start.</summary>
    public SlotCollection<ResourceAmountSlot> Loot { get; } = new() { IsTickEventsQueueEnabled = true };

    public void IncNonWallBuildings() => TotalNonWallBuildings = ++CurrentNonWallBuildings;

    public void BuildingDestroyed(Building building)
    {
        if (building.IsWall)
        {
            return;
        }

        TownHallDestroyed |= building.CurrentData.BuildingClass == LogicUtils.CastleName;
        CurrentNonWallBuildings--;
        int standing = TotalNonWallBuildings == 0 ? 0 : CurrentNonWallBuildings * 100 / TotalNonWallBuildings;
        DestroyedPercentage = 100 - standing;
    }

    /// <summary>Scores the opponent's losses: a star for each half of the village, and one for the castle.</summary>
    public void UpdateScore()
    {
        LevelBattleStatistics losses = level.Opponent.BattleStatistics;
        Score = losses.DestroyedPercentage;
        int stars = Score / ScorePerStar;
        Stars = losses.TownHallDestroyed ? Math.Min(stars + 1, MaxStars) : stars;
    }

    public void SetStartingLoot()
    {
        if (level.AttackerRole)
        {
            foreach (ResourceCapacitySlot storable in level.Avatar.ResourcesCapacity)
            {
                LootSlot(storable.Id).Amount = 0;
            }

            return;
        }

        foreach (ResourceLootComponent loot in level.Village.LootComponents)
        {
            foreach (ResourceAmountSlot stock in loot.StartingLootAmount)
            {
                LootSlot(stock.Id).Amount += stock.Amount;
            }
        }
    }

    public LevelBattleStatisticsPkg ToPkg(LevelBattleStatisticsPkg? convertPkg)
    {
        LevelBattleStatisticsPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        pkg.Score = Score;
        pkg.Stars = Stars;
        pkg.TrohpiesResult = TrophiesResult;
        pkg.Loot = Loot.ToPkg(pkg.Loot);
        return pkg;
    }

    private ResourceAmountSlot LootSlot(int resourceId)
    {
        if (Loot.GetSlot(resourceId) is not { } slot)
        {
            slot = new ResourceAmountSlot(resourceId, 0);
            Loot.Add(slot);
        }

        return slot;
    }
}
