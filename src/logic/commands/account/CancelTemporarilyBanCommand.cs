/*
 * Ends a temporary ban by moving its end time to now and resetting the reason; a ban that has run
 * out is refused.
 */
namespace KJGame.Logic.Commands;

/// <summary>Lifts a temporary ban that is still running.</summary>
public sealed class CancelTemporarilyBanCommand : Command
{
    public const int ID = 572;

    public override int Id => ID;

    protected override void Apply(Level level)
    {
        DateTime now = level.Clock.UtcNow();
        // An end time equal to now already counts as over.
        if (level.Avatar.TemporarilyBannedEndTime <= now)
        {
            throw new InvalidOperationException("The Level is not temporarily banned.");
        }

        level.Avatar.TemporarilyBannedEndTime = now;
        level.Avatar.TemporarilyBannedReason = BannedReason.None;
    }
}
