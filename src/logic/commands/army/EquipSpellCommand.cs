/*
 * Points an existing deck slot at a spell; an unknown SlotId is refused and no slot is made.
 */
namespace KJGame.Logic.Commands;

/// <summary>Puts a spell into a slot of its deck.</summary>
public sealed class EquipSpellCommand : Command
{
    public const int ID = 1028;

    public override int Id => ID;

    public int SlotId { get; set; }

    public int SpellDataID { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        SlotId = wire.Int32(SlotId);
        SpellDataID = wire.Int32(SpellDataID);
    }

    protected override void Apply(Level level)
    {
        SpellDeckSlot slot = level.Avatar.SpellsDeck.RequireSlot(SlotId, "Unable to find SpellsDeckSlot with ID ");
        // The right side is worked out first, so an unknown spell id throws with the slot's old
        // spell still in place.
        slot.SpellId = level.RequireData<SpellData>(SpellDataID).Id;
    }
}
