/*
 * Takes an object off the map and out of the village's list. The static Destroy does the work, so
 * that the command for several objects can share it.
 */
namespace KJGame.Logic.Commands;

/// <summary>Removes an object without a refund: a shop preview, or anything in the level editor.</summary>
public sealed class DestroyVillageObjectCommand : Command
{
    public const int ID = 1012;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int VillageObjectId { get; set; }

    internal static void Destroy(Village village, VillageObject doomed)
    {
        doomed.AsPlaceable().UnplaceFromMap();
        // The village must not keep a removed building as its castle. Another castle takes over,
        // or null if there is none.
        if (ReferenceEquals(doomed, village.Castle))
        {
            // The doomed object is still in the village's list at this point, so it has to be
            // excluded explicitly.
            village.Castle = village.GetBuildings()
                .FirstOrDefault(other => other is { IsCastle: true } && other != doomed);
        }

        village.MovingBuildableObject = false;
        village.VillageObjects.Remove(doomed);
    }

    protected override void Transfer(CommandWire wire) => VillageObjectId = wire.Int32(VillageObjectId);

    protected override void Apply(Level level) => Destroy(level.Village, level.RequireObject(VillageObjectId));
}
