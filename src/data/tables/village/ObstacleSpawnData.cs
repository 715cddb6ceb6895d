namespace KJGame.Data;

/// <summary>One step of the sequence of obstacles that appear when certain others are cleared.</summary>
public sealed class ObstacleSpawnData : CsvData
{
    public const int Kind = 26;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Name of an obstacle row spawned when an obstacle with <c>SpawnObstacles</c> is cleared.</summary>
    public string? Obstacle1 { get; set; }

    /// <summary>Tile offset in x of that obstacle from the cleared obstacle's tile.</summary>
    public int X1 { get; set; }

    /// <summary>Tile offset in y.</summary>
    public int Y1 { get; set; }

    /// <summary>A second obstacle row spawned at the same time.</summary>
    public string? Obstacle2 { get; set; }

    /// <summary>Its tile offset in x.</summary>
    public int X2 { get; set; }

    /// <summary>Its tile offset in y.</summary>
    public int Y2 { get; set; }

    /// <summary>
    /// Most general respawning obstacles (chests not counted) the village may hold while the village's spawn sequence
    /// stands at this row.
    /// </summary>
    public int MaxObstacles { get; set; }
}
