/*
 * Cancels a running clearing in steps that each guard the next: the ID must name an object, the
 * object must be an obstacle, and its clearing must be under way.
 */
namespace KJGame.Logic.Commands;

/// <summary>Stops the clearing of an obstacle, for a partial refund.</summary>
public sealed class CancelClearingCommand : Command
{
    public const int ID = 569;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int ObstacleId { get; set; }

    protected override void Transfer(CommandWire wire) => ObstacleId = wire.Int32(ObstacleId);

    protected override void Apply(Level level)
    {
        VillageObject found = level.RequireObject(ObstacleId);
        Obstacle obstacle = found as Obstacle ?? throw CommandLookup.UnexpectedType(found, "canceled");
        if (!obstacle.IsClearing)
        {
            throw new InvalidOperationException(
                $"Tried to cancel the clearing of a obstacle which is not in clearing with game ID {ObstacleId}.");
        }

        // Reached only after the checks above, so a refused command leaves the obstacle untouched.
        obstacle.CancelClearing(Tick);
    }
}
