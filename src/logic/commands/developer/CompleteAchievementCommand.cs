/*
 * Checks the achievement id against the game data, then lets the level's achievements complete it.
 */
namespace KJGame.Logic.Commands;

/// <summary>Brings an achievement that has been started to its goal.</summary>
public sealed class CompleteAchievementCommand : Command
{
    public const int ID = 2001;

    public override int Id => ID;

    public int AchievementDataId { get; set; }

    protected override void Transfer(CommandWire wire) => AchievementDataId = wire.Int32(AchievementDataId);

    protected override void Apply(Level level)
    {
        // The returned row is not needed; the call is made for its check of the id.
        level.RequireData<AchievementData>(AchievementDataId);
        level.Achievements.Complete(AchievementDataId);
    }
}
