namespace KJGame.Data;

/// <summary>A tree, rock, chest or tombstone: what clearing it costs and yields, and how it comes back.</summary>
public sealed class ObstacleData : CsvData
{
    public const int Kind = 8;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    public string? SWF { get; set; }

    public string? ExportName { get; set; }

    /// <summary>Sprite drawn under the obstacle, from the bundle "ab/building_bases.ab".</summary>
    public string? ExportNameBase { get; set; }

    /// <summary>
    /// A ground sprite sized by <c>Width</c> (1 to 5) is drawn under the obstacle in a player's village.
    /// </summary>
    public bool HasGround { get; set; }

    /// <summary>The same in a campaign village.</summary>
    public bool HasGroundNpc { get; set; }

    /// <summary>Footprint width in tiles.</summary>
    public int Width { get; set; }

    /// <summary>Footprint height in tiles.</summary>
    public int Height { get; set; }

    /// <summary>Width in tiles of the blocking area inside the footprint; must equal <c>ObstacleH</c>.</summary>
    public int ObstacleW { get; set; }

    /// <summary>Height in tiles of the blocking area.</summary>
    public int ObstacleH { get; set; }

    /// <summary>Seconds a builder needs to clear the obstacle.</summary>
    public int ClearTimeSeconds { get; set; }

    /// <summary>Units can walk over the obstacle: path cost 100 instead of 0 and a passable box.</summary>
    public bool Passable { get; set; }

    /// <summary>Name of the resource paid to clear.</summary>
    public string? ClearResource { get; set; }

    public int ClearCost { get; set; }

    /// <summary>Name of the resource found when the obstacle is cleared; empty: nothing found.</summary>
    public string? LootResource { get; set; }

    /// <summary>Amount found, when <c>LootPercentage</c> is below 1.</summary>
    public int LootCount { get; set; }

    /// <summary>1 or more: the amount found is this percent of the player's capacity of <c>LootResource</c>.</summary>
    public int LootPercentage { get; set; }

    /// <summary>
    /// The amount found is the next entry of the obstacle object's fixed sequence of 20 gem amounts, taken in turn by
    /// the village's clear counter.
    /// </summary>
    public bool LootRandom { get; set; }

    public string? ClearEffect { get; set; }

    /// <summary>Effect played when the obstacle is picked up in editing.</summary>
    public string? PickUpEffect { get; set; }

    /// <summary>
    /// Weight of the obstacle in the random choice of general respawns; above 0 makes it a general respawning obstacle.
    /// </summary>
    public int RespawnWeight { get; set; }

    /// <summary>
    /// Most obstacles of this chest kind in the village at once; 0 or less: chests of this kind never spawn.
    /// </summary>
    public int MaxCount { get; set; }

    /// <summary>The obstacle is a tombstone left by a fallen unit.</summary>
    public bool IsTombstone { get; set; }

    /// <summary>
    /// With the global "CLEAR_ALL_TOMBSTONES_AT_ONCE", clearing one tombstone goes on to clear the other tombstones of
    /// the same group in the village's order, each paid for, until one cannot be paid.
    /// </summary>
    public int TombGroup { get; set; }

    /// <summary>For a chest kind: hours between two spawns of that kind.</summary>
    public int RespawnHours { get; set; }

    /// <summary>For a chest kind: hours from the first start of the balancer to the first spawn of that kind.</summary>
    public int RespawnHoursInit { get; set; }

    /// <summary>Castle level (1-based) from which the obstacle can be cleared and from which it respawns.</summary>
    public int ClearCastleLevel { get; set; }

    /// <summary>Chest kind with the gems chest timer.</summary>
    public bool IsGemsChest { get; set; }

    /// <summary>Chest kind with the food chest timer.</summary>
    public bool IsFoodChest { get; set; }

    /// <summary>Chest kind with the gold chest timer.</summary>
    public bool IsGoldChest { get; set; }

    /// <summary>Chest kind with the stones chest timer.</summary>
    public bool IsStonesChest { get; set; }

    /// <summary>
    /// Clearing counts for the achievement action "clear_forest" instead of "clear_obstacles" (chests and tombstones
    /// count for neither).
    /// </summary>
    public bool IsForest { get; set; }

    /// <summary>Troops cannot be placed on the obstacle's footprint.</summary>
    public bool SpawnProtectionArea { get; set; }

    /// <summary>Clearing the obstacle spawns the obstacles of the next obstacle-spawn row.</summary>
    public bool SpawnObstacles { get; set; }

    /// <summary>Villagers may work at the obstacle while it is not being cleared.</summary>
    public bool VillagersWork { get; set; }

    // The table carries the columns below, but nothing reads them.
    public string? InfoTID { get; set; }

    public string? Unused { get; set; }

    public string? Unused2 { get; set; }

    public bool CanResurrectTombstone { get; set; }

    public int Group { get; set; }

    [CsvIgnore]
    public TimeSpan ClearTime
    {
        get => TimeSpan.FromSeconds(ClearTimeSeconds);
        set => ClearTimeSeconds = (int)value.TotalSeconds;
    }
}
