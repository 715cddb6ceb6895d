/*
 * Looks up the trap's row and passes its price and a factory to the base class's Buy, which
 * creates the trap only after its checks. The limit is the base class's, by castle level.
 */
namespace KJGame.Logic.Commands;

/// <summary>Buys a trap and starts its construction.</summary>
public sealed class BuyTrapCommand : BuyBuildableCommand
{
    public const int ID = 510;

    public override int Id => ID;

    public int TrapDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        TrapDataID = wire.Int32(TrapDataID);
    }

    protected override void Apply(Level level)
    {
        var data = level.RequireData<TrapData>(TrapDataID);
        Buy(level, data.Name, data.BuildResource, data.BuildCost, () =>
            Trap.GetInstance(level.Village, data, Trap.NotConstructedLevel, new Vec2Int(X, Y)));
    }

    /// <summary>
    /// Stashed traps count towards the limit as well.
    /// </summary>
    protected override int CountOwned(Village village, string name) =>
        village.CountNumberOfTraps(name, includeStashed: true);
}
