/*
 * Points an existing deck slot at a beast; an unknown SlotId is refused and no slot is made.
 */
namespace KJGame.Logic.Commands;

/// <summary>Puts a beast into a slot of its deck.</summary>
public sealed class EquipBeastCommand : Command
{
    public const int ID = 1030;

    public override int Id => ID;

    public int SlotId { get; set; }

    public int BeastDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        SlotId = wire.Int32(SlotId);
        BeastDataID = wire.Int32(BeastDataID);
    }

    protected override void Apply(Level level)
    {
        BeastDeckSlot slot = level.Avatar.BeastsDeck.RequireSlot(SlotId, "Unable to find BeastesDeckSlot with ID ");
        // The lookup runs before the assignment, so an unknown beast id throws and the slot keeps
        // its old beast.
        slot.UnitId = level.RequireData<CharacterData>(BeastDataID).Id;
    }
}
