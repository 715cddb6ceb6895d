namespace KJGame.Logic.Commands;

/// <summary>Shows an unbought building that the player can move to where it should stand.</summary>
public sealed class PrototypeBuildingCommand : Command
{
    public const int ID = 1013;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int X { get; set; }

    public int Y { get; set; }

    public int BuildingDataID { get; set; }

    /// <summary>-1 for one that is not built yet.</summary>
    public int UpgradeLevel { get; set; }

    /// <summary>Kept with the command for whoever made it; it does not travel on the wire.</summary>
    public int PrototypeId { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        X = wire.Int32(X);
        Y = wire.Int32(Y);
        BuildingDataID = wire.Int32(BuildingDataID);
        UpgradeLevel = wire.Int32(UpgradeLevel);
    }

    protected override void Apply(Level level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(UpgradeLevel, -1);
        var data = level.RequireData<BuildingData>(BuildingDataID, Math.Max(UpgradeLevel, 0));
        level.ThrowIfNoRoom(VillageObjectKind.Building);
        Building.GetInstance(level.Village, data, UpgradeLevel, X, Y).UpdateIsValidTile();
        level.Village.MovingBuildableObject = true;
    }
}
