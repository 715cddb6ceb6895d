/*
 * Finds the object by its game id, refuses anything but a building or trap, and passes the
 * command's tick to the object, which does the speeding up.
 */
namespace KJGame.Logic.Commands;

/// <summary>Finishes the construction of a building or trap at once, for gems.</summary>
public sealed class SpeedUpConstructionCommand : Command
{
    public const int ID = 504;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int BuildableGameID { get; set; }

    protected override void Transfer(CommandWire wire) => BuildableGameID = wire.Int32(BuildableGameID);

    protected override void Apply(Level level)
    {
        VillageObject found = level.RequireObject(BuildableGameID);
        // Decoration is named because it also counts as IBuildable.
        if (found is not IBuildable buildable || found is Decoration)
        {
            throw CommandLookup.UnexpectedType(found, "upgraded");
        }

        buildable.SpeedUpConstruction(Tick);
    }
}
