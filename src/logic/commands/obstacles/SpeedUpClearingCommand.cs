/*
 * Resolves the ID from the wire to an obstacle and has it finish its clearing at this command's
 * tick; no price is worked out here.
 */
namespace KJGame.Logic.Commands;

/// <summary>Finishes the clearing of an obstacle at once, for gems.</summary>
public sealed class SpeedUpClearingCommand : Command
{
    public const int ID = 514;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public int ObstacleId { get; set; }

    protected override void Transfer(CommandWire wire) => ObstacleId = wire.Int32(ObstacleId);

    protected override void Apply(Level level)
    {
        VillageObject found = level.FindObject(ObstacleId)
            ?? throw new NullReferenceException($"Could not find obstacle with game ID {ObstacleId}.");
        // A missing object has already failed above, so this covers only an object of another
        // type.
        Obstacle obstacle = found as Obstacle ?? throw new InvalidOperationException(
            $"Unexpected obstacle type: {found.GetType().Name} was asked to speed up clearing.");
        obstacle.SpeedUpClearing(Tick);
    }
}
