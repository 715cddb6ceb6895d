/*
 * Looks up the building's row and hands its name, price and a factory to Buy in the base class,
 * which checks, charges and starts construction. CountOwned supplies the number Buy compares with
 * the castle level's limit.
 */
namespace KJGame.Logic.Commands;

/// <summary>Buys a building and starts its construction.</summary>
public sealed class BuyBuildingCommand : BuyBuildableCommand
{
    public const int ID = 500;

    public override int Id => ID;

    public int BuildingDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        base.Transfer(wire);
        BuildingDataID = wire.Int32(BuildingDataID);
    }

    protected override void Apply(Level level)
    {
        var data = level.RequireData<BuildingData>(BuildingDataID);
        // Passed as a delegate because Buy creates the building only after its checks.
        Buy(level, data.Name, data.BuildResource, data.BuildCost, () =>
            Building.GetInstance(level.Village, data, Building.NotConstructedLevel, X, Y));
    }

    protected override int CountOwned(Village village, string name) =>
        village.CountNumberOfBuildings(name);
}
