/*
 * Overwrites the capacity in the avatar's slot for one resource with a value read from the wire.
 * Amounts held live in a separate list, ResourcesAmount, which is not touched here.
 */
namespace KJGame.Logic.Commands;

/// <summary>Sets how much of a resource the player can hold.</summary>
public sealed class EditorSetResourcesCapacityCommand : Command
{
    public const int ID = 1037;

    public override int Id => ID;

    public int ResourceCapacity { get; set; }

    public int ResourceDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        ResourceCapacity = wire.Int32(ResourceCapacity);
        ResourceDataID = wire.Int32(ResourceDataID);
    }

    protected override void Apply(Level level)
    {
        // A negative capacity is refused before the slot is looked up; zero passes.
        ThrowIfNegative(ResourceCapacity, nameof(ResourceCapacity));
        ResourceCapacitySlot slot =
            level.Avatar.ResourcesCapacity.RequireSlot(ResourceDataID, "Unable to find ResourceCapacitySlot with ID ");
        slot.Capacity = ResourceCapacity;
    }
}
