/*
 * Resets the ban flag and its reason together, without first asking whether the player is banned.
 */
namespace KJGame.Logic.Commands;

/// <summary>Lifts a permanent ban.</summary>
public sealed class CancelPermanentlyBanCommand : Command
{
    public const int ID = 574;

    public override int Id => ID;

    protected override void Apply(Level level)
    {
        level.Avatar.IsPermanentlyBanned = false;
        level.Avatar.PermanentlyBannedReason = BannedReason.None;
    }
}
