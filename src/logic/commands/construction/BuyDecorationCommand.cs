/*
 * Supplies the decoration's row, price and factory to the base class's Buy, and replaces two of
 * its counting rules. Decorations do not add to the number of buildings and traps, and their limit
 * comes from their own row, whatever the castle level.
 */
namespace KJGame.Logic.Commands;

/// <summary>Buys a decoration and starts its construction.</summary>
public sealed class BuyDecorationCommand : BuyBuildableCommand
{
    public const int ID = 512;

    public override int Id => ID;

    public int DecorationDataID { get; set; }

    protected override int VillageCountIncrease => 0;

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        DecorationDataID = wire.Int32(DecorationDataID);
    }

    protected override void Apply(Level level)
    {
        var data = level.RequireData<DecorationData>(DecorationDataID);
        Buy(level, data.Name, data.BuildResource, data.BuildCost, () =>
            Decoration.GetInstance(level.Village, data, Decoration.NotConstructedLevel, new Vec2Int(X, Y)));
    }

    /// <summary>
    /// Stashed decorations count too, so stashing one does not make room to buy another.
    /// </summary>
    protected override int CountOwned(Village village, string name) =>
        village.CountNumberOfDecorations(name, includeStashed: true);

    protected override int MaxCount(Level level, int castleLevel, string name) =>
        level.RequireData<DecorationData>(DecorationDataID).MaxCount;
}
