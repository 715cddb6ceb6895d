/*
 * Finds the production component of the object named on the wire and has it collect at this
 * command's tick.
 */
namespace KJGame.Logic.Commands;

/// <summary>Moves a producer's stock into the player's storages.</summary>
public sealed class CollectResourcesCommand : Command
{
    public const int ID = 599;

    private const string NoProduction =
        "CollectResources Error. Could not find 'ResourceProductionComponent' in VillageobjectId ID ";

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectId { get; set; }

    public int Unknown1 { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        VillageObjectId = wire.Int32(VillageObjectId);
        // Apply does not use this value, but it has its place on the wire after the ID and must
        // still be transferred.
        Unknown1 = wire.Int32(Unknown1);
    }

    protected override void Apply(Level level)
    {
        // The fallback covers an object that has no production component.
        var production = level.RequireObject(VillageObjectId).GetComponent<ResourceProductionComponent>()
            ?? throw new NullReferenceException(NoProduction + VillageObjectId + ".");
        production.Collect(Tick);
    }
}
