/*
 * Finds the object by its game id, makes sure it is a building or trap under construction, and
 * leaves the cancelling to the object itself. Each failed check throws before the object is
 * touched.
 */
namespace KJGame.Logic.Commands;

/// <summary>Stops the upgrade of a building or trap, for a partial refund.</summary>
public sealed class CancelConsturctionCommand : Command
{
    public const int ID = 505;

    private const string IdleTrap =
        "Tried to cancel the construction of a trap which is not in construction with game ID ";

    private const string IdleBuilding =
        "Tried to cancel the construction of a building which is not in construction with game ID ";

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectID { get; set; }

    protected override void Transfer(CommandWire wire) => VillageObjectID = wire.Int32(VillageObjectID);

    protected override void Apply(Level level)
    {
        VillageObject found = level.FindObject(VillageObjectID)
            ?? throw new InvalidOperationException(CommandLookup.ObjectNotFound(VillageObjectID));
        // Decorations are buildable too, so the interface test alone would let them through.
        if (found is not IBuildable buildable || found is Decoration)
        {
            throw CommandLookup.UnexpectedType(found, "canceled");
        }

        if (!buildable.IsConstructing)
        {
            // Only the wording differs between the two cases; a building or trap that is not under
            // construction is refused either way.
            string idle = found is Trap ? IdleTrap : IdleBuilding;
            throw new InvalidOperationException(idle + VillageObjectID + ".");
        }

        buildable.CancelConstruction(Tick);
    }
}
