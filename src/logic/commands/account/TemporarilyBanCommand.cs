/*
 * Counts the ban's end from the level's clock, stores the reason and raises the count of bans.
 */
namespace KJGame.Logic.Commands;

/// <summary>Bans the player for some days from now.</summary>
public sealed class TemporarilyBanCommand : Command
{
    public const int ID = 571;

    public override int Id => ID;

    public int BannedDays { get; set; }

    public BannedReason BannedReason { get; set; }

    protected override TickPlace TickPlace => TickPlace.First;

    protected override void Transfer(CommandWire wire)
    {
        BannedDays = wire.Int32(BannedDays);
        BannedReason = (BannedReason)wire.Int32((int)BannedReason);
    }

    protected override void Apply(Level level)
    {
        // Comes before the first write, so a negative number leaves the avatar as it was. Zero
        // passes.
        ThrowIfNegative(BannedDays, nameof(BannedDays));
        // Replaces the end time and does not extend it: 3 days given while 10 remain leaves 3.
        level.Avatar.TemporarilyBannedEndTime = level.Clock.UtcNow().AddDays(BannedDays);
        level.Avatar.TemporarilyBannedReason = BannedReason;
        level.Avatar.TemporarilyBannedCount++;
    }
}
