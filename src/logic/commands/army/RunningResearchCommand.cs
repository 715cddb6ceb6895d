namespace KJGame.Logic.Commands;

/// <summary>A command that acts on the research running in a building.</summary>
public abstract class RunningResearchCommand : Command
{
    public int VillageObjectID { get; set; }

    protected override bool WorksOnVillage => true;

    protected override void Transfer(CommandWire wire) => VillageObjectID = wire.Int32(VillageObjectID);

    /// <summary>The building's research component, or null if it does no research.</summary>
    protected UnitUpgradeComponent? FindResearch(Level level)
    {
        VillageObject found = level.RequireObject(VillageObjectID);
        return found is Building
            ? found.GetComponent<UnitUpgradeComponent>()
            : throw CommandLookup.UnexpectedType(found, "upgraded");
    }
}
