/*
 * Points an existing deck slot at a troop; an unknown SlotId is refused and no slot is made.
 */
namespace KJGame.Logic.Commands;

/// <summary>Puts a troop into a slot of its deck.</summary>
public sealed class EquipUnitCommand : Command
{
    public const int ID = 1002;

    public override int Id => ID;

    public int SlotId { get; set; }

    public int UnitDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        SlotId = wire.Int32(SlotId);
        UnitDataID = wire.Int32(UnitDataID);
    }

    protected override void Apply(Level level)
    {
        UnitDeckSlot slot = level.Avatar.UnitsDeck.RequireSlot(SlotId, "Unable to find UniDeckSlot with ID ");
        // An unknown troop id throws in the lookup, before the assignment, so the slot keeps its
        // old troop.
        slot.UnitId = level.RequireData<CharacterData>(UnitDataID).Id;
    }
}
