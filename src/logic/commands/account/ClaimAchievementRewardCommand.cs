/*
 * Carries the data id of an achievement and passes it to Claim; no check is made here, so a
 * refusal has to come from there.
 */
namespace KJGame.Logic.Commands;

/// <summary>Claims the gems of a finished achievement.</summary>
public sealed class ClaimAchievementRewardCommand : Command
{
    public const int ID = 523;

    public override int Id => ID;

    public int AchievementDataId { get; set; }

    protected override void Transfer(CommandWire wire) => AchievementDataId = wire.Int32(AchievementDataId);

    protected override void Apply(Level level) => level.Achievements.Claim(AchievementDataId);
}
