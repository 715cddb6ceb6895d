/*
 * Creates an obstacle of the given data at a map point, once the data is found and there is room
 * for another obstacle.
 */
namespace KJGame.Logic.Commands;

/// <summary>Adds an obstacle in the level editor.</summary>
public sealed class PrototypeObstacleCommand : Command
{
    public const int ID = 1040;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int X { get; set; }

    public int Y { get; set; }

    public int ObstacleDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        X = wire.Int32(X);
        Y = wire.Int32(Y);
        ObstacleDataID = wire.Int32(ObstacleDataID);
    }

    protected override void Apply(Level level)
    {
        var data = level.RequireData<ObstacleData>(ObstacleDataID);
        level.ThrowIfNoRoom(VillageObjectKind.Obstacle);
        // Called for its effect on the village. The new obstacle is not used further, and
        // MovingBuildableObject stays as it was.
        Obstacle.GetInstance(level.Village, data, new Vec2Int(X, Y));
    }
}
