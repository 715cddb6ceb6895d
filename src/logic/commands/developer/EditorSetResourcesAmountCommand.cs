/*
 * Overwrites the amount in the avatar's slot for one resource with a value read from the wire,
 * instead of adding to it.
 */
namespace KJGame.Logic.Commands;

/// <summary>Sets how much of a resource the player holds.</summary>
public sealed class EditorSetResourcesAmountCommand : Command
{
    public const int ID = 1036;

    public override int Id => ID;

    public int ResourceAmount { get; set; }

    public int ResourceDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        ResourceAmount = wire.Int32(ResourceAmount);
        ResourceDataID = wire.Int32(ResourceDataID);
    }

    protected override void Apply(Level level)
    {
        // The amount is checked before the slot is looked up, so a negative value changes nothing;
        // zero passes and empties the slot.
        ThrowIfNegative(ResourceAmount, nameof(ResourceAmount));
        ResourceAmountSlot slot =
            level.Avatar.ResourcesAmount.RequireSlot(ResourceDataID, "Unable to find ResourceAmountSlot with ID ");
        slot.Amount = ResourceAmount;
    }
}
