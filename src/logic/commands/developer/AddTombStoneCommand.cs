/*
 * Looks up the obstacle's row, checks the tile and the room for obstacles, then creates the
 * obstacle and marks it placed.
 */
namespace KJGame.Logic.Commands;

/// <summary>Places one obstacle on a tile.</summary>
public sealed class AddTombStoneCommand : Command
{
    public const int ID = 576;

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
        CommandLookup.ThrowIfOffMap(X, Y);
        // The checks come before GetInstance, so a refused command adds no obstacle to the
        // village.
        level.ThrowIfNoRoom(VillageObjectKind.Obstacle);
        Obstacle.GetInstance(level.Village, data, new Vec2Int(X, Y)).SetPlaced(true);
    }
}
