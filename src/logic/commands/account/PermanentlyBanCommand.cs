/*
 * Sets the ban flag and stores the reason that came over the wire beside it.
 */
namespace KJGame.Logic.Commands;

/// <summary>Bans the player for good.</summary>
public sealed class PermanentlyBanCommand : Command
{
    public const int ID = 575;

    public override int Id => ID;

    public BannedReason BannedReason { get; set; }

    protected override TickPlace TickPlace => TickPlace.First;

    /// <summary>
    /// The enum travels as an Int32, and the cast turns any number into a BannedReason, named or
    /// not.
    /// </summary>
    protected override void Transfer(CommandWire wire) => BannedReason = (BannedReason)wire.Int32((int)BannedReason);

    protected override void Apply(Level level)
    {
        level.Avatar.IsPermanentlyBanned = true;
        level.Avatar.PermanentlyBannedReason = BannedReason;
    }
}
