namespace KJGame.Logic.Commands;

/// <summary>Shows an unbought decoration that the player can move to where it should stand.</summary>
public sealed class PrototypeDecorationCommand : Command
{
    public const int ID = 1039;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int X { get; set; }

    public int Y { get; set; }

    public int DecorationDataID { get; set; }

    /// <summary>-1 for one that is not built yet.</summary>
    public int UpgradeLevel { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        X = wire.Int32(X);
        Y = wire.Int32(Y);
        DecorationDataID = wire.Int32(DecorationDataID);
        UpgradeLevel = wire.Int32(UpgradeLevel);
    }

    protected override void Apply(Level level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(UpgradeLevel, -1);
        var data = level.RequireData<DecorationData>(DecorationDataID, Math.Max(UpgradeLevel, 0));
        level.ThrowIfNoRoom(VillageObjectKind.Decoration);
        Decoration.GetInstance(level.Village, data, UpgradeLevel, new Vec2Int(X, Y)).UpdateIsValidTile();
        level.Village.MovingBuildableObject = true;
    }
}
