namespace KJGame.Server;

/// <summary>Something to be given a place in a generated village.</summary>
/// <param name="Level">Counts from 0.</param>
/// <param name="AltMode">Whether a defence or trap is switched to its second mode.</param>
public sealed record Piece(CsvData Data, int Level = 0, bool AltMode = false)
{
    public int Size => Data switch
    {
        IBuildableData buildable => buildable.Width,
        ObstacleData obstacle => obstacle.Width,
        DecorationData decoration => decoration.Width,
        _ => throw new InvalidOperationException($"'{Data.Name}' does not stand in a village."),
    };

    public bool IsWall => Data is BuildingData { BuildingClass: "Wall" };

    public bool IsCastle => Data is BuildingData { BuildingClass: LogicUtils.CastleName };

    /// <summary>Defences and stores belong behind the walls.</summary>
    public bool WantsShelter =>
        Data is BuildingData building && (building.AttackRange > 0 || building.MaxStoredGold + building.MaxStoredStones > 0);
}
