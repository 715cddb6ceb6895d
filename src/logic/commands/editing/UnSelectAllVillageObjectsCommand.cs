/*
 * Sets NoSelection on the village's buildings, traps and obstacles in turn. The command adds no
 * wire fields of its own, as it needs no ids.
 */
namespace KJGame.Logic.Commands;

/// <summary>Unselects every building, trap and obstacle.</summary>
public sealed class UnSelectAllVillageObjectsCommand : Command
{
    public const int ID = 1019;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    protected override void Apply(Level level)
    {
        Unselect(level.Village.GetBuildings());
        Unselect(level.Village.GetTraps());
        Unselect(level.Village.GetObstacles());
    }

    private static void Unselect(IEnumerable<VillageObject?> objects)
    {
        // The lists may contain null elements, which are passed over.
        foreach (VillageObject? villageObject in objects)
        {
            villageObject?.SetSelected(VillageObject.NoSelection);
        }
    }
}
