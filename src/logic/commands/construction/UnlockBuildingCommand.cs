/*
 * Finds the building by its game id, charges the build cost found in its current data, and clears
 * its lock. An object of another kind is refused before anything is paid.
 */
namespace KJGame.Logic.Commands;

/// <summary>Unlocks a locked building for its build cost.</summary>
public sealed class UnlockBuildingCommand : Command
{
    public const int ID = 520;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int BuildingGameID { get; set; }

    public int Unknown1 { get; set; }

    protected override TickPlace TickPlace => TickPlace.NotCarried;

    protected override void Transfer(CommandWire wire)
    {
        BuildingGameID = wire.Int32(BuildingGameID);
        Unknown1 = wire.Int32(Unknown1);
    }

    protected override void Apply(Level level)
    {
        VillageObject found = level.RequireObject(BuildingGameID);
        Building building = found as Building ?? throw CommandLookup.UnexpectedType(found, "unlocked");
        // Payment comes first, so that if it throws, the building stays locked.
        level.Avatar.UseResource(building.CurrentData.BuildResource, building.CurrentData.BuildCost);
        building.IsLocked = false;
    }
}
