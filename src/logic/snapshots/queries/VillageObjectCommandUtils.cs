namespace KJGame.Logic.Snapshots;

/// <summary>Lets the level editor copy an object that it sees.</summary>
public static class VillageObjectCommandUtils
{
    /// <summary>A new command that makes the like of the snapshot's object on the snapshot's tile.</summary>
    public static Command CreatePrototypeCmd(VillageObjectPkg villageObject)
    {
        int x = villageObject.TileX;
        int y = villageObject.TileY;
        return villageObject switch
        {
            BuildingPkg building => new PrototypeBuildingCommand
            {
                BuildingDataID = building.DataId,
                X = x,
                Y = y,
                UpgradeLevel = building.UpgradeLevel,
            },
            TrapPkg trap => new PrototypeTrapCommand
            {
                TrapDataID = trap.DataId,
                X = x,
                Y = y,
                UpgradeLevel = trap.UpgradeLevel,
            },
            ObstaclePkg { Data: { } data } => new PrototypeObstacleCommand { ObstacleDataID = data.Id, X = x, Y = y },
            // A decoration has one level only, so its copy is always made at level 0.
            DecorationPkg decoration => new PrototypeDecorationCommand
            {
                DecorationDataID = decoration.DataId,
                X = x,
                Y = y,
            },
            _ => throw new NotImplementedException($"Model kind id not implemented: {villageObject.KindId}"),
        };
    }
}
