namespace KJGame.Logic.Commands;

/// <summary>Shows an unbought trap that the player can move to where it should stand.</summary>
public sealed class PrototypeTrapCommand : Command
{
    public const int ID = 1015;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int X { get; set; }

    public int Y { get; set; }

    public int TrapDataID { get; set; }

    /// <summary>-1 for one that is not built yet.</summary>
    public int UpgradeLevel { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        X = wire.Int32(X);
        Y = wire.Int32(Y);
        TrapDataID = wire.Int32(TrapDataID);
        UpgradeLevel = wire.Int32(UpgradeLevel);
    }

    protected override void Apply(Level level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(UpgradeLevel, -1);
        var data = level.RequireData<TrapData>(TrapDataID, Math.Max(UpgradeLevel, 0));
        level.ThrowIfNoRoom(VillageObjectKind.Trap);
        Trap.GetInstance(level.Village, data, UpgradeLevel, new Vec2Int(X, Y)).UpdateIsValidTile();
        level.Village.MovingBuildableObject = true;
    }
}
